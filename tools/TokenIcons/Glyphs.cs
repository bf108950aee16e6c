/*
 * Each glyph is a function from a point, y up, to a signed distance, negative inside, which
 * Canvas.Fill turns into soft-edged cover. They are composed from Sdf shapes with Union and Cut
 * and carry no colour, so a cut-out shows whatever was painted beneath. Fixed glyphs are built
 * once as static fields; those that need a position, size or count are methods.
 */
using static Skyrift.Tools.TokenIcons.Sdf;

namespace Skyrift.Tools.TokenIcons;

/// <summary>The symbols laid on the coins, plates and medals, centred on the origin, about 0.55 across.</summary>
internal static class Glyphs
{
    public static readonly Func<float, float, float> Cross = Union(Box(0f, 0f, 0.14f, 0.42f, 0.03f), Box(0f, 0f, 0.42f, 0.14f, 0.03f));

    /// <summary>
    /// The box cut from the upper right circle opens the jaw, and the last circle thickens the
    /// other end of the handle.
    /// </summary>
    public static readonly Func<float, float, float> Wrench = Union(
        Line(-0.34f, -0.34f, 0.18f, 0.18f, 0.17f),
        Cut(Circle(0.27f, 0.27f, 0.2f), Box(0.38f, 0.38f, 0.09f, 0.09f)),
        Circle(-0.34f, -0.34f, 0.11f));

    /// <summary>
    /// The ring cut out leaves a groove that marks the coin's edge. It scales with r: a radius of
    /// 0.4 puts it at 0.272.
    /// </summary>
    public static Func<float, float, float> Coin(float x, float y, float r) => Cut(Circle(x, y, r), Ring(x, y, r * 0.68f, r * 0.12f));

    /// <summary>
    /// The second coin is only an outline, because two solid discs in one colour would merge into a
    /// blob.
    /// </summary>
    public static readonly Func<float, float, float> TwoCoins = Union(Coin(-0.14f, -0.1f, 0.3f), Ring(0.14f, 0.12f, 0.3f, 0.07f));

    /// <summary>
    /// The triangle's base lies inside the circle, so no seam shows.
    /// </summary>
    public static readonly Func<float, float, float> Drop = Union(Circle(0f, -0.14f, 0.3f), Polygon((-0.26f, -0.02f), (0.26f, -0.02f), (0f, 0.46f)));

    /// <summary>
    /// The lower chevron is the upper one moved down by 0.32; keep the two in step.
    /// </summary>
    public static readonly Func<float, float, float> Chevrons = Union(
        Line(-0.34f, -0.02f, 0f, 0.3f, 0.14f), Line(0f, 0.3f, 0.34f, -0.02f, 0.14f),
        Line(-0.34f, -0.34f, 0f, -0.02f, 0.14f), Line(0f, -0.02f, 0.34f, -0.34f, 0.14f));

    public static readonly Func<float, float, float> BigStar = Star(0f, 0.02f, 0.48f);

    /// <summary>
    /// The var pattern only names the top circle within the expression, so that Cut can trim it
    /// with a box; the polygon above forms the tail.
    /// </summary>
    public static readonly Func<float, float, float> Bomb = Union(
        Circle(0f, -0.12f, 0.24f), Box(0f, 0.06f, 0.24f, 0.18f), Circle(0f, 0.24f, 0.24f) is var top ? Cut(top, Box(0f, 0f, 0.3f, 0.24f)) : top,
        Polygon((-0.24f, 0.36f), (0.24f, 0.36f), (0.3f, 0.5f), (-0.3f, 0.5f)));

    /// <summary>A plane seen from above, nose up.</summary>
    public static Func<float, float, float> Plane(float x, float y, float s) => Union(
        Line(x, y - 0.42f * s, x, y + 0.42f * s, 0.14f * s),
        Polygon((x - 0.48f * s, y - 0.02f * s), (x + 0.48f * s, y - 0.02f * s), (x + 0.48f * s, y + 0.1f * s), (x, y + 0.2f * s), (x - 0.48f * s, y + 0.1f * s)),
        Line(x - 0.2f * s, y - 0.36f * s, x + 0.2f * s, y - 0.36f * s, 0.1f * s));

    /// <summary>
    /// Dots are centred on x = 0 for any count: two sit at -0.08 and 0.08, three at -0.16, 0 and
    /// 0.16.
    /// </summary>
    public static Func<float, float, float> Pips(int count, float y)
    {
        var dots = new Func<float, float, float>[count];
        for (int i = 0; i < count; i++) dots[i] = Circle((i - (count - 1) / 2f) * 0.16f, y, 0.055f);
        return Union(dots);
    }

    /// <summary>
    /// The body runs from upper left to lower right, so the nose points down; the short line across
    /// the upper end is the tail.
    /// </summary>
    public static readonly Func<float, float, float> Dive = Union(
        Line(-0.34f, 0.34f, 0.22f, -0.22f, 0.13f),
        Polygon((-0.3f, -0.08f), (0.08f, 0.3f), (0.12f, 0.2f), (-0.2f, -0.12f)),
        Line(-0.4f, 0.18f, -0.18f, 0.4f, 0.09f));

    public static readonly Func<float, float, float> House = Union(Box(0f, -0.16f, 0.3f, 0.24f), Polygon((-0.42f, 0.06f), (0.42f, 0.06f), (0f, 0.42f)));

    /// <summary>
    /// The lower arrow is the upper one turned half round about (0, -0.02), so a change to one
    /// needs the mirrored change in the other.
    /// </summary>
    public static readonly Func<float, float, float> Exchange = Union(
        Line(-0.34f, 0.14f, 0.3f, 0.14f, 0.1f), Polygon((0.2f, 0.3f), (0.44f, 0.14f), (0.2f, -0.02f)),
        Line(0.34f, -0.18f, -0.3f, -0.18f, 0.1f), Polygon((-0.2f, -0.02f), (-0.44f, -0.18f), (-0.2f, -0.34f)));

    /// <summary>
    /// The hole near the point lets the plate's colour through.
    /// </summary>
    public static readonly Func<float, float, float> PriceTag = Union(
        Cut(Polygon((-0.36f, -0.2f), (0.14f, -0.2f), (0.4f, 0.04f), (0.14f, 0.28f), (-0.36f, 0.28f)), Circle(0.16f, 0.04f, 0.07f)));

    public static readonly Func<float, float, float> Tank = Union(
        Box(0f, -0.18f, 0.42f, 0.12f, 0.08f), Box(-0.02f, 0.02f, 0.2f, 0.1f, 0.04f), Line(0.1f, 0.04f, 0.46f, 0.1f, 0.07f));

    /// <summary>
    /// The hull narrows from deck to keel and slants more at the right, which reads as the bow.
    /// </summary>
    public static readonly Func<float, float, float> Ship = Union(
        Polygon((-0.46f, -0.06f), (0.46f, -0.06f), (0.32f, -0.24f), (-0.36f, -0.24f)),
        Box(-0.04f, 0.04f, 0.2f, 0.1f), Box(0.04f, 0.2f, 0.06f, 0.1f));

    /// <summary>
    /// The cloth starts at x = -0.28, within the pole's thickness, so the two join without a gap.
    /// </summary>
    public static readonly Func<float, float, float> Flag = Union(
        Line(-0.3f, -0.42f, -0.3f, 0.42f, 0.07f), Polygon((-0.28f, 0.4f), (0.38f, 0.26f), (-0.28f, 0.06f)));

    public static readonly Func<float, float, float> Balloon = Union(
        Circle(0f, 0.14f, 0.3f), Line(0f, -0.16f, 0f, -0.34f, 0.04f), Box(0f, -0.38f, 0.08f, 0.05f));

    /// <summary>
    /// The circle is the pivot where the raised barrel meets its mount.
    /// </summary>
    public static readonly Func<float, float, float> Gun = Union(
        Line(-0.14f, -0.16f, 0.36f, 0.38f, 0.1f), Circle(-0.14f, -0.16f, 0.13f), Box(-0.14f, -0.36f, 0.3f, 0.07f));
}
