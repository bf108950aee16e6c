namespace Skyrift.Engine;

/// <summary>Reads a reply's body as a stream up to a limit, so an endless or huge reply is never held whole.</summary>
internal static class ResponseBody
{
    public static string TooLarge(int maxBytes) => $"Response too large (limit {maxBytes} bytes)";

    /// <summary>The body, or null as soon as it passes <paramref name="maxBytes"/> (the rest is not read).</summary>
    public static async Task<byte[]?> Read(HttpContent content, int maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength is long declared && declared > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream((int)Math.Min(content.Headers.ContentLength ?? 16 * 1024, maxBytes));
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBytes) return null;
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }
}
