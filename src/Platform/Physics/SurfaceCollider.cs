namespace Skyrift.Engine;

/// <summary>
/// Base of the colliders made of triangles (meshes and height fields). Their triangles are one-sided surfaces:
/// casts hit them from the front only, and overlaps test the surface, not a solid inside it. They follow the
/// full transform, shear from scaled parents included.
/// </summary>
public abstract class SurfaceCollider : Collider
{
    private protected static readonly Logger log = Log.For("Physics");

    TriangleSpace space;

    internal sealed override Aabb UpdateWorldShape()
    {
        space = new TriangleSpace(Transform);
        return space.Valid && Prepare() ? LocalBounds().Transformed(space.LocalToWorld) : Aabb.Empty;
    }

    /// <summary>Makes the triangle index current; false when there are no triangles.</summary>
    private protected abstract bool Prepare();

    private protected abstract Aabb LocalBounds();

    private protected abstract void CastTriangles(ref TriangleProbe probe);

    private protected abstract bool QueryTriangles(ref TriangleProbe probe);

    internal sealed override bool Cast(in CastRay ray, float maxDistance, out ShapeHit hit)
    {
        hit = default;
        if (!space.Valid || !Prepare()) return false;
        var probe = TriangleProbe.ForCast(space, ray, maxDistance);
        CastTriangles(ref probe);
        if (!probe.Found) return false;
        hit = probe.Mode == TriangleProbe.Kind.Sweep
            ? probe.SweepHit
            : new ShapeHit(probe.Best, ray.Origin + ray.Direction * probe.Best, space.NormalToWorld(probe.LocalNormal));
        return true;
    }

    internal sealed override bool Overlaps(in ConvexShape shape)
    {
        if (!space.Valid || !Prepare()) return false;
        var probe = TriangleProbe.ForOverlap(space, shape);
        return QueryTriangles(ref probe);
    }
}
