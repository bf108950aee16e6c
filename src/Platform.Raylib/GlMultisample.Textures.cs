using Raylib_cs;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Multisampled colour textures (GL 3.2's texture-multisample): a target whose reader averages the samples itself
/// draws into one and is not resolved. Without the calls, every target keeps the renderbuffer and the blit.
/// </summary>
internal static unsafe partial class GlMultisample
{
    const uint Texture2DMultisample = 0x9100, TextureSamples = 0x9106;

    static delegate* unmanaged<int, uint*, void> genTextures, deleteTextures;
    static delegate* unmanaged<uint, uint, void> bindTexture;
    static delegate* unmanaged<uint, int, uint, int, int, byte, void> texImage2DMultisample;
    static delegate* unmanaged<uint, uint, uint, uint, int, void> framebufferTexture2D;
    static delegate* unmanaged<uint, int, uint, int*, void> getTexLevelParameteriv;
    static bool textures;

    static void LoadTextureCalls(Func<string, IntPtr> slot)
    {
        genTextures = (delegate* unmanaged<int, uint*, void>)slot("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)slot("glDeleteTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)slot("glBindTexture");
        texImage2DMultisample = (delegate* unmanaged<uint, int, uint, int, int, byte, void>)slot("glTexImage2DMultisample");
        framebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)slot("glFramebufferTexture2D");
        getTexLevelParameteriv = (delegate* unmanaged<uint, int, uint, int*, void>)slot("glGetTexLevelParameteriv");
        textures = genTextures != null && deleteTextures != null && bindTexture != null && texImage2DMultisample != null
            && framebufferTexture2D != null && getTexLevelParameteriv != null;
        if (!textures) Log.For("Raylib").Info("Multisampled textures are not available; every anti-aliased picture is resolved before it is read.");
    }

    /// <summary>True when targets may draw into multisampled textures.</summary>
    public static bool TexturesAvailable => Available && textures;

    /// <summary>
    /// A framebuffer with a multisampled colour texture (fixed sample places, so the depth renderbuffer may join
    /// it) and the samples the driver gave, or (0, 0, 0, 1) when it refuses.
    /// </summary>
    public static (uint Framebuffer, uint Color, uint Depth, int Samples) MakeTexture(int width, int height, int samples, bool depth)
    {
        uint fbo, color, depthBuffer = 0;
        genFramebuffers(1, &fbo);
        bindFramebuffer(Framebuffer, fbo);
        genTextures(1, &color);
        bindTexture(Texture2DMultisample, color);
        texImage2DMultisample(Texture2DMultisample, samples, Rgba8, width, height, 1);
        int given = 0;
        getTexLevelParameteriv(Texture2DMultisample, 0, TextureSamples, &given);
        bindTexture(Texture2DMultisample, 0);
        framebufferTexture2D(Framebuffer, ColorAttachment0, Texture2DMultisample, color, 0);
        if (depth)
        {
            // The depth buffer must have the colour's count: ask for what the texture got.
            depthBuffer = Storage(width, height, Math.Max(given, samples), Depth24);
            framebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depthBuffer);
        }
        bool complete = checkStatus(Framebuffer) == Complete;
        bindRenderbuffer(Renderbuffer, 0);
        bindFramebuffer(Framebuffer, 0);
        if (complete) return (fbo, color, depthBuffer, Math.Max(given, samples));
        Free(fbo, color, depthBuffer, colorTexture: true);
        return (0, 0, 0, 1);
    }

    /// <summary>Binds a multisampled texture to a texture unit (the unit is left active).</summary>
    public static void BindTexture(int unit, uint id)
    {
        Rlgl.ActiveTextureSlot(unit);
        bindTexture(Texture2DMultisample, id);
    }
}
