using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// One question put to the triangles of a mesh or height field, asked triangle by triangle while a tree or
/// grid walk culls the rest: the nearest ray hit (in local space), the nearest swept-sphere hit (in world space,
/// so a scaled collider does not squash the sphere) or any overlap with a world shape.
/// </summary>
internal struct TriangleProbe
{
    public enum Kind : byte { Ray, Sweep, Overlap }

    public readonly Kind Mode;
    /// <summary>The cast in local units; walks cull boxes grown by <see cref="LocalInflate"/> along it.</summary>
    public readonly Vector3 LocalOrigin, LocalDirection;
    public readonly float LocalInflate;
    /// <summary>The overlap query's box in local space.</summary>
    public readonly Aabb LocalBox;
    /// <summary>The nearest hit distance so far; walks skip what lies beyond it.</summary>
    public float Best;
    public bool Found;
    public Vector3 LocalNormal;
    public ShapeHit SweepHit;

    readonly Matrix4x4 localToWorld;
    readonly bool mirrored;
    readonly CastRay ray;
    readonly ConvexShape shape;

    TriangleProbe(Kind mode, in TriangleSpace space, in CastRay ray, float maxT, in ConvexShape shape)
    {
        this = default;
        Mode = mode;
        localToWorld = space.LocalToWorld;
        mirrored = space.Mirrored;
        this.ray = ray;
        this.shape = shape;
        Best = maxT;
        if (mode == Kind.Overlap)
        {
            LocalBox = shape.Bounds.Transformed(space.WorldToLocal);
            return;
        }
        LocalOrigin = space.ToLocal(ray.Origin);
        LocalDirection = space.DirectionToLocal(ray.Direction);
        LocalInflate = ray.Radius * space.LocalPerWorld;
    }

    public static TriangleProbe ForCast(in TriangleSpace space, in CastRay ray, float maxT) =>
        new(ray.Radius > 0f ? Kind.Sweep : Kind.Ray, space, ray, maxT, default);

    public static TriangleProbe ForOverlap(in TriangleSpace space, in ConvexShape shape) =>
        new(Kind.Overlap, space, default, 0f, shape);

    /// <summary>Tests one triangle given in local space; true ends the walk (an overlap was found).</summary>
    public bool Test(Vector3 a, Vector3 b, Vector3 c)
    {
        if (Mode == Kind.Ray)
        {
            if (TriangleCasts.Ray(LocalOrigin, LocalDirection, a, b, c, Best, out float t))
            {
                Best = t;
                Found = true;
                LocalNormal = Vector3.Cross(b - a, c - a);
            }
            return false;
        }
        var wa = Vector3.Transform(a, localToWorld);
        var wb = Vector3.Transform(mirrored ? c : b, localToWorld);
        var wc = Vector3.Transform(mirrored ? b : c, localToWorld);
        if (Mode == Kind.Overlap) return shape.OverlapsTriangle(wa, wb, wc);
        if (TriangleCasts.Sweep(ray.Origin, ray.Direction, ray.Radius, wa, wb, wc, Best, out var hit))
        {
            Best = hit.Distance;
            Found = true;
            SweepHit = hit;
        }
        return false;
    }
}
