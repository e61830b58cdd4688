/*
 * Splits results into five general request callbacks and a complete/error pair each for banners,
 * icons, push, full-screen adverts, token registration and user info. The argument is typed as
 * object because it can be a transfer or a text, so an implementer should test its type before
 * casting.
 */
namespace Kettrow.Services.Ads;

/// <summary>Receives the advert client's results: the finished transfer, or the time-out text.</summary>
public interface IZovNetworkHandler
{
    void OnRequestComplete(object data);

    void OnRequestError(object data);

    void OnRequestSuccess(object data);

    void OnRequestException(object data);

    void OnRequestTimeout(object data);

    void OnBannerLoadedCompleteEvent(object data);

    void OnBannerLoadedErrorEvent(object data);

    void OnIconsLoadedCompleteEvent(object data);

    void OnIconsLoadedErrorEvent(object data);

    void OnPushLoadedCompleteEvent(object data);

    void OnPushLoadedErrorEvent(object data);

    void OnFullScreenLoadedCompleteEvent(object data);

    void OnFullScreenLoadedErrorEvent(object data);

    void OnPostRegisterGcmTokenCompleteEvent(object data);

    void OnPostRegisterGcmTokenErrorEvent(object data);

    void OnPostUserInfoCompleteEvent(object data);

    void OnPostUserInfoErrorEvent(object data);
}
