using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// The full affine transform of a triangle collider (rotation, non-uniform scale and any shear from its
/// parents), with what casts need to work in local space and bring results back.
/// </summary>
internal readonly struct TriangleSpace
{
    public readonly Matrix4x4 LocalToWorld;
    public readonly Matrix4x4 WorldToLocal;
    readonly Matrix4x4 normalToWorld;
    /// <summary>At most how many local units one world unit spans: turns world radii into local culling radii.</summary>
    public readonly float LocalPerWorld;
    /// <summary>A mirroring transform reverses the corner order; the authored front side stays the front.</summary>
    public readonly bool Mirrored;
    /// <summary>False for a transform that flattens the shape (a scale of 0): nothing can hit it.</summary>
    public readonly bool Valid;

    public TriangleSpace(Transform transform)
    {
        LocalToWorld = transform.LocalToWorld;
        Valid = Matrix4x4.Invert(LocalToWorld, out var inverse);
        WorldToLocal = Valid ? inverse : Matrix4x4.Identity;
        normalToWorld = Matrix4x4.Transpose(WorldToLocal);
        LocalPerWorld = Stretch(WorldToLocal);
        Mirrored = LocalToWorld.GetDeterminant() < 0f;
    }

    public Vector3 ToWorld(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    public Vector3 ToLocal(Vector3 p) => Vector3.Transform(p, WorldToLocal);

    /// <summary>A world direction in local units; not renormalised, so distances along it stay world distances.</summary>
    public Vector3 DirectionToLocal(Vector3 d) => Vector3.TransformNormal(d, WorldToLocal);

    public Vector3 NormalToWorld(Vector3 localNormal)
    {
        var n = Vector3.TransformNormal(localNormal, normalToWorld);
        float len = n.Length();
        return len > 0f ? n / len : Vector3.UnitY;
    }

    // The largest stretch of the linear part: its longest column when the columns are orthogonal (rotation and
    // scale), else the Frobenius norm, which is never smaller.
    static float Stretch(in Matrix4x4 m)
    {
        var c1 = new Vector3(m.M11, m.M21, m.M31);
        var c2 = new Vector3(m.M12, m.M22, m.M32);
        var c3 = new Vector3(m.M13, m.M23, m.M33);
        float l1 = c1.LengthSquared(), l2 = c2.LengthSquared(), l3 = c3.LengthSquared();
        const float tolerance = 1e-6f;
        bool orthogonal = Square(Vector3.Dot(c1, c2)) <= tolerance * l1 * l2
            && Square(Vector3.Dot(c1, c3)) <= tolerance * l1 * l3
            && Square(Vector3.Dot(c2, c3)) <= tolerance * l2 * l3;
        return MathF.Sqrt(orthogonal ? MathF.Max(l1, MathF.Max(l2, l3)) : l1 + l2 + l3);
    }

    static float Square(float v) => v * v;
}
