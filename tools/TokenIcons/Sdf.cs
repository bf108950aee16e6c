/*
 * Builds the signed distance functions that icons are drawn from: a point gives a value below 0
 * inside a shape, 0 on its edge and above 0 outside. Each builder fixes its measurements and
 * returns a function of x and y, so shapes nest: Star joins Polygon results through Union, and Cut
 * takes one shape out of another. Polygon, Union and Cut work by minimum and maximum, so their
 * sign is right but their size can differ from the true distance.
 */
namespace Skyrift.Tools.TokenIcons;

/// <summary>Signed distances of the shapes the icons are made of (negative inside).</summary>
internal static class Sdf
{
    public static Func<float, float, float> Circle(float cx, float cy, float r) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>
    /// The radius runs to the middle of the band: r 10 and width 2 cover 9 to 11.
    /// </summary>
    public static Func<float, float, float> Ring(float cx, float cy, float r, float width) =>
        (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width / 2f;

    /// <summary>
    /// hw and hh are half sizes that include the rounding, so round must not exceed the smaller.
    /// With hw 4, hh 2 and round 1, the point 4 right of centre gives 1 + 0 - 1 = 0, on the edge.
    /// </summary>
    public static Func<float, float, float> Box(float cx, float cy, float hw, float hh, float round = 0f) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - hw + round, qy = MathF.Abs(y - cy) - hh + round;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - round;
    };

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Func<float, float, float> Line(float ax, float ay, float bx, float by, float width) => (x, y) =>
    {
        float vx = bx - ax, vy = by - ay;
        // Clamping holds the nearest point between the ends, which rounds them. The ends must
        // differ, or this divides 0 by 0.
        float t = Math.Clamp(((x - ax) * vx + (y - ay) * vy) / (vx * vx + vy * vy), 0f, 1f);
        float dx = x - ax - t * vx, dy = y - ay - t * vy;
        return MathF.Sqrt(dx * dx + dy * dy) - width / 2f;
    };

    /// <summary>A convex polygon, corners in either turn.</summary>
    public static Func<float, float, float> Polygon(params (float X, float Y)[] p)
    {
        // The sign of the doubled area tells which way the corners turn; Outside uses it to keep
        // the inside negative.
        float area = 0f;
        for (int i = 0; i < p.Length; i++) area += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        float turn = area >= 0f ? 1f : -1f;
        return (x, y) => Outside(p, x, y, turn);
    }

    static float Outside((float X, float Y)[] p, float x, float y, float turn)
    {
        float distance = float.MinValue;
        for (int i = 0; i < p.Length; i++)
        {
            var (ax, ay) = p[i];
            var (bx, by) = p[(i + 1) % p.Length];
            float ex = bx - ax, ey = by - ay, len = MathF.Sqrt(ex * ex + ey * ey);
            // Distance to the edge's endless line; the largest one decides, so a point is inside
            // only if it is behind every edge. Repeated neighbouring corners would make len 0.
            distance = MathF.Max(distance, turn * ((x - ax) * ey - (y - ay) * ex) / len);
        }
        return distance;
    }

    /// <summary>A five-pointed star: the union of its five points.</summary>
    public static Func<float, float, float> Star(float cx, float cy, float r)
    {
        var points = new List<Func<float, float, float>>();
        for (int i = 0; i < 5; i++)
        {
            // Each point is a kite from the centre, its tip at a and its inner corners 36 degrees
            // to either side, shared with the neighbouring kites.
            float a = MathF.PI / 2f + i * 2f * MathF.PI / 5f, l = a - MathF.PI / 5f, rr = a + MathF.PI / 5f;
            float inner = r * 0.42f;
            points.Add(Polygon((cx, cy), (cx + inner * MathF.Cos(l), cy + inner * MathF.Sin(l)), (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)),
                (cx + inner * MathF.Cos(rr), cy + inner * MathF.Sin(rr))));
        }
        return Union([.. points]);
    }

    public static Func<float, float, float> Union(params Func<float, float, float>[] shapes) => (x, y) =>
    {
        // With no shapes this stays at the maximum, so everything counts as outside.
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    public static Func<float, float, float> Cut(Func<float, float, float> shape, Func<float, float, float> hole) =>
        (x, y) => MathF.Max(shape(x, y), -hole(x, y));
}
