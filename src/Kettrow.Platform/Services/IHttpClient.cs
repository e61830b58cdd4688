namespace Kettrow.Platform.Services;

/// <summary>
/// Starts HTTP transfers for the game. A call returns at once; the caller polls the transfer once a frame on
/// the main thread and never waits on it.
/// </summary>
public interface IHttpClient
{
    /// <summary>A POST of the fields as one URL-encoded form.</summary>
    IHttpTransfer PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields);

    IHttpTransfer Get(string url);
}
