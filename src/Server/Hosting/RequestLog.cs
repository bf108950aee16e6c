using System.Diagnostics;

namespace Skyrift.Server.Hosting;

/// <summary>
/// One line per request: method, path (never the query), status and time. A failure inside the server is
/// logged by its type only, since messages can quote values, and answered 500 without details.
/// </summary>
public sealed class RequestLog(RequestDelegate next, ILogger<RequestLog> log)
{
    public async Task InvokeAsync(HttpContext c)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            await next(c);
        }
        catch (OperationCanceledException) when (c.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (BadHttpRequestException e)
        {
            // A body over its cap or a broken upload: the client's fault, said with the framework's status.
            if (!c.Response.HasStarted) c.Response.StatusCode = e.StatusCode;
        }
        catch (Exception e)
        {
            log.LogError("{Method} {Path} failed: {Error} at {Site}", c.Request.Method, c.Request.Path.Value, e.GetType().FullName, e.TargetSite?.Name);
            if (!c.Response.HasStarted)
            {
                c.Response.Clear();
                c.Response.StatusCode = 500;
            }
        }
        log.LogInformation("{Method} {Path} {Status} {Ms:0.0} ms", c.Request.Method, c.Request.Path.Value, c.Response.StatusCode,
            Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
