using System.Numerics;

namespace Skyrift.Engine;

/// <summary>A box about a local centre, turned with the object and stretched by its scale on each axis.</summary>
public sealed class BoxCollider : ConvexCollider
{
    Vector3 localCenter;
    Vector3 localSize = Vector3.One;

    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center { get => localCenter; set { localCenter = value; ShapeChanged(); } }

    /// <summary>The edge lengths in local units (1, 1, 1 by default).</summary>
    public Vector3 size { get => localSize; set { localSize = value; ShapeChanged(); } }

    private protected override ConvexShape BuildWorldShape(Transform transform)
    {
        var half = Vector3.Abs(localSize * transform.LossyScale) * 0.5f;
        return ConvexShape.Box(transform.TransformPoint(localCenter), transform.Rotation, half);
    }
}
