using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed partial class FrameRenderer
{
    // Every vertex lands on one point, so a warm draw covers no pixel.
    static readonly Matrix4x4 Nowhere = new();

    /// <summary>
    /// Draws each of the camera's warm draws with its own program, draw state, textures and vertex layout into the
    /// camera's target, where the rasteriser builds its code for them, and none of their triangles has any area.
    /// </summary>
    public void Warm(Camera camera, IReadOnlyList<WarmDraw> draws)
    {
        var globals = RenderState.Current.Globals;
        foreach (var draw in draws)
        {
            if ((camera.cullingMask & (1 << draw.Layer)) == 0 || Program(draw.Variant) is not { } program) continue;
            GlState.Apply(program.Shader, false);
            program.Use();
            program.SetFrame(frame, passStamp);
            program.SetMaterial(draw.Material, globals, Textures);
            instances.UploadOne(Nowhere, draw.Material, globals);
            var gpu = MeshOf(draw.Mesh);
            GlState.AttributeDefaults(gpu);
            gpu.Draw(draw.SubMesh, instances, 0, 1);
        }
        (stateShader, lastProgram, lastMaterial) = (null, null, null);
    }
}
