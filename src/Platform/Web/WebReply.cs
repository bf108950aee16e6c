namespace Skyrift.Engine;

/// <summary>
/// How a request ended: a transport error (no answer, refused address, time-out) or the server's status,
/// text and bytes. An HTTP status of 400 or more also counts as an error, with the status line as its text.
/// </summary>
public sealed class WebReply
{
    WebReply(string? error, bool transportError, long statusCode, byte[] bytes)
    {
        Error = error;
        IsNetworkError = transportError;
        StatusCode = statusCode;
        Bytes = bytes;
    }

    /// <summary>The error text, or null when the server answered with a status below 400.</summary>
    public string? Error { get; }
    /// <summary>The server was not reached or did not answer in time.</summary>
    public bool IsNetworkError { get; }
    public bool IsHttpError => !IsNetworkError && StatusCode >= 400;
    /// <summary>The HTTP status; 0 after a transport error.</summary>
    public long StatusCode { get; }
    public byte[] Bytes { get; }

    /// <summary>The body read as UTF-8; a leading byte-order mark stays as U+FEFF for the reader to drop.</summary>
    public string Text => Bytes.Length == 0 ? "" : System.Text.Encoding.UTF8.GetString(Bytes);

    internal static WebReply Transport(string error) => new(error, true, 0, Array.Empty<byte>());

    internal static WebReply Answer(int status, string reason, byte[] bytes)
    {
        // The reason phrase is the server's own text; a sane one is a few words.
        if (reason.Length > 64) reason = reason[..64];
        string? error = status >= 400 ? $"HTTP/1.1 {status} {reason}".TrimEnd() : null;
        return new WebReply(error, false, status, bytes);
    }
}
