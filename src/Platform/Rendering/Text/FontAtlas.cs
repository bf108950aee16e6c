using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Packs the glyphs of a font into one texture: white texels whose alpha is the glyph's coverage.
/// The layout (and so every texture coordinate) comes from the glyph boxes alone; the texels are drawn
/// the first time the texture is needed, so headless runs never rasterise.
/// </summary>
internal sealed class FontAtlas
{
    public const int PixelsPerEm = 64;
    const int Padding = 3;
    /// <summary>Texels of clear padding each glyph quad takes in around its ink; one more stays between cells.</summary>
    const int QuadBleed = 2;
    const int AtlasWidth = 2048;
    /// <summary>Tallest atlas made; glyphs that would not fit are left out and show the missing-glyph box.</summary>
    const int MaxAtlasHeight = 4096;
    /// <summary>Widest or tallest glyph image; a real glyph is about one em (64 pixels), a damaged box is far larger.</summary>
    const int MaxCellPixels = 8 * PixelsPerEm;

    readonly TrueTypeFile font;
    readonly Dictionary<int, Glyph> glyphs = new();
    readonly List<(int Glyph, int X, int Y, int W, int H)> cells = new();
    readonly int atlasHeight;
    Texture2D? texture;

    public FontAtlas(TrueTypeFile font, IEnumerable<int> codepoints)
    {
        this.font = font;
        float scale = PixelsPerEm / (float)font.UnitsPerEm;
        var placed = new Dictionary<int, (int X, int Y, int W, int H)>();
        int x = 0, y = 0, shelf = 0;
        foreach (int glyph in codepoints.Select(font.GlyphIndex).Prepend(0).Distinct())
        {
            var (x0, y0, x1, y1) = font.GlyphBox(glyph);
            if (x1 <= x0 || y1 <= y0) continue;
            int w = (int)MathF.Ceiling((x1 - x0) * scale) + 2 * Padding, h = (int)MathF.Ceiling((y1 - y0) * scale) + 2 * Padding;
            if (w > MaxCellPixels || h > MaxCellPixels) continue;
            if (x + w > AtlasWidth) { x = 0; y += shelf; shelf = 0; }
            if (y + h > MaxAtlasHeight) break;
            placed[glyph] = (x, y, w, h);
            cells.Add((glyph, x, y, w, h));
            x += w;
            shelf = Math.Max(shelf, h);
        }
        atlasHeight = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, y + shelf));

        foreach (int c in codepoints.Prepend(-1))
        {
            int glyph = c < 0 ? 0 : font.GlyphIndex(c);
            var (x0, y0, x1, y1) = font.GlyphBox(glyph);
            var uv = Vector4.Zero;
            if (placed.TryGetValue(glyph, out var cell))
            {
                // Cells are laid out from the top of the texture; texture rows count from the bottom.
                float top = atlasHeight - cell.Y - Padding + QuadBleed;
                float bottom = top - (y1 - y0) * scale - 2 * QuadBleed;
                float left = cell.X + Padding - QuadBleed;
                uv = new Vector4(left / AtlasWidth, bottom / atlasHeight,
                    (left + (x1 - x0) * scale + 2 * QuadBleed) / AtlasWidth, top / atlasHeight);
            }
            glyphs[c] = new Glyph(glyph, font.AdvanceWidth(glyph), x0, y0, x1, y1, uv, QuadBleed / scale);
        }
    }

    /// <summary>The glyph of a character; the missing-glyph box for characters outside the atlas.</summary>
    public Glyph Get(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g : glyphs[-1];

    public Texture2D Texture => texture ??= Rasterise();

    Texture2D Rasterise()
    {
        var tex = new Texture2D(AtlasWidth, atlasHeight, TextureFormat.Alpha8) { name = "font atlas", WrapMode = TextureWrapMode.Clamp, FilterMode = FilterMode.Trilinear };
        var rgba = tex.Rgba;
        for (int i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        float scale = PixelsPerEm / (float)font.UnitsPerEm;
        var rasterizer = new GlyphRasterizer();
        var contours = new List<List<Vector2>>();
        var damaged = new BadLineReport(Log.For("Rendering"), LogLevel.Warning);
        foreach (var (glyph, cx, cy, w, h) in cells)
        {
            contours.Clear();
            try { font.AppendOutline(glyph, contours, curveSteps: 6); }
            catch (InvalidDataException ex)
            {
                // One damaged outline leaves its cell blank; the rest of the atlas is still drawn.
                damaged.Add($"Glyph {glyph} of a font cannot be drawn: {ex.Message}");
                continue;
            }
            var (x0, _, _, y1) = font.GlyphBox(glyph);
            foreach (var contour in contours)
                for (int i = 0; i < contour.Count; i++)
                    contour[i] = new Vector2((contour[i].X - x0) * scale + Padding, (y1 - contour[i].Y) * scale + Padding);
            var coverage = rasterizer.Fill(contours, w, h);
            for (int row = 0; row < h; row++)
            {
                int ty = atlasHeight - 1 - (cy + row);
                for (int col = 0; col < w; col++) rgba[((ty * AtlasWidth) + cx + col) * 4 + 3] = coverage[row * w + col];
            }
        }
        damaged.Finish();
        tex.Apply();
        return tex;
    }
}
