using Skyrift.Engine;

namespace Skyrift.Tools.PlaneIcons;

/// <summary>What the studio does to a rendered picture before it is written.</summary>
public static class PictureOps
{
    /// <summary>The plane alone on a clear ground, reduced by the factor; glass and edges count as plane.</summary>
    public static Texture2D Icon(Texture2D shot, int factor)
    {
        var px = shot.GetPixels();
        for (int i = 0; i < px.Length; i++) px[i].a = px[i].a > 0.02f ? 1f : 0f;
        return Reduce(px, shot.Width, shot.Height, factor);
    }

    /// <summary>The plane's outline as a soft black shadow, reduced by the factor.</summary>
    public static Texture2D Shadow(Texture2D shot, int factor)
    {
        var px = shot.GetPixels();
        for (int i = 0; i < px.Length; i++) px[i] = new Color(0f, 0f, 0f, px[i].a > 0.02f ? 1f : 0f);
        var small = Reduce(px, shot.Width, shot.Height, factor);
        var soft = small.GetPixels();
        for (int pass = 0; pass < 2; pass++) soft = BoxBlur(soft, small.Width, small.Height, 2);
        small.SetPixels(soft);
        return small;
    }

    // Averages factor × factor blocks, colours weighted by their cover so clear texels add no dark fringe.
    static Texture2D Reduce(Color[] px, int width, int height, int factor)
    {
        int w = width / factor, h = height / factor;
        var result = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < factor; dy++)
                    for (int dx = 0; dx < factor; dx++)
                    {
                        var c = px[(y * factor + dy) * width + x * factor + dx];
                        (r, g, b, a) = (r + c.r * c.a, g + c.g * c.a, b + c.b * c.a, a + c.a);
                    }
                result[y * w + x] = a > 0f ? new Color(r / a, g / a, b / a, a / (factor * factor)) : new Color(0f, 0f, 0f, 0f);
            }
        var texture = new Texture2D(w, h, TextureFormat.RGBA32, false);
        texture.SetPixels(result);
        return texture;
    }

    // Blurs the cover only: a shadow is black throughout.
    static Color[] BoxBlur(Color[] px, int w, int h, int radius)
    {
        var across = new Color[px.Length];
        var result = new Color[px.Length];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) across[y * w + x] = new Color(0f, 0f, 0f, Average(i => px[y * w + Math.Clamp(i, 0, w - 1)].a, x, radius));
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) result[y * w + x] = new Color(0f, 0f, 0f, Average(i => across[Math.Clamp(i, 0, h - 1) * w + x].a, y, radius));
        return result;
    }

    static float Average(Func<int, float> at, int centre, int radius)
    {
        float sum = 0f;
        for (int i = centre - radius; i <= centre + radius; i++) sum += at(i);
        return sum / (2 * radius + 1);
    }
}
