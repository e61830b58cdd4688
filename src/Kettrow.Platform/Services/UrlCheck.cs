namespace Kettrow.Platform.Services;

public static class UrlCheck
{
    /// <summary>
    /// An address fit to hand to an opener as one argument: absolute, with a scheme, no whitespace or
    /// control characters, and not starting with '-' so it cannot pass for an option.
    /// </summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrEmpty(url) || url[0] == '-' || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return false;
        }

        return Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && !uri.IsFile && !uri.IsUnc;
    }
}
