/*
 * Supplies ground for the world tests in two ways. Map, Uniform and Bytes make small height maps
 * that Terrain puts on a bare terrain object, while Location loads a real mission location and
 * returns its ground mesh. Both kinds build over frames, so Terrain leaves the stepping to its
 * caller and Location does two steps itself.
 */
using System.Numerics;
using Skyrift.Missions;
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

    /// <summary>
    /// Turns channel values of 0 to 255 into colour parts of 0 to 1, so 51 becomes 0.2. Alpha
    /// defaults to 0, not to opaque.
    /// </summary>
    public static Color Bytes(int r, int g = 0, int b = 0, int a = 0) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An airbase terrain (no forest, no mission materials) that builds in its first frames.</summary>
    public static TerrainGen4 Terrain(Texture2D map, Vector3 scale, int initialGrid = 5)
    {
        var go = new GameObject("Terrain");
        // The object stays inactive while its components and fields are set, so the terrain does
        // not wake with a missing map or scale. Activating it last lets it start with all of them.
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

    /// <summary>A real mission location in Europe with one factory task, built over two frames; gives its ground.</summary>
    public static Mesh Location(TestGame game, int location, eTerrainH kind)
    {
        MissionGenerator.hType = kind;
        MissionGenerator.areaType = eCondition.europe;
        MissionGenerator.townAADeleteMul = 1f;
        MissionGenerator.forestPrefab = Templates.Get("MISSIONS/" + MissionGenerator.forestP[(int)MissionGenerator.areaType]);
        var mission = new GameObject("Mission");
        var task = GameObject.Create("Task", Vector3.Zero, Quaternion.Identity, mission.Transform).AddComponent<TaskTemplate>();
        (task.type, task.eType) = (eTask.destroyEnemy, eqType.factory);
        MissionGenerator.missionT = mission.AddComponent<MissionTemplate>();
        Templates.Instantiate("MISSIONS/LOCATION_" + location, Vector3.Zero, Quaternion.Identity);
        game.Step(2);
        // Locations use different terrain generators, so the first one that has a mesh is taken.
        // When none of the three exists the last lookup throws.
        return GameObject.FindObjectOfType<TerrainGen4>()?.mesh ?? GameObject.FindObjectOfType<TerrainGen2>()?.mesh ?? GameObject.FindObjectOfType<TerrainGen3>()!.mesh!;
    }
}
