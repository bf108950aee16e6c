using System.Numerics;

namespace Skyrift.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum TextAlignment { Left, Center, Right }

/// <summary>The settings that shape a text's layout.</summary>
internal readonly record struct TextStyle(Font Font, int FontSize, float CharacterSize, float LineSpacing, TextAnchor Anchor, TextAlignment Alignment, float TabSize);

/// <summary>Receives the glyph quads of a layout: corners (left, bottom, right, top) in text space and atlas coordinates.</summary>
internal interface IGlyphSink
{
    void Quad(Vector4 corners, Vector4 uv);
}

/// <summary>
/// Lays texts out in the text's own space, x right and y up: one em is characterSize × fontSize / 10 units
/// (a font size of 0 counts as 13); lines are aligned left, centred or right within the widest line, and the
/// anchor puts one of nine points of the text block (ascender of the first line to descender of the last)
/// at the origin. The bounds are the union of the visible glyph boxes; a text without ink measures zero.
/// </summary>
internal static class TextLayout
{
    public const int DefaultFontSize = 13;

    [ThreadStatic] static List<float>? lineWidths;

    public static Bounds Layout(ReadOnlySpan<char> text, in TextStyle style, IGlyphSink? sink)
    {
        var font = style.Font;
        float k = style.CharacterSize * (style.FontSize <= 0 ? DefaultFontSize : style.FontSize) / (10f * font.UnitsPerEm);
        float lineAdvance = (font.Ascent - font.Descent + font.LineGap) * style.LineSpacing;
        var widths = lineWidths ??= new List<float>();
        widths.Clear();
        float maxWidth = MeasureLines(text, style, widths);
        float blockHeight = (widths.Count - 1) * lineAdvance + (font.Ascent - font.Descent);

        int column = (int)style.Anchor % 3, row = (int)style.Anchor / 3;
        float left = column == 0 ? 0 : column == 1 ? -maxWidth / 2 : -maxWidth;
        float top = row == 0 ? 0 : row == 1 ? blockHeight / 2 : blockHeight;

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        int line = 0, previous = -1;
        float pen = LineStart(widths[0], maxWidth, style.Alignment);
        float baseline = top - font.Ascent;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                line++;
                pen = LineStart(widths[line], maxWidth, style.Alignment);
                baseline -= lineAdvance;
                previous = -1;
                continue;
            }
            var glyph = Advance(c, style, ref previous, ref pen, out float x);
            if (!glyph.Visible) continue;
            var corners = new Vector4(left + x + glyph.XMin, baseline + glyph.YMin, left + x + glyph.XMax, baseline + glyph.YMax) * k;
            min = Vector2.Min(min, new Vector2(corners.X, corners.Y));
            max = Vector2.Max(max, new Vector2(corners.Z, corners.W));
            sink?.Quad(corners + new Vector4(-glyph.Bleed, -glyph.Bleed, glyph.Bleed, glyph.Bleed) * k, glyph.Uv);
        }
        return min.X > max.X ? default : new Bounds(new Vector3(min, 0), new Vector3(max, 0));
    }

    /// <summary>The pen's travel over the widest line (advances and kerning, in the text's own space): the room a text takes, ink or not.</summary>
    public static float AdvanceWidth(ReadOnlySpan<char> text, in TextStyle style)
    {
        var widths = lineWidths ??= new List<float>();
        widths.Clear();
        float k = style.CharacterSize * (style.FontSize <= 0 ? DefaultFontSize : style.FontSize) / (10f * style.Font.UnitsPerEm);
        return MeasureLines(text, style, widths) * k;
    }

    static float LineStart(float width, float maxWidth, TextAlignment alignment) => alignment switch
    {
        TextAlignment.Center => (maxWidth - width) / 2,
        TextAlignment.Right => maxWidth - width,
        _ => 0,
    };

    /// <summary>Advance-based line widths in font units; returns the widest.</summary>
    static float MeasureLines(ReadOnlySpan<char> text, in TextStyle style, List<float> widths)
    {
        float pen = 0, widest = 0;
        int previous = -1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widths.Add(pen);
                widest = MathF.Max(widest, pen);
                pen = 0;
                previous = -1;
                continue;
            }
            Advance(c, style, ref previous, ref pen, out _);
        }
        widths.Add(pen);
        return MathF.Max(widest, pen);
    }

    /// <summary>Moves the pen over one character (kerning against the previous glyph); x is where the glyph starts.</summary>
    static Glyph Advance(char c, in TextStyle style, ref int previous, ref float pen, out float x)
    {
        var font = style.Font;
        if (c == '\t')
        {
            x = pen;
            pen += font.GetGlyph(' ').Advance * style.TabSize;
            previous = -1;
            return default;
        }
        if (c < ' ')
        {
            x = pen;
            return default;
        }
        var glyph = font.GetGlyph(c);
        if (previous >= 0) pen += font.Kerning(previous, glyph.Index);
        x = pen;
        pen += glyph.Advance;
        previous = glyph.Index;
        return glyph;
    }
}
