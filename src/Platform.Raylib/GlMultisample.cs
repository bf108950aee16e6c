/*
 * Creates, resolves and frees multisampled framebuffers through raw GL function pointers, and
 * reads the renderer's name. Load looks the pointers up once, on the first use of Available or
 * RendererName, and keeps them in static fields for the other methods. Make, Resolve and Free call
 * them unchecked, so Available has to have returned true first. A target goes from Make, through
 * Resolve into a single-sample framebuffer, to Free with the names Make gave.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// The GL calls rlgl lacks for multisampled render targets (renderbuffers with samples, the resolving blit)
/// and the renderer's name, through the loader's function pointers that libraylib exports. Read once the
/// window's context exists; where one is missing, targets draw without samples.
/// </summary>
internal static unsafe partial class GlMultisample
{
    const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    const uint Rgba8 = 0x8058, Depth24 = 0x81A6, ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00;
    const uint ReadFramebufferBinding = 0x8CAA, DrawFramebufferBinding = 0x8CA6;
    const uint ColorBufferBit = 0x4000, Nearest = 0x2600, GlRenderer = 0x1F01, MaxSamples = 0x8D57, Complete = 0x8CD5, RenderbufferSamples = 0x8CAB;

    static delegate* unmanaged<int, uint*, void> genFramebuffers, genRenderbuffers, deleteFramebuffers, deleteRenderbuffers;
    static delegate* unmanaged<uint, uint, void> bindFramebuffer, bindRenderbuffer;
    static delegate* unmanaged<uint, int, uint, int, int, void> storageMultisample;
    static delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit;
    static delegate* unmanaged<uint, uint> checkStatus;
    static delegate* unmanaged<uint, byte*> getString;
    static delegate* unmanaged<uint, int*, void> getIntegerv;
    static delegate* unmanaged<uint, uint, int*, void> getRenderbufferParameteriv;
    /// <summary>
    /// resolved says that the lookup was tried, available that it found every pointer multisampling
    /// needs.
    /// </summary>
    static bool resolved, available;

    static bool Available
    {
        get
        {
            if (!resolved) Load();
            return available;
        }
    }

    static void Load()
    {
        // Set before the lookup, so a failure is final and is not retried at each use. A first
        // call before the context exists would keep null pointers for good.
        resolved = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var lib)) return;
        // The export is a variable that holds the function's address, not the function itself,
        // hence the extra dereference. A missing export and an unfilled variable both end as null.
        IntPtr Slot(string name) => NativeLibrary.TryGetExport(lib, "glad_" + name, out var slot) ? *(IntPtr*)slot : IntPtr.Zero;
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)Slot("glGenFramebuffers");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Slot("glGenRenderbuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Slot("glDeleteFramebuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Slot("glDeleteRenderbuffers");
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Slot("glBindFramebuffer");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Slot("glBindRenderbuffer");
        storageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Slot("glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Slot("glFramebufferRenderbuffer");
        blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Slot("glBlitFramebuffer");
        checkStatus = (delegate* unmanaged<uint, uint>)Slot("glCheckFramebufferStatus");
        getString = (delegate* unmanaged<uint, byte*>)Slot("glGetString");
        getIntegerv = (delegate* unmanaged<uint, int*, void>)Slot("glGetIntegerv");
        getRenderbufferParameteriv = (delegate* unmanaged<uint, uint, int*, void>)Slot("glGetRenderbufferParameteriv");
        // getString is left out of the test: without it only RendererName falls back to "", and
        // multisampling still works.
        available = genFramebuffers != null && genRenderbuffers != null && deleteFramebuffers != null && deleteRenderbuffers != null
            && bindFramebuffer != null && bindRenderbuffer != null && storageMultisample != null && framebufferRenderbuffer != null
            && blit != null && checkStatus != null && getIntegerv != null && getRenderbufferParameteriv != null;
        if (!available) Log.For("Raylib").Warn("Multisampled render targets are not available; anti-aliasing is off");
        else
        {
            LoadTextureCalls(Slot);
            LoadCountCalls(Slot);
        }
    }

    /// <summary>The GL renderer's name ("llvmpipe (LLVM 15.0.6, 256 bits)"), or "" when it cannot be read.</summary>
    public static string RendererName()
    {
        if (!resolved) Load();
        if (getString == null) return "";
        var text = getString(GlRenderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
    }

    /// <summary>
    /// A framebuffer with multisampled colour and depth renderbuffers and the samples the driver gave (one that
    /// offers no such count rounds the asked number up), or (0, 0, 0, 1) when it refuses.
    /// </summary>
    public static (uint Framebuffer, uint Color, uint Depth, int Samples) Make(int width, int height, int samples, bool depth)
    {
        uint fbo, color, depthBuffer = 0;
        genFramebuffers(1, &fbo);
        bindFramebuffer(Framebuffer, fbo);
        color = Storage(width, height, samples, Rgba8);
        // The query reads whichever renderbuffer is bound, so it has to come before the depth
        // storage below binds another.
        int given = 0;
        getRenderbufferParameteriv(Renderbuffer, RenderbufferSamples, &given);
        framebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, color);
        if (depth)
        {
            depthBuffer = Storage(width, height, samples, Depth24);
            framebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depthBuffer);
        }
        // Asked while the new framebuffer is still bound. Both bindings then go to 0, not to what
        // was bound before, so a caller in the middle of drawing to a target must bind it again.
        bool complete = checkStatus(Framebuffer) == Complete;
        bindRenderbuffer(Renderbuffer, 0);
        bindFramebuffer(Framebuffer, 0);
        // Asking for 3 where the driver gives 4 returns 4; a query that left 0 returns the 3 asked
        // for.
        if (complete) return (fbo, color, depthBuffer, Math.Max(given, samples));
        Free(fbo, color, depthBuffer);
        return (0, 0, 0, 1);
    }

    /// <summary>
    /// Leaves the new renderbuffer bound, which Make's sample query relies on. Make passes the same
    /// count for colour and depth, because GL calls a framebuffer with mixed counts incomplete.
    /// </summary>
    static uint Storage(int width, int height, int samples, uint format)
    {
        uint id;
        genRenderbuffers(1, &id);
        bindRenderbuffer(Renderbuffer, id);
        storageMultisample(Renderbuffer, samples, format, width, height);
        return id;
    }

    /// <summary>
    /// Takes Make's refusal (0, 0, 0, 1) as nothing to do, and skips a depth of 0. GL numbers
    /// textures and renderbuffers separately, so colorTexture must match how color was made, or
    /// another object with that number is deleted.
    /// </summary>
    public static void Free(uint framebuffer, uint color, uint depth, bool colorTexture = false)
    {
        if (framebuffer == 0) return;
        deleteFramebuffers(1, &framebuffer);
        if (colorTexture) deleteTextures(1, &color);
        else deleteRenderbuffers(1, &color);
        if (depth != 0) deleteRenderbuffers(1, &depth);
    }

    /// <summary>Averages the samples of <paramref name="from"/> into the single-sample framebuffer <paramref name="into"/>.</summary>
    /// <remarks>The framebuffers bound before are bound again after, so a resolve on demand leaves drawing where it was.</remarks>
    public static void Resolve(uint from, uint into, int width, int height)
    {
        int read = 0, draw = 0;
        getIntegerv(ReadFramebufferBinding, &read);
        getIntegerv(DrawFramebufferBinding, &draw);
        bindFramebuffer(ReadFramebuffer, from);
        bindFramebuffer(DrawFramebuffer, into);
        // The two rectangles are equal because GL demands it when the source is multisampled. Only
        // colour is copied; depth is not resolved.
        blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        bindFramebuffer(ReadFramebuffer, (uint)read);
        bindFramebuffer(DrawFramebuffer, (uint)draw);
    }
}
