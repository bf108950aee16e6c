/*
 * Holds one immutable world-space shape, built by Capsule or Box together with its bounds.
 * ConvexCollider rebuilds it from the transform and sends casts and overlaps to it. Tests against
 * a box turn the other side into the box's own frame, where the box is axis-aligned about the
 * origin, and cast results are turned back to world space. Tests between capsules stay in world
 * space and add the radii.
 */
using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A sphere, capsule or oriented box in world space: what sphere, capsule and box colliders become after their
/// transform, and what overlap queries ask about. A sphere is a capsule whose two ends coincide.
/// </summary>
internal readonly struct ConvexShape
{
    public readonly ConvexKind Kind;
    /// <summary>The capsule's core segment.</summary>
    public readonly Vector3 A, B;
    /// <summary>
    /// Zero for a box, just as Half is zero for a capsule.
    /// </summary>
    public readonly float Radius;
    public readonly Vector3 Center;
    public readonly Vector3 Half;
    public readonly Aabb Bounds;
    readonly Vector3 axisX, axisY, axisZ;

    ConvexShape(ConvexKind kind, Vector3 a, Vector3 b, float radius, Vector3 center, Vector3 half, Vector3 ax, Vector3 ay, Vector3 az, Aabb bounds)
    {
        Kind = kind;
        A = a;
        B = b;
        Radius = radius;
        Center = center;
        Half = half;
        axisX = ax;
        axisY = ay;
        axisZ = az;
        Bounds = bounds;
    }

    public static ConvexShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        // The box around the two core ends, grown by the radius, also covers the round ends.
        var bounds = new Aabb(Vector3.Min(a, b), Vector3.Max(a, b)).Inflate(radius);
        return new ConvexShape(ConvexKind.Capsule, a, b, radius, (a + b) * 0.5f, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, bounds);
    }

    public static ConvexShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        // Each axis adds the absolute size of its world components. Half extents (2, 1, 1) turned
        // 90 degrees about y reach (1, 1, 2).
        var reach = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new ConvexShape(ConvexKind.Box, center, center, 0f, center, half, ax, ay, az, new Aabb(center - reach, center + reach));
    }

    public Vector3 Axis(int i) => i == 0 ? axisX : i == 1 ? axisY : axisZ;

    public Vector3 ToBoxFrame(Vector3 p)
    {
        // The axes are perpendicular unit vectors, so these dot products undo the rotation and
        // leave distances unchanged.
        var v = p - Center;
        return new Vector3(Vector3.Dot(v, axisX), Vector3.Dot(v, axisY), Vector3.Dot(v, axisZ));
    }

    Vector3 DirectionToBoxFrame(Vector3 d) => new(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));

    Vector3 DirectionFromBoxFrame(Vector3 v) => axisX * v.X + axisY * v.Y + axisZ * v.Z;

    /// <summary>The nearest hit of a ray or swept sphere within <paramref name="maxT"/>; none when it starts inside.</summary>
    public bool Cast(in CastRay ray, float maxT, out ShapeHit hit)
    {
        // Far casts start again just short of the shape: the tests lose precision over long distances.
        float reach = (Kind == ConvexKind.Box ? Half.Length() : Vector3.Distance(A, B) * 0.5f + Radius) + ray.Radius;
        // The extra unit keeps the new start outside the shape. For a sphere of radius 1 centred
        // 1000 ahead, a thin ray skips 998, hits 1 further on and reports 999. A centre behind the
        // start gives no skip.
        float skip = MathF.Max(0f, Vector3.Dot(Center - ray.Origin, ray.Direction) - reach - 1f);
        hit = default;
        if (skip > maxT) return false;
        bool found = CastNear(new CastRay(ray.Origin + ray.Direction * skip, ray.Direction, ray.Radius), maxT - skip, out hit);
        if (found) hit = hit with { Distance = hit.Distance + skip };
        return found;
    }

    bool CastNear(in CastRay ray, float maxT, out ShapeHit hit)
    {
        hit = default;
        if (Kind == ConvexKind.Box)
        {
            // The direction is turned but not moved, so it keeps its length and the distance found
            // holds in world space too.
            if (!ShapeCasts.RoundedBox(ToBoxFrame(ray.Origin), DirectionToBoxFrame(ray.Direction), Half, ray.Radius, maxT, out float tb, out var p, out var n))
                return false;
            // The hit point needs the centre added back; the normal is only a direction.
            hit = new ShapeHit(tb, Center + DirectionFromBoxFrame(p), DirectionFromBoxFrame(n));
            return true;
        }
        // Sweeping a sphere against a capsule equals casting a ray against a capsule fattened by
        // the sphere's radius, so t is where the sphere's centre stops.
        if (!ShapeCasts.Capsule(ray.Origin, ray.Direction, A, B, Radius + ray.Radius, out float t) || t > maxT) return false;
        var center = ray.Origin + ray.Direction * t;
        var core = ClosestPoint.OnSegment(center, A, B);
        var away = center - core;
        // A centre lying on the core gives no direction to normalize, so the normal faces back
        // along the cast.
        var normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : -ray.Direction;
        // Uses the capsule's own radius, which puts the point on its surface and not at the swept
        // sphere's centre.
        hit = new ShapeHit(t, core + normal * Radius, normal);
        return true;
    }

    public bool Overlaps(in ConvexShape other)
    {
        if (Kind == ConvexKind.Box && other.Kind == ConvexKind.Box) return ShapeOverlaps.BoxBox(this, other);
        // Swaps the sides so the capsule asks; two boxes were handled above, so this goes only one
        // call deep.
        if (Kind == ConvexKind.Box) return other.Overlaps(this);
        if (other.Kind == ConvexKind.Box)
        {
            float d2 = ShapeOverlaps.SegmentBoxSquared(other.ToBoxFrame(A), other.ToBoxFrame(B), other.Half);
            return d2 <= Radius * Radius;
        }
        // Touching counts as overlap: capsules with radii 1 and 2 overlap while their cores are at
        // most 3 apart.
        float reach = Radius + other.Radius;
        return ClosestPoint.SegmentSegmentSquared(A, B, other.A, other.B) <= reach * reach;
    }

    public bool OverlapsTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        if (Kind == ConvexKind.Box) return ShapeOverlaps.BoxTriangle(Half, ToBoxFrame(a), ToBoxFrame(b), ToBoxFrame(c));
        // A sphere's ends coincide, so a single point test replaces the segment test.
        float d2 = A == B
            ? (A - ClosestPoint.OnTriangle(A, a, b, c)).LengthSquared()
            : ShapeOverlaps.SegmentTriangleSquared(A, B, a, b, c);
        return d2 <= Radius * Radius;
    }
}
