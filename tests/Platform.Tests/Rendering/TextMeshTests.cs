/*
 * Checks the layout of TextMesh: its bounds and measurements, anchors, line alignment, font
 * metrics and glyph atlas. MakeText creates a text of known font size inside a TestGame that each
 * test starts first, and MeshOf reads the mesh built from it. Expected sizes come from the font's
 * own units or from comparing parts of one text, so few absolute numbers are needed.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

public class TextMeshTests
{
    /// <summary>
    /// With fontSize 10 the em equals characterSize, which keeps the expected sizes simple.
    /// </summary>
    static TextMesh MakeText(TextAnchor anchor = TextAnchor.MiddleCenter, TextAlignment alignment = TextAlignment.Center)
    {
        var text = new GameObject("text").AddComponent<TextMesh>();
        text.fontSize = 10;
        text.anchor = anchor;
        text.alignment = alignment;
        return text;
    }

    /// <summary>
    /// SourceMesh is reached through the IMeshSource interface, the same mesh that the text offers
    /// for drawing.
    /// </summary>
    static Mesh MeshOf(TextMesh text) => ((IMeshSource)text).SourceMesh!;

    /// <summary>
    /// Crosses each anchor and alignment with texts chosen for their edge cases: lines of unequal
    /// width, letters beyond Latin, an empty line in the middle, and spaces at both ends that have
    /// no ink.
    /// </summary>
    public static IEnumerable<object[]> Layouts()
    {
        var texts = new[] { "Hello", "Wide line\nnarrow", "Ωω Жж", "x\n\ny", " lead " };
        foreach (var anchor in Enum.GetValues<TextAnchor>())
            foreach (var alignment in Enum.GetValues<TextAlignment>())
                foreach (var t in texts) yield return new object[] { anchor, alignment, t };
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void BoundsAreTheInkInsideTheGlyphQuadsAndTheMeasureAgrees(TextAnchor anchor, TextAlignment alignment, string value)
    {
        using var game = new TestGame(registerGame: false);
        var text = MakeText(anchor, alignment);
        text.text = value;
        // The quads reach a little past the ink on every side (a thin stem drawn small still covers a pixel).
        var quads = Bounds.Around(MeshOf(text).Vertices);
        // This is the margin of both sides together. Equal centres show that it is split evenly,
        // and the equal X and Y that it does not depend on the text's proportions.
        var bleed = quads.Size - text.localBounds.Size;
        Assert.Equal(quads.Center, text.localBounds.Center);
        Assert.InRange(bleed.X, 0.05f, 0.1f);
        Assert.Equal(bleed.X, bleed.Y, 4);
        // Measure takes the string directly, so it must agree with the bounds that came from
        // assigning the same text.
        Assert.Equal(text.localBounds, text.Measure(value));
        Assert.Equal(text.localBounds.Size.X, text.MeasureWidth(value));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 1, -1)]
    [InlineData(TextAnchor.UpperCenter, 0, -1)]
    [InlineData(TextAnchor.UpperRight, -1, -1)]
    [InlineData(TextAnchor.MiddleLeft, 1, 0)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0)]
    [InlineData(TextAnchor.MiddleRight, -1, 0)]
    [InlineData(TextAnchor.LowerLeft, 1, 1)]
    [InlineData(TextAnchor.LowerCenter, 0, 1)]
    [InlineData(TextAnchor.LowerRight, -1, 1)]
    public void TheAnchorPutsThatPointOfTheTextAtTheOrigin(TextAnchor anchor, int side, int level)
    {
        using var game = new TestGame(registerGame: false);
        // Two equal lines make the block symmetrical, so a centred anchor must leave ink on both
        // sides of the origin.
        var b = MakeText(anchor).Measure("HHH\nHHH");
        // side: 1 = all ink right of the origin, 0 = around it, -1 = left of it; level likewise for up.
        Assert.True(side switch { 1 => b.Min.X >= 0, -1 => b.Max.X <= 0, _ => b.Min.X < 0 && b.Max.X > 0 }, $"x {b.Min.X}..{b.Max.X}");
        Assert.True(level switch { 1 => b.Min.Y >= 0, -1 => b.Max.Y <= 0, _ => b.Min.Y < 0 && b.Max.Y > 0 }, $"y {b.Min.Y}..{b.Max.Y}");
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Center)]
    [InlineData(TextAlignment.Right)]
    public void ShortLinesAreAlignedWithinTheWidestLine(TextAlignment alignment)
    {
        using var game = new TestGame(registerGame: false);
        var text = MakeText(TextAnchor.UpperLeft, alignment);
        text.text = "WWWWWW\nI";
        var vertices = MeshOf(text).Vertices;
        var line = Bounds.Around(vertices.AsSpan(0, 24));
        var shortLine = Bounds.Around(vertices.AsSpan(24, 4));
        // The I's centre as a fraction of the wide line: 0 is its left edge, 1 its right, and
        // centred text lands near 0.5.
        float at = (shortLine.Center.X - line.Min.X) / line.Size.X;
        Assert.InRange(at, alignment switch { TextAlignment.Left => 0f, TextAlignment.Center => 0.4f, _ => 0.9f },
            alignment switch { TextAlignment.Left => 0.1f, TextAlignment.Center => 0.6f, _ => 1f });
        Assert.True(shortLine.Max.Y < line.Min.Y, "the second line lies below the first");
    }

    /// <summary>
    /// Spaces and line breaks advance the layout but leave no ink, so a text of nothing else has
    /// zero size and zero width, as the empty text has.
    /// </summary>
    [Theory]
    [InlineData(" ")]
    [InlineData("\n")]
    [InlineData("")]
    [InlineData("  \n ")]
    public void TextsWithoutInkMeasureZero(string value)
    {
        using var game = new TestGame(registerGame: false);
        var text = MakeText();
        text.text = value;
        Assert.Equal(Vector3.Zero, text.localBounds.Size);
        Assert.Equal(0f, text.MeasureWidth(value));
    }

    [Fact]
    public void SizeFollowsTheFontMetricsAndTheRendererBoundsUpdateAtOnce()
    {
        using var game = new TestGame(registerGame: false);
        var text = MakeText();
        text.characterSize = 2f;
        text.Transform.LocalScale = new Vector3(3, 3, 3);
        text.text = "H";
        var renderer = text.GetComponent<MeshRenderer>()!;
        // DejaVu Sans: capital H stands 1493 of 2048 font units; the em is characterSize × fontSize / 10.
        Assert.Equal(1493f / 2048f * 2f, text.localBounds.Size.Y, 3);
        Assert.Equal(text.localBounds.Size.Y * 3f, renderer.bounds.Size.Y, 3);
        float one = renderer.bounds.Size.X;
        // No frame is stepped between this and the next read, so the bounds must already reflect
        // the new text.
        text.text = "HH";
        Assert.True(renderer.bounds.Size.X > one * 1.9f);
        // The space has width although it has no ink: "a a" is wider than two "a".
        Assert.True(text.MeasureWidth("a a") > 2 * text.MeasureWidth("a"));
    }

    [Fact]
    public void LatinGreekAndCyrillicHaveGlyphsInTheAtlas()
    {
        using var game = new TestGame(registerGame: false);
        var font = Font.Default;
        foreach (char c in "AzÄßΩωЖж€") Assert.True(font.HasCharacter(c), $"'{c}'");
        var glyph = font.GetGlyph('Ж');
        Assert.True(glyph.Visible);
        var atlas = font.Atlas!;
        // Walks across the middle of the glyph in half-texel steps and keeps the strongest alpha,
        // so the test need not know where the strokes lie. Uv holds the left and right edges in X
        // and Z, and the other two in Y and W.
        float inside = 0;
        for (float u = glyph.Uv.X; u < glyph.Uv.Z; u += 0.5f / atlas.Width)
            inside = MathF.Max(inside, atlas.GetPixelBilinear(u, (glyph.Uv.Y + glyph.Uv.W) / 2).a);
        Assert.True(inside > 0.9f, $"ink {inside}");
        // The quad's corner lies in the clear bleed round the ink.
        Assert.Equal(0f, atlas.GetPixel((int)(glyph.Uv.X * atlas.Width), (int)(glyph.Uv.Y * atlas.Height)).a);
    }

    [Fact]
    public void ACopiedTextBuildsItsOwnMesh()
    {
        using var game = new TestGame(registerGame: false);
        var text = MakeText();
        text.text = "one";
        // The copy is made after the first text is set, so a mesh shared between the two would
        // show up when the copy's text changes.
        var copy = GameObject.Instantiate(text.GameObject).GetComponent<TextMesh>()!;
        copy.text = "a much longer text";
        Assert.NotEqual(text.localBounds, copy.localBounds);
        // The original must still measure as its own text after the copy was changed.
        Assert.Equal(text.Measure("one"), text.localBounds);
    }
}
