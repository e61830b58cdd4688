using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Kettrow.Tests.Support;

/// <summary>
/// An HTTP server on this machine only, for the clients' tests: it keeps every request it gets, in order,
/// and answers each with 200 "ok" (or holds it unanswered until <see cref="ReleaseAll"/>, or for good).
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<Received> _received = new();
    private readonly ConcurrentQueue<HttpListenerContext> _held = new();
    private readonly Func<string, (int Status, string Body)>? _answer;

    public LoopbackServer(bool hold = false, Func<string, (int Status, string Body)>? answer = null)
    {
        Hold = hold;
        _answer = answer;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(Address + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The scheme, host and port, with no trailing slash.</summary>
    public string Address { get; }

    /// <summary>While set, requests are kept unanswered.</summary>
    public bool Hold { get; set; }

    public int Count => _received.Count;

    public IReadOnlyList<Received> Requests => _received.ToArray();

    /// <summary>Answers every held request.</summary>
    public void ReleaseAll()
    {
        while (_held.TryDequeue(out var context))
        {
            Respond(context);
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream);
            var body = await reader.ReadToEndAsync();
            var path = context.Request.Url?.AbsolutePath ?? string.Empty;
            _received.Enqueue(new Received(context.Request.HttpMethod, path, body));
            if (Hold)
            {
                _held.Enqueue(context);
            }
            else
            {
                Respond(context);
            }
        }
    }

    private void Respond(HttpListenerContext context)
    {
        var (status, text) = _answer?.Invoke(context.Request.Url?.AbsolutePath ?? string.Empty) ?? (200, "ok");
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up first.
        }
    }

    public sealed record Received(string Method, string Path, string Body)
    {
        /// <summary>The form field of a URL-encoded body.</summary>
        public string Field(string name) =>
            Body.Split('&').Select(p => p.Split('=', 2)).Where(p => p[0] == name).Select(p => WebUtility.UrlDecode(p[1])).Single();
    }
}
