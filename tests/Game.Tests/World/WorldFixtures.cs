using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

/// <summary>Small height maps and terrain objects built in code.</summary>
static class WorldFixtures
{
    public static Texture2D Map(int size, Func<int, int, Color> pixel)
    {
        var map = new Texture2D(size, size, TextureFormat.RGBA32, false);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++) map.SetPixel(x, y, pixel(x, y));
        map.Apply();
        return map;
    }

    public static Texture2D Uniform(Color c) => Map(4, (_, _) => c);

    public static Color Bytes(int r, int g = 0, int b = 0, int a = 0) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An airbase terrain (no forest, no mission materials) that builds in its first frames.</summary>
    public static TerrainGen4 Terrain(Texture2D map, Vector3 scale, int initialGrid = 5)
    {
        var go = new GameObject("Terrain");
        go.SetActive(false);
        go.Layer = Layers.Ground;
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        go.AddComponent<MeshCollider>();
        var terrain = go.AddComponent<TerrainGen4>();
        terrain.isBase = true;
        terrain.hmap = map;
        terrain.scale = scale;
        terrain.initialGrid = initialGrid;
        go.SetActive(true);
        return terrain;
    }
}
