using System.Runtime.CompilerServices;

namespace Skyrift.Engine;

/// <summary>
/// A run-time texture with a CPU copy of its texels: <see cref="SetPixel"/> writes the copy, <see cref="GetPixel"/>
/// reads it back at once, and <see cref="Apply"/> asks for the upload. Pixel (0, 0) is the bottom-left texel,
/// at texture coordinate (0, 0).
/// </summary>
public sealed class Texture2D : Texture
{
    PixelBuffer pixels;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = true) : base(width, height)
    {
        Format = format;
        MipMaps = mipChain;
        pixels = new PixelBuffer(Width, Height);
    }

    internal Texture2D(PixelBuffer decoded, string name) : base(decoded.Width, decoded.Height)
    {
        pixels = decoded;
        this.name = name;
        MipMaps = true;
    }

    public TextureFormat Format { get; }

    /// <summary>The texels as uploaded: 8-bit RGBA, bottom row first.</summary>
    internal byte[] Rgba => pixels.Rgba;

    /// <summary>The texel at (x, y); outside the texture the wrap mode repeats or clamps the coordinates.</summary>
    public Color GetPixel(int x, int y)
    {
        (x, y) = Wrap(x, y);
        return pixels.Get(x, y);
    }

    /// <summary>Samples with bilinear filtering at texture coordinates (u, v).</summary>
    // Terrain builders sample their height maps tens of thousands of times within one build frame, long before
    // the tiered compiler would optimise this, so it is compiled fully on first use.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.Lerp(bottom, top, ty);
    }

    /// <summary>Writes one texel of the CPU copy (channels clamped to 0..1); outside the texture nothing happens.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (pixels.Inside(x, y)) pixels.Set(x, y, color, Format);
    }

    /// <summary>Every texel, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[Width * Height];
        for (int y = 0, i = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) result[i++] = pixels.Get(x, y);
        return result;
    }

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != Width * Height) throw new ArgumentException($"expected {Width * Height} colours, got {colors.Length}", nameof(colors));
        for (int y = 0, i = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) pixels.Set(x, y, colors[i++], Format);
    }

    public void Fill(Color color) => pixels.Fill(color, Format);

    /// <summary>Sends the CPU copy to the GPU before the next draw that uses it.</summary>
    public void Apply() => Touch();

    /// <summary>The pixels as a baseline JPEG file; quality 1 to 100.</summary>
    public byte[] EncodeToJpg(int quality = 75) => JpegEncoder.Encode(GetPixels(), Width, Height, quality);

    /// <summary>The texels as an 8-bit RGBA PNG file (written top row first, as PNG files are).</summary>
    public byte[] EncodeToPNG()
    {
        int stride = Width * 4;
        var rows = new byte[stride * Height];
        for (int y = 0; y < Height; y++) pixels.Rgba.AsSpan((Height - 1 - y) * stride, stride).CopyTo(rows.AsSpan(y * stride));
        return PngEncoder.Encode(Width, Height, rows);
    }

    /// <summary>
    /// Replaces size and texels with a decoded PNG or JPEG file, told apart by its first bytes; false (texture
    /// unchanged) when it is neither or does not decode.
    /// </summary>
    public bool LoadImage(byte[] file)
    {
        var decoded = ImageSignature.Of(file) == ImageKind.Jpeg ? JpegDecoder.Decode(file) : PngDecoder.Decode(file);
        if (decoded == null) return false;
        pixels = decoded;
        Width = decoded.Width;
        Height = decoded.Height;
        Touch();
        return true;
    }

    /// <summary>Copies texels read from the GPU (bottom row first) into the CPU copy at (x, y).</summary>
    internal void WriteBlock(int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        for (int row = 0; row < height; row++)
        {
            int ty = y + row;
            if (ty < 0 || ty >= Height) continue;
            for (int col = 0; col < width; col++)
            {
                int tx = x + col;
                if (tx < 0 || tx >= Width) continue;
                rgba.Slice((row * width + col) * 4, 4).CopyTo(pixels.Rgba.AsSpan((ty * Width + tx) * 4, 4));
            }
        }
    }

    (int, int) Wrap(int x, int y)
    {
        if (WrapMode == TextureWrapMode.Clamp) return (Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return (((x % Width) + Width) % Width, ((y % Height) + Height) % Height);
    }

    /// <summary>A packaged PNG by asset path; null when it is missing or does not decode.</summary>
    internal static Texture2D? LoadAsset(string path)
    {
        var bytes = Assets.Index.ReadBytes(path);
        if (bytes == null) return null;
        var decoded = PngDecoder.Decode(bytes);
        if (decoded == null)
        {
            Log.For("Assets").Error($"'{path}' is not a PNG image this game reads.");
            return null;
        }
        return new Texture2D(decoded, path);
    }
}
