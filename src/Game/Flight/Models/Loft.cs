using System.Numerics;

namespace Skyrift.Flight;

/// <summary>One cross-section of a lofted body: an ellipse-like ring around a centre.</summary>
internal readonly record struct LoftRing(Vector3 centre, float halfWidth, float halfHeight);

/// <summary>Which faces of a loft go into a mesh: the upper half, the lower half or all of them.</summary>
internal enum LoftPart { All, Upper, Lower }

/// <summary>Lofted bodies (fuselages, nacelles, hulls, canopies) from rings along an axis.</summary>
internal static class Loft
{
    /// <summary>Joins consecutive rings with quads; the ends are capped. Ring points go round from the right side over the top.</summary>
    public static void Build(MeshKit kit, IReadOnlyList<LoftRing> rings, int sides, LoftPart part = LoftPart.All, bool capEnds = true)
    {
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            for (int k = 0; k < sides; k++)
            {
                float mid = (k + 0.5f) / sides * MathF.Tau;
                if (!Wanted(part, MathF.Sin(mid))) continue;
                var a = Point(rings[r], k, sides);
                var b = Point(rings[r], k + 1, sides);
                var c = Point(rings[r + 1], k + 1, sides);
                var d = Point(rings[r + 1], k, sides);
                var centre = (rings[r].centre + rings[r + 1].centre) * 0.5f;
                kit.Quad(a, b, c, d, (a + b + c + d) * 0.25f - centre);
            }
        }
        if (!capEnds) return;
        Cap(kit, rings[0], sides, part, (rings[0].centre - rings[1].centre));
        Cap(kit, rings[^1], sides, part, (rings[^1].centre - rings[^2].centre));
    }

    static bool Wanted(LoftPart part, float sinMid) => part switch
    {
        LoftPart.Upper => sinMid >= 0f,
        LoftPart.Lower => sinMid < 0f,
        _ => true,
    };

    static void Cap(MeshKit kit, LoftRing ring, int sides, LoftPart part, Vector3 outward)
    {
        if (ring.halfWidth < 0.001f && ring.halfHeight < 0.001f) return;
        for (int k = 0; k < sides; k++)
        {
            float mid = (k + 0.5f) / sides * MathF.Tau;
            if (!Wanted(part, MathF.Sin(mid))) continue;
            kit.Tri(ring.centre, Point(ring, k, sides), Point(ring, k + 1, sides), outward);
        }
    }

    public static Vector3 Point(LoftRing ring, int k, int sides)
    {
        float a = (float)k / sides * MathF.Tau;
        return ring.centre + new Vector3(MathF.Cos(a) * ring.halfWidth, MathF.Sin(a) * ring.halfHeight, 0f);
    }

    /// <summary>Rings along the z axis from a profile of (z, half width, half height, centre height).</summary>
    public static List<LoftRing> AlongZ(params (float z, float w, float h, float y)[] profile)
    {
        var list = new List<LoftRing>(profile.Length);
        foreach (var (z, w, h, y) in profile) list.Add(new LoftRing(new Vector3(0f, y, z), w, h));
        return list;
    }
}
