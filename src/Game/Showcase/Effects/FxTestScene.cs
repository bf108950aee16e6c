/*
 * Sets up light, fog, camera and a flat ground, then adds the FxShowcase component, which plays
 * the bursts and smokes once the scene runs. Build itself spawns no effect. The battle music is
 * placed separately.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Scenes;

namespace Skyrift.Showcase;

/// <summary>The effects and sounds of battle on a plain field, for looking at and listening to them.</summary>
public static class FxTestScene
{
    /// <summary>
    /// Shared by fog and camera, so distant ground fades towards the same colour.
    /// </summary>
    static readonly Color sky = new(0.62f, 0.72f, 0.84f);

    public static void Build(Runtime engine)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = sky;
        RenderSettings.fogStartDistance = 600f;
        // The ground's far edge lies about 2300 ahead of the camera, where linear fog reaches
        // (2300 - 600) / 3400 = half strength.
        RenderSettings.fogEndDistance = 4000f;
        var sun = GameObject.Create("Sun", Vector3.Zero, EulerMath.LookRotation(new Vector3(0.4f, -0.6f, 0.7f), Vector3.UnitY));
        sun.AddComponent<Light>().intensity = 1.05f;

        SceneKit.WorldCamera("Camera", new Vector3(0, 70, -300), sky, nearClip: 0.3f).Transform.LookAt(new Vector3(0, 25, 40));
        Ground();
        MusicManager2.Place(eMusic.battle);
        new GameObject("Showcase").AddComponent<FxShowcase>();
    }

    /// <summary>
    /// The quad lies at height 0, where FxShowcase puts its ground bursts.
    /// </summary>
    static void Ground()
    {
        var go = GameObject.Create("Ground", Vector3.Zero, Quaternion.Identity);
        var mesh = new Mesh
        {
            Vertices = [new(-2000, 0, -2000), new(-2000, 0, 2000), new(2000, 0, 2000), new(2000, 0, -2000)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        // Needs vertices and triangles set first; their winding gives normals along +Y.
        mesh.RecalculateNormals();
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = new Material("Lit") { color = new Color(0.36f, 0.45f, 0.26f) };
    }
}
