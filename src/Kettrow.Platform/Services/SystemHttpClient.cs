namespace Kettrow.Platform.Services;

/// <summary>
/// The desktop's HTTP client: one <see cref="HttpClient"/> for the run. Every transfer has an overall limit
/// and a body cap, so a server that never ends a body cannot hold a transfer or fill memory.
/// </summary>
public sealed class SystemHttpClient : IHttpClient, IDisposable
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public const int MaxBodyBytes = 8 * 1024 * 1024;

    private readonly HttpClient _client;

    public SystemHttpClient(HttpMessageHandler? handler = null)
    {
        _client = handler == null ? new HttpClient() : new HttpClient(handler);
        _client.Timeout = Limit;
        _client.MaxResponseContentBufferSize = MaxBodyBytes;
    }

    public IHttpTransfer PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var content = new FormUrlEncodedContent(fields);
        return new SystemHttpTransfer(async token =>
        {
            using (content)
            {
                return await _client.PostAsync(url, content, token).ConfigureAwait(false);
            }
        });
    }

    public IHttpTransfer Get(string url) => new SystemHttpTransfer(token => _client.GetAsync(url, token));

    public void Dispose() => _client.Dispose();
}
