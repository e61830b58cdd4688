/*
 * Stands in as the receiver of advert callbacks and appends each one to a single list as a name
 * and its payload. Because all the callbacks share that list, its order is the order of arrival,
 * across requests, banners, icons, pushes and the rest. Tests read Events when the payload matters
 * and Names when the sequence is enough.
 */
using Kettrow.Services.Ads;

namespace Kettrow.Tests.Support;

/// <summary>An advert handler that writes down each event it gets, by name, with its data.</summary>
public sealed class RecordingAdsHandler : IZovNetworkHandler
{
    /// <summary>
    /// Holds the very reference the sender passed, so a later change to a payload object shows here
    /// too.
    /// </summary>
    public List<(string Name, object Data)> Events { get; } = [];

    /// <summary>
    /// Evaluated afresh on each enumeration: a sequence taken earlier also yields events that
    /// arrive later. Copy it to a list to freeze a moment.
    /// </summary>
    public IEnumerable<string> Names => Events.Select(e => e.Name);

    /// <summary>
    /// The name comes from nameof, so renaming a callback changes the recorded text with it.
    /// </summary>
    public void OnRequestComplete(object data) => Events.Add((nameof(OnRequestComplete), data));

    public void OnRequestError(object data) => Events.Add((nameof(OnRequestError), data));

    public void OnRequestSuccess(object data) => Events.Add((nameof(OnRequestSuccess), data));

    public void OnRequestException(object data) => Events.Add((nameof(OnRequestException), data));

    public void OnRequestTimeout(object data) => Events.Add((nameof(OnRequestTimeout), data));

    public void OnBannerLoadedCompleteEvent(object data) => Events.Add((nameof(OnBannerLoadedCompleteEvent), data));

    public void OnBannerLoadedErrorEvent(object data) => Events.Add((nameof(OnBannerLoadedErrorEvent), data));

    public void OnIconsLoadedCompleteEvent(object data) => Events.Add((nameof(OnIconsLoadedCompleteEvent), data));

    public void OnIconsLoadedErrorEvent(object data) => Events.Add((nameof(OnIconsLoadedErrorEvent), data));

    public void OnPushLoadedCompleteEvent(object data) => Events.Add((nameof(OnPushLoadedCompleteEvent), data));

    public void OnPushLoadedErrorEvent(object data) => Events.Add((nameof(OnPushLoadedErrorEvent), data));

    public void OnFullScreenLoadedCompleteEvent(object data) => Events.Add((nameof(OnFullScreenLoadedCompleteEvent), data));

    public void OnFullScreenLoadedErrorEvent(object data) => Events.Add((nameof(OnFullScreenLoadedErrorEvent), data));

    public void OnPostRegisterGcmTokenCompleteEvent(object data) => Events.Add((nameof(OnPostRegisterGcmTokenCompleteEvent), data));

    public void OnPostRegisterGcmTokenErrorEvent(object data) => Events.Add((nameof(OnPostRegisterGcmTokenErrorEvent), data));

    public void OnPostUserInfoCompleteEvent(object data) => Events.Add((nameof(OnPostUserInfoCompleteEvent), data));

    public void OnPostUserInfoErrorEvent(object data) => Events.Add((nameof(OnPostUserInfoErrorEvent), data));
}
