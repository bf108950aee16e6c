using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed partial class FrameRenderer
{
    readonly GpuInstances instances = new();
    Shader? stateShader;
    bool stateMirrored;
    GpuShader? lastProgram;
    Material? lastMaterial;

    /// <summary>Draws the batches in order; draw state, program and material values change only where they differ.</summary>
    public void Execute(Camera camera, DrawList list)
    {
        ClearFor(list);
        var globals = RenderState.Current.Globals;
        var items = list.Items;
        instances.Upload(items, globals);
        GlState.AttributeDefaults();
        (stateShader, lastProgram, lastMaterial) = (null, null, null);
        foreach (ref readonly var batch in list.Batches)
        {
            // A lone object keeps every value of its own material; a run shares its batch material's.
            var material = batch.Count == 1 ? items[batch.First].Material : batch.Material;
            var program = ProgramFor(material.shader.ForFeatures(FeaturesOf(batch, items, globals)), material) ?? Program(fallback);
            if (program == null) continue;
            if (!ReferenceEquals(stateShader, program.Shader) || stateMirrored != batch.Mirrored)
            {
                GlState.Apply(program.Shader, batch.Mirrored, depthFree);
                (stateShader, stateMirrored) = (program.Shader, batch.Mirrored);
            }
            if (!ReferenceEquals(program, lastProgram))
            {
                program.Use();
                program.SetFrame(frame, passStamp);
                lastProgram = program;
                lastMaterial = null;
            }
            if (!ReferenceEquals(material, lastMaterial))
            {
                program.SetMaterial(material, globals, Textures);
                lastMaterial = material;
            }
            MeshOf(batch.Mesh).Draw(batch.SubMesh, instances, batch.First, batch.Count);
        }
    }

    /// <summary>The shader features any object of a batch uses: one damaged plane among its kind brings the soot path to the call.</summary>
    static int FeaturesOf(in DrawBatch batch, ReadOnlySpan<DrawItem> items, MaterialProperties globals)
    {
        var shader = batch.Material.shader;
        if (shader.ForCurrentLevel().FeatureVariants == null) return 0;
        int mask = 0;
        for (int i = batch.First; i < batch.First + batch.Count; i++) mask |= shader.FeaturesOf(items[i].Material, globals);
        return mask;
    }

    /// <summary>Draws one mesh now with a material and projection (blits and texture draws from game code).</summary>
    public void DrawImmediate(Mesh mesh, Material material, Matrix4x4 world, in FrameUniforms frame)
    {
        var program = Program(material) ?? Program(fallback);
        if (program == null) return;
        var gpu = MeshOf(mesh);
        GlState.Apply(program.Shader, false);
        // Mirrored rectangles (negative width or height) turn the quad around; both faces draw.
        Rlgl.DisableBackfaceCulling();
        program.Use();
        program.Invalidate();
        program.SetFrame(frame, -2);
        program.Invalidate();
        program.SetMaterial(material, RenderState.Current.Globals, Textures);
        instances.UploadOne(world, material, RenderState.Current.Globals);
        GlState.AttributeDefaults();
        gpu.Draw(0, instances, 0, 1);
    }
}
