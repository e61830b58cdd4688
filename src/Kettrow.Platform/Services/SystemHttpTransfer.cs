using System.Text;

namespace Kettrow.Platform.Services;

/// <summary>
/// A transfer run by <see cref="SystemHttpClient"/> on the thread pool. Its results are written before the done
/// flag, so a main-thread poll that sees it done sees them too.
/// </summary>
public sealed class SystemHttpTransfer : IHttpTransfer
{
    public const string AbortedError = "Aborted";

    private readonly CancellationTokenSource _cancel = new();
    private readonly object _gate = new();
    private volatile bool _done;
    private string? _error;
    private byte[] _data = [];
    private string? _text;

    internal SystemHttpTransfer(Func<CancellationToken, Task<HttpResponseMessage>> send) => _ = Run(send);

    public bool IsDone => _done;

    public string? Error => _done ? _error : null;

    public byte[] Data => _done ? _data : [];

    public string Text => _done ? _text ??= Encoding.UTF8.GetString(_data) : string.Empty;

    public override string ToString() => _done ? (string.IsNullOrEmpty(_error) ? "done" : "failed: " + _error) : "running";

    public void Abort()
    {
        if (Finish(AbortedError, []))
        {
            _cancel.Cancel();
        }
    }

    private async Task Run(Func<CancellationToken, Task<HttpResponseMessage>> send)
    {
        string? error = null;
        byte[] data = [];
        try
        {
            using var response = await send(_cancel.Token).ConfigureAwait(false);
            data = await response.Content.ReadAsByteArrayAsync(_cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                error = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();
            }
        }
        catch (OperationCanceledException)
        {
            error = "Timed out";
        }
        catch (HttpRequestException e)
        {
            error = e.Message;
        }
        catch (UriFormatException e)
        {
            error = e.Message;
        }
        catch (InvalidOperationException e)
        {
            // An address the handler refuses, or a body over the size limit.
            error = e.Message;
        }

        Finish(error, data);
        _cancel.Dispose();
    }

    /// <summary>The first ending wins: an abort is not overwritten by the late end of its request.</summary>
    private bool Finish(string? error, byte[] data)
    {
        lock (_gate)
        {
            if (_done)
            {
                return false;
            }

            _error = error;
            _data = data;
            _done = true;
            return true;
        }
    }
}
