/*
 * Builds a complete PNG in memory from tightly packed RGBA rows. Encode checks the size, deflates
 * the rows into one buffer, then has Chunk frame the header, the pixel data and the empty end
 * marker in that order. Chunk takes each checksum from Crc, which reads the shared table filled
 * once at type initialisation.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Skyrift.Engine;

/// <summary>Writes 8-bit RGBA PNG files (no filtering, zlib through System.IO.Compression).</summary>
public static class PngEncoder
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>A PNG file of the texels, given top row first, four bytes a texel.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgbaTopFirst)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a PNG needs at least one pixel");
        int stride = width * 4;
        if (rgbaTopFirst.Length != stride * height) throw new ArgumentException("pixel data does not match the size", nameof(rgbaTopFirst));
        var packed = new MemoryStream();
        // Disposing the stream writes the last deflate block and the zlib trailer, so the block
        // must end before packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, true))
        {
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter type, 0 for none; a 1 × 1 image therefore
                // deflates 5 bytes.
                z.WriteByte(0);
                z.Write(rgbaTopFirst.Slice(y * stride, stride));
            }
        }
        var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel, colour type 6 (RGBA); the three bytes left at zero mean deflate,
        // standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] body)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(body);
        var crc = new byte[4];
        // The checksum covers type and body but not the length, hence the slice from 4.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(head.AsSpan(4), body));
        s.Write(crc);
    }

    static readonly uint[] table = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>
    /// Standard reflected CRC-32, run over both spans as if joined; "IEND" with an empty body gives
    /// 0xAE426082.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> type, byte[] body)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in type) c = table[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in body) c = table[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
