/*
 * Decodes JPEG bytes through StbImageSharp and turns the failures it expects into plain results,
 * false from TrySize and null from Decode. Decode checks the signature, then the header's size
 * through TrySize, and only then decodes the pixels and reverses their rows.
 */
using StbImageSharp;

namespace Skyrift.Engine;

/// <summary>Reads JPEG files into 8-bit RGBA texels, bottom row first; null for anything it cannot read.</summary>
internal static class JpegDecoder
{
    /// <summary>Largest side decoded; a header claiming more is refused before any pixel is made.</summary>
    const int MaxSide = 8192;

    public static bool TrySize(byte[] file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var stream = new MemoryStream(file, writable: false);
            if (ImageInfo.FromStream(stream) is not { } info) return false;
            width = info.Width;
            height = info.Height;
            return width > 0 && height > 0;
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException or IOException)
        {
            return false;
        }
    }

    public static PixelBuffer? Decode(byte[] file)
    {
        // The signature test comes first because the library also reads other formats. With both
        // sides at the limit the texels take 268,435,456 bytes, which still fits the int
        // arithmetic below.
        if (ImageSignature.Of(file) != ImageKind.Jpeg || !TrySize(file, out int w, out int h) || w > MaxSide || h > MaxSide) return null;
        try
        {
            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            if (image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4) return null;
            int stride = image.Width * 4;
            var flipped = new byte[image.Data.Length];
            // The library gives the top row first, so output row y is taken from row Height - 1 -
            // y.
            for (int y = 0; y < image.Height; y++)
                image.Data.AsSpan((image.Height - 1 - y) * stride, stride).CopyTo(flipped.AsSpan(y * stride));
            return new PixelBuffer(image.Width, image.Height, flipped);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException or IOException or NullReferenceException)
        {
            return null;
        }
    }
}
