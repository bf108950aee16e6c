/*
 * Fills the benchmark world with scenery: Forest bakes trees into sixteen chunk meshes, while
 * Houses places 150 objects that share five meshes and one material. Tree appends to its caller's
 * builder in world coordinates; House returns a finished mesh around its own origin. Both
 * placements take ground level from Height and repeat on every run, through a fixed seed or
 * formulas on the index.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Showcase;

public static partial class RenderBenchScene
{
    /// <summary>
    /// TreeVertices must match what Tree adds: 8 for the trunk, 6 for the crown's ring and 1 apex.
    /// </summary>
    const int ForestChunks = 4, TreesPerChunk = 426, TreeVertices = 15;

    // The forest as the world will pack it: one mesh per chunk, every tree a trunk and a six-sided crown.
    static void Forest()
    {
        var material = new Material("Lit") { name = "Bench forest" };
        material.SetFloat("_Glossiness", 0f);
        // Each tree draws x, z and scale in that order, so an added or removed draw moves all
        // later trees.
        var random = new Random(12);
        float chunk = Size / 2f / ForestChunks;
        for (int cz = 0; cz < ForestChunks; cz++)
            for (int cx = 0; cx < ForestChunks; cx++)
            {
                var origin = new Vector3(-Size / 4f + cx * chunk, 0f, -Size / 4f + cz * chunk);
                var builder = new MeshBuilder(TreesPerChunk * TreeVertices);
                for (int t = 0; t < TreesPerChunk; t++)
                {
                    float x = origin.X + (float)random.NextDouble() * chunk, z = origin.Z + (float)random.NextDouble() * chunk;
                    // Clears the village square by pushing trees 520 units outward: x = 100
                    // becomes 620, -100 becomes -620. The 0.1 keeps the sign from being zero at x
                    // = 0. Height is read afterwards, at the final spot.
                    if (MathF.Abs(x) < 260f && MathF.Abs(z) < 260f) x += 520f * MathF.Sign(x + 0.1f);
                    Tree(builder, new Vector3(x, Height(x, z), z), 0.8f + (float)random.NextDouble() * 0.6f);
                }
                // The object stays at zero because the vertices already hold world positions.
                var go = GameObject.Create($"Forest {cx},{cz}", Vector3.Zero, Quaternion.Identity);
                go.Layer = SmallThingsLayer;
                go.AddComponent<MeshFilter>().sharedMesh = builder.ToMesh("Forest chunk");
                go.AddComponent<MeshRenderer>().sharedMaterial = material;
            }
    }

    static void Tree(MeshBuilder b, Vector3 foot, float scale)
    {
        var bark = new Color(0.36f, 0.26f, 0.17f);
        var leaves = new Color(0.16f, 0.34f, 0.15f);
        float r = 0.6f * scale, h = 4f * scale;
        // The builder holds many trees, so indices are counted from this tree's first vertex.
        int trunk = b.Count;
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var side = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.Vertex(foot + side * r, side, bark);
            b.Vertex(foot + side * r + new Vector3(0f, h, 0f), side, bark);
        }
        for (int i = 0; i < 4; i++)
        {
            // Even offsets are feet and odd ones tops; the modulo joins side 3 back to side 0.
            int a = trunk + i * 2, c = trunk + (i + 1) % 4 * 2;
            b.Quad(a, a + 1, c + 1, c);
        }
        int ring = b.Count;
        // The crown starts at 0.6 of the trunk's height, which hides the trunk's open top inside
        // it.
        float cr = 3.2f * scale, top = h + 9f * scale;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            var side = new Vector3(MathF.Cos(a), 0.45f, MathF.Sin(a));
            b.Vertex(foot + new Vector3(MathF.Cos(a) * cr, h * 0.6f, MathF.Sin(a) * cr), Vector3.Normalize(side), leaves);
        }
        int apex = b.Vertex(foot + new Vector3(0f, top, 0f), Vector3.UnitY, leaves * 1.2f);
        for (int i = 0; i < 6; i++) b.Triangle(ring + i, apex, ring + (i + 1) % 6);
    }

    // Five house kinds (a body and a pitched roof each), 150 houses in a village round the middle.
    static void Houses()
    {
        var kinds = new Mesh[5];
        for (int k = 0; k < kinds.Length; k++) kinds[k] = House(new Vector3(8f + k * 2f, 5f + k % 2 * 2f, 10f + k * 1.5f), k);
        var material = new Material("Lit") { name = "Bench houses" };
        for (int i = 0; i < 150; i++)
        {
            // Each house turns about 137.5 degrees from the last, and the square root shrinks the
            // outward step as the circle widens: house 0 lies at 60 units, house 149 at about 267.
            float a = i * 2.39996f, d = 60f + MathF.Sqrt(i) * 17f;
            var at = new Vector3(MathF.Cos(a) * d, 0f, MathF.Sin(a) * d);
            at.Y = Height(at.X, at.Z);
            var go = GameObject.Create("House" + i, at, EulerMath.FromEuler(0f, i * 37f % 360f, 0f));
            go.Layer = SmallThingsLayer;
            go.AddComponent<MeshFilter>().sharedMesh = kinds[i % kinds.Length];
            go.AddComponent<MeshRenderer>().sharedMaterial = material;
        }
    }

    static Mesh House(Vector3 size, int kind)
    {
        var wall = new Color(0.78f - kind * 0.04f, 0.72f, 0.62f + kind * 0.03f);
        var roof = new Color(0.55f, 0.22f + kind * 0.03f, 0.16f);
        var b = new MeshBuilder(40);
        float w = size.X / 2f, h = size.Y, d = size.Z / 2f;
        b.Append(MeshShapes.Box(size), new Vector3(0f, h / 2f, 0f), wall);
        // The roof: two slopes and two gables over the long side.
        float top = h + size.X * 0.45f;
        var l = Vector3.Normalize(new Vector3(-0.7f, 1f, 0f));
        var r = Vector3.Normalize(new Vector3(0.7f, 1f, 0f));
        // Faces share no vertices, so each keeps its own normal and colour and the edges stay
        // sharp.
        b.Quad(b.Vertex(new(-w, h, -d), l, roof), b.Vertex(new(-w, h, d), l, roof), b.Vertex(new(0f, top, d), l, roof), b.Vertex(new(0f, top, -d), l, roof));
        b.Quad(b.Vertex(new(w, h, d), r, roof), b.Vertex(new(w, h, -d), r, roof), b.Vertex(new(0f, top, -d), r, roof), b.Vertex(new(0f, top, d), r, roof));
        b.Triangle(b.Vertex(new(-w, h, -d), -Vector3.UnitZ, wall), b.Vertex(new(0f, top, -d), -Vector3.UnitZ, wall), b.Vertex(new(w, h, -d), -Vector3.UnitZ, wall));
        b.Triangle(b.Vertex(new(w, h, d), Vector3.UnitZ, wall), b.Vertex(new(0f, top, d), Vector3.UnitZ, wall), b.Vertex(new(-w, h, d), Vector3.UnitZ, wall));
        return b.ToMesh("House " + kind);
    }
}
