using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Simple run-time meshes: boxes, spheres, quads and height-field patches, front faces outward.</summary>
public static class MeshShapes
{
    /// <summary>A box centred on the origin with flat faces, each face's texture coordinates 0..1.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            int b = vertices.Count;
            var c = n * h;
            // Corners run up then across, so each triangle's (b - a) × (c - a) points out along n.
            vertices.Add(c - u - v); vertices.Add(c - u + v); vertices.Add(c + u + v); vertices.Add(c + u - v);
            uvs.Add(new Vector2(0, 0)); uvs.Add(new Vector2(0, 1)); uvs.Add(new Vector2(1, 1)); uvs.Add(new Vector2(1, 0));
            for (int i = 0; i < 4; i++) normals.Add(n);
            triangles.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        Face(-Vector3.UnitZ, Vector3.UnitX * h.X, Vector3.UnitY * h.Y);
        Face(Vector3.UnitZ, -Vector3.UnitX * h.X, Vector3.UnitY * h.Y);
        Face(Vector3.UnitX, Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y);
        Face(-Vector3.UnitX, -Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y);
        Face(Vector3.UnitY, Vector3.UnitX * h.X, Vector3.UnitZ * h.Z);
        Face(-Vector3.UnitY, Vector3.UnitX * h.X, -Vector3.UnitZ * h.Z);
        return new Mesh("box") { Vertices = vertices.ToArray(), Normals = normals.ToArray(), Uv = uvs.ToArray(), Triangles = triangles.ToArray() };
    }

    /// <summary>A sphere of latitude rings and longitude segments with smooth normals.</summary>
    public static Mesh Sphere(float radius, int segments = 32, int rings = 16)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float lat = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float lon = MathF.Tau * s / segments;
                vertices.Add(new Vector3(MathF.Sin(lat) * MathF.Sin(lon), -MathF.Cos(lat), MathF.Sin(lat) * MathF.Cos(lon)) * radius);
                uvs.Add(new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        var triangles = new List<int>();
        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * stride + s, b = a + stride;
                triangles.AddRange(new[] { a, b + 1, b, a, a + 1, b + 1 });
            }
        var mesh = new Mesh("sphere") { Vertices = vertices.ToArray(), Uv = uvs.ToArray(), Triangles = triangles.ToArray() };
        mesh.Normals = vertices.Select(v => v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.UnitY).ToArray();
        return mesh;
    }

    /// <summary>A quad in the x-y plane facing -z (toward a camera that looks along +z), centred on the origin.</summary>
    public static Mesh Quad(float width, float height)
    {
        float w = width / 2, h = height / 2;
        return new Mesh("quad")
        {
            Vertices = new[] { new Vector3(-w, -h, 0), new Vector3(-w, h, 0), new Vector3(w, h, 0), new Vector3(w, -h, 0) },
            Normals = Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray(),
            Uv = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
    }

    /// <summary>
    /// A square patch of <paramref name="cells"/> × <paramref name="cells"/> quads over x and z centred on the origin,
    /// each vertex raised by the height function and coloured by the colour function (given position and normal).
    /// </summary>
    public static Mesh HeightField(int cells, float size, Func<float, float, float> height, Func<Vector3, Vector3, Color>? color = null)
    {
        int n = cells + 1;
        var vertices = new Vector3[n * n];
        var uvs = new Vector2[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float px = (x / (float)cells - 0.5f) * size, pz = (z / (float)cells - 0.5f) * size;
                vertices[z * n + x] = new Vector3(px, height(px, pz), pz);
                uvs[z * n + x] = new Vector2(x / (float)cells, z / (float)cells);
            }
        var triangles = new int[cells * cells * 6];
        for (int z = 0, t = 0; z < cells; z++)
            for (int x = 0; x < cells; x++, t += 6)
            {
                int a = z * n + x, b = a + n;
                triangles[t] = a; triangles[t + 1] = b; triangles[t + 2] = b + 1;
                triangles[t + 3] = a; triangles[t + 4] = b + 1; triangles[t + 5] = a + 1;
            }
        var mesh = new Mesh("height field") { Vertices = vertices, Uv = uvs, Triangles = triangles };
        mesh.RecalculateNormals();
        if (color != null) mesh.Colors = vertices.Select((v, i) => color(v, mesh.Normals[i])).ToArray();
        return mesh;
    }
}
