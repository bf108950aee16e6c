using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A capsule about a local centre along one local axis: <see cref="height"/> is its full length including the
/// round ends. The scale along that axis stretches the length; the larger of the other two scales the radius.
/// </summary>
public sealed class CapsuleCollider : ConvexCollider
{
    static readonly Logger log = Log.For("Physics");

    Vector3 localCenter;
    float localRadius = 0.5f;
    float localHeight = 2f;
    int axis = 1;

    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center { get => localCenter; set { localCenter = value; ShapeChanged(); } }

    /// <summary>The radius in local units (0.5 by default).</summary>
    public float radius { get => localRadius; set { localRadius = value; ShapeChanged(); } }

    /// <summary>The full length in local units, round ends included (2 by default).</summary>
    public float height { get => localHeight; set { localHeight = value; ShapeChanged(); } }

    /// <summary>The local axis the capsule lies along: 0 = x, 1 = y (default), 2 = z.</summary>
    public int direction
    {
        get => axis;
        set
        {
            if (value is < 0 or > 2)
            {
                log.Error($"CapsuleCollider direction {value} on '{Name}' is not 0, 1 or 2 (x, y, z); keeping {axis}.");
                return;
            }
            axis = value;
            ShapeChanged();
        }
    }

    private protected override ConvexShape BuildWorldShape(Transform transform)
    {
        var s = transform.LossyScale;
        var (along, across) = axis switch
        {
            0 => (MathF.Abs(s.X), MaxAbs(s.Y, s.Z)),
            1 => (MathF.Abs(s.Y), MaxAbs(s.X, s.Z)),
            _ => (MathF.Abs(s.Z), MaxAbs(s.X, s.Y)),
        };
        float r = MathF.Abs(localRadius) * across;
        float core = MathF.Max(0f, MathF.Abs(localHeight) * along * 0.5f - r);
        var unit = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var dir = Vector3.Transform(unit, transform.Rotation);
        var c = transform.TransformPoint(localCenter);
        return ConvexShape.Capsule(c - dir * core, c + dir * core, r);
    }
}
