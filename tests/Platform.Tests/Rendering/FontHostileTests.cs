/*
 * Feeds Font.FromBytes copies of the default font that were damaged in one chosen place, cut short
 * or emptied. Table and Format12 walk the real file's directories to find the bytes to damage, and
 * Patched applies the change. The test then loads the file, asks for its atlas and a kerning pair,
 * and bounds the memory used on the way.
 */
using System.Buffers.Binary;

namespace Skyrift.Tests.Rendering;

/// <summary>A damaged font file gives no font or a font whose atlas still draws: never an exception, a hang or gigabytes.</summary>
public class FontHostileTests
{
    static byte[] DejaVu() => Engine.Assets.Index.ReadBytes(Font.DefaultPath)!;

    /// <summary>
    /// Follows the TrueType layout: the table count is at byte 4, and 16-byte records start at byte
    /// 12, each with its tag first and its offset 8 bytes in. All numbers are big-endian.
    /// </summary>
    static int Table(byte[] font, string tag)
    {
        for (int i = 0, n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)); i < n; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 8));
        throw new InvalidOperationException(tag);
    }

    /// <summary>
    /// Returns the absolute position of the first cmap subtable of format 12. The 8-byte records
    /// start 4 bytes into cmap and hold an offset relative to cmap, not to the file.
    /// </summary>
    static int Format12(byte[] font)
    {
        int cmap = Table(font, "cmap");
        for (int i = 0, n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2)); i < n; i++)
        {
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 8 + i * 8));
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(sub)) == 12) return sub;
        }
        throw new InvalidOperationException("no format 12 map");
    }

    /// <summary>
    /// The patch writes into the array itself, so each case relies on a fresh read to avoid
    /// carrying another's damage.
    /// </summary>
    static byte[] Patched(Action<byte[]> patch)
    {
        var font = DejaVu();
        patch(font);
        return font;
    }

    public static TheoryData<string, byte[]> Files => new()
    {
        { "a kern subtable of length 0", Patched(f =>
            {
                int kern = Table(f, "kern");
                // Claims 65,535 subtables, the first of length 0, so a reader that advances by the
                // length alone would stay on the same bytes.
                BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(kern + 2), 0xFFFF);
                BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(kern + 6), 0);
            }) },
        { "a character range ending at 0xFFFFFFFF", Patched(f =>
            {
                int sub = Format12(f);
                int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(sub + 12));
                // Groups are 12 bytes each from byte 16, with the end character 4 bytes in. A
                // 32-bit counter looping up to and including this end would wrap and never finish.
                BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(sub + 16 + (groups - 1) * 12 + 4), 0xFFFFFFFF);
            }) },
        { "sixteen units per em", Patched(f => BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(Table(f, "head") + 18), 16)) },
        { "no units per em", Patched(f => BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(Table(f, "head") + 18), 0)) },
        { "glyph locations past the end", Patched(f =>
            {
                int loca = Table(f, "loca");
                for (int i = 0; i < 400; i++) f[loca + 40 + i] = 0xFF;
            }) },
        { "outline data overwritten", Patched(f =>
            {
                int glyf = Table(f, "glyf");
                // Overwrites every seventh byte with a computed pattern, so the damage is the same
                // on each run.
                for (int i = 0; i < 20_000; i += 7) f[glyf + 300 + i] = (byte)(i * 31);
            }) },
        { "cut in the table directory", DejaVu()[..100] },
        { "cut in the outlines", DejaVu()[..300_000] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void DamagedFontsLoadOrFailWithALine(string kind, byte[] file)
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("cannot be read");
        long before = GC.GetAllocatedBytesForCurrentThread();

        var font = Font.FromBytes(kind, file);
        var atlas = font?.Atlas;
        // When the font is null the whole call is skipped, including the GetGlyph arguments.
        font?.Kerning(font.GetGlyph('A').Index, font.GetGlyph('V').Index);

        // Covers loading, the atlas and kerning, but counts only this thread's allocations.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 256L * 1024 * 1024, $"{kind}: {allocated} bytes");
        Assert.True(font == null || atlas == null || atlas.Height <= 4096, kind);
        // A missing font must be explained by a logged line; a font that loads may log or not.
        Assert.True(font != null || game.Logged("cannot be read"), kind);
    }
}
