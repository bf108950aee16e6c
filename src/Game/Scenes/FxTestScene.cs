/*
 * Sets a small test stage: the interface set-up object, a perspective main camera that also
 * carries the audio listener, a flat ground, the battle music and the FxShowcase component. Build
 * places these objects and returns; what happens afterwards is left to the components it added.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Scenes;

/// <summary>The effects and sounds of battle on a plain field, for looking at and listening to them.</summary>
public static class FxTestScene
{
    public static void Build(Runtime engine)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        var cam = GameObject.Create("Camera", new Vector3(0, 120, -330), EulerMath.FromEuler(14, 0, 0));
        cam.Tag = "MainCamera";
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.backgroundColor = new Color(0.55f, 0.68f, 0.82f);
        cam.AddComponent<AudioListener>();
        Ground();
        MusicManager2.Place(eMusic.battle);
        new GameObject("Showcase").AddComponent<FxShowcase>();
    }

    static void Ground()
    {
        var go = GameObject.Create("Ground", Vector3.Zero, Quaternion.Identity);
        var mesh = new Mesh
        {
            Vertices = [new(-2000, 0, -2000), new(-2000, 0, 2000), new(2000, 0, 2000), new(2000, 0, -2000)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        // Needs the vertices and triangles in place first. The corner order 0, 1, 2 and 0, 2, 3
        // turns both triangles' faces towards +Y, up to the camera.
        mesh.RecalculateNormals();
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = new Material("Lit") { color = new Color(0.36f, 0.45f, 0.26f) };
    }
}
