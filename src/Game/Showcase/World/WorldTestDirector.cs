using System.Numerics;
using System.Collections;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// Gives the world test's location its desert look; once the terrain stands, lays water patches and decals on
/// it, and once the sky cube map is rendered, lights a test sphere by its diffuse convolution. Roads, bridges,
/// forest and clouds come from the location and its weather as in a mission.
/// </summary>
public sealed class WorldTestDirector : Component
{
    public static readonly Vector3 SpherePosition = new(1720f, 250f, -640f);
    public const float SphereRadius = 22f;
    const int SkyCubeFrames = 8;

    [NotCopied] public ComputeDiffuseEnvironmentMap? environment;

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
        yield return Wait.Frames(SkyCubeFrames - 2);
        LightSphere();
    }

    void LightSphere()
    {
        var go = GameObject.Create("EnvironmentSphere", SpherePosition, Quaternion.Identity);
        go.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Sphere(SphereRadius);
        var material = Assets.Load<Material>("materials/World/EnvironmentSphere.mat") is { } m ? new Material(m) : null;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        environment = go.AddComponent<ComputeDiffuseEnvironmentMap>();
        environment.mat = new Material?[] { material };
        environment.ComputeConvolution(Shader.GetGlobalTexture("_SkyCube") as Cubemap);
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
