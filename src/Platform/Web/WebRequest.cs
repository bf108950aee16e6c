namespace Skyrift.Engine;

/// <summary>
/// One HTTP request running in the background. Game code polls <see cref="IsDone"/> once per frame on the
/// main thread (for example with <c>yield return request.UntilDone()</c>); nothing of the reply reaches game
/// code from another thread. The time-out counts unscaled engine seconds, so a paused game still times out
/// and headless tests time out by frames.
/// </summary>
public sealed class WebRequest
{
    readonly Task<WebReply> transfer;
    readonly CancellationTokenSource cancel;
    readonly Func<double> clock;
    readonly double deadline;
    WebReply? reply;

    internal WebRequest(string method, string url, float timeoutSeconds, Func<double> clock,
        Func<CancellationToken, Task<WebReply>> run)
    {
        Method = method;
        Url = url;
        TimeoutSeconds = timeoutSeconds;
        this.clock = clock;
        deadline = clock() + timeoutSeconds;
        cancel = new CancellationTokenSource();
        // A backstop on the wall clock, for requests that nobody polls any more.
        cancel.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds * 2 + 5));
        transfer = run(cancel.Token);
    }

    internal WebRequest(string method, string url, WebReply immediate)
    {
        Method = method;
        Url = url;
        clock = () => 0;
        cancel = new CancellationTokenSource();
        transfer = Task.FromResult(immediate);
        reply = immediate;
    }

    public string Method { get; }
    public string Url { get; }
    public float TimeoutSeconds { get; }

    /// <summary>The transfer ended, with an answer, an error or the time-out.</summary>
    public bool IsDone => Poll() != null;

    /// <summary>The outcome; null while the request runs.</summary>
    public WebReply? Reply => Poll();

    public string? Error => Poll()?.Error;
    public long StatusCode => Poll()?.StatusCode ?? 0;
    public string Text => Poll()?.Text ?? "";
    public byte[] Bytes => Poll()?.Bytes ?? Array.Empty<byte>();

    /// <summary>A routine wait that resumes in the first frame in which the request is done.</summary>
    public Wait UntilDone() => Wait.Until(() => IsDone);

    /// <summary>Stops the transfer; the request ends with the error "Request aborted".</summary>
    public void Abort() => End(WebReply.Transport("Request aborted"));

    internal Task Transfer => transfer;

    WebReply? Poll()
    {
        if (reply != null) return reply;
        if (transfer.IsCompleted) reply = transfer.Result;
        else if (clock() >= deadline) End(WebReply.Transport("Request timeout"));
        return reply;
    }

    void End(WebReply outcome)
    {
        if (reply != null) return;
        reply = outcome;
        cancel.Cancel();
    }
}
