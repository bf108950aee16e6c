using System.Numerics;
using System.Collections;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// Gives the world test's location its desert look and, once the terrain stands, lays water patches and decals
/// on it. Roads, bridges, forest and clouds come from the location and its weather as in a mission.
/// </summary>
public sealed class WorldTestDirector : Component
{
    protected override void Awake()
    {
        // Awoken after the location of the scene, so its weather exists.
        if (MissionGenerator.areaType == eCondition.desert) Weather.SetDesert();
        StartRoutine(Lay());
    }

    IEnumerator Lay()
    {
        yield return Wait.Frames(2);
        if (GameObject.FindObjectOfType<TerrainGen4>()?.mesh is not { } ground) yield break;
        Patches<WaterPatchGenerator>("WaterPatches", "materials/World/WaterPatch.mat").GenerateOnMesh(ground);
        Patches<DecalsGenerator>("Decals", "materials/World/Decal.mat").GenerateOnMesh(ground);
    }

    // Raised a little over the ground they copy, so they never fight it for depth.
    static T Patches<T>(string name, string material) where T : PatchGenerator, new()
    {
        var go = GameObject.Create(name, new Vector3(0f, 0.4f, 0f), Quaternion.Identity);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().sharedMaterial = Assets.Load<Material>(material);
        return go.AddComponent<T>();
    }
}
