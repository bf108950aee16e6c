using System.Diagnostics;
using System.Net;

namespace Skyrift.Engine;

/// <summary>
/// The HTTP client: GET, POST with headers and a raw UTF-8 body, form POST and texture download. Each call
/// returns at once with a <see cref="WebRequest"/> that completes in the background. Only https addresses are
/// contacted, and plain http only on this computer's loopback addresses, so no reply can be read or changed
/// on the way.
/// </summary>
public static class Web
{
    /// <summary>Seconds a request may take unless the caller gives its own limit.</summary>
    public const float DefaultTimeoutSeconds = 30f;
    /// <summary>Bytes a reply may hold unless the caller gives its own limit.</summary>
    public const int DefaultMaxResponseBytes = 4 * 1024 * 1024;
    /// <summary>Bytes an image download may hold.</summary>
    public const int TextureMaxResponseBytes = 16 * 1024 * 1024;

    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
    static readonly Stopwatch wallClock = Stopwatch.StartNew();
    static readonly HashSet<Task> inFlight = new();

    /// <summary>GETs an address; a reply past <paramref name="maxBytes"/> fails with "Response too large".</summary>
    public static WebRequest Get(string url, float timeoutSeconds = DefaultTimeoutSeconds, int maxBytes = DefaultMaxResponseBytes) =>
        Start(HttpMethod.Get, url, timeoutSeconds, null, null, maxBytes);

    /// <summary>GETs an address with the given request headers.</summary>
    public static WebRequest Get(string url, IReadOnlyDictionary<string, string> headers, float timeoutSeconds = DefaultTimeoutSeconds,
        int maxBytes = DefaultMaxResponseBytes) => Start(HttpMethod.Get, url, timeoutSeconds, null, headers, maxBytes);

    /// <summary>Downloads an image; its bytes are in the reply for the texture loader.</summary>
    public static WebRequest GetTexture(string url, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(HttpMethod.Get, url, timeoutSeconds, null, new Dictionary<string, string> { ["Accept"] = "image/*" }, TextureMaxResponseBytes);

    /// <summary>POSTs a raw UTF-8 body; a "Content-Type" header sets its type (else plain text).</summary>
    public static WebRequest Post(string url, string body, IReadOnlyDictionary<string, string>? headers = null,
        float timeoutSeconds = DefaultTimeoutSeconds, int maxBytes = DefaultMaxResponseBytes)
    {
        string type = headers?.FirstOrDefault(h => h.Key.Equals("Content-Type", StringComparison.OrdinalIgnoreCase)).Value ?? "text/plain; charset=utf-8";
        var content = new ByteArrayContent(System.Text.Encoding.UTF8.GetBytes(body ?? ""));
        content.Headers.TryAddWithoutValidation("Content-Type", type);
        return Start(HttpMethod.Post, url, timeoutSeconds, content, headers, maxBytes);
    }

    public static WebRequest PostForm(string url, WebForm form, float timeoutSeconds = DefaultTimeoutSeconds, int maxBytes = DefaultMaxResponseBytes) =>
        Start(HttpMethod.Post, url, timeoutSeconds, new FormUrlEncodedContent(form.Fields), null, maxBytes);

    /// <summary>Whether the client contacts this address: https anywhere, http only on loopback.</summary>
    public static bool IsAllowedAddress(string url, out string reason)
    {
        reason = "";
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri))
            reason = $"Invalid address '{url}'";
        else if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            reason = $"Insecure address refused: '{url}' (only https is used outside this computer)";
        else if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            reason = $"Unsupported address '{url}' (only https)";
        return reason.Length == 0;
    }

    /// <summary>Blocks until every running transfer has ended or the time is up; tests call it between frames.</summary>
    internal static bool WaitForTransfers(TimeSpan max)
    {
        Task[] tasks;
        lock (inFlight) tasks = inFlight.ToArray();
        return Task.WaitAll(tasks, max);
    }

    static WebRequest Start(HttpMethod method, string url, float timeoutSeconds, HttpContent? content,
        IReadOnlyDictionary<string, string>? headers, int maxBytes)
    {
        if (!IsAllowedAddress(url, out string reason))
        {
            content?.Dispose();
            Log.For("Web").Warn($"{method} refused: {reason}.");
            return new WebRequest(method.Method, url, WebReply.Transport(reason));
        }
        var message = new HttpRequestMessage(method, url.Trim()) { Content = content };
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
            if (!name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase)) message.Headers.TryAddWithoutValidation(name, value);
        var engine = Runtime.Current;
        Func<double> clock = engine != null ? () => engine.Time.UnscaledTime : () => wallClock.Elapsed.TotalSeconds;
        var request = new WebRequest(method.Method, url, Math.Max(0.01f, timeoutSeconds), clock,
            token => Task.Run(() => Send(message, Math.Max(0, maxBytes), token), CancellationToken.None));
        Track(request.Transfer);
        return request;
    }

    static void Track(Task transfer)
    {
        lock (inFlight) inFlight.Add(transfer);
        transfer.ContinueWith(t => { lock (inFlight) inFlight.Remove(t); }, TaskScheduler.Default);
    }

    static async Task<WebReply> Send(HttpRequestMessage message, int maxBytes, CancellationToken token)
    {
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var bytes = await ResponseBody.Read(response.Content, maxBytes, token).ConfigureAwait(false);
            if (bytes == null) return WebReply.Transport(ResponseBody.TooLarge(maxBytes));
            return WebReply.Answer((int)response.StatusCode, response.ReasonPhrase ?? ((HttpStatusCode)response.StatusCode).ToString(), bytes);
        }
        catch (OperationCanceledException) { return WebReply.Transport("Request timeout"); }
        catch (HttpRequestException ex) { return WebReply.Transport(ex.Message); }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or NotSupportedException)
        {
            return WebReply.Transport(ex.Message);
        }
        finally
        {
            message.Dispose();
        }
    }
}
