/*
 * Derives a mesh's tangents from its positions, texture coordinates and normals. Both entry points
 * size a Sums to the vertex count, feed it triangles with Add, then call Finish, which turns the
 * totals into one vector per vertex. Vertices that gathered no usable direction still get a unit
 * tangent at right angles to their normal.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>Per-vertex tangents from texture-space directions accumulated over triangles (Lengyel's method).</summary>
public static class TangentMath
{
    /// <summary>Tangents of a mesh, sub-mesh by sub-mesh.</summary>
    public static void Apply(Mesh mesh)
    {
        var sums = new Sums(mesh.VertexCount);
        // One Sums spans the sub-meshes, so a vertex shared by two of them blends the directions
        // of both.
        for (int s = 0; s < mesh.SubMeshCount; s++) sums.Add(mesh, mesh.GetTriangles(s));
        mesh.Tangents = sums.Finish(mesh.Normals);
    }

    /// <summary>Tangents of a mesh over its whole triangle list.</summary>
    public static void ApplyWhole(Mesh mesh)
    {
        var sums = new Sums(mesh.VertexCount);
        sums.Add(mesh, mesh.Triangles);
        mesh.Tangents = sums.Finish(mesh.Normals);
    }

    sealed class Sums(int count)
    {
        readonly Vector3[] t = new Vector3[count], b = new Vector3[count];

        public void Add(Mesh mesh, int[] triangles)
        {
            if (triangles.Length < 3) return;
            var p = mesh.Vertices;
            var w = mesh.Uv;
            // With fewer texture coordinates than vertices nothing is summed, and Finish falls
            // back to AnyPerpendicular.
            if (w.Length < p.Length) return;
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                int i1 = triangles[i], i2 = triangles[i + 1], i3 = triangles[i + 2];
                Vector3 e1 = p[i2] - p[i1], e2 = p[i3] - p[i1];
                float s1 = w[i2].X - w[i1].X, s2 = w[i3].X - w[i1].X, t1 = w[i2].Y - w[i1].Y, t2 = w[i3].Y - w[i1].Y;
                float area = s1 * t2 - s2 * t1;
                // A triangle without texture area has no texture directions to give.
                if (MathF.Abs(area) < 1e-12f) continue;
                // With s1 = t2 = 1 and s2 = t1 = 0 the area is 1, so sd is e1 and td is e2.
                float r = 1f / area;
                var sd = (t2 * e1 - t1 * e2) * r;
                var td = (s1 * e2 - s2 * e1) * r;
                t[i1] += sd; t[i2] += sd; t[i3] += sd;
                b[i1] += td; b[i2] += td; b[i3] += td;
            }
        }

        public Vector4[] Finish(Vector3[] normals)
        {
            var result = new Vector4[t.Length];
            for (int i = 0; i < t.Length; i++)
            {
                var n = i < normals.Length && normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
                var tangent = t[i] - n * Vector3.Dot(n, t[i]);
                tangent = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : AnyPerpendicular(n);
                // W is -1 where the mapping is mirrored, that is, where the summed b runs against
                // the cross product; zero counts as 1.
                float w = Vector3.Dot(Vector3.Cross(n, tangent), b[i]) < 0f ? -1f : 1f;
                result[i] = new Vector4(tangent, w);
            }
            return result;
        }
    }

    /// <summary>A unit vector at right angles to a unit normal.</summary>
    public static Vector3 AnyPerpendicular(Vector3 n)
    {
        // An axis parallel to n would leave a zero vector to normalise, so n = (1, 0, 0) takes Z.
        var axis = MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        return Vector3.Normalize(axis - n * Vector3.Dot(n, axis));
    }
}
