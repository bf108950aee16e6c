using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>The box an interface control is hit by, in the object's local space (scaled with it).</summary>
public sealed class MUI_Collider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    /// <summary>The distance along the ray to the box's surface (0 when the ray starts inside), within the limit.</summary>
    internal bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        distance = 0f;
        // An affine map keeps the ray's parameter, so the local slab test gives the world distance.
        var origin = Transform.InverseTransformPoint(ray.origin);
        var direction = Transform.InverseTransformPoint(ray.origin + ray.direction) - origin;
        var min = center - size * 0.5f;
        var max = center + size * 0.5f;
        float near = 0f, far = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = Math.Max(near, t0);
            far = Math.Min(far, t1);
            if (near > far) return false;
        }
        distance = near;
        return true;
    }
}
