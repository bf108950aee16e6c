/*
 * Turns the leaves kept by CreateLeaf into one mesh, as the last step of Init. It has to run after
 * Sort, because triangles are written in leaf order and that puts the farthest leaves first.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TreeGenerator
{
    /// <summary>Four corners at each leaf's centre; every second leaf mirrored. Corner, size and light go in the colours.</summary>
    public void GenerateMesh()
    {
        // Slots past leavesCount stay null when the scatter ends short of maxLeaves, so the count
        // sizes the arrays.
        int n = leavesCount;
        var vertices = new Vector3[n * 4];
        var uv = new Vector2[n * 4];
        var colors = new Color[n * 4];
        var triangles = new int[n * 6];
        float w = 1f / sprites, h = 1f / spriteAspectRatio;
        for (int k = 0; k < n; k++)
        {
            var leaf = leaves[k];
            float u = w * leaf.ISL.X, s = leaf.ISL.Y, l = leaf.ISL.Z;
            int v = 4 * k;
            for (int c = 0; c < 4; c++) vertices[v + c] = leaf.pos;
            bool even = k % 2 == 0;
            uv[v] = new Vector2(even ? u + w : u, 0f);
            uv[v + 1] = new Vector2(even ? u + w : u, 1f);
            uv[v + 2] = new Vector2(even ? u : u + w, 1f);
            uv[v + 3] = new Vector2(even ? u : u + w, 0f);
            colors[v] = new Color(0f, 0f, s, l);
            colors[v + 1] = new Color(0f, h, s, l);
            colors[v + 2] = new Color(1f, h, s, l);
            colors[v + 3] = new Color(1f, 0f, s, l);
            int t = 6 * k;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (v, v + 1, v + 2);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (v, v + 2, v + 3);
        }
        var filter = GetComponent<MeshFilter>();
        mesh = filter?.sharedMesh ?? new Mesh("Crown");
        if (filter != null) filter.sharedMesh = null;
        // A mesh found on the filter is reused, and a new run may have fewer leaves, so the old
        // indices go before a shorter vertex array arrives.
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Triangles = triangles;
        mesh.Uv = uv;
        mesh.Colors = colors;
        // The corners all sit on leaf centres, so these bounds leave out the leaf size.
        mesh.RecalculateBounds();
        if (filter != null) filter.sharedMesh = mesh;
    }
}
