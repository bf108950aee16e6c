using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skyrift.TestKit;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for tests: answers each path with a fixed status and body, records what it
/// was sent, and can hold a path unanswered (for time-outs) until it is disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    HttpListener listener = new();
    readonly ConcurrentDictionary<string, (int Status, byte[] Body)> routes = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, bool> held = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, long> streamed = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<HttpListenerContext> heldContexts = new();
    readonly ConcurrentQueue<Received> received = new();
    readonly Task loop;
    (int Status, byte[] Body) fallback = (404, Encoding.UTF8.GetBytes("not found"));

    public LoopbackServer()
    {
        // A probed port is free only until someone else takes it: tests run side by side, so try again.
        for (int attempt = 1; ; attempt++)
        {
            Port = FreePort();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                // A listener that failed to start is closed: the next port gets a new one.
                listener = new HttpListener();
            }
        }
        loop = Task.Run(Serve);
    }

    /// <summary>One request as the server saw it.</summary>
    public sealed record Received(string Method, string Path, string Body, IReadOnlyDictionary<string, string> Headers);

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}";
    public IReadOnlyList<Received> Requests => received.ToArray();

    public void Answer(string path, int status, string body) => routes[path] = (status, Encoding.UTF8.GetBytes(body));

    public void Answer(string path, string body) => Answer(path, 200, body);

    public void Answer(string path, int status, byte[] body) => routes[path] = (status, body);

    /// <summary>What every path without a route of its own gets (else 404).</summary>
    public void AnswerEveryOtherPath(int status, byte[] body) => fallback = (status, body);

    /// <summary>
    /// Requests of this path get that many random bytes, sent in chunks without a length (as an endless or
    /// hostile server would), from a buffer reused for every chunk.
    /// </summary>
    public void AnswerRandom(string path, long bytes) => streamed[path] = bytes;

    /// <summary>Requests of this path get no answer until the server is disposed.</summary>
    public void Hold(string path) => held[path] = true;

    /// <summary>A port on 127.0.0.1 that was free a moment ago.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            Record(context);
            var path = context.Request.Url!.AbsolutePath;
            if (held.ContainsKey(path))
            {
                heldContexts.Enqueue(context);
                continue;
            }
            if (streamed.TryGetValue(path, out long length))
            {
                _ = Task.Run(() => StreamRandom(context, length));
                continue;
            }
            var (status, body) = routes.TryGetValue(path, out var route) ? route : fallback;
            try
            {
                context.Response.StatusCode = status;
                context.Response.ContentLength64 = body.Length;
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
            catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException) { }
        }
    }

    static async Task StreamRandom(HttpListenerContext context, long length)
    {
        var chunk = new byte[64 * 1024];
        var random = new Random(60);
        try
        {
            context.Response.SendChunked = true;
            for (long sent = 0; sent < length; sent += chunk.Length)
            {
                random.NextBytes(chunk);
                await context.Response.OutputStream.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, length - sent)));
            }
            context.Response.Close();
        }
        // The client hangs up once it has seen enough; that is the point.
        catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException) { }
    }

    void Record(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var headers = context.Request.Headers.AllKeys.Where(k => k != null).ToDictionary(k => k!, k => context.Request.Headers[k] ?? "", StringComparer.OrdinalIgnoreCase);
        received.Enqueue(new Received(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, reader.ReadToEnd(), headers));
    }

    public void Dispose()
    {
        while (heldContexts.TryDequeue(out var c)) c.Response.Abort();
        listener.Close();
        try { loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
    }
}
