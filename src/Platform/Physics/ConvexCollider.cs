namespace Skyrift.Engine;

/// <summary>Base of the sphere, capsule and box colliders: one convex world shape, rebuilt when the pose changes.</summary>
public abstract class ConvexCollider : Collider
{
    ConvexShape shape;

    internal sealed override Aabb UpdateWorldShape()
    {
        shape = BuildWorldShape(Transform);
        return shape.Bounds;
    }

    private protected abstract ConvexShape BuildWorldShape(Transform transform);

    internal sealed override bool Cast(in CastRay ray, float maxDistance, out ShapeHit hit) => shape.Cast(ray, maxDistance, out hit);

    internal sealed override bool Overlaps(in ConvexShape other) => shape.Overlaps(other);

    internal sealed override bool TryGetConvex(out ConvexShape convex)
    {
        convex = shape;
        return true;
    }

    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
