namespace Skyrift.Tools.TokenIcons;

/// <summary>A colour with alpha, channels 0..1.</summary>
internal readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba Hex(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);
    public Rgba Shade(float k) => new(Math.Clamp(R * k, 0f, 1f), Math.Clamp(G * k, 0f, 1f), Math.Clamp(B * k, 0f, 1f), A);
}

/// <summary>
/// A square picture painted in layers of signed distance shapes over [-1, 1] (y up): each layer lays its colour
/// over what is below with a one-pixel soft edge, so small icons stay smooth without supersampling.
/// </summary>
internal sealed class Canvas
{
    readonly int size;
    readonly Rgba[] pixels;

    public Canvas(int size)
    {
        this.size = size;
        pixels = new Rgba[size * size];
    }

    public int Size => size;

    /// <summary>Lays a shape; the colour may vary over the picture (a light from the top, ...).</summary>
    public void Fill(Func<float, float, float> shape, Func<float, float, Rgba> color)
    {
        float pixel = 2f / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) * pixel - 1f, v = 1f - (y + 0.5f) * pixel;
                float cover = Math.Clamp(0.5f - shape(u, v) / pixel, 0f, 1f);
                if (cover <= 0f) continue;
                var c = color(u, v);
                ref var p = ref pixels[y * size + x];
                float a = c.A * cover, rest = p.A * (1f - a), outA = a + rest;
                p = outA <= 0f ? default : new Rgba((c.R * a + p.R * rest) / outA, (c.G * a + p.G * rest) / outA, (c.B * a + p.B * rest) / outA, outA);
            }
    }

    public void Fill(Func<float, float, float> shape, Rgba color) => Fill(shape, (_, _) => color);

    /// <summary>Row y counted from the top, as the picture file stores it.</summary>
    public (float, float, float, float) At(int x, int y)
    {
        var p = pixels[y * size + x];
        return (p.R, p.G, p.B, p.A);
    }
}
