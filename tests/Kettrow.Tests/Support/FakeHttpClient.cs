/*
 * PostForm and Get both go through Start, which records the request and links it to its transfer.
 * Answer is read at that moment, so changing it later leaves earlier transfers alone. Under Never
 * the caller gets an open transfer, which a test can finish through the Transfer of the entry in
 * Requests.
 */
using Kettrow.Platform.Services;

namespace Kettrow.Tests.Support;

/// <summary>An HTTP client that answers from memory: every transfer ends at once (ok or error) or never.</summary>
public sealed class FakeHttpClient : IHttpClient
{
    public enum Mode
    {
        Ok,
        Error,
        Never,
    }

    public Mode Answer { get; set; } = Mode.Ok;

    /// <summary>The body an ok transfer carries.</summary>
    public byte[] Body { get; set; } = "ok"u8.ToArray();

    public string ErrorText { get; set; } = "HTTP 404 Not Found";

    public List<Sent> Requests { get; } = [];

    /// <summary>
    /// A field name given twice makes ToDictionary throw before the request is recorded.
    /// </summary>
    public IHttpTransfer PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        Start(new Sent("POST", url, fields.ToDictionary(f => f.Key, f => f.Value)));

    public IHttpTransfer Get(string url) => Start(new Sent("GET", url, []));

    private Transfer Start(Sent sent)
    {
        Requests.Add(sent);
        var transfer = new Transfer();
        sent.Transfer = transfer;
        switch (Answer)
        {
            case Mode.Ok:
                // The transfer holds this same array, so editing Body in place also changes
                // answers already given.
                transfer.End(null, Body);
                break;
            case Mode.Error:
                // A failed transfer still carries a body, so code that reads Data without checking
                // Error gets the HTML page.
                transfer.End(ErrorText, System.Text.Encoding.UTF8.GetBytes("<html>error page</html>"));
                break;
        }

        return transfer;
    }

    public sealed record Sent(string Method, string Url, Dictionary<string, string> Fields)
    {
        public Transfer? Transfer { get; set; }
    }

    public sealed class Transfer : IHttpTransfer
    {
        public bool IsDone { get; private set; }

        public bool Aborted { get; private set; }

        public string? Error { get; private set; }

        public byte[] Data { get; private set; } = [];

        public string Text => System.Text.Encoding.UTF8.GetString(Data);

        /// <summary>
        /// Does nothing once the transfer has ended, so a finished result keeps its data and
        /// Aborted stays false.
        /// </summary>
        public void Abort()
        {
            if (!IsDone)
            {
                Aborted = true;
                End("Aborted", []);
            }
        }

        /// <summary>
        /// There is no guard here: a second call replaces the first result.
        /// </summary>
        public void End(string? error, byte[] data)
        {
            IsDone = true;
            Error = error;
            Data = data;
        }
    }
}
