/*
 * Assembles the test range from fixed positions and constants. Build sets light and fog, creates
 * the camera with its screen pass, then calls the builders for ground, shapes, effects and text.
 * Shape is the common path for solid props: it returns the new object, so callers can attach
 * behaviour or replace its material. Some results come from components instead: RangeScreenPass
 * redirects the camera into a texture, RangePaintedSign swaps the sign's material, and
 * RangeSkyCube publishes the cube map for the water.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// A developer scene that shows every rendering service at work: a fogged height-field patch with water,
/// lit boxes and spheres under the sun, a spark burst and a smoke column, a trail behind a circling glider,
/// a 3D text in Latin, Greek and Cyrillic, and the full-screen colour pass. Reached with --scene TestRange.
/// </summary>
public static partial class TestRangeScene
{
    /// <summary>
    /// Used for the fog, the camera background, the dome's horizon and the water's sky colour; a
    /// separate value in one of them would show as a seam in the distance.
    /// </summary>
    static readonly Color fog = new(0.66f, 0.74f, 0.83f);

    public static void Build(Runtime engine)
    {
        RenderSettings.ambientLight = new Color(0.36f, 0.40f, 0.48f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = fog;
        RenderSettings.fogStartDistance = 90f;
        RenderSettings.fogEndDistance = 720f;

        var sun = GameObject.Create("Sun", Vector3.Zero, EulerMath.LookRotation(new Vector3(0.45f, -0.55f, 0.7f), Vector3.UnitY));
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 1.05f;

        var cameraObject = GameObject.Create("MainCamera", new Vector3(0, 22, -62), Quaternion.Identity);
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LookAt(new Vector3(0, 11, 20));
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 20000f;
        camera.backgroundColor = fog;
        // The screen pass puts its quad on the UI layer. Leaving that layer out keeps this camera
        // from drawing the quad that shows its own output.
        camera.cullingMask = Layers.AllMask & ~(1 << Layers.UI);
        // Needs the Camera on the same object, because its Start finds it with GetComponent and
        // gives it the render texture as target.
        cameraObject.AddComponent<RangeScreenPass>();

        BuildGround();
        BuildShapes();
        BuildEffects();
        BuildText();
        // The listener rides on the camera, so the glider's hum is heard from the viewpoint.
        cameraObject.AddComponent<AudioListener>();
    }

    static void BuildShapes()
    {
        var platform = Shape("Platform", MeshShapes.Box(new Vector3(64, 1.2f, 44)), new Vector3(0, 3.6f, 8), Vector3.Zero, Color.White, 0f);
        // Replaces the plain lit material that Shape has just assigned, so the white colour and
        // zero gloss passed above do not show.
        platform.GetComponent<MeshRenderer>()!.sharedMaterial = Assets.Load<Material>("materials/TestRange/Platform");
        // Heights follow from the platform: its centre at 3.6 and thickness of 1.2 put the top at
        // 4.2. A prop stands on it when its centre is 4.2 plus half its height, here 4.2 + 3 =
        // 7.2; keep the two in step when resizing.
        Shape("Crate", MeshShapes.Box(new Vector3(6, 6, 6)), new Vector3(-15, 7.2f, 12), new Vector3(0, 20, 0), new Color(0.72f, 0.28f, 0.22f), 0.2f)
            .AddComponent<RangeSpin>().degreesPerSecond = new Vector3(0, 25, 0);
        Shape("Tower", MeshShapes.Box(new Vector3(4, 12, 4)), new Vector3(13, 10.2f, 20), new Vector3(0, -15, 0), new Color(0.35f, 0.42f, 0.55f), 0.3f);
        Shape("Cube", MeshShapes.Box(new Vector3(3, 3, 3)), new Vector3(4, 5.7f, -4), new Vector3(0, 35, 0), new Color(0.9f, 0.74f, 0.25f), 0.4f);
        Shape("Globe", MeshShapes.Sphere(4.2f, 48, 24), new Vector3(-3, 8.4f, 24), Vector3.Zero, new Color(0.92f, 0.92f, 0.9f), 0.8f);
        Shape("Ball", MeshShapes.Sphere(2.5f), new Vector3(21, 6.7f, 3), Vector3.Zero, new Color(0.3f, 0.62f, 0.32f), 0.5f);
        Shape("Buoy", MeshShapes.Sphere(3f), new Vector3(-24, 7.2f, -4), Vector3.Zero, new Color(0.95f, 0.5f, 0.15f), 0.6f);
        var sign = Shape("Sign", MeshShapes.Quad(10f, 5f), new Vector3(-26, 10.5f, 16), new Vector3(0, -20, 0), Color.White, 0f);
        // Relies on the MeshRenderer that Shape added, whose material it exchanges for the painted
        // face.
        sign.AddComponent<RangePaintedSign>();
        // An empty object whose position matters: the cube map is rendered from there, 12 units up
        // at the middle of the range.
        GameObject.Create("SkyCube", new Vector3(0, 12, 0), Quaternion.Identity).AddComponent<RangeSkyCube>();
    }

    /// <summary>
    /// Each call makes its own material, so recolouring one prop leaves the others alone. Euler
    /// angles are in degrees, and gloss goes straight to the shader.
    /// </summary>
    static GameObject Shape(string name, Mesh mesh, Vector3 position, Vector3 euler, Color color, float gloss)
    {
        var go = GameObject.Create(name, position, EulerMath.FromEuler(euler.X, euler.Y, euler.Z));
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var material = new Material("Lit") { name = name, color = color };
        material.SetFloat("_Glossiness", gloss);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    static void BuildText()
    {
        var go = GameObject.Create("Title", new Vector3(0, 24, 44), Quaternion.Identity);
        var text = go.AddComponent<TextMesh>();
        // A glyph specimen rather than words: it shows the font's Latin, Greek and Cyrillic cover.
        text.text = "SKYRIFT\nΩω · Жж · Ää · 1944";
        text.fontSize = 60;
        text.characterSize = 1f;
        text.lineSpacing = 0.9f;
        // Anchored at its lower edge, the text grows upward from y = 24, so more lines do not push
        // it down into the props.
        text.anchor = TextAnchor.LowerCenter;
        text.alignment = TextAlignment.Center;
        text.color = new Color(1f, 0.93f, 0.7f);
    }
}
