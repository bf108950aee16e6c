using System.Numerics;
using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// The town test's regular-grid terrain: a wooded knoll beyond the town's far edge, and the layout template its
/// spiral and ring layouts copy (G and O in the scene).
/// </summary>
public static class TownTestPatch
{
    public static readonly Vector3 At = new(1000f, 19.2f, 620f);
    const int MapSize = 32;

    public static TerrainGen Build()
    {
        var go = GameObject.Create("Knoll", At, Quaternion.Identity);
        go.SetActive(false);
        go.Layer = Layers.Ground;
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().sharedMaterial = Assets.Load<Material>("materials/Missions/Ground_EUROPE.mat");
        go.AddComponent<MeshCollider>();
        var patch = go.AddComponent<TerrainGen>();
        patch.squares = 24;
        patch.size = 12f;
        patch.hmap = Knoll();
        patch.forestMap = patch.hmap;
        patch.forestR = 8f;
        patch.layoutTemplate = Marker();
        go.SetActive(true);
        return patch;
    }

    // Red rises to a rounded top; green marks its wooded crown for the forest value.
    static Texture2D Knoll()
    {
        var map = new Texture2D(MapSize, MapSize, TextureFormat.RGBA32, false);
        for (int y = 0; y < MapSize; y++)
            for (int x = 0; x < MapSize; x++)
            {
                float dx = (x + 0.5f) / MapSize - 0.5f, dy = (y + 0.5f) / MapSize - 0.5f;
                float k = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) * 2.2f);
                float h = k * k * (3f - 2f * k);
                map.SetPixel(x, y, new Color(0.12f * h, 0f, 0f, 1f));
            }
        map.Apply();
        return map;
    }

    // One shared box, so the layouts' thousands of copies draw instanced.
    static GameObject Marker()
    {
        var go = GameObject.Create("LayoutMarker", At + new Vector3(0f, 60f, 0f), Quaternion.Identity);
        go.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Box(new Vector3(4f, 4f, 4f));
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = new Color(0.8f, 0.3f, 0.2f) };
        return go;
    }
}
