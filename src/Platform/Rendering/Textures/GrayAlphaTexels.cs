namespace Skyrift.Engine;

/// <summary>
/// The GPU copy of an alpha-only texture (the font atlas): two bytes a texel, its grey and its alpha, which a
/// grey-and-alpha texture samples as grey, grey, grey, alpha: the same white-with-alpha texels in half the memory
/// of a full colour copy. On a software rasteriser that matters beyond memory: it starts a new batch of work
/// (another pass of its threads over the screen) once the textures one batch reads pass its size limit, and the
/// atlas's full colour copy with its mip levels did so at the interface's first text every frame.
/// </summary>
internal static class GrayAlphaTexels
{
    /// <summary>Whether the texture goes to the GPU as grey and alpha.</summary>
    public static bool For(Texture2D texture) => texture.Format == TextureFormat.Alpha8;

    /// <summary>Each texel's red (its grey; white in an alpha-only texture) and alpha.</summary>
    public static void Pack(ReadOnlySpan<byte> rgba, Span<byte> grayAlpha)
    {
        if (grayAlpha.Length * 2 != rgba.Length) throw new ArgumentException("two bytes a texel of four", nameof(grayAlpha));
        for (int i = 0, o = 0; o < grayAlpha.Length; i += 4, o += 2)
        {
            grayAlpha[o] = rgba[i];
            grayAlpha[o + 1] = rgba[i + 3];
        }
    }
}
