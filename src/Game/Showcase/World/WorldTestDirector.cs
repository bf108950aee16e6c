using System.Numerics;
using System.Collections;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// Gives the world test's location its desert look; once the terrain stands, lays water patches and decals on
/// it, walks the ground eastwards along z = 0 from the centre, finds the first stretch of water between two
/// banks and lays the mission's bridge over it.
/// </summary>
public sealed class WorldTestDirector : Component
{
    public const float From = 600f, To = 6000f, Step = 10f;

    [NotCopied] public Bridge? bridge;
    static readonly Logger log = Log.For("World");

    protected override void Awake()
    {
        // Awoken after the location of the scene, so its weather exists.
        if (MissionGenerator.areaType == eCondition.desert) Weather.SetDesert();
        StartRoutine(Lay());
    }

    IEnumerator Lay()
    {
        yield return Wait.Frames(2);
        if (GameObject.FindObjectOfType<TerrainGen4>()?.mesh is { } ground)
        {
            Patches<WaterPatchGenerator>("WaterPatches", "materials/World/WaterPatch.mat").GenerateOnMesh(ground);
            Patches<DecalsGenerator>("Decals", "materials/World/Decal.mat").GenerateOnMesh(ground);
        }
        if (!FindGap(out float start, out float end)) { log.Warn("World test: no river to bridge along z = 0"); yield break; }
        var prefab = MissionGenerator.GetBridgePrefab();
        var go = prefab?.Instantiate();
        bridge = go?.GetComponent<Bridge>();
        bridge?.Generate(new Vector3(start - 30f, 0f, 0f), new Vector3(end + 30f, 0f, 0f));
        log.Info($"World test: bridge from x {start - 30f:0} to {end + 30f:0}, {Bridge.count} standing");
    }

    // Raised a little over the ground they copy, so they never fight it for depth.
    static T Patches<T>(string name, string material) where T : PatchGenerator, new()
    {
        var go = GameObject.Create(name, new Vector3(0f, 0.4f, 0f), Quaternion.Identity);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().sharedMaterial = Assets.Load<Material>(material);
        return go.AddComponent<T>();
    }

    static bool FindGap(out float start, out float end)
    {
        start = end = 0f;
        bool land = false, water = false;
        for (float x = From; x <= To; x += Step)
        {
            bool wet = GroundHeight(x) <= 0.5f;
            if (!wet && !water) land = true;
            else if (wet && land && !water) { water = true; start = x; }
            else if (!wet && water) { end = x; return true; }
        }
        return false;
    }

    static float GroundHeight(float x) =>
        Physics.Raycast(new Vector3(x, 2000f, 0f), -Vector3.UnitY, out var hit, 4000f, 1 << Layers.Ground) ? hit.point.Y : 0f;
}
