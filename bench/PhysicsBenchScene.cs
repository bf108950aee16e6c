/*
 * Builds the world that the physics queries run against: one terrain, then 256 units standing on
 * or flying over it. Height is the common source, used both to sample the terrain grid and to
 * place the units. A single seeded generator supplies the random numbers, also to callers of Next
 * and RandomPoint, so the order of the draws decides the layout. Adding, removing or reordering a
 * draw changes what is measured.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Bench;

/// <summary>
/// A battle's worth of colliders over 16 km: a 20,000-triangle terrain (a height field, or its mesh), 256 units
/// (spheres, boxes, capsules and two mesh ships) on the hull layer, 64 of them planes that fly each frame.
/// </summary>
internal sealed class PhysicsBenchScene
{
    public const int Samples = 101; // 100 × 100 cells, two triangles each
    public const float Cell = 160f;
    public static readonly Vector3 Corner = new(-8000, 0, -8000);

    readonly Random random = new(11);
    public readonly List<Transform> Units = new();
    public readonly List<Transform> Planes = new();

    public PhysicsBenchScene(bool meshTerrain)
    {
        var ground = new GameObject("terrain") { Layer = Layers.Ground };
        var field = ground.AddComponent<HeightFieldCollider>();
        field.SetHeights(Heights(), Samples, Samples, Cell, Corner);
        if (meshTerrain)
        {
            // The same triangles as a mesh.
            ground.AddComponent<MeshCollider>().mesh = field.ToMesh();
            // Switched off only after ToMesh has read it; left on, the queries would meet the same
            // ground twice.
            field.Enabled = false;
        }
        for (int i = 0; i < 256; i++) Units.Add(MakeUnit(i));
    }

    /// <summary>
    /// The three terms keep the ground between 0 and 300: 150, give or take 120 and 30.
    /// </summary>
    public static float Height(float x, float z) => 150f + 120f * MathF.Sin(x * 0.0007f) * MathF.Cos(z * 0.0009f) + 30f * MathF.Sin(x * 0.004f + z * 0.003f);

    public Vector3 RandomPoint(float above)
    {
        // Stays 500 inside the terrain's edge, which lies at 8000 on each side.
        float x = Next(-7500, 7500), z = Next(-7500, 7500);
        return new Vector3(x, Height(x, z) + above, z);
    }

    public float Next(float lo, float hi) => lo + random.NextSingle() * (hi - lo);

    /// <summary>
    /// The index decides the kind: 0 to 63 are planes, 64 and 65 ships, and the rest go by
    /// remainder of three, so 66 is a sphere, 67 a box and 68 a capsule.
    /// </summary>
    Transform MakeUnit(int i)
    {
        bool plane = i < 64;
        var go = new GameObject("unit" + i) { Layer = Layers.Hull };
        go.Transform.Position = RandomPoint(plane ? Next(200, 1500) : 10);
        go.Transform.EulerAngles = new Vector3(plane ? Next(-10, 10) : 0, Next(0, 360), 0);
        if (plane)
        {
            var body = go.AddComponent<CapsuleCollider>();
            (body.radius, body.height, body.direction) = (2f, 12f, 2);
            Planes.Add(go.Transform);
        }
        else if (i < 66) go.AddComponent<MeshCollider>().mesh = ShipMesh();
        else if (i % 3 == 0) go.AddComponent<SphereCollider>().radius = Next(4, 15);
        else if (i % 3 == 1) go.AddComponent<BoxCollider>().size = new Vector3(Next(8, 40), Next(5, 20), Next(8, 40));
        else go.AddComponent<CapsuleCollider>().radius = Next(2, 6);
        return go.Transform;
    }

    static float[] Heights()
    {
        var h = new float[Samples * Samples];
        for (int z = 0; z < Samples; z++)
            for (int x = 0; x < Samples; x++) h[z * Samples + x] = Height(Corner.X + x * Cell, Corner.Z + z * Cell);
        return h;
    }

    // A hull of 16 stations along z, each a ring of 8 points: 240 outward-facing triangles.
    static Mesh ShipMesh()
    {
        var v = new List<Vector3>();
        for (int s = 0; s < 16; s++)
        {
            // The radius swells from about 0.8 at the end stations to nearly 8 amidships.
            float z = -60 + s * 8, r = 8 * MathF.Sin(MathF.PI * (s + 0.5f) / 16);
            for (int k = 0; k < 8; k++) v.Add(new Vector3(r * MathF.Cos(k * MathF.PI / 4), r * MathF.Sin(k * MathF.PI / 4), z));
        }
        var t = new List<int>();
        for (int s = 0; s + 1 < 16; s++)
        {
            for (int k = 0; k < 8; k++)
            {
                // The modulo closes the ring: for s = 0 and k = 7 the corners are 7, 0, 15 and 8.
                int a = s * 8 + k, b = s * 8 + (k + 1) % 8, c = a + 8, d = b + 8;
                t.AddRange(new[] { a, b, c, b, d, c });
            }
        }
        return new Mesh { Vertices = v.ToArray(), Triangles = t.ToArray() };
    }
}
