/*
 * Turns PNG scanlines into RGBA texels. Unfilter first restores a line in place from its
 * neighbours; StorePixel then reads the restored line through Sample and writes one texel
 * according to the header's colour type.
 */
namespace Skyrift.Engine;

internal static partial class PngDecoder
{
    /// <summary>
    /// Here bpp is the distance in bytes to the same byte of the pixel before, and above must be an
    /// already restored line. Bytes go left to right because each may need the restored one to its
    /// left: filter 1 with bpp 1 turns 10, 5, 5 into 10, 15, 20. Sums wrap at 256.
    /// </summary>
    static void Unfilter(byte filter, byte[] line, byte[] above, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int left = i >= bpp ? line[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + left),
                2 => (byte)(line[i] + up),
                3 => (byte)(line[i] + ((left + up) >> 1)),
                4 => (byte)(line[i] + Paeth(left, up, upLeft)),
                _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, so b is returned.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Sample n of a line as 0..255 (16-bit samples keep their high byte, small depths are scaled up).</summary>
    static int Sample(Header h, byte[] line, int n)
    {
        switch (h.BitDepth)
        {
            case 8: return line[n];
            case 16: return line[n * 2];
            default:
                // Small samples are packed from the high bit down: at depth 2, sample 1 is bits 5
                // and 4 of the first byte. Grey is stretched so that 3 becomes 255 and 1 becomes
                // 85, while palette indices stay as they are.
                int bit = n * h.BitDepth;
                int value = (line[bit >> 3] >> (8 - h.BitDepth - (bit & 7))) & ((1 << h.BitDepth) - 1);
                return h.ColourType == 3 ? value : value * 255 / ((1 << h.BitDepth) - 1);
        }
    }

    /// <summary>
    /// The pixel's place in the line is col, and its place in the picture is x and y; the two need
    /// not match.
    /// </summary>
    static void StorePixel(Header h, byte[] line, int col, PixelBuffer image, int x, int y)
    {
        int c = h.Channels;
        int i = (y * image.Width + x) * 4;
        var rgba = image.Rgba;
        switch (h.ColourType)
        {
            case 0:
                rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)Sample(h, line, col);
                rgba[i + 3] = 255;
                break;
            case 2:
                rgba[i] = (byte)Sample(h, line, col * c);
                rgba[i + 1] = (byte)Sample(h, line, col * c + 1);
                rgba[i + 2] = (byte)Sample(h, line, col * c + 2);
                rgba[i + 3] = 255;
                break;
            case 3:
                int index = Sample(h, line, col);
                // All three bytes of the entry must exist: a palette of 6 bytes allows index 1 and
                // refuses 2.
                if (index * 3 + 2 >= h.Palette.Length) throw new InvalidDataException("palette index out of range");
                rgba[i] = h.Palette[index * 3];
                rgba[i + 1] = h.Palette[index * 3 + 1];
                rgba[i + 2] = h.Palette[index * 3 + 2];
                // The transparency list may be shorter than the palette; entries past its end are
                // opaque.
                rgba[i + 3] = index < h.Transparency.Length ? h.Transparency[index] : (byte)255;
                break;
            case 4:
                rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)Sample(h, line, col * 2);
                rgba[i + 3] = (byte)Sample(h, line, col * 2 + 1);
                break;
            default:
                for (int k = 0; k < 4; k++) rgba[i + k] = (byte)Sample(h, line, col * 4 + k);
                break;
        }
    }
}
