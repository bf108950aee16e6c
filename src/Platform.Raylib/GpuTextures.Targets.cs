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

    readonly HashSet<int> told = new();
    int[]? offered;
    bool keepRefused;

    void Multisample(GpuTarget target, RenderTexture rt)
    {
        int asked = rt.antiAliasing;
        if (asked <= 1) return;
        offered ??= GlMultisample.OfferedCounts();
        int samples = SampleCount.Choose(asked, offered);
        if (samples <= 1)
        {
            Tell(asked, 1);
            return;
        }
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
        Tell(asked, given);
        (target.Multisampled, target.SampledColor, target.SampledDepth, target.Samples, target.KeepsSamples) = (fbo, color, depth, given, keep);
    }

    /// <summary>Says once for each ask when the driver's counts gave it another (a software rasteriser has 4 but no 2).</summary>
    void Tell(int asked, int given)
    {
        if (given == asked || !told.Add(asked)) return;
        string counts = offered is { Length: > 0 } ? string.Join(", ", offered) : "none";
        Log.For("Raylib").Info($"Anti-aliasing: {asked} samples asked, {(given > 1 ? given.ToString() : "none")} given (the driver offers {counts}).");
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
