/*
 * Creates the test objects that the query and contact tests place in their scenes. Place makes the
 * posed object, and the other builders add one collider to it, set its shape and return the
 * collider, so a test can go on changing it. Callers need a running TestGame first. Heights fills
 * the sample array for Field and for tests that set up a height field themselves.
 */
using System.Numerics;

// Not "Physics": a namespace of that name would hide the Physics queries.
namespace Skyrift.Tests.PhysicsQueries;

/// <summary>Builds posed objects with one collider each for the query and contact tests.</summary>
internal static class Shapes
{
    public static readonly Vector3 Ahead = Vector3.UnitZ;
    public static readonly Vector3 Down = -Vector3.UnitY;

    public static GameObject Place(string name, Vector3 position, Vector3 euler = default, Vector3? scale = null, int layer = 0)
    {
        var go = GameObject.Create(name, position, EulerMath.FromEuler(euler));
        // The scale is nullable because a default Vector3 is zero, which would collapse the shape;
        // null therefore means a scale of one.
        go.Transform.LocalScale = scale ?? Vector3.One;
        go.Layer = layer;
        return go;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius = 1f, Vector3? scale = null, int layer = 0, bool trigger = false)
    {
        var c = Place(name, position, default, scale, layer).AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3 euler = default, Vector3? scale = null, int layer = 0)
    {
        var c = Place(name, position, euler, scale, layer).AddComponent<BoxCollider>();
        c.size = size;
        return c;
    }

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction, Vector3 euler = default)
    {
        var c = Place(name, position, euler).AddComponent<CapsuleCollider>();
        c.radius = radius;
        c.height = height;
        c.direction = direction;
        return c;
    }

    /// <summary>A 2 × 2 quad in local x-z facing up.</summary>
    public static MeshCollider Quad(string name, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var c = Place(name, position, euler, scale).AddComponent<MeshCollider>();
        // The corner order decides the facing: for the first triangle the cross product of (0, 0,
        // 2) and (2, 0, 2) is (0, 4, 0), which points up, and the second gives the same.
        c.mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, -1) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        return c;
    }

    public static HeightFieldCollider Field(string name, Vector3 position, int count, float cellSize, Func<int, int, float> height, Vector3 origin = default, Vector3? scale = null)
    {
        var c = Place(name, position, default, scale).AddComponent<HeightFieldCollider>();
        // The count is samples per side, so the field is (count - 1) * cellSize wide: 11 samples
        // 10 apart cover 100 units.
        c.SetHeights(Heights(count, height), count, count, cellSize, origin);
        return c;
    }

    public static float[] Heights(int count, Func<int, int, float> height)
    {
        var h = new float[count * count];
        // Rows run along z and x varies fastest; with 3 samples per side, x 2 and z 1 land at
        // index 5.
        for (int z = 0; z < count; z++)
            for (int x = 0; x < count; x++) h[z * count + x] = height(x, z);
        return h;
    }
}
