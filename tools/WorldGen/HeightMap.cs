namespace Skyrift.Tools.WorldGen;

/// <summary>
/// One location's height map: red the base elevation (byte 51 with no relief is flat ground at 20, low values
/// sea), green and blue the relief the terrain kinds make hills or lakes, alpha the forest mask (low on
/// water, shores, the river banks and the flat centre where towns and airfields stand).
/// </summary>
internal sealed class HeightMap(string name, string kind, Func<float, float, float> land, List<SpawnPoint> keep, int seed, string builder)
{
    public const int Size = 128;
    public const float World = 16000f, FlatRadius = 700f;

    public string Name { get; } = name;
    public string Kind { get; } = kind;
    public List<SpawnPoint> Keep { get; } = keep;
    /// <summary>The terrain builder the location names; the alternative ones read their forest from a map of its own.</summary>
    public string Builder { get; } = builder;
    public bool HasForestMap => Builder is "TerrainGen2" or "TerrainGen3";

    /// <summary>The pixel for the location's builder: the edge-cutting builder reads red from 0 (the sea at -4) without the 0.2 offset.</summary>
    public (float R, float G, float B, float A) BuilderPixel(int px, int py)
    {
        var p = Pixel(px, py);
        if (Builder != "TerrainGen3") return p;
        float red = p.R < 0.19f ? 0f : 0.09f + (p.R - 51f / 255f);
        return (red, p.G, p.B, p.A);
    }

    /// <summary>The forest mask in red, for the builders that weight a separate forest map.</summary>
    public (float R, float G, float B, float A) ForestPixel(int px, int py)
    {
        var p = Pixel(px, py);
        return (p.A > 0.5f ? 1f : 0f, 0f, 0f, 1f);
    }

    /// <summary>The world point of a pixel; rows are written top first, and the top row is the far +z edge.</summary>
    static (float X, float Z) WorldOf(int px, int py) =>
        (((px + 0.5f) / Size - 0.5f) * World, (0.5f - (py + 0.5f) / Size) * World);

    public (float R, float G, float B, float A) Pixel(int px, int py)
    {
        var (x, z) = WorldOf(px, py);
        float l = Land(x, z);
        if (l <= 0f) return (0.03f * (1f + MathF.Max(l, -1f)), 0f, 0f, 0f);
        float centre = MathF.Sqrt(x * x + z * z);
        float flat = Smooth(FlatRadius, FlatRadius + 900f, centre);
        float coast = Smooth(0f, 0.6f, l) * flat;
        float ridge = Noise.Fractal(x, z, 5000f, seed);
        float red = 51f / 255f + 0.3f * coast * Smooth(0.4f, 0.85f, ridge);
        float green = coast * Smooth(0.56f, 0.78f, Noise.Fractal(x, z, 3000f, seed + 10)) * 0.7f;
        float blue = coast * Smooth(0.58f, 0.8f, Noise.Fractal(x + 3000f, z - 1700f, 2200f, seed + 20)) * 0.6f;
        if (coast < 0.02f) { red = 51f / 255f; green = blue = 0f; }
        float forest = Noise.Fractal(x, z, 1800f, seed + 30) > 0.52f && coast > 0.5f ? 1f : 0.1f;
        return (red, green, blue, forest);
    }

    /// <summary>Above 0 on land (1 well inland), 0 or below at sea; spawn areas force their own kind of ground.</summary>
    float Land(float x, float z)
    {
        float l = land(x, z);
        foreach (var p in Keep)
        {
            float d = MathF.Sqrt((x - p.X) * (x - p.X) + (z - p.Z) * (z - p.Z));
            float reach = 1f - Smooth(p.Radius, p.Radius + 600f, d);
            l = p.Water ? MathF.Min(l, 1f - 3f * reach) : MathF.Max(l, reach);
        }
        return l;
    }

    public static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}

/// <summary>A spawn area of a location: ships need sea under it, vehicles land.</summary>
internal readonly record struct SpawnPoint(float X, float Z, float Radius, bool Water);
