using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// The one place where the engine's left-handed coordinates meet OpenGL's right-handed clip space.
/// Vertex data and every shader work in engine world space unchanged; the view is mirrored in z (engine
/// forward becomes GL's -z), and because the mirror turns the engine's clockwise front faces into GL's
/// counter-clockwise ones, index buffers are uploaded with every triangle's winding reversed (see GpuMesh).
/// </summary>
internal static class GlMatrices
{
    static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to GL clip space for a camera at an aspect ratio.</summary>
    public static Matrix4x4 ViewProjection(Camera camera, float aspect) =>
        camera.ViewMatrix * mirrorZ * Projection(camera, aspect);

    /// <summary>A right-handed GL projection (depth -1..1) of view space that looks along -z.</summary>
    static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float n = camera.nearClipPlane, f = camera.farClipPlane;
        if (camera.orthographic)
        {
            float h = camera.orthographicSize, w = h * aspect;
            return new Matrix4x4(
                1f / w, 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        float y = 1f / MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            y / aspect, 0, 0, 0,
            0, y, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2f * f * n / (n - f), 0);
    }

    /// <summary>
    /// Uploads a System.Numerics matrix (row vectors) so GLSL multiplies column vectors with it: matrix * vector.
    /// </summary>
    public static void Upload(int location, Matrix4x4 m)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(m));
    }
}
