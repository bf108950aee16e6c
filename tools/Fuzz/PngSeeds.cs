/*
 * Builds small PNG files in memory as extra seeds for the png target. All lists the variants and
 * Make assembles each: it fills filtered scanlines with noise, compresses them, then writes the
 * signature and the chunks in the order the format requires. The noise comes from a generator
 * seeded by the image size, so the pixels repeat from run to run.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Skyrift.Fuzz;

/// <summary>Small PNG files of every colour type, several bit depths, a palette with transparency and interlacing.</summary>
public static class PngSeeds
{
    public static IEnumerable<byte[]> All()
    {
        yield return Make(5, 3, 1, 0, false);
        yield return Make(4, 4, 4, 3, false);
        yield return Make(3, 5, 8, 2, false);
        yield return Make(6, 2, 16, 2, false);
        yield return Make(4, 3, 8, 4, false);
        yield return Make(9, 9, 8, 6, true);
        yield return Make(3, 3, 16, 0, true);
    }

    /// <summary>
    /// The start offsets and steps of the seven passes of PNG's Adam7 interlacing, in file order.
    /// </summary>
    static readonly (int X0, int Y0, int Dx, int Dy)[] adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    static byte[] Make(int width, int height, int depth, int colourType, bool interlaced)
    {
        int channels = colourType switch { 0 or 3 => 1, 2 => 3, 4 => 2, _ => 4 };
        var raw = new MemoryStream();
        var random = new Random(width * 31 + height);
        foreach (var (x0, y0, dx, dy) in interlaced ? adam7 : [(0, 0, 1, 1)])
        {
            // Rounds up to count the pixels a pass covers. At width 9, offset 4 and step 8 give 12
            // / 8 = 1; at width 3 they give 6 / 8 = 0, and such an empty pass writes nothing.
            int w = (width - x0 + dx - 1) / dx, rows = (height - y0 + dy - 1) / dy;
            if (w <= 0 || rows <= 0) continue;
            for (int row = 0; row < rows; row++)
            {
                // The filter type byte that leads each scanline; it cycles through PNG's five
                // filters, 0 to 4, restarting in each pass.
                raw.WriteByte((byte)(row % 5));
                // Bits are packed and rounded up to whole bytes: five 1-bit pixels take one byte.
                var line = new byte[(w * channels * depth + 7) / 8];
                random.NextBytes(line);
                // Palette indexes stay inside the four-entry palette.
                if (colourType == 3) for (int i = 0; i < line.Length; i++) line[i] &= 0x33;
                raw.Write(line);
            }
        }
        var packed = new MemoryStream();
        // Disposing the compressor flushes its last block, so this must finish before packed is
        // read.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());

        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = ((byte)depth, (byte)colourType, (byte)(interlaced ? 1 : 0));
        Chunk(file, "IHDR", header);
        if (colourType == 3)
        {
            Chunk(file, "PLTE", [255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255]);
            // Alpha for the first two palette entries, 0 and 128; PNG treats the remaining two as
            // opaque.
            Chunk(file, "tRNS", [0, 128]);
        }
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // The reader does not check sums, so the sum is left zero.
    static void Chunk(Stream file, string type, byte[] body)
    {
        var length = new byte[4];
        // The length counts the body only, without type or sum, so IEND writes 0.
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(body);
        file.Write(new byte[4]);
    }
}
