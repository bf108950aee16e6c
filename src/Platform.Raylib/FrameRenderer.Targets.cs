using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed partial class FrameRenderer
{
    /// <summary>Makes what was drawn into the bound target readable in its texture (resolving its samples).</summary>
    public void Settle(RenderTexture target)
    {
        if (bound != target) return;
        var gpu = Textures.Target(target);
        if (gpu.Multisampled == 0) return;
        GlMultisample.Resolve(gpu.Multisampled, gpu.Framebuffer, gpu.Width, gpu.Height);
        Rlgl.EnableFramebuffer(gpu.Draw);
    }

    public (int Width, int Height) BindTarget(RenderTexture? target)
    {
        FinishTarget(target);
        if (target == null)
        {
            Rlgl.DisableFramebuffer();
            return (Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        }
        var gpu = Textures.Target(target);
        Rlgl.EnableFramebuffer(gpu.Draw);
        return (gpu.Width, gpu.Height);
    }

    RenderTexture? bound;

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
        if (gpu.Multisampled != 0) GlMultisample.Resolve(gpu.Multisampled, gpu.Framebuffer, gpu.Width, gpu.Height);
        if (!previous.MipMaps) return;
        int levels = 1;
        Rlgl.GenTextureMipmaps(gpu.Color, gpu.Width, gpu.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
    }
}
