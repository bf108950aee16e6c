/*
 * Builds a fixed world for measuring what a frame costs to draw. Build sets up light, fog and the
 * world camera, then calls one builder per kind of content. Terrain and Smoke both read Height, so
 * the columns stand on the surface that the mesh shows. The picture is split between two cameras:
 * the world camera leaves out the UI layer, and the one set up in Interface draws that layer
 * alone, on top. Smoke, text and fighters are laid out from loop indices, which keeps their layout
 * the same from run to run.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// The render benchmark's world, packed as the run-time world will draw it: a 256 × 256-quad terrain, a forest in
/// 16 chunk meshes of up to 6,400 vertices, 150 houses from five meshes, the combat benchmark's 32 fighters with
/// their children, four smoke columns and 30 lines of interface text, under a camera on a fixed path. Reached with
/// --scene RenderBench; the bench's render-frame run measures it.
/// </summary>
public static partial class RenderBenchScene
{
    /// <summary>Trees and houses: small things that stop drawing past <see cref="SmallThingsDistance"/>.</summary>
    public const int SmallThingsLayer = 12;
    public const float SmallThingsDistance = 1800f;
    public const float Size = 4000f;
    static readonly Color haze = new(0.68f, 0.76f, 0.84f);

    public static void Build(Runtime engine)
    {
        RenderSettings.ambientLight = new Color(0.38f, 0.41f, 0.48f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = haze;
        RenderSettings.fogStartDistance = 600f;
        // Linear fog is complete at 3200, well inside the 6000 far plane, so distant ground has
        // turned to haze before the plane can cut it off.
        RenderSettings.fogEndDistance = 3200f;
        var sun = GameObject.Create("Sun", Vector3.Zero, EulerMath.LookRotation(new Vector3(0.4f, -0.6f, 0.7f), Vector3.UnitY));
        sun.AddComponent<Light>().intensity = 1.05f;

        var camera = Scenes.SceneKit.WorldCamera("MainCamera", new Vector3(0f, 180f, -900f), haze, nearClip: 1f);
        camera.farClipPlane = 6000f;
        camera.cullingMask = Layers.AllMask & ~(1 << Layers.UI);
        // At 1800 the fog is (1800 - 600) / 2600, about 46% haze, which softens the moment when
        // this layer stops drawing.
        camera.layerCullDistances[SmallThingsLayer] = SmallThingsDistance;
        camera.GameObject.AddComponent<RenderBenchPath>();

        Terrain();
        Forest();
        Houses();
        Planes();
        Smoke();
        Interface();
    }

    /// <summary>Ground height: rolling hills that flatten toward the middle, where the houses stand.</summary>
    public static float Height(float x, float z)
    {
        // The factor d grows from 0 at the origin to 1 at 900 units out. At (300, 0) the waves sum
        // to about 42.2 and d is 1/3, giving a height near 14. The amplitudes add up to 76, which
        // bounds the result either way.
        float d = MathF.Min(1f, MathF.Sqrt(x * x + z * z) / 900f);
        return (MathF.Sin(x * 0.004f) * 38f + MathF.Cos(z * 0.0031f + 1.3f) * 30f + MathF.Sin((x + z) * 0.011f) * 8f) * d;
    }

    static void Terrain()
    {
        var mesh = MeshShapes.HeightField(256, Size, (x, z) => Height(x, z), (p, n) =>
            new Color(0.32f + p.Y * 0.002f, 0.48f + n.Y * 0.06f, 0.22f, 1f));
        var ground = GameObject.Create("Terrain", Vector3.Zero, Quaternion.Identity);
        ground.Layer = Layers.Ground;
        ground.AddComponent<MeshFilter>().sharedMesh = mesh;
        ground.AddComponent<MeshRenderer>().sharedMaterial = new Material("Terrain") { name = "Bench ground" };
    }

    static void Smoke()
    {
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns from 0.4 radians put the four columns on a circle of radius 500, each
            // lifted to the ground height at its own spot.
            float a = i * MathF.Tau / 4f + 0.4f;
            var at = new Vector3(MathF.Cos(a) * 500f, 0f, MathF.Sin(a) * 500f);
            at.Y = Height(at.X, at.Z);
            var column = GameObject.Create("Smoke" + i, at, EulerMath.FromEuler(-90, 0, 0));
            var smoke = column.AddComponent<ParticleSystem>();
            // At 24 particles a second living 5 to 7 seconds, a column settles at roughly 120 to
            // 168 live particles, so rate and lifetime together set the load.
            smoke.rateOverTime = 24f;
            smoke.shape = ParticleShape.Cone;
            smoke.shapeAngle = 12f;
            smoke.shapeRadius = 4f;
            smoke.startLifetime = new Vector2(5f, 7f);
            smoke.startSpeed = new Vector2(8f, 12f);
            smoke.startSize = new Vector2(10f, 16f);
            smoke.startRotation = new Vector2(0f, MathF.Tau);
            smoke.simulationSpace = ParticleSpace.World;
            smoke.sizeOverLifetime = new[] { 0.6f, 1.6f, 2.6f };
            // Alpha is 0 at both ends, so puffs neither pop in nor vanish abruptly.
            smoke.colorOverLifetime = new[] { new Color(0.2f, 0.2f, 0.2f, 0f), new Color(0.25f, 0.24f, 0.23f, 0.7f), new Color(0.5f, 0.5f, 0.52f, 0f) };
        }
    }

    static void Interface()
    {
        var camera = Scenes.SceneKit.InterfaceCamera(haze);
        camera.GameObject.Name = "BenchInterface";
        camera.GameObject.Tag = "Untagged";
        camera.orthographicSize = 5f;
        camera.depth = 1f;
        // Clearing only depth keeps the world picture already drawn beneath the text.
        camera.clearFlags = CameraClear.DepthOnly;
        camera.cullingMask = 1 << Layers.UI;
        for (int i = 0; i < 30; i++)
        {
            var text = Scenes.SceneKit.Text($"Squadron {i + 1,2}: altitude {1200 + i * 150} m, heading {i * 12 % 360:000}°",
                new Vector3(i < 15 ? -8.4f : 0.6f, 4.5f - i % 15 * 0.62f, 0f), 0.24f, new Color(0.95f, 0.93f, 0.85f, 0.9f));
            text.anchor = TextAnchor.MiddleLeft;
            text.GameObject.Name = "Line" + i;
        }
    }

    static void Planes()
    {
        string[] fighters = { "Af__F4F_Wildcat", "Ef__Spitfire_IX", "Rs__La_5FN", "Gf__BF109_E4", "Jf__A6M", "As__P51_Mustang", "Ef__Hurricane", "Rf__Yak3" };
        for (int p = 0; p < 32; p++)
        {
            // The modulo walks the eight names in turn, so 32 passes ask for each type four times.
            var go = Templates.Instantiate(PlaneTemplates.Folder + fighters[p % fighters.Length], Vector3.Zero, Quaternion.Identity);
            if (go == null) continue;
            go.Name = "Fighter" + p;
            // Shown, not flown: the path component places them.
            foreach (var c in go.GetComponentsInChildren<Component>(true))
                if (c is not Renderer and not MeshFilter and not TextMesh) c.Enabled = false;
            // Added after the loop that disables components, otherwise it would be switched off
            // with them. The index is p itself, so a template that fails to load leaves a gap
            // instead of shifting the later fighters.
            var orbit = go.AddComponent<RenderBenchOrbit>();
            orbit.index = p;
        }
    }
}
