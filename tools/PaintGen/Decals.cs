/*
 * Turns short lists of layered shapes into pixel functions for square decal pictures. All wraps
 * each Art from Arts in a function that calls Sample, which tests the layers through Disc, Box,
 * Cross, Star and Digit. Enumerating draws nothing: the work happens when the PNG writer in
 * Program asks for a pixel. A pixel depends only on its decal and coordinates, so pixels can be
 * asked for in any order.
 */
using System.Numerics;

namespace Skyrift.Tools.PaintGen;

/// <summary>
/// Decal textures, drawn upright with transparent margins (a stamp covers more than the marking): national
/// insignia, fin markings and white numbers. "PlaneDecal_0" is blank and "PlaneDecalNone" the editor's
/// picture for an empty slot.
/// </summary>
internal static class Decals
{
    public const int Size = 128;
    /// <summary>
    /// Samples per axis, so 16 per pixel; an edge pixel's alpha moves in steps of 1/16.
    /// </summary>
    const int Samples = 4;

    static readonly Vector4 White = new(0.93f, 0.93f, 0.9f, 1f), Blue = new(0.1f, 0.16f, 0.42f, 1f);
    static readonly Vector4 Red = new(0.72f, 0.08f, 0.08f, 1f), Black = new(0.07f, 0.07f, 0.07f, 1f);
    static readonly Vector4 Yellow = new(0.9f, 0.75f, 0.15f, 1f), RafBlue = new(0.13f, 0.18f, 0.4f, 1f);
    static readonly Vector4 RafRed = new(0.68f, 0.12f, 0.12f, 1f);

    /// <summary>A decal: layers drawn in order, each a shape in the unit square (x right, y up, centre 0).</summary>
    sealed record Art(string Name, params (Func<Vector2, bool> Inside, Vector4 Colour)[] Layers);

    public static IEnumerable<(string Name, Func<int, int, (float, float, float, float)> Pixel)> All()
    {
        foreach (var art in Arts()) yield return (art.Name, (x, y) => Sample(art, x, y));
    }

    static IEnumerable<Art> Arts()
    {
        // With no layers, each sample stays at zero and the picture is fully transparent.
        yield return new Art("PlaneDecal_0");
        // The slash follows x + y = 0, from top left to bottom right; its 0.55 limit passes the
        // ring's inner radius of 0.5, so the two join without a gap.
        yield return new Art("PlaneDecalNone", (p => Disc(p, 0.62f) && !Disc(p, 0.5f), Red), (p => MathF.Abs(p.X + p.Y) < 0.08f && Disc(p, 0.55f), Red));
        yield return new Art("PlaneDecal_1", (p => Disc(p, 0.62f), Blue), (p => Star(p, 0.6f, 0.24f), White));
        yield return new Art("PlaneDecal_2", (p => Disc(p, 0.62f), RafBlue), (p => Disc(p, 0.26f), RafRed));
        yield return new Art("PlaneDecal_3", (p => Disc(p, 0.64f), Yellow), (p => Disc(p, 0.54f), RafBlue), (p => Disc(p, 0.38f), White), (p => Disc(p, 0.2f), RafRed));
        yield return new Art("PlaneDecal_4", (p => Box(p, -0.3f, -0.1f, -0.5f, 0.5f), RafBlue), (p => Box(p, -0.1f, 0.1f, -0.5f, 0.5f), White), (p => Box(p, 0.1f, 0.3f, -0.5f, 0.5f), RafRed));
        yield return new Art("PlaneDecal_5", (p => Star(p, 0.64f, 0.27f), White), (p => Star(p, 0.54f, 0.22f), Red));
        yield return new Art("PlaneDecal_6", (p => Star(p, 0.6f, 0.24f), Red));
        yield return new Art("PlaneDecal_7", (p => Cross(p, 0.6f, 0.2f), White), (p => Cross(p, 0.48f, 0.1f), Black));
        yield return new Art("PlaneDecal_8", (p => Cross(p, 0.5f, 0.1f), Black));
        yield return new Art("PlaneDecal_9", (p => Disc(p, 0.62f), White), (p => Disc(p, 0.5f), Red));
        yield return new Art("PlaneDecal_10", (p => Disc(p, 0.56f), Red));
        yield return new Art("PlaneDecal_11", (p => Box(p, -0.6f, 0.6f, -0.1f, 0.1f), Yellow));
        for (int d = 0; d <= 9; d++)
        {
            // The loop shares one d among its lambdas, which run after it ends; without this copy
            // they would index segments with 10 and throw.
            int digit = d;
            // The black digit, grown by 0.07, must come first to remain as an outline round the
            // white one.
            yield return new Art($"PlaneDecal_{20 + d}", (p => Digit(p, digit, 0.07f), Black), (p => Digit(p, digit, 0f), White));
        }
    }

    static (float, float, float, float) Sample(Art art, int x, int y)
    {
        var sum = Vector4.Zero;
        for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                // File rows run top first; shapes have y up.
                var p = new Vector2((x + (sx + 0.5f) / Samples) / Size * 2f - 1f, 1f - (y + (sy + 0.5f) / Samples) / Size * 2f);
                // A later layer replaces an earlier one, so the last shape containing the point
                // decides the colour.
                var c = Vector4.Zero;
                foreach (var (inside, colour) in art.Layers)
                    if (inside(p)) c = colour;
                // Colours are weighted by alpha so that empty samples don't darken the edge. With
                // 8 of 16 samples white, red sums to 7.44, averages 0.465, and dividing by alpha
                // 0.5 restores 0.93.
                sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
            }
        sum /= Samples * Samples;
        return sum.W > 0f ? (sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : (0f, 0f, 0f, 0f);
    }

    static bool Disc(Vector2 p, float r) => p.LengthSquared() <= r * r;

    static bool Box(Vector2 p, float x0, float x1, float y0, float y1) => p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1;

    static bool Cross(Vector2 p, float r, float arm) =>
        (MathF.Abs(p.X) <= arm && MathF.Abs(p.Y) <= r) || (MathF.Abs(p.Y) <= arm && MathF.Abs(p.X) <= r);

    /// <summary>A five-pointed star, one point up: an even-odd test against its ten corners.</summary>
    static bool Star(Vector2 p, float outer, float inner)
    {
        var corners = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            // Starts straight up and steps by 36 degrees; even corners are the points, odd ones
            // the notches.
            float a = MathF.PI / 2f + k * MathF.PI / 5f;
            corners[k] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (k % 2 == 0 ? outer : inner);
        }
        bool inside = false;
        // j trails i, and starting it at 9 closes the outline. The first test skips horizontal
        // edges, so the division never meets a zero height.
        for (int i = 0, j = 9; i < 10; j = i++)
            if ((corners[i].Y > p.Y) != (corners[j].Y > p.Y)
                && p.X < (corners[j].X - corners[i].X) * (p.Y - corners[i].Y) / (corners[j].Y - corners[i].Y) + corners[i].X)
                inside = !inside;
        return inside;
    }

    // Seven segments: a, b, c, d, e, f, g per digit.
    static readonly string[] segments = { "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg" };

    /// <summary>
    /// The digit must be 0 to 9, as it indexes segments. Grow pushes each bar out on all four
    /// sides, thickening strokes without moving them.
    /// </summary>
    static bool Digit(Vector2 p, int digit, float grow)
    {
        // Half width, half height and stroke thickness.
        const float w = 0.28f, h = 0.48f, t = 0.09f;
        bool Bar(float x0, float x1, float y0, float y1) => Box(p, x0 - grow, x1 + grow, y0 - grow, y1 + grow);
        foreach (char s in segments[digit])
        {
            bool on = s switch
            {
                'a' => Bar(-w, w, h - t, h),
                'b' => Bar(w - t, w, 0f, h),
                'c' => Bar(w - t, w, -h, 0f),
                'd' => Bar(-w, w, -h, -h + t),
                'e' => Bar(-w, -w + t, -h, 0f),
                'f' => Bar(-w, -w + t, 0f, h),
                _ => Bar(-w, w, -t / 2f, t / 2f),
            };
            if (on) return true;
        }
        return false;
    }
}
