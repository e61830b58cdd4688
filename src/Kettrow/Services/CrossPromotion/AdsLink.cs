using Kettrow.Platform.Services;

namespace Kettrow.Services.CrossPromotion;

/// <summary>Addresses that come from the advert server: only plain web addresses are fetched or opened.</summary>
public static class AdsLink
{
    /// <summary>An openable http or https address; anything else (other schemes, files, options) is refused.</summary>
    public static bool IsWebAddress(string? url) =>
        UrlCheck.IsOpenable(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>Hands a web address to the device's opener; false (logged) for any other.</summary>
    public static bool Open(Kettrow.Platform.Engine engine, string? url)
    {
        if (!IsWebAddress(url))
        {
            engine.Log.Warning("An advert link that is not a web address was not opened.");
            return false;
        }

        return engine.Services.Get<IDeviceBackend>()?.OpenUrl(url!) ?? false;
    }
}
