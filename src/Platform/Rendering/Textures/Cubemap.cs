namespace Skyrift.Engine;

/// <summary>The faces of a cube map, in the order they are numbered.</summary>
public enum CubemapFace { PositiveX, NegativeX, PositiveY, NegativeY, PositiveZ, NegativeZ }

/// <summary>
/// A cube map with a CPU copy of its six square faces. Face texel (0, 0) is the top-left texel: on the side
/// faces x runs to the right and y downward as seen from the centre, on +Y toward +z and on -Y toward -z
/// (face +X looks along +x with -z to its right). Faces are filled by <see cref="SetPixel"/> or by
/// <see cref="Camera.RenderToCubemap"/>; <see cref="Apply"/> asks for the upload.
/// </summary>
public sealed class Cubemap : Texture
{
    readonly PixelBuffer[] faces = new PixelBuffer[6];

    public Cubemap(int size, TextureFormat format = TextureFormat.RGB24, bool mipChain = false) : base(size, size)
    {
        Format = format;
        MipMaps = mipChain;
        for (int i = 0; i < 6; i++) faces[i] = new PixelBuffer(Width, Width);
        WrapMode = TextureWrapMode.Clamp;
    }

    public int Size => Width;
    public TextureFormat Format { get; }

    /// <summary>One face's texels, top row first, 8-bit RGBA.</summary>
    internal byte[] FaceRgba(CubemapFace face) => faces[(int)face].Rgba;

    public Color GetPixel(CubemapFace face, int x, int y)
    {
        var f = faces[(int)face];
        return f.Get(Math.Clamp(x, 0, Size - 1), Math.Clamp(y, 0, Size - 1));
    }

    public void SetPixel(CubemapFace face, int x, int y, Color color)
    {
        var f = faces[(int)face];
        if (f.Inside(x, y)) f.Set(x, y, color, Format);
    }

    public void Apply() => Touch();
}
