using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// What a ray or sphere cast met. For a sphere cast, <see cref="point"/> is where the sphere touched the
/// collider and <see cref="distance"/> how far its centre travelled.
/// </summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider collider { get; }

    /// <summary>The collider's object; none on an empty hit.</summary>
    public GameObject gameObject => collider is null ? null! : collider.GameObject;

    public Transform transform => collider is null ? null! : collider.Transform;

    public Vector3 point { get; }

    /// <summary>The unit surface normal at the point, facing the cast.</summary>
    public Vector3 normal { get; }

    public float distance { get; }
}
