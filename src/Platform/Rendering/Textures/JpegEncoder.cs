/*
 * Encodes a picture as 8 by 8 blocks, left to right and top to bottom. Encode writes the headers,
 * converts each block to Y, Cb and Cr, and hands each component to Block, which transforms,
 * quantises and codes it through Emit into one shared BitWriter. Each component's first
 * coefficient is stored as a difference from the previous block's, so the block order and the
 * three running DC values must stay in step.
 */
namespace Skyrift.Engine;

/// <summary>
/// A baseline JPEG writer: full-resolution YCbCr (no chroma subsampling), the standard quantisation tables
/// scaled by quality 1-100, and the standard Huffman tables. Pixels come bottom row first, as textures keep them.
/// </summary>
public static partial class JpegEncoder
{
    public static byte[] Encode(Color[] pixels, int width, int height, int quality)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height) throw new ArgumentException("The pixels do not fill the size.");
        // The same scaled tables go into the headers and divide the coefficients; a decoder
        // multiplies by what the headers state, so the two must agree.
        var luma = Scaled(LumaQuant, quality);
        var chroma = Scaled(ChromaQuant, quality);
        var output = new MemoryStream();
        WriteHeaders(output, width, height, luma, chroma);
        var bits = new BitWriter(output);
        int dcY = 0, dcCb = 0, dcCr = 0;
        var y = new float[64];
        var cb = new float[64];
        var cr = new float[64];
        for (int by = 0; by < height; by += 8)
            for (int bx = 0; bx < width; bx += 8)
            {
                for (int i = 0; i < 64; i++)
                {
                    // Rows go top down in the file; clamp at the edges.
                    int px = Math.Min(bx + i % 8, width - 1), row = Math.Min(by + i / 8, height - 1);
                    // Row counts from the top but the array starts at the bottom: with height 10,
                    // row 0 reads array row 9.
                    var c = pixels[(height - 1 - row) * width + px];
                    float r = Byte(c.r), g = Byte(c.g), b = Byte(c.b);
                    // Subtracting 128 centres luma on zero for the transform. The chroma weights
                    // each sum to zero, so greys give 0 there without a shift.
                    y[i] = 0.299f * r + 0.587f * g + 0.114f * b - 128f;
                    cb[i] = -0.168736f * r - 0.331264f * g + 0.5f * b;
                    cr[i] = 0.5f * r - 0.418688f * g - 0.081312f * b;
                }
                dcY = Block(bits, y, luma, dcY, DcLuma, AcLuma);
                dcCb = Block(bits, cb, chroma, dcCb, DcChroma, AcChroma);
                dcCr = Block(bits, cr, chroma, dcCr, DcChroma, AcChroma);
            }
        // The last partial byte must be out before the end marker, which goes straight to the
        // stream so that its 0xFF gets no stuffed zero.
        bits.Flush();
        output.WriteByte(0xFF);
        output.WriteByte(0xD9);
        return output.ToArray();
    }

    static float Byte(float v) => MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    static int[] Scaled(byte[] table, int quality)
    {
        quality = Math.Clamp(quality, 1, 100);
        // A percentage: quality 50 gives 100 and keeps the table, 25 gives 200 and doubles it, 100
        // gives 0, which the clamp below turns into divisors of 1.
        int s = quality < 50 ? 5000 / quality : 200 - quality * 2;
        var q = new int[64];
        for (int i = 0; i < 64; i++) q[i] = Math.Clamp((table[i] * s + 50) / 100, 1, 255);
        return q;
    }

    static int Block(BitWriter bits, float[] block, int[] quant, int previousDc, HuffmanTable dc, HuffmanTable ac)
    {
        var coefficients = new int[64];
        ForwardDct(block);
        for (int i = 0; i < 64; i++)
        {
            // Block and quant are in row order, coefficients in zigzag order, which gathers the
            // high frequencies at the end, where long zero runs are cheap.
            int natural = ZigZag[i];
            coefficients[i] = (int)MathF.Round(block[natural] / quant[natural]);
        }
        int diff = coefficients[0] - previousDc;
        Emit(bits, dc, 0, diff);
        int zeros = 0;
        for (int i = 1; i < 64; i++)
        {
            if (coefficients[i] == 0)
            {
                zeros++;
                continue;
            }
            // A symbol has four bits for the run, so 0xF0 stands for sixteen zeros: 20 zeros
            // become one 0xF0 and a run of 4.
            while (zeros > 15)
            {
                bits.Write(ac.Codes[0xF0], ac.Lengths[0xF0]);
                zeros -= 16;
            }
            Emit(bits, ac, zeros, coefficients[i]);
            zeros = 0;
        }
        // Code 0x00 ends the block early. It is left out when the last coefficient is not zero, as
        // all 64 are then accounted for.
        if (zeros > 0) bits.Write(ac.Codes[0x00], ac.Lengths[0x00]);
        return coefficients[0];
    }

    // A value as its size category's code (after the zero run, for AC) and its extra bits.
    static void Emit(BitWriter bits, HuffmanTable table, int run, int value)
    {
        int magnitude = Math.Abs(value), size = 0;
        while (magnitude >> size != 0) size++;
        int symbol = (run << 4) | size;
        bits.Write(table.Codes[symbol], table.Lengths[symbol]);
        if (size == 0) return;
        // Negative values are stored as the complement of their magnitude's bits: -5 has size 3
        // and becomes 2, binary 010 against 101 for 5.
        int extra = value < 0 ? value + (1 << size) - 1 : value;
        bits.Write(extra, size);
    }

    /// <summary>
    /// Replaces the samples with their frequencies in place, rows first and then columns, which
    /// needs far fewer products than a direct double sum.
    /// </summary>
    static void ForwardDct(float[] block)
    {
        var tmp = new float[64];
        for (int v = 0; v < 8; v++)
            for (int u = 0; u < 8; u++)
            {
                float sum = 0f;
                for (int x = 0; x < 8; x++) sum += block[v * 8 + x] * Cos[x * 8 + u];
                tmp[v * 8 + u] = sum;
            }
        for (int u = 0; u < 8; u++)
            for (int v = 0; v < 8; v++)
            {
                float sum = 0f;
                for (int y = 0; y < 8; y++) sum += tmp[y * 8 + u] * Cos[y * 8 + v];
                // The scaling makes a flat block of 127 give 1016 (127 * 8) as its first
                // coefficient and about zero elsewhere.
                block[v * 8 + u] = sum / 4f * (u == 0 ? Root2 : 1f) * (v == 0 ? Root2 : 1f);
            }
    }

    const float Root2 = 0.70710678f;

    static readonly float[] Cos = BuildCos();

    static float[] BuildCos()
    {
        var c = new float[64];
        for (int x = 0; x < 8; x++)
            for (int u = 0; u < 8; u++) c[x * 8 + u] = MathF.Cos((2 * x + 1) * u * MathF.PI / 16f);
        return c;
    }

    sealed class BitWriter(Stream output)
    {
        int buffer, count;

        /// <summary>
        /// Sends the low length bits of value, highest first; bits short of a full byte wait in
        /// buffer for the next call.
        /// </summary>
        public void Write(int value, int length)
        {
            for (int i = length - 1; i >= 0; i--)
            {
                buffer = (buffer << 1) | ((value >> i) & 1);
                if (++count < 8) continue;
                output.WriteByte((byte)buffer);
                // A 0xFF byte in the data is followed by a stuffed zero.
                if (buffer == 0xFF) output.WriteByte(0);
                buffer = count = 0;
            }
        }

        /// <summary>
        /// Pads with ones to a whole byte and adds nothing when already aligned. Going through
        /// Write keeps the stuffing rule for a padded 0xFF.
        /// </summary>
        public void Flush()
        {
            while (count != 0) Write(1, 1);
        }
    }
}
