using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>The ground of the flight test: a sea to the horizon with a sea floor, a grass island with a beach, a sun and haze.</summary>
public static class TestRangeWorld
{
    /// <summary>Height of the island's grass.</summary>
    public const float IslandTop = 20f;
    public const float IslandHalf = 1400f;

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
        Slab("Sea", Vector3.Zero, new Vector3(8000f, 0f, 8000f), new Color(0.13f, 0.3f, 0.45f), Layers.Water);
        Slab("SeaFloor", new Vector3(0f, -1.5f, 0f), new Vector3(8000f, 0.5f, 8000f), new Color(0.1f, 0.2f, 0.3f), Layers.Ground);
        Slab("Beach", new Vector3(0f, IslandTop * 0.5f - 0.5f, 0f), new Vector3(IslandHalf + 60f, IslandTop * 0.5f - 0.5f, IslandHalf + 60f), new Color(0.76f, 0.7f, 0.5f), Layers.Ground);
        Slab("Island", new Vector3(0f, IslandTop * 0.5f, 0f), new Vector3(IslandHalf, IslandTop * 0.5f, IslandHalf), new Color(0.33f, 0.47f, 0.24f), Layers.Ground);
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(rng.Next(-1200, 1200), IslandTop + 0.2f, rng.Next(-1200, 1200));
            float half = rng.Next(80, 220);
            Slab("Field", at, new Vector3(half, 0f, half * 0.6f), i % 2 == 0 ? new Color(0.42f, 0.5f, 0.26f) : new Color(0.25f, 0.38f, 0.2f), Layers.Ground, collide: false);
        }
        Sun();
    }

    /// <summary>A flat-topped box; with zero height, one upward face.</summary>
    static void Slab(string name, Vector3 centre, Vector3 half, Color color, int layer, bool collide = true)
    {
        var go = GameObject.Create(name, centre, Quaternion.Identity);
        go.Layer = layer;
        var kit = new MeshKit();
        if (half.Y <= 0f) kit.Quad(new Vector3(-half.X, 0f, -half.Z), new Vector3(-half.X, 0f, half.Z), new Vector3(half.X, 0f, half.Z), new Vector3(half.X, 0f, -half.Z), Vector3.UnitY);
        else kit.Box(Vector3.Zero, half);
        go.AddComponent<MeshFilter>().mesh = kit.ToMesh(name);
        go.AddComponent<MeshRenderer>().material = new Material() { color = color };
        if (collide && half.Y > 0f) FlightColliders.AddBox(go, Vector3.Zero, half * 2f);
    }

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
