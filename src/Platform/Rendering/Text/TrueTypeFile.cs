using System.Buffers.Binary;

namespace Skyrift.Engine;

/// <summary>
/// Reads what text layout needs from a TrueType file, in font units: the character map, advances, glyph boxes,
/// pair kerning and line metrics, and the glyph outlines for the atlas. Pure managed code, so headless runs
/// measure texts exactly as the window draws them.
/// </summary>
internal sealed partial class TrueTypeFile
{
    readonly byte[] data;
    readonly Dictionary<string, (int Offset, int Length)> tables = new();
    readonly Dictionary<int, int> charToGlyph = new();
    readonly Dictionary<uint, short> kerning = new();
    readonly int numberOfHMetrics;
    readonly int indexToLocFormat;
    /// <summary>Characters the character map may give, so a range of four billion ends quickly.</summary>
    const int MaxMappedCharacters = 1 << 17;
    int mappingBudget = MaxMappedCharacters;

    /// <summary>Reads the tables; every malformed file fails with <see cref="InvalidDataException"/>.</summary>
    public TrueTypeFile(byte[] data)
    {
        this.data = data;
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            int at = 12 + 16 * i;
            Check(at, 16);
            var tag = System.Text.Encoding.ASCII.GetString(data, at, 4);
            tables[tag] = ((int)U32(at + 8), (int)U32(at + 12));
        }
        foreach (var required in new[] { "head", "hhea", "hmtx", "maxp", "cmap", "loca", "glyf" })
            if (!tables.ContainsKey(required)) throw new InvalidDataException($"the font has no '{required}' table");

        int head = tables["head"].Offset;
        UnitsPerEm = U16(head + 18);
        if (UnitsPerEm is < 16 or > 16384) throw new InvalidDataException($"the font has {UnitsPerEm} units per em");
        indexToLocFormat = S16(head + 50);
        int hhea = tables["hhea"].Offset;
        Ascent = S16(hhea + 4);
        Descent = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        numberOfHMetrics = U16(hhea + 34);
        if (numberOfHMetrics == 0) throw new InvalidDataException("the font has no advance widths");
        GlyphCount = U16(tables["maxp"].Offset + 4);
        ReadCharacterMap();
        ReadKerning();
    }

    public int UnitsPerEm { get; }
    /// <summary>Height above the baseline (positive).</summary>
    public int Ascent { get; }
    /// <summary>Depth below the baseline (negative).</summary>
    public int Descent { get; }
    public int LineGap { get; }
    public int GlyphCount { get; }
    public IEnumerable<int> Characters => charToGlyph.Keys;

    /// <summary>The glyph of a character, 0 (the missing-glyph box) when the font has none.</summary>
    public int GlyphIndex(int codepoint) => charToGlyph.TryGetValue(codepoint, out int g) ? g : 0;

    public bool HasCharacter(int codepoint) => charToGlyph.ContainsKey(codepoint);

    public int AdvanceWidth(int glyph)
    {
        int hmtx = tables["hmtx"].Offset;
        return U16(hmtx + 4 * Math.Min(glyph, numberOfHMetrics - 1));
    }

    /// <summary>The glyph's box (xMin, yMin, xMax, yMax); empty (all zero) for glyphs without outline.</summary>
    public (int XMin, int YMin, int XMax, int YMax) GlyphBox(int glyph)
    {
        var (offset, length) = GlyphLocation(glyph);
        if (length <= 0) return (0, 0, 0, 0);
        return (S16(offset + 2), S16(offset + 4), S16(offset + 6), S16(offset + 8));
    }

    public int Kerning(int leftGlyph, int rightGlyph) =>
        kerning.TryGetValue((uint)leftGlyph << 16 | (uint)rightGlyph, out short k) ? k : 0;

    (int Offset, int Length) GlyphLocation(int glyph)
    {
        if (glyph < 0 || glyph >= GlyphCount) return (0, 0);
        int loca = tables["loca"].Offset;
        int start, end;
        if (indexToLocFormat == 0) { start = U16(loca + glyph * 2) * 2; end = U16(loca + glyph * 2 + 2) * 2; }
        else { start = (int)U32(loca + glyph * 4); end = (int)U32(loca + glyph * 4 + 4); }
        return (tables["glyf"].Offset + start, end - start);
    }

    void ReadCharacterMap()
    {
        int cmap = tables["cmap"].Offset;
        int best = -1, bestFormat = 0;
        for (int i = 0, n = U16(cmap + 2); i < n; i++)
        {
            int platform = U16(cmap + 4 + i * 8), encoding = U16(cmap + 6 + i * 8);
            int sub = cmap + (int)U32(cmap + 8 + i * 8);
            int format = U16(sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12)) continue;
            if (best < 0 || format > bestFormat) { best = sub; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("the font has no Unicode character map");
        if (bestFormat == 12) ReadFormat12(best);
        else ReadFormat4(best);
    }

    void ReadFormat4(int sub)
    {
        int segments = U16(sub + 6) / 2;
        int ends = sub + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(ends + s * 2), start = U16(starts + s * 2), delta = S16(deltas + s * 2), rangeOffset = U16(offsets + s * 2);
            for (int c = start; c <= end && c != 0xFFFF && mappingBudget-- > 0; c++)
            {
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(offsets + s * 2 + rangeOffset + (c - start) * 2) is int g && g != 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0) charToGlyph[c] = glyph;
            }
        }
    }

    void ReadFormat12(int sub)
    {
        for (int i = 0, groups = (int)U32(sub + 12); i < groups; i++)
        {
            int at = sub + 16 + i * 12;
            // Unicode ends at 0x10FFFF; a wider range must not wrap the counter around.
            long start = U32(at), end = Math.Min(U32(at + 4), 0x10FFFFu), glyph = U32(at + 8);
            for (long c = start; c <= end && mappingBudget-- > 0; c++) charToGlyph[(int)c] = (int)(glyph + c - start);
        }
    }

    void ReadKerning()
    {
        if (!tables.TryGetValue("kern", out var kern)) return;
        int at = kern.Offset + 4;
        for (int t = 0, n = U16(kern.Offset + 2); t < n; t++)
        {
            int length = U16(at + 2), coverage = U16(at + 4);
            // A subtable shorter than its own header ends the table: the next one cannot be found.
            if (length < 14) break;
            // Horizontal format-0 pairs only; cross-stream and minimum tables do not move the pen.
            if ((coverage & 0xFF07) == 0x0001)
                for (int p = 0, pairs = Math.Min(U16(at + 6), (length - 14) / 6); p < pairs; p++)
                {
                    int pair = at + 14 + p * 6;
                    kerning[(uint)U16(pair) << 16 | (uint)U16(pair + 2)] = (short)S16(pair + 4);
                }
            at += length;
        }
    }

    // Every read is checked against the file, so a damaged offset fails as bad data and never reads outside it.
    int U8(int at) => data[Check(at, 1)];
    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(Check(at, 2)));
    int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(Check(at, 2)));
    uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(Check(at, 4)));

    int Check(int at, int size) =>
        at >= 0 && (long)at + size <= data.Length ? at : throw new InvalidDataException("the font is cut short or has a damaged offset");
}
