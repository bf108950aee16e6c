using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class Camera
{
    /// <summary>World to view space: x right, y up, z forward (into the screen).</summary>
    public Matrix4x4 ViewMatrix => Transform.WorldToLocalRigid();

    /// <summary>View space to clip space, left-handed (z forward maps to depth 0..1).</summary>
    public Matrix4x4 ProjectionMatrix => Projection(Aspect);

    /// <summary>The projection at a given width-to-height ratio (the viewport the backend draws into).</summary>
    internal Matrix4x4 Projection(float aspect)
    {
        float n = nearClipPlane, f = farClipPlane;
        if (orthographic)
        {
            float h = orthographicSize, w = h * aspect;
            return new Matrix4x4(1f / w, 0, 0, 0, 0, 1f / h, 0, 0, 0, 0, 1f / (f - n), 0, 0, 0, -n / (f - n), 1);
        }
        float y = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f), x = y / aspect;
        return new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, f / (f - n), 1, 0, 0, -n * f / (f - n), 0);
    }

    /// <summary>A world point to screen pixels (z is the distance along the view); origin bottom left.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = ScreenSize;
        return new Vector3(size.X * v.X, size.Y * v.Y, v.Z);
    }

    /// <summary>A world point to the screen in 0..1 across the whole target (z is the distance along the view).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        float nx = clip.X / w, ny = clip.Y / w;
        return new Vector3(rect.X + rect.Z * (nx * 0.5f + 0.5f), rect.Y + rect.W * (ny * 0.5f + 0.5f), view.Z);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float along = Vector3.Dot(ray.direction, Transform.Forward);
        if (orthographic) return ray.origin + Transform.Forward * (screen.Z - nearClipPlane);
        return Transform.Position + ray.direction * (screen.Z / MathF.Max(along, 1e-6f));
    }

    /// <summary>The ray from the camera through a screen pixel (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var size = ScreenSize;
        return ViewportPointToRay(new Vector2(screen.X / size.X, screen.Y / size.Y));
    }

    /// <summary>The ray from the camera through a point of the whole target in 0..1 (origin bottom left).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float nx = (viewport.X - rect.X) / rect.Z * 2f - 1f;
        float ny = (viewport.Y - rect.Y) / rect.W * 2f - 1f;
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
