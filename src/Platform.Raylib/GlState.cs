using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>Blending, depth and culling for a shader's draws, and the state Raylib's own drawing expects back.</summary>
internal static unsafe class GlState
{
    const int CullFront = 0, CullBack = 1;
    static readonly float[] white = { 1, 1, 1, 1 }, up = { 0, 1, 0 }, zero = { 0, 0 }, tangent = { 1, 0, 0, 1 };

    /// <param name="mirrored">The object's transform flips handedness, which turns its faces around.</param>
    /// <param name="withoutDepth">The camera's depth is not kept: no test (and so no write).</param>
    public static void Apply(Shader shader, bool mirrored, bool withoutDepth = false)
    {
        if (shader.Blend == ShaderBlend.Opaque) Rlgl.DisableColorBlend();
        else
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(shader.Blend switch
            {
                ShaderBlend.Additive => BlendMode.Additive,
                ShaderBlend.Premultiplied => BlendMode.AlphaPremultiply,
                _ => BlendMode.Alpha,
            });
        }
        if (shader.DepthTest && !withoutDepth) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
        if (shader.DepthWrite) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        if (shader.Cull == ShaderCull.Off)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        bool back = shader.Cull == ShaderCull.Back;
        Rlgl.SetCullFace(back != mirrored ? CullBack : CullFront);
    }

    /// <summary>
    /// Constant values for the attributes a mesh does not supply. Each slot's value is the same for every mesh and
    /// a mesh that supplies the attribute reads its own array, so a camera pass sets them once, not at every draw.
    /// </summary>
    public static void AttributeDefaults()
    {
        Default(GpuMesh.ColorSlot, white, 3);
        Default(GpuMesh.Normal, up, 2);
        Default(GpuMesh.TexCoord, zero, 1);
        Default(GpuMesh.TexCoord2, zero, 1);
        Default(GpuMesh.Tangent, tangent, 3);
    }

    static void Default(uint slot, float[] value, int kind)
    {
        fixed (float* p = value) Rlgl.SetVertexAttributeDefault((int)slot, p, kind, value.Length);
    }

    /// <summary>Hands the GPU back to Raylib's batch drawing: screen target, alpha blending, no depth, back faces culled.</summary>
    public static void RestoreForRaylib()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
    }
}
