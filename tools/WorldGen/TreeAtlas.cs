/*
 * Draws trees by formula, one pixel at a time. Pixel finds the cell and turns the position into x
 * across and y up from the foot, both as fractions, then Tree tests that point against the shape
 * of the kind. The result is leaf, bark, snow or a transparent colour. No state is kept between
 * pixels, so they can be computed in any order.
 */
namespace Skyrift.Tools.WorldGen;

/// <summary>
/// The forest sprite atlases: three columns of variants by two rows of kinds, each cell 32 x 64 with the foot at
/// its bottom edge (rows are written top first, so the upper image half is the atlas's second row).
/// </summary>
internal static class TreeAtlas
{
    public const int Cell = 32, Columns = 3, Width = Cell * Columns, Height = Cell * 4;

    public enum Kind { Broadleaf, Conifer, Palm, SnowyFir }

    public static readonly (string Name, Kind Lower, Kind Upper)[] All =
    {
        ("trees_summer", Kind.Broadleaf, Kind.Conifer),
        ("trees_palms", Kind.Palm, Kind.Palm),
        ("trees_winter", Kind.SnowyFir, Kind.SnowyFir),
    };

    /// <summary>
    /// Alpha is zero but the colour is dark green, so filtering across an edge does not blend in
    /// black.
    /// </summary>
    static readonly (float R, float G, float B, float A) Clear = (0.2f, 0.25f, 0.15f, 0f);

    public static Func<int, int, (float, float, float, float)> Pixel(Kind lower, Kind upper) => (x, y) =>
    {
        int column = x / Cell;
        bool upperRow = y < Cell * 2;
        // Samples pixel centres and flips y: pixel (40, 70) is column 1, lower row, with cx 0.27
        // and cy 0.90.
        float cx = (x % Cell + 0.5f) / Cell, cy = 1f - (y % (Cell * 2) + 0.5f) / (Cell * 2);
        int seed = column * 7 + (upperRow ? 31 : 3);
        // Heights are 0.86, 0.93 and 1 of the cell; dividing by them pushes y past 1 above a
        // shorter tree, which Tree leaves clear.
        float size = 0.86f + 0.07f * column;
        return Tree(upperRow ? upper : lower, cx, cy / size, seed, column);
    };

    static (float, float, float, float) Tree(Kind kind, float x, float y, int seed, int variant)
    {
        if (y > 1f) return Clear;
        float n = Noise.Value(x * 9f, y * 14f, seed);
        float dx = x - 0.5f;
        switch (kind)
        {
            case Kind.Broadleaf:
            {
                float ex = dx / 0.44f, ey = (y - 0.6f) / 0.37f;
                // Noise moves the ellipse limit between 0.8 and 1.15 for a ragged crown. Testing
                // leaves first hides the trunk top behind them.
                if (ex * ex + ey * ey < 0.8f + 0.35f * n) return Leaf(0.22f + 0.04f * variant, 0.42f, 0.14f, 0.55f + 0.45f * y + 0.25f * n);
                return MathF.Abs(dx) < 0.055f && y < 0.4f ? Bark() : Clear;
            }
            case Kind.Palm:
                return Palm(x, y, variant);
            default:
            {
                bool snow = kind == Kind.SnowyFir;
                // Climbs from 0 to 1 in each fifth of the height, so the outline widens, then
                // snaps back in.
                float tier = (y * 5f) % 1f;
                float half = 0.46f * (1f - (y - 0.12f) / 0.88f) * (0.75f + 0.25f * tier);
                if (y > 0.12f && MathF.Abs(dx) < half + 0.03f * n)
                {
                    if (snow && tier > 0.55f + 0.2f * n) return (0.9f, 0.93f, 0.97f, 1f);
                    return Leaf(0.1f, 0.3f + 0.04f * variant, 0.16f, 0.6f + 0.35f * y + 0.2f * n);
                }
                return MathF.Abs(dx) < 0.045f && y < 0.2f ? Bark() : Clear;
            }
        }
    }

    static (float, float, float, float) Palm(float x, float y, int variant)
    {
        float bend = 0.06f * (variant - 1);
        float trunkX = 0.5f + bend * y * y;
        if (y < 0.72f && MathF.Abs(x - trunkX) < 0.045f - 0.015f * y) return (0.45f, 0.36f, 0.24f, 1f);
        // 0.52 is about 0.72 squared, which puts the crown on the bent trunk's end.
        float tx = 0.5f + bend * 0.52f, ty = 0.74f;
        for (int f = 0; f < 6; f++)
        {
            // Fans six fronds from 9 to 171 degrees.
            float a = MathF.PI * (0.05f + 0.18f * f);
            for (float t = 0.05f; t <= 1f; t += 0.05f)
            {
                // The squared term makes tips droop.
                float px = tx + MathF.Cos(a) * 0.46f * t, py = ty + MathF.Sin(a) * 0.22f * t - 0.2f * t * t;
                float thick = 0.05f * (1f - t) + 0.012f;
                if (MathF.Abs(x - px) < thick * 1.4f && MathF.Abs(y - py) < thick) return Leaf(0.2f, 0.45f, 0.12f, 0.7f + 0.3f * t);
            }
        }
        return Clear;
    }

    static (float, float, float, float) Leaf(float r, float g, float b, float light) =>
        (MathF.Min(1f, r * light), MathF.Min(1f, g * light), MathF.Min(1f, b * light), 1f);

    static (float, float, float, float) Bark() => (0.32f, 0.24f, 0.16f, 1f);
}
