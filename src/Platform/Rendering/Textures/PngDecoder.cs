using System.Buffers.Binary;
using System.IO.Compression;

namespace Skyrift.Engine;

/// <summary>
/// Reads PNG files into 8-bit RGBA texels, bottom row first: every colour type and bit depth, palettes with
/// transparency, and interlaced images. Null for anything that is not a readable PNG.
/// </summary>
internal static partial class PngDecoder
{
    static ReadOnlySpan<byte> Signature => new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };

    sealed class Header
    {
        public int Width, Height, BitDepth, ColourType, Interlace;
        public byte[] Palette = Array.Empty<byte>();
        public byte[] Transparency = Array.Empty<byte>();
        public int Channels => ColourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        public int BitsPerPixel => Channels * BitDepth;

        /// <summary>Whether the bit depth is one the colour type allows.</summary>
        public bool DepthAllowed => ColourType switch
        {
            0 => BitDepth is 1 or 2 or 4 or 8 or 16,
            3 => BitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => BitDepth is 8 or 16,
            _ => false,
        };
    }

    /// <summary>Deflate packs at most about 1032 bytes into one; a header promising more than that is a lie.</summary>
    const int MaxInflateRatio = 1100;
    /// <summary>Largest image data inflated (a 8192 × 8192 RGBA image fits).</summary>
    const long MaxInflatedBytes = 1L << 29;

    public static PixelBuffer? Decode(byte[] file)
    {
        try { return DecodeOrThrow(file); }
        // IOException covers the inflater's own errors on damaged compressed data.
        catch (Exception ex) when (ex is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    static PixelBuffer? DecodeOrThrow(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        var header = new Header();
        using var compressed = new MemoryStream();
        for (int pos = 8; pos + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            if (length < 0 || pos + 12 + length > file.Length) return null;
            var type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var body = file.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    if (length < 13) return null;
                    header.Width = BinaryPrimitives.ReadInt32BigEndian(body);
                    header.Height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    header.BitDepth = body[8];
                    header.ColourType = body[9];
                    header.Interlace = body[12];
                    break;
                case "PLTE": header.Palette = body.ToArray(); break;
                case "tRNS": header.Transparency = body.ToArray(); break;
                case "IDAT": compressed.Write(body); break;
                case "IEND": pos = file.Length; continue;
            }
            pos += 12 + length;
        }
        if (header.Width <= 0 || header.Height <= 0 || header.Width > 16384 || header.Height > 16384
            || !header.DepthAllowed || header.Interlace is not (0 or 1)) return null;
        long expected = InflatedSize(header);
        if (expected > MaxInflatedBytes || expected > compressed.Length * MaxInflateRatio) return null;

        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        // Exactly the bytes the header calls for: a short stream fails, and whatever follows is never inflated.
        var data = new byte[expected];
        inflater.ReadExactly(data);

        var image = new PixelBuffer(header.Width, header.Height);
        if (header.Interlace == 1) ReadInterlaced(data, header, image);
        else ReadPass(data, header, image, 0, 0, 1, 1);
        // Files list rows from the top; textures start at the bottom.
        image.FlipRows();
        return image;
    }

    static readonly (int X0, int Y0, int Dx, int Dy)[] adam7 =
        { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) };

    /// <summary>The filtered scanlines the header calls for: a filter byte and the packed samples of each row of each pass.</summary>
    static long InflatedSize(Header h)
    {
        long total = 0;
        foreach (var (x0, y0, dx, dy) in h.Interlace == 1 ? adam7 : [(0, 0, 1, 1)])
        {
            long w = (h.Width - x0 + dx - 1) / dx, rows = (h.Height - y0 + dy - 1) / dy;
            if (w > 0 && rows > 0) total += rows * (1 + (w * h.BitsPerPixel + 7) / 8);
        }
        return total;
    }

    static void ReadInterlaced(Span<byte> data, Header h, PixelBuffer image)
    {
        int offset = 0;
        foreach (var (x0, y0, dx, dy) in adam7)
        {
            int w = (h.Width - x0 + dx - 1) / dx, rows = (h.Height - y0 + dy - 1) / dy;
            if (w <= 0 || rows <= 0) continue;
            offset += ReadPass(data[offset..], h, image, x0, y0, dx, dy);
        }
    }

    /// <summary>Unfilters one pass (the whole image when not interlaced) and stores its pixels; returns the bytes used.</summary>
    static int ReadPass(Span<byte> data, Header h, PixelBuffer image, int x0, int y0, int dx, int dy)
    {
        int width = (h.Width - x0 + dx - 1) / dx, rows = (h.Height - y0 + dy - 1) / dy;
        int stride = (width * h.BitsPerPixel + 7) / 8;
        int bpp = Math.Max(1, h.BitsPerPixel / 8);
        var previous = new byte[stride];
        var current = new byte[stride];
        int at = 0;
        for (int row = 0; row < rows; row++)
        {
            byte filter = data[at];
            data.Slice(at + 1, stride).CopyTo(current);
            at += stride + 1;
            Unfilter(filter, current, previous, bpp);
            for (int col = 0; col < width; col++) StorePixel(h, current, col, image, x0 + col * dx, y0 + row * dy);
            (previous, current) = (current, previous);
        }
        return at;
    }
}
