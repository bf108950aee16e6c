using System.Numerics;

namespace Skyrift.Engine;

public enum CameraClear { SolidColor, DepthOnly, Nothing }

/// <summary>
/// A view into the scene. Cameras draw in rising <see cref="depth"/>; each draws the layers of its
/// culling mask. Screen coordinates have their origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public bool orthographic;
    /// <summary>Half the view height in world units, for orthographic cameras.</summary>
    public float orthographicSize = 5f;
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 20000f;
    public float depth;
    public CameraClear clearFlags = CameraClear.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public int cullingMask = Layers.AllMask;
    /// <summary>Normalised viewport (x, y, width, height) with origin at the bottom left.</summary>
    public Vector4 rect = new(0, 0, 1, 1);

    public static Camera? main => Runtime.Current?.FindObjectsOfType<Camera>().Where(c => c.GameObject.Tag == "MainCamera").OrderBy(c => c.depth).FirstOrDefault()
        ?? Runtime.Current?.FindObjectsOfType<Camera>().OrderBy(c => c.depth).FirstOrDefault();

    static Vector2 ScreenSize => Runtime.Current is { } e ? new Vector2(e.Input.ScreenWidth, e.Input.ScreenHeight) : new Vector2(1280, 720);

    public float PixelWidth => ScreenSize.X * rect.Z;
    public float PixelHeight => ScreenSize.Y * rect.W;
    public float Aspect => PixelHeight <= 0 ? 1f : PixelWidth / PixelHeight;

    /// <summary>World to view space: x right, y up, z forward (into the screen).</summary>
    public Matrix4x4 ViewMatrix => Transform.WorldToLocalRigid();

    /// <summary>View space to clip space, left-handed (z forward maps to depth 0..1).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane;
            if (orthographic)
            {
                float h = orthographicSize, w = h * Aspect;
                return new Matrix4x4(1f / w, 0, 0, 0, 0, 1f / h, 0, 0, 0, 0, 1f / (f - n), 0, 0, 0, -n / (f - n), 1);
            }
            float y = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f), x = y / Aspect;
            return new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, f / (f - n), 1, 0, 0, -n * f / (f - n), 0);
        }
    }

    /// <summary>A world point to screen pixels (z is the distance along the view); origin bottom left.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        float nx = clip.X / w, ny = clip.Y / w;
        var size = ScreenSize;
        return new Vector3(size.X * (rect.X + rect.Z * (nx * 0.5f + 0.5f)), size.Y * (rect.Y + rect.W * (ny * 0.5f + 0.5f)), view.Z);
    }

    /// <summary>The ray from the camera through a screen pixel (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = ScreenSize;
        float nx = ((screen.X / size.X) - rect.X) / rect.Z * 2f - 1f;
        float ny = ((screen.Y / size.Y) - rect.Y) / rect.W * 2f - 1f;
        if (orthographic)
        {
            float h = orthographicSize, w = h * Aspect;
            var origin = Transform.TransformPointRigid(new Vector3(nx * w, ny * h, nearClipPlane));
            return new Ray(origin, Transform.Forward);
        }
        float ty = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var dirView = new Vector3(nx * ty * Aspect, ny * ty, 1f);
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(dirView)));
    }
}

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
