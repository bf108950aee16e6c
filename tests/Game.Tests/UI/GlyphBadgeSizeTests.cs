/*
 * Builds a badge from a loaded glyph font and compares its label's height with the badge size.
 */
using System.Numerics;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>A glyph badge's label fits inside its badge, by the text layout's em rule.</summary>
public class GlyphBadgeSizeTests
{
    [Theory]
    [InlineData("Xbox One", "A")]
    [InlineData("Xbox One", "L")]
    public void ABadgeLabelIsNoTallerThanItsBadge(string family, string glyph)
    {
        using var game = new TestGame();
        var font = GlyphFont.Load("INPUT/GlyphFonts/" + family);
        Assert.NotNull(font);
        const float size = 0.36f;
        var badge = GlyphBadges.Create(font, glyph, Vector3.Zero, size);
        var label = badge.GetComponentInChildren<TextMesh>()!;
        // The local bounds leave out the parents' scaling, so LossyScale turns them into world
        // height. For size 0.36 the result must lie between 0.09 and 0.36.
        float height = label.localBounds.Size.Y * label.Transform.LossyScale.Y;
        Assert.InRange(height, size * 0.25f, size);
    }
}
