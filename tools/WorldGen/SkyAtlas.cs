namespace Skyrift.Tools.WorldGen;

/// <summary>
/// The sky's sprite atlases: close clouds (4 x 4 puffs), distant cloud banks (2 columns x 4 rows of wide
/// banks) and the sun's flare elements (2 x 2: soft disc, ring, star streak, hexagon). White with the shape in
/// alpha and a little self-shading in the colour; the shaders tint them.
/// </summary>
internal static class SkyAtlas
{
    public const int CloseSize = 128, FarWidth = 256, FarHeight = 128, FlareSize = 64;

    /// <summary>One cumulus puff per 32-pixel cell: a few overlapping round lumps over a flatter base.</summary>
    public static (float, float, float, float) Close(int x, int y)
    {
        int cell = x / 32 + 4 * (y / 32);
        float cx = (x % 32 + 0.5f) / 32f - 0.5f, cy = 0.5f - (y % 32 + 0.5f) / 32f;
        float density = 0f;
        for (int k = 0; k < 5; k++)
        {
            float ox = (Hash(cell, k, 1) - 0.5f) * 0.45f, oy = (Hash(cell, k, 2) - 0.5f) * 0.25f + 0.02f * k;
            float r = 0.16f + 0.12f * Hash(cell, k, 3);
            float d = MathF.Sqrt((cx - ox) * (cx - ox) + (cy - oy) * (cy - oy)) / r;
            density = MathF.Max(density, 1f - d * d);
        }
        float n = Noise.Value(x * 0.4f, y * 0.4f, 70 + cell);
        float a = Smooth(0.05f, 0.5f, density * (0.8f + 0.4f * n));
        float shade = 0.72f + 0.28f * Math.Clamp(cy * 2f + 0.5f, 0f, 1f);
        return (shade, shade, shade * 1.02f, a);
    }

    /// <summary>Wide banks lying on the horizon: dense along the bottom, with towers of cloud rising out of them.</summary>
    public static (float, float, float, float) Far(int x, int y)
    {
        int cell = x / 128 + 2 * (y / 32);
        float u = (x % 128 + 0.5f) / 128f, v = 1f - (y % 32 + 0.5f) / 32f;
        float top = 0.25f + 0.45f * Noise.Value(u * 5f, cell, 90) + 0.25f * Noise.Value(u * 13f, cell, 91);
        float edge = MathF.Min(u, 1f - u) * 6f;
        float a = Smooth(0f, 0.25f, top - v) * Math.Clamp(edge, 0f, 1f) * (0.75f + 0.25f * Noise.Value(u * 30f, v * 8f, 92 + cell));
        float shade = 0.75f + 0.25f * v;
        return (shade, shade, shade, a);
    }

    public static (float, float, float, float) Flare(int x, int y)
    {
        int cell = x / 32 + 2 * (y / 32);
        float cx = (x % 32 + 0.5f) / 16f - 1f, cy = (y % 32 + 0.5f) / 16f - 1f;
        float r = MathF.Sqrt(cx * cx + cy * cy);
        float a = cell switch
        {
            0 => MathF.Max(0f, 1f - r) * MathF.Max(0f, 1f - r),
            1 => MathF.Max(0f, 1f - MathF.Abs(r - 0.75f) * 8f) * 0.8f,
            2 => MathF.Max(0f, 1f - r) * (MathF.Max(0f, 1f - MathF.Abs(cx) * 12f) + MathF.Max(0f, 1f - MathF.Abs(cy) * 12f)),
            _ => Hexagon(cx, cy),
        };
        return (1f, 1f, 1f, Math.Clamp(a, 0f, 1f));
    }

    static float Hexagon(float x, float y)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        float d = MathF.Max(ax * 0.866f + ay * 0.5f, ay);
        return d < 0.8f ? 0.35f + 0.4f * d : MathF.Max(0f, 1f - (d - 0.8f) * 20f) * 0.7f;
    }

    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    static float Hash(int a, int b, int c)
    {
        uint h = (uint)(a * 374761393 + b * 668265263 + c * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
