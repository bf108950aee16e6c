/*
 * Keeps a picture as one flat array of four bytes a texel, with texel (x, y) starting at (y *
 * Width + x) * 4. Get and Set do not check their coordinates, so callers clamp or ask Inside
 * first, as Cubemap does. Rgba exposes the array itself, which other code reads and fills
 * directly.
 */
namespace Skyrift.Engine;

/// <summary>8-bit RGBA texels in rows; row 0 is the first row a texture uploads.</summary>
internal sealed class PixelBuffer
{
    public PixelBuffer(int width, int height, byte[]? rgba = null)
    {
        Width = width;
        Height = height;
        // A given array is kept, not copied, so the caller's later writes show here.
        Rgba = rgba ?? new byte[width * height * 4];
        if (Rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public Color Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Rgba[i] / 255f, Rgba[i + 1] / 255f, Rgba[i + 2] / 255f, Rgba[i + 3] / 255f);
    }

    /// <summary>
    /// The format decides what survives: Alpha8 keeps only alpha over white, and RGB24 drops alpha
    /// and stores 255.
    /// </summary>
    public void Set(int x, int y, Color c, TextureFormat format)
    {
        int i = (y * Width + x) * 4;
        switch (format)
        {
            case TextureFormat.Alpha8:
                Rgba[i] = Rgba[i + 1] = Rgba[i + 2] = 255;
                Rgba[i + 3] = ToByte(c.a);
                break;
            case TextureFormat.RGB24:
                Rgba[i] = ToByte(c.r); Rgba[i + 1] = ToByte(c.g); Rgba[i + 2] = ToByte(c.b);
                Rgba[i + 3] = 255;
                break;
            default:
                Rgba[i] = ToByte(c.r); Rgba[i + 1] = ToByte(c.g); Rgba[i + 2] = ToByte(c.b); Rgba[i + 3] = ToByte(c.a);
                break;
        }
    }

    public void Fill(Color c, TextureFormat format)
    {
        Set(0, 0, c, format);
        // The first texel went through Set, so copying its bytes carries the format's rules to the
        // rest.
        for (int i = 4; i < Rgba.Length; i += 4) Buffer.BlockCopy(Rgba, 0, Rgba, i, 4);
    }

    public static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Reverses the row order in place (between top-first files and bottom-first textures).</summary>
    public void FlipRows()
    {
        int stride = Width * 4;
        var tmp = new byte[stride];
        // The two ends meet in the middle, so an odd height leaves its centre row alone.
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            Buffer.BlockCopy(Rgba, top * stride, tmp, 0, stride);
            Buffer.BlockCopy(Rgba, bottom * stride, Rgba, top * stride, stride);
            Buffer.BlockCopy(tmp, 0, Rgba, bottom * stride, stride);
        }
    }
}
