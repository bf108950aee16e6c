using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed partial class FrameRenderer
{
    /// <summary>Makes what was drawn into a target readable in its texture (resolving its samples if they wait).</summary>
    public void Settle(RenderTexture target)
    {
        var gpu = Textures.Target(target);
        if (bound == target && gpu.Multisampled != 0) gpu.Unresolved = true;
        GpuTextures.Resolved(gpu);
    }

    public (int Width, int Height) BindTarget(RenderTexture? target)
    {
        FinishTarget(target);
        if (target == null)
        {
            Rlgl.DisableFramebuffer();
            return boundSize = (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        }
        var gpu = Textures.Target(target);
        Rlgl.EnableFramebuffer(gpu.Draw);
        return boundSize = (gpu.Width, gpu.Height);
    }

    RenderTexture? bound;
    (int Width, int Height) boundSize;

    /// <summary>
    /// The program for a draw: the shader's sample-averaging form when its sampled texture kept its samples and has
    /// the size of the target drawn into, whose pixels then read their own texels.
    /// </summary>
    GpuShader? ProgramFor(Shader shader, Material material)
    {
        if (shader.SampledTexture is { } name && material.GetTexture(name) is RenderTexture rt && (rt.Width, rt.Height) == boundSize
            && Textures.Get(rt, samples: true) is { Samples: > 1 } kept)
            shader = shader.WithSamples(kept.Samples);
        return Program(shader);
    }

    /// <summary>
    /// Leaving a render texture resolves its samples into its texture, and one that wants mip levels rebuilds
    /// them from what was drawn into it.
    /// </summary>
    unsafe void FinishTarget(RenderTexture? next)
    {
        var previous = bound;
        bound = next;
        if (previous == null || previous == next || previous.Released) return;
        var gpu = Textures.Target(previous);
        // A target that keeps its samples is resolved only if something other than its own reader asks for it.
        if (gpu.KeepsSamples) gpu.Unresolved = true;
        else if (gpu.Multisampled != 0) GlMultisample.Resolve(gpu.Multisampled, gpu.Framebuffer, gpu.Width, gpu.Height);
        if (!previous.MipMaps) return;
        int levels = 1;
        Rlgl.GenTextureMipmaps(gpu.Color, gpu.Width, gpu.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
    }
}
