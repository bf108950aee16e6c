using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>A texture on the GPU: its id, whether it is a cube map and its samples when it keeps them (0: a plain texture).</summary>
internal readonly record struct GpuTexture(uint Id, bool Cube, int Samples = 0);

/// <summary>
/// A render texture on the GPU: framebuffer, colour texture and optional depth buffer; with anti-aliasing also
/// a multisampled framebuffer (<see cref="Draw"/>) that is resolved into the texture's.
/// </summary>
internal sealed record GpuTarget(uint Framebuffer, uint Color, uint Depth, int Width, int Height)
{
    public uint Multisampled, SampledColor, SampledDepth;
    public int Samples = 1;
    /// <summary>The samples are a texture its reader averages, so leaving it skips the resolve.</summary>
    public bool KeepsSamples;
    /// <summary>Drawn into since its texture last got the resolved picture.</summary>
    public bool Unresolved;
    /// <summary>A camera that wrote no depth left its depth clear out: the buffer is not the cleared one it stands for.</summary>
    public bool DepthOwed;

    /// <summary>The framebuffer drawing goes into.</summary>
    public uint Draw => Multisampled != 0 ? Multisampled : Framebuffer;
}

/// <summary>
/// Every texture's GPU copy: run-time textures and cube maps uploaded once per change, render textures made
/// on first use, and the built-in 1×1 textures that stand in for unset samplers.
/// </summary>
internal sealed unsafe partial class GpuTextures : IDisposable
{
    readonly GpuResourceCache<Texture, GpuTexture> textures;
    readonly GpuResourceCache<RenderTexture, GpuTarget> targets;
    readonly Dictionary<string, uint> builtIn = new();
    uint grayCube;

    public GpuTextures()
    {
        textures = new GpuResourceCache<Texture, GpuTexture>(Upload, t => Rlgl.UnloadTexture(t.Id));
        targets = new GpuResourceCache<RenderTexture, GpuTarget>((rt, old) => MakeTarget(rt, old), ReleaseTarget, rt => rt.Released);
        builtIn["white"] = Solid(255, 255, 255, 255);
        builtIn["black"] = Solid(0, 0, 0, 255);
        builtIn["gray"] = Solid(128, 128, 128, 255);
        builtIn["normal"] = Solid(128, 128, 255, 255);
        builtIn["clear"] = Solid(0, 0, 0, 0);
        var cube = new byte[6 * 4];
        Array.Fill(cube, (byte)128);
        fixed (byte* p = cube) grayCube = Rlgl.LoadTextureCubemap(p, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    }

    public uint BuiltIn(string? kind) => builtIn.GetValueOrDefault(kind ?? "white", builtIn["white"]);
    public uint GrayCube => grayCube;

    /// <summary>
    /// The GPU texture for any engine texture: a render texture gives its colour texture, resolved now if its
    /// samples were kept; a reader that averages samples itself (<paramref name="samples"/>) gets them unresolved.
    /// </summary>
    public GpuTexture Get(Texture texture, bool samples = false)
    {
        if (texture is not RenderTexture rt) return textures.Get(texture, texture.Id, texture.Version);
        var target = Target(rt);
        if (samples && target.KeepsSamples) return new GpuTexture(target.SampledColor, false, target.Samples);
        Resolved(target);
        return new GpuTexture(target.Color, false);
    }

    public GpuTarget Target(RenderTexture rt) => targets.Get(rt, rt.Id, rt.Version);

    public void Sweep()
    {
        textures.Sweep();
        targets.Sweep();
    }

    static GpuTexture Upload(Texture texture, GpuTexture old)
    {
        if (old.Id != 0) Rlgl.UnloadTexture(old.Id);
        if (texture is Cubemap cube) return UploadCube(cube);
        var t2 = (Texture2D)texture;
        var format = GpuFormat(t2);
        uint id;
        if (format == PixelFormat.UncompressedGrayAlpha) id = UploadGrayAlpha(t2);
        else fixed (byte* p = t2.Rgba) id = Rlgl.LoadTexture(p, t2.Width, t2.Height, format, 1);
        if (t2.MipMaps)
        {
            int levels = 1;
            Rlgl.GenTextureMipmaps(id, t2.Width, t2.Height, format, &levels);
        }
        Sampling(id, texture, cube: false);
        return new GpuTexture(id, false);
    }

    static GpuTexture UploadCube(Cubemap cube)
    {
        int faceBytes = cube.Size * cube.Size * 4;
        var all = new byte[faceBytes * 6];
        for (int f = 0; f < 6; f++) Buffer.BlockCopy(cube.FaceRgba((CubemapFace)f), 0, all, f * faceBytes, faceBytes);
        uint id;
        fixed (byte* p = all) id = Rlgl.LoadTextureCubemap(p, cube.Size, PixelFormat.UncompressedR8G8B8A8, 1);
        Sampling(id, cube, cube: true);
        return new GpuTexture(id, true);
    }

    internal static void Sampling(uint id, Texture texture, bool cube)
    {
        int wrap = texture.WrapMode == TextureWrapMode.Clamp ? Rlgl.TEXTURE_WRAP_CLAMP : Rlgl.TEXTURE_WRAP_REPEAT;
        bool mips = texture.MipMaps && !cube;
        int min = texture.FilterMode switch
        {
            FilterMode.Point => Rlgl.TEXTURE_FILTER_NEAREST,
            FilterMode.Trilinear when mips => Rlgl.TEXTURE_FILTER_MIP_LINEAR,
            FilterMode.Bilinear when mips => Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST,
            _ => Rlgl.TEXTURE_FILTER_LINEAR,
        };
        int mag = texture.FilterMode == FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        if (cube)
        {
            Rlgl.CubemapParameters(id, Rlgl.TEXTURE_MIN_FILTER, min);
            Rlgl.CubemapParameters(id, Rlgl.TEXTURE_MAG_FILTER, mag);
            return;
        }
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, min);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, mag);
    }

    static uint Solid(byte r, byte g, byte b, byte a)
    {
        var px = new[] { r, g, b, a };
        fixed (byte* p = px) return Rlgl.LoadTexture(p, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    }

    public void Dispose()
    {
        textures.Dispose();
        targets.Dispose();
        foreach (var id in builtIn.Values) Rlgl.UnloadTexture(id);
        Rlgl.UnloadTexture(grayCube);
    }
}
