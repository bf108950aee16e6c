using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// The billboard corners of a forest chunk's trees, worked out once and laid into one mesh per view direction.
/// Four corners per tree on its axis: foot pair and top pair, alpha 1 on the right and 0 on the left, red the
/// height over five atlas columns; the billboard shader spreads them across the view.
/// </summary>
internal sealed class TreeCorners
{
    readonly Vector3[] positions;
    readonly Vector2[] uv;
    readonly Color[] colors;
    readonly int[] triangles;
    readonly Vector3[] normals;

    public TreeCorners(Vector3[] feet, Vector2[] sizeAndSprite, int count, int sprites)
    {
        positions = new Vector3[4 * count];
        uv = new Vector2[4 * count];
        colors = new Color[4 * count];
        triangles = new int[6 * count];
        float w = 1f / sprites;
        for (int k = 0; k < count; k++)
        {
            var p = feet[k];
            float h = sizeAndSprite[k].X;
            int s = (int)sizeAndSprite[k].Y;
            var top = p + new Vector3(0f, h, 0f);
            positions[4 * k] = p; positions[4 * k + 1] = p; positions[4 * k + 2] = top; positions[4 * k + 3] = top;
            float u = s % sprites * w, v = s / sprites * 0.5f;
            uv[4 * k] = new Vector2(u, v); uv[4 * k + 1] = new Vector2(u + w, v);
            uv[4 * k + 2] = new Vector2(u, v + 0.5f); uv[4 * k + 3] = new Vector2(u + w, v + 0.5f);
            float red = h / (5f * sprites);
            var right = new Color(red, 1f, 1f, 1f);
            var left = new Color(red, 1f, 1f, 0f);
            colors[4 * k] = right; colors[4 * k + 1] = left; colors[4 * k + 2] = right; colors[4 * k + 3] = left;
            int t = 6 * k;
            triangles[t] = 4 * k; triangles[t + 1] = 4 * k + 3; triangles[t + 2] = 4 * k + 1;
            triangles[t + 3] = 4 * k; triangles[t + 4] = 4 * k + 2; triangles[t + 5] = 4 * k + 3;
        }
        // Both faces of a tree are flat (each has two corners in one place), so every smooth normal is up.
        normals = new Vector3[4 * count];
        Array.Fill(normals, Vector3.UnitY);
    }

    /// <summary>The trees as one mesh in <paramref name="order"/>, its box widened by <paramref name="widest"/>.</summary>
    public Mesh Mesh(int[] order, float widest)
    {
        int n = order.Length;
        var v = new Vector3[4 * n];
        var t = new Vector2[4 * n];
        var c = new Color[4 * n];
        for (int k = 0; k < n; k++)
        {
            int from = 4 * order[k], to = 4 * k;
            for (int j = 0; j < 4; j++)
            {
                v[to + j] = positions[from + j];
                t[to + j] = uv[from + j];
                c[to + j] = colors[from + j];
            }
        }
        // The four meshes of a chunk share their indices and normals: they only swap on the filter, never change.
        var mesh = new Mesh("Forest Chunk") { Vertices = v, Triangles = triangles, Uv = t, Colors = c, Normals = normals };
        // The corners collapse onto each tree's axis; widen the box by the widest tree so culling keeps edge trees.
        var b = mesh.Bounds;
        var pad = new Vector3(widest, 0f, widest);
        mesh.Bounds = new Bounds(b.Min - pad, b.Max + pad);
        return mesh;
    }
}
