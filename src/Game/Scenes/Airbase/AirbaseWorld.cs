/*
 * Builds the whole airbase scenery in code, with no model files named here. Build sets light and
 * sky, lays a height-field ground, then places runway, hangar, tower, huts, fighters and trees at
 * fixed coordinates that rely on the field being flat near the origin. Nearly every solid goes
 * through Block or Part, which both end in Shape for mesh and material. Positions are centres, so
 * a box standing on the ground has a Y of half its height.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Scenes;

/// <summary>
/// The airbase's ground in an English summer: meadow, a runway with its markings, the hangar with the plane
/// stand, the control tower, store huts, parked fighters and trees around the field.
/// </summary>
public static class AirbaseWorld
{
    /// <summary>
    /// Also the sky's horizon colour, so distant ground fades into the sky without a visible edge;
    /// change both uses together.
    /// </summary>
    public static readonly Color Fog = new(0.7f, 0.77f, 0.84f);
    /// <summary>Where the hangar's stand is; the hangar view looks at it.</summary>
    public static readonly Vector3 Stand = new(-45f, 0.5f, -30f);
    static readonly Color Grass = new(0.33f, 0.47f, 0.2f), Tarmac = new(0.3f, 0.31f, 0.31f), Paint = new(0.92f, 0.92f, 0.88f);
    static readonly Color Wall = new(0.45f, 0.47f, 0.42f), Roof = new(0.32f, 0.35f, 0.33f), Brick = new(0.56f, 0.36f, 0.28f);

    public static void Build(Color planeColor)
    {
        Light();
        Sky();
        var ground = GameObject.Create("Ground", Vector3.Zero, Quaternion.Identity);
        ground.Layer = Layers.Ground;
        ground.AddComponent<MeshFilter>().sharedMesh = MeshShapes.HeightField(80, 2400f, Height, GroundColor);
        ground.AddComponent<MeshRenderer>().sharedMaterial = new Material("Terrain") { name = "Meadow" };
        Runway();
        Hangar();
        Tower(new Vector3(30f, 0f, -35f));
        for (int i = 0; i < 3; i++) Shed(new Vector3(62f + i * 13f, 0f, -40f));
        // Local +Z is the nose. Headings of 200, 204 and 208 degrees turn it mostly towards world
        // -Z, with the planes at X -10, 6 and 22.
        for (int i = 0; i < 3; i++) Fighter(new Vector3(-10f + i * 16f, 0f, 8f), 200f + i * 4f, planeColor);
        Trees();
    }

    static void Light()
    {
        RenderSettings.ambientLight = new Color(0.4f, 0.43f, 0.5f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Fog;
        RenderSettings.fogStartDistance = 250f;
        RenderSettings.fogEndDistance = 1300f;
        var sun = GameObject.Create("Sun", Vector3.Zero, EulerMath.LookRotation(new Vector3(-0.4f, -0.6f, 0.65f), Vector3.UnitY));
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.85f);
        light.intensity = 1.1f;
    }

    static void Sky()
    {
        var sky = GameObject.Create("Sky", Vector3.Zero, Quaternion.Identity);
        var mesh = MeshShapes.Sphere(4000f, 32, 16);
        var inward = mesh.Triangles.ToArray();
        // Swapping two corners of each triangle, (0, 1, 2) to (0, 2, 1), reverses its winding so
        // that the sphere is seen from inside.
        for (int i = 0; i + 2 < inward.Length; i += 3) (inward[i + 1], inward[i + 2]) = (inward[i + 2], inward[i + 1]);
        mesh.Triangles = inward;
        var zenith = new Color(0.36f, 0.53f, 0.78f);
        // The colour climbs fast near the horizon: at a tenth of the radius the blend is already
        // 0.1^0.55, about 0.28. Max keeps the lower half at the fog colour and spares Pow a
        // negative base.
        mesh.Colors = mesh.Vertices.Select(v => Color.Lerp(Fog, zenith, MathF.Pow(Math.Max(0f, v.Y / 4000f), 0.55f))).ToArray();
        sky.AddComponent<MeshFilter>().sharedMesh = mesh;
        sky.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { name = "Sky" };
    }

    // Flat over the field, gentle downs beyond it.
    static float Height(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z);
        // Zero up to 220 from the origin, one from 520 on, and 0.5 at 370, so the downs rise
        // gradually. The field itself lies at -0.2, just below the slabs.
        float away = Math.Clamp((r - 220f) / 300f, 0f, 1f);
        return -0.2f + away * (18f + 14f * MathF.Sin(x * 0.006f + 0.7f) * MathF.Cos(z * 0.005f) + 6f * MathF.Sin(x * 0.017f - z * 0.013f));
    }

    static Color GroundColor(Vector3 p, Vector3 normal)
    {
        // The nested sine and cosine bend the colour bands; v stays within 0 to 1, so at most 60
        // percent of the lighter green is mixed in.
        float v = 0.5f + 0.5f * MathF.Sin(p.X * 0.031f + MathF.Cos(p.Z * 0.027f) * 2f);
        return Color.Lerp(Grass, new Color(0.42f, 0.52f, 0.24f), v * 0.6f);
    }

    static void Runway()
    {
        // The runway's top is at 0.1 and the taxiway's at 0.08. Where they overlap, between Z 31
        // and 36, the gap keeps the surfaces from flickering.
        Block("Runway", new Vector3(20f, 0.05f, 45f), new Vector3(420f, 0.1f, 28f), Tarmac);
        Block("Taxiway", new Vector3(-45f, 0.04f, 5f), new Vector3(14f, 0.08f, 62f), Tarmac);
        Block("Apron", new Vector3(15f, 0.04f, 8f), new Vector3(70f, 0.08f, 22f), Tarmac);
        // Stripes 12 long every 28 leave gaps of 16. They span heights 0.11 to 0.13, clear of the
        // runway's top.
        for (int i = 0; i < 14; i++) Block("Stripe", new Vector3(-170f + i * 28f, 0.12f, 45f), new Vector3(12f, 0.02f, 0.8f), Paint);
        foreach (float end in new[] { -195f, 235f })
            for (int i = 0; i < 6; i++) Block("Threshold", new Vector3(end, 0.12f, 35f + i * 4f), new Vector3(9f, 0.02f, 1.6f), Paint);
    }

    static void Hangar()
    {
        // The hangar's floor origin lies 2 behind the stand. Its +Z side, facing the runway, has
        // no wall, only a lintel from 12.4 up to the wall tops at 14.
        var at = new Vector3(Stand.X, 0f, Stand.Z - 2f);
        Block("HangarBack", at + new Vector3(0f, 7f, -14f), new Vector3(34f, 14f, 1f), Wall);
        Block("HangarLeft", at + new Vector3(-17f, 7f, 0f), new Vector3(1f, 14f, 29f), Wall);
        Block("HangarRight", at + new Vector3(17f, 7f, 0f), new Vector3(1f, 14f, 29f), Wall);
        Block("HangarFloor", at + new Vector3(0f, 0.1f, 0f), new Vector3(33f, 0.2f, 28f), new Color(0.5f, 0.5f, 0.48f));
        for (int side = -1; side <= 1; side += 2)
        {
            var roof = Block("HangarRoof", at + new Vector3(side * 8.6f, 16.2f, 0f), new Vector3(18.4f, 0.8f, 30f), Roof);
            // The opposite tilts lower each panel's outer edge. The inner edges overlap slightly
            // at the ridge, near 18.7, and the eaves reach about 13.7, just under the wall tops.
            roof.Transform.Rotation = EulerMath.FromEuler(0f, 0f, -side * 16f);
        }
        Block("HangarLintel", at + new Vector3(0f, 13.2f, 14.5f), new Vector3(34f, 1.6f, 1f), Wall);
        // Its underside is at 0.2, level with the top of the hangar floor, and its top at 0.8.
        Block("Stand", Stand, new Vector3(10f, 0.6f, 10f), new Color(0.62f, 0.6f, 0.55f));
    }

    static void Tower(Vector3 at)
    {
        Block("Tower", at + new Vector3(0f, 4f, 0f), new Vector3(9f, 8f, 9f), Brick);
        Block("TowerTop", at + new Vector3(0f, 9.2f, 0f), new Vector3(7f, 2.4f, 7f), new Color(0.55f, 0.68f, 0.78f));
        Block("TowerRoof", at + new Vector3(0f, 10.6f, 0f), new Vector3(8f, 0.4f, 8f), Roof);
        Block("Mast", at + new Vector3(0f, 13f, 0f), new Vector3(0.3f, 5f, 0.3f), Roof);
    }

    // A store hut with a pitched roof.
    static void Shed(Vector3 at)
    {
        Block("Shed", at + new Vector3(0f, 2f, 0f), new Vector3(10f, 4f, 7f), new Color(0.62f, 0.58f, 0.5f));
        for (int side = -1; side <= 1; side += 2)
        {
            var roof = Block("ShedRoof", at + new Vector3(0f, 4.7f, side * 1.8f), new Vector3(10.6f, 0.3f, 4.2f), Roof);
            // The tilt is about X here, so the ridge runs along the hut's long side and the outer
            // edges drop just below the wall tops at 4.
            roof.Transform.Rotation = EulerMath.FromEuler(side * 22f, 0f, 0f);
        }
    }

    // A fighter on the apron: fuselage, wing, tail plane and fin, nose to the runway.
    static void Fighter(Vector3 at, float heading, Color paint)
    {
        var root = GameObject.Create("ParkedFighter", at, EulerMath.FromEuler(0f, heading, 0f));
        // A sphere scaled to 9 along Z makes the tapering fuselage, reaching 4.5 either way; the
        // tail parts at -3.9 sit inside that length.
        Part(root, new Vector3(0f, 1.6f, 0f), new Vector3(1.4f, 1.4f, 9f), paint, sphere: true);
        Part(root, new Vector3(0f, 1.3f, 0.8f), new Vector3(11f, 0.25f, 2.2f), paint);
        Part(root, new Vector3(0f, 1.9f, -3.9f), new Vector3(3.6f, 0.2f, 1.2f), paint);
        Part(root, new Vector3(0f, 2.6f, -3.9f), new Vector3(0.2f, 1.5f, 1.2f), paint);
        Part(root, new Vector3(0f, 2.25f, 0.2f), new Vector3(0.8f, 0.6f, 1.6f), new Color(0.6f, 0.72f, 0.8f), sphere: true);
        Part(root, new Vector3(0f, 0.5f, 0.9f), new Vector3(2.4f, 1f, 0.3f), new Color(0.15f, 0.15f, 0.15f));
    }

    static void Trees()
    {
        // The fixed seed repeats the same wood on every build. Adding, removing or reordering a
        // NextDouble call inside the loop moves the trees that follow.
        var random = new Random(26);
        for (int i = 0; i < 70; i++)
        {
            float a = (float)(random.NextDouble() * Math.PI * 2), r = 150f + (float)random.NextDouble() * 180f;
            // The ring's inner edge is 210 wide to each side and 150 deep around Z -60, which
            // keeps the hangar and tower clear.
            var at = new Vector3(MathF.Cos(a) * r * 1.4f, 0f, MathF.Sin(a) * r - 60f);
            // Trees within 30 of the runway's centre line are pushed past it: Z 50 becomes 120,
            // beyond the runway's edge at 59.
            if (MathF.Abs(at.Z - 45f) < 30f) at.Z += 70f;
            float h = 7f + (float)random.NextDouble() * 6f;
            // Trunk and crown overlap so that no gap shows: at h = 10 the trunk reaches 6 and the
            // crown starts at 4.25.
            Block("Trunk", at + new Vector3(0f, h * 0.3f, 0f), new Vector3(0.7f, h * 0.6f, 0.7f), new Color(0.33f, 0.25f, 0.17f));
            var green = Color.Lerp(new Color(0.17f, 0.3f, 0.12f), new Color(0.27f, 0.4f, 0.16f), (float)random.NextDouble());
            Block("Crown", at + new Vector3(0f, h * 0.75f, 0f), new Vector3(h * 0.7f, h * 0.65f, h * 0.7f), green, sphere: true);
        }
    }

    /// <summary>
    /// Returns the object so that callers can turn it afterwards, as both roofs do.
    /// </summary>
    public static GameObject Block(string name, Vector3 at, Vector3 size, Color color, bool sphere = false)
    {
        var go = GameObject.Create(name, at, Quaternion.Identity);
        Shape(go, size, color, sphere);
        return go;
    }

    static void Part(GameObject root, Vector3 local, Vector3 size, Color color, bool sphere = false)
    {
        var go = new GameObject("Part");
        // With false the part keeps its local values under the root, so the offsets turn with the
        // plane's heading.
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = local;
        Shape(go, size, color, sphere);
    }

    static void Shape(GameObject go, Vector3 size, Color color, bool sphere)
    {
        // A sphere has diameter 1 and gets its size from the scale, while a box has the size built
        // into its mesh and keeps scale 1. Anything parented to a sphere would be stretched with
        // it.
        if (sphere) go.Transform.LocalScale = size;
        go.AddComponent<MeshFilter>().sharedMesh = sphere ? MeshShapes.Sphere(0.5f, 16, 10) : MeshShapes.Box(size);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = color };
    }
}
