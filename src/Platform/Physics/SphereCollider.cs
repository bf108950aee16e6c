using System.Numerics;

namespace Skyrift.Engine;

/// <summary>A sphere about a local centre; it stays round: its world radius is the radius times the largest axis of the object's scale.</summary>
public sealed class SphereCollider : ConvexCollider
{
    Vector3 localCenter;
    float localRadius = 0.5f;

    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center { get => localCenter; set { localCenter = value; ShapeChanged(); } }

    /// <summary>The radius in local units (0.5 by default).</summary>
    public float radius { get => localRadius; set { localRadius = value; ShapeChanged(); } }

    private protected override ConvexShape BuildWorldShape(Transform transform)
    {
        var s = transform.LossyScale;
        var c = transform.TransformPoint(localCenter);
        return ConvexShape.Capsule(c, c, MathF.Abs(localRadius) * MaxAbs(s.X, MaxAbs(s.Y, s.Z)));
    }
}
