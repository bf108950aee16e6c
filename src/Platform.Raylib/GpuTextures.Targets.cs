using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>Render textures: framebuffer, colour texture, depth buffer and, with anti-aliasing, the multisampled buffers.</summary>
internal sealed unsafe partial class GpuTextures
{
    GpuTarget MakeTarget(RenderTexture rt, GpuTarget? old)
    {
        if (old != null) ReleaseTarget(old);
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint color = Rlgl.LoadTexture(null, rt.Width, rt.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Sampling(color, rt, cube: false);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        uint depth = 0;
        if (rt.DepthBits > 0)
        {
            depth = Rlgl.LoadTextureDepth(rt.Width, rt.Height, true);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        if (!Rlgl.FramebufferComplete(fbo)) Log.For("Raylib").Error($"The render texture {rt} could not be made.");
        Rlgl.DisableFramebuffer();
        var target = new GpuTarget(fbo, color, depth, rt.Width, rt.Height);
        Multisample(target, rt);
        return target;
    }

    readonly HashSet<int> roundedUp = new();
    bool keepRefused;

    void Multisample(GpuTarget target, RenderTexture rt)
    {
        int samples = GlMultisample.Supported(rt.antiAliasing);
        if (samples <= 1) return;
        bool keep = rt.KeepsSamples(samples, GlMultisample.TexturesAvailable);
        var (fbo, color, depth, given) = keep ? GlMultisample.MakeTexture(rt.Width, rt.Height, samples, rt.DepthBits > 0) : default;
        if (keep && fbo == 0)
        {
            // Told once: a driver that refuses one such target refuses them all.
            if (!keepRefused) Log.For("Raylib").Warn($"The render texture {rt} could not keep its samples in a texture; it is resolved before it is read.");
            (keep, keepRefused) = (false, true);
        }
        if (!keep) (fbo, color, depth, given) = GlMultisample.Make(rt.Width, rt.Height, samples, rt.DepthBits > 0);
        if (fbo == 0)
        {
            Log.For("Raylib").Warn($"The render texture {rt} could not have {samples} samples; it draws without anti-aliasing.");
            return;
        }
        // A driver may round the samples up (a software rasteriser gives 4 for 2): told once, and kept.
        if (given > samples && roundedUp.Add(samples)) Log.For("Raylib").Info($"The driver gives {given} samples when {samples} are asked.");
        (target.Multisampled, target.SampledColor, target.SampledDepth, target.Samples, target.KeepsSamples) = (fbo, color, depth, given, keep);
    }

    /// <summary>Gives a target that kept its samples the resolved picture in its texture, once per drawing.</summary>
    internal static void Resolved(GpuTarget target)
    {
        if (!target.Unresolved) return;
        target.Unresolved = false;
        GlMultisample.Resolve(target.Multisampled, target.Framebuffer, target.Width, target.Height);
    }

    static void ReleaseTarget(GpuTarget target)
    {
        GlMultisample.Free(target.Multisampled, target.SampledColor, target.SampledDepth, target.KeepsSamples);
        // Unloading the framebuffer frees its depth buffer; the colour texture goes separately.
        Rlgl.UnloadFramebuffer(target.Framebuffer);
        Rlgl.UnloadTexture(target.Color);
    }
}
