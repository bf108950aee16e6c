using System.Numerics;

namespace Skyrift.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

public static class TransformRigidExtensions
{
    /// <summary>World to local ignoring scale: what a camera's view needs.</summary>
    public static Matrix4x4 WorldToLocalRigid(this Transform t)
    {
        var m = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
    }

    public static Vector3 TransformPointRigid(this Transform t, Vector3 p) => t.Position + Vector3.Transform(p, t.Rotation);
}
