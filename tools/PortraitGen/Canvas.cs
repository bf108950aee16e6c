using System.Numerics;

namespace Skyrift.Tools.PortraitGen;

/// <summary>A signed distance in pixels: negative inside the shape.</summary>
internal delegate float Sdf(Vector2 p);

/// <summary>
/// One layer image: straight-alpha colours, row 0 at the top, shapes laid over each other with a one-pixel
/// soft edge so the small pictures stay smooth.
/// </summary>
internal sealed class Canvas
{
    public const int Size = 128;
    readonly Vector4[] pixels = new Vector4[Size * Size];

    public void Fill(Sdf shape, Vector4 colour) => Fill(shape, _ => colour);

    public void Fill(Sdf shape, Func<Vector2, Vector4> colour)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float cover = Math.Clamp(0.5f - shape(p), 0f, 1f);
                if (cover <= 0f) continue;
                var c = colour(p);
                Over(ref pixels[y * Size + x], new Vector4(c.X, c.Y, c.Z, c.W * cover));
            }
    }

    static void Over(ref Vector4 dst, Vector4 src)
    {
        float a = src.W + dst.W * (1f - src.W);
        if (a <= 0f) return;
        var rgb = (new Vector3(src.X, src.Y, src.Z) * src.W + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - src.W)) / a;
        dst = new Vector4(rgb, a);
    }

    public (float, float, float, float) Pixel(int x, int y)
    {
        var c = pixels[y * Size + x];
        return (c.X, c.Y, c.Z, c.W);
    }
}

/// <summary>Distance shapes and their combinations.</summary>
internal static class Shapes
{
    public static Sdf Ellipse(float cx, float cy, float rx, float ry) => p =>
    {
        var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
        float k0 = q.Length(), k1 = new Vector2(q.X / rx, q.Y / ry).Length();
        return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
    };

    public static Sdf Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    /// <summary>A box by its centre and half size, corners rounded by r.</summary>
    public static Sdf Box(float cx, float cy, float hx, float hy, float r = 0f) => p =>
    {
        var d = new Vector2(MathF.Abs(p.X - cx) - hx + r, MathF.Abs(p.Y - cy) - hy + r);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - r;
    };

    /// <summary>A stroke from a to b, r thick on each side.</summary>
    public static Sdf Segment(float ax, float ay, float bx, float by, float r) => p =>
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - r;
    };

    /// <summary>A stroke along a quadratic curve from a over the control point c to b.</summary>
    public static Sdf Curve(Vector2 a, Vector2 c, Vector2 b, float r, int pieces = 10)
    {
        Sdf result = _ => float.MaxValue;
        var last = a;
        for (int i = 1; i <= pieces; i++)
        {
            float t = i / (float)pieces;
            var next = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;
            result = Union(result, Segment(last.X, last.Y, next.X, next.Y, r));
            last = next;
        }
        return result;
    }

    public static Sdf Polygon(params Vector2[] v) => p =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < e.X * (p.Y - v[i].Y) / e.Y + v[i].X) inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    };

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Everything above the line y (smaller y lies higher).</summary>
    public static Sdf Above(float y) => p => p.Y - y;
    public static Sdf Below(float y) => p => y - p.Y;

    public static Sdf Union(Sdf a, Sdf b) => p => MathF.Min(a(p), b(p));
    public static Sdf Intersect(Sdf a, Sdf b) => p => MathF.Max(a(p), b(p));
    public static Sdf Subtract(Sdf a, Sdf b) => p => MathF.Max(a(p), -b(p));

    /// <summary>The shape and its mirror image about the portrait's middle.</summary>
    public static Sdf Mirrored(Func<float, Sdf> side) => Union(side(1f), side(-1f));

    public static Vector4 Rgb(float r, float g, float b, float a = 1f) => new(r, g, b, a);
    public static Vector4 Shade(Vector4 c, float k) => new(c.X * k, c.Y * k, c.Z * k, c.W);
    public static Vector4 Alpha(Vector4 c, float a) => c with { W = a };
}
