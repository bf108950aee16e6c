/*
 * Makes the landscape of the test range: ground mesh, water plane and sky dome. The height-field
 * builder takes Height for the shape and GroundColor for the tint, and both blend their zones
 * through SmoothStep. WaterLevel ties the water plane to the sand tint, and the shared fog colour
 * ties the sky's horizon to the water's sky colour.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

public static partial class TestRangeScene
{
    const float WaterLevel = 1.5f;

    static void BuildGround()
    {
        var ground = GameObject.Create("Ground", Vector3.Zero, Quaternion.Identity);
        ground.Layer = Layers.Ground;
        ground.AddComponent<MeshFilter>().sharedMesh = MeshShapes.HeightField(180, 1400f, Height, GroundColor);
        var material = new Material("Terrain") { name = "Ground", mainTexture = DetailTexture() };
        material.mainTextureScale = new Vector2(0.09f, 0.09f);
        ground.AddComponent<MeshRenderer>().sharedMaterial = material;

        var water = GameObject.Create("Water", new Vector3(0, WaterLevel, 0), EulerMath.FromEuler(90, 0, 0));
        water.Layer = Layers.Water;
        water.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Quad(1400f, 1400f);
        var sea = new Material("Water") { name = "Water" };
        sea.SetColor("_SkyColor", fog);
        sea.SetFloat("_Reflectivity", 0.7f);
        water.AddComponent<MeshRenderer>().sharedMaterial = sea;

        var sky = GameObject.Create("Sky", Vector3.Zero, Quaternion.Identity);
        // The radius must stay below the far planes of both cameras that draw the dome: 20000 for
        // the main camera and 12000 for the one in RangeSkyCube.
        sky.AddComponent<MeshFilter>().sharedMesh = SkyDome(9000f);
        sky.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { name = "Sky" };
    }

    /// <summary>A sphere seen from inside, fog-coloured at the horizon and deepening to blue overhead.</summary>
    static Mesh SkyDome(float radius)
    {
        var mesh = MeshShapes.Sphere(radius, 32, 16);
        var inward = mesh.Triangles.ToArray();
        // Swapping two corners of each triangle reverses its winding, so the faces point inward
        // and are not culled from inside.
        for (int i = 0; i + 2 < inward.Length; i += 3) (inward[i + 1], inward[i + 2]) = (inward[i + 2], inward[i + 1]);
        mesh.Triangles = inward;
        var zenith = new Color(0.34f, 0.5f, 0.76f);
        // Clamping at 0 keeps the lower half pure fog and spares Pow a negative base, which would
        // give NaN. Halfway up, 0.5 to the power 0.6 is about 0.66 of the way to the zenith
        // colour.
        mesh.Colors = mesh.Vertices.Select(v => Color.Lerp(fog, zenith, MathF.Pow(Math.Max(0f, v.Y / radius), 0.6f))).ToArray();
        return mesh;
    }

    /// <summary>Flat around the platform, rolling hills beyond, and a ridge far ahead of the camera.</summary>
    static float Height(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z);
        float hills = 26f * MathF.Sin(x * 0.011f + 1.3f) * MathF.Cos(z * 0.009f) + 13f * MathF.Sin(x * 0.023f - z * 0.017f) + 5f * MathF.Sin(x * 0.051f + z * 0.043f);
        // Inside radius 55 this is 0 and the ground is exactly 3, the height of the platform's
        // underside. The platform's farthest corner is about 44 out, so it rests wholly on flat
        // ground.
        float away = SmoothStep(55f, 150f, r);
        float ridge = SmoothStep(220f, 480f, z) * (70f + 30f * MathF.Sin(x * 0.013f));
        // A bowl 34 deep around (-150, 40), down to 37% of that some 95 units out. At its centre
        // the ground comes to about -17, well below WaterLevel.
        float lake = 34f * MathF.Exp(-((x + 150f) * (x + 150f) + (z - 40f) * (z - 40f)) / 9000f);
        return 3f + away * (hills + 10f + ridge - lake);
    }

    static Color GroundColor(Vector3 p, Vector3 normal)
    {
        float variation = 0.5f + 0.5f * MathF.Sin(p.X * 0.07f + MathF.Cos(p.Z * 0.05f) * 2f);
        var grass = Color.Lerp(new Color(0.27f, 0.42f, 0.16f), new Color(0.40f, 0.50f, 0.22f), variation);
        // The edges run downward on purpose: no sand at 2.9 or above, half at 2.4, full at 1.9.
        // The flat ground at 3 therefore stays grass.
        var color = Color.Lerp(grass, new Color(0.74f, 0.68f, 0.50f), SmoothStep(WaterLevel + 1.4f, WaterLevel + 0.4f, p.Y));
        if (normal.Y < 0.82f) color = Color.Lerp(color, new Color(0.46f, 0.43f, 0.39f), SmoothStep(0.82f, 0.65f, normal.Y));
        // Tints are layered in order, so snow also covers the rock on steep slopes.
        if (p.Y > 62f) color = Color.Lerp(color, new Color(0.93f, 0.94f, 0.96f), SmoothStep(62f, 78f, p.Y));
        return color;
    }

    /// <summary>A grey speckle written texel by texel, so the ground shows a run-time texture.</summary>
    static Texture2D DetailTexture()
    {
        var texture = new Texture2D(64, 64) { name = "ground detail" };
        // The fixed seed gives the same speckle each run.
        var random = new Random(7);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float v = 0.86f + 0.14f * (float)random.NextDouble();
                texture.SetPixel(x, y, new Color(v, v, v));
            }
        texture.Apply();
        return texture;
    }

    static float SmoothStep(float edge0, float edge1, float x)
    {
        // Edges may come in either order, since the division flips the sign twice, but they must
        // differ. A quarter of the way in, the result is 0.0625 * 2.5 = 0.156.
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
