using Microsoft.AspNetCore.Http.Features;

namespace Skyrift.Server.Hosting;

/// <summary>Reads a request body up to a cap; a longer one is refused before it is held in memory.</summary>
public static class BodyReader
{
    /// <summary>The body, or null when it is longer than <paramref name="cap"/> bytes.</summary>
    public static async Task<byte[]?> ReadAsync(HttpRequest request, int cap, CancellationToken ct)
    {
        if (request.ContentLength > cap) return null;
        var feature = request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (feature is { IsReadOnly: false }) feature.MaxRequestBodySize = cap + 1L;
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(chunk, ct)) > 0)
            {
                if (buffer.Length + read > cap) return null;
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException)
        {
            return null;
        }
        return buffer.ToArray();
    }
}
