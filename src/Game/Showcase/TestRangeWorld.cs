using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>The ground of the flight test: a sea to the horizon over a sea floor (its collider), a grass island with a beach, a sun and haze.</summary>
public static class TestRangeWorld
{
    /// <summary>Height of the island's grass.</summary>
    public const float IslandTop = 20f;
    public const float IslandHalf = 1400f;
    const float BeachHalf = IslandHalf + 60f;

    /// <summary>The haze of the sky, also the camera's background.</summary>
    public static readonly Color Sky = new(0.56f, 0.7f, 0.86f);

    public static void Build()
    {
        RenderSettings.ambientLight = new Color(0.38f, 0.42f, 0.5f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Sky;
        RenderSettings.fogStartDistance = 1200f;
        RenderSettings.fogEndDistance = 9000f;
        // Each layer leaves open what the one above covers (a little overlap keeps the seams shut): a hidden pixel
        // still costs the rasteriser a depth test per sample. The sea floor is only the sea's collider.
        Slab("Sea", Vector3.Zero, new Vector3(8000f, 0f, 8000f), new Color(0.13f, 0.3f, 0.45f), Layers.Water, hole: BeachHalf - 10f);
        Slab("SeaFloor", new Vector3(0f, -1.5f, 0f), new Vector3(8000f, 0.5f, 8000f), new Color(0.1f, 0.2f, 0.3f), Layers.Ground, drawn: false);
        Slab("Beach", new Vector3(0f, IslandTop * 0.5f - 0.5f, 0f), new Vector3(BeachHalf, IslandTop * 0.5f - 0.5f, BeachHalf), new Color(0.76f, 0.7f, 0.5f), Layers.Ground, hole: IslandHalf - 10f);
        Slab("Island", new Vector3(0f, IslandTop * 0.5f, 0f), new Vector3(IslandHalf, IslandTop * 0.5f, IslandHalf), new Color(0.33f, 0.47f, 0.24f), Layers.Ground);
        // The fields of one colour are one mesh, so they take one call, not one each.
        var rng = new Random(7);
        var fields = new[] { new MeshKit(), new MeshKit() };
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(rng.Next(-1200, 1200), IslandTop + 0.2f, rng.Next(-1200, 1200));
            float half = rng.Next(80, 220);
            Strip(fields[i % 2], at.Y, at.X - half, at.X + half, at.Z - half * 0.6f, at.Z + half * 0.6f);
        }
        Fields(fields[0], new Color(0.42f, 0.5f, 0.26f));
        Fields(fields[1], new Color(0.25f, 0.38f, 0.2f));
        Sun();
    }

    /// <summary>
    /// A flat-topped box; with zero height, one upward face. A hole leaves the top open within that half size and
    /// the box without its bottom (something standing on it covers both). Not drawn, it is a collider alone.
    /// </summary>
    static void Slab(string name, Vector3 centre, Vector3 half, Color color, int layer, float hole = 0f, bool drawn = true)
    {
        var go = GameObject.Create(name, centre, Quaternion.Identity);
        go.Layer = layer;
        if (drawn)
        {
            go.AddComponent<MeshFilter>().mesh = SlabMesh(half, hole).ToMesh(name);
            go.AddComponent<MeshRenderer>().material = new Material() { color = color };
        }
        if (half.Y > 0f) FlightColliders.AddBox(go, Vector3.Zero, half * 2f);
    }

    static void Fields(MeshKit kit, Color color)
    {
        var go = GameObject.Create("Fields", Vector3.Zero, Quaternion.Identity);
        go.Layer = Layers.Ground;
        go.AddComponent<MeshFilter>().mesh = kit.ToMesh("Fields");
        go.AddComponent<MeshRenderer>().material = new Material() { color = color };
    }

    static MeshKit SlabMesh(Vector3 half, float hole)
    {
        var kit = new MeshKit();
        if (hole <= 0f)
        {
            if (half.Y <= 0f) Strip(kit, half.Y, -half.X, half.X, -half.Z, half.Z);
            else kit.Box(Vector3.Zero, half);
            return kit;
        }
        float y = half.Y;
        // The open top as four strips: the two long ones across the whole width, the short ones between them.
        Strip(kit, y, -half.X, half.X, hole, half.Z);
        Strip(kit, y, -half.X, half.X, -half.Z, -hole);
        Strip(kit, y, -half.X, -hole, -hole, hole);
        Strip(kit, y, hole, half.X, -hole, hole);
        if (half.Y <= 0f) return kit;
        Vector3 P(float x, float py, float z) => new(x * half.X, py * half.Y, z * half.Z);
        kit.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ);
        kit.Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), -Vector3.UnitZ);
        kit.Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector3.UnitX);
        kit.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), -Vector3.UnitX);
        return kit;
    }

    // An upward face at height y between x0..x1 and z0..z1.
    static void Strip(MeshKit kit, float y, float x0, float x1, float z0, float z1) =>
        kit.Quad(new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), Vector3.UnitY);

    // The sun stands where the scene's light comes from and looks along it.
    static void Sun()
    {
        var go = GameObject.Create("Sun", Vector3.Normalize(new Vector3(0.4f, 0.8f, -0.45f)) * 9000f, Quaternion.Identity);
        var kit = new MeshKit();
        var rim = new List<Vector3>();
        for (int k = 0; k < 16; k++) rim.Add(new Vector3(MathF.Cos(k * MathF.Tau / 16f), MathF.Sin(k * MathF.Tau / 16f), 0f) * 420f);
        kit.Fan(Vector3.Zero, rim, Vector3.UnitZ);
        go.Transform.LookAt(Vector3.Zero);
        go.AddComponent<MeshFilter>().mesh = kit.ToMesh("Sun");
        go.AddComponent<MeshRenderer>().material = new Material("Unlit") { color = new Color(1f, 0.95f, 0.75f) };
        var light = go.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        RenderSettings.sun = light;
    }
}
