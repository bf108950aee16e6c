using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class ForestChunk
{
    public void GenerateMesh()
    {
        meshes = new Mesh?[4];
        for (int d = 0; d < 4; d++)
        {
            meshes[d] = GenerateOneMesh(Sort(d));
            // Shown only once the camera turns that way; uploaded now, so that turning costs nothing then.
            GameObject.Engine.Drawing.Prepare(meshes[d]!);
        }
        sortDirection = 0;
        UpdateMesh();
    }

    /// <summary>The trees farthest first for a camera looking along +z, +x, -z and -x (directions 0 to 3).</summary>
    public int[] Sort(int direction)
    {
        var keys = new float[treesCount];
        var order = new int[treesCount];
        for (int i = 0; i < treesCount; i++)
        {
            var p = palmPos[i];
            keys[i] = direction switch { 0 => -p.Z, 1 => -p.X, 2 => p.Z, _ => p.X };
            order[i] = i;
        }
        Array.Sort(keys, order);
        return order;
    }

    /// <summary>
    /// Four corners per tree on its axis: foot pair and top pair, alpha 1 on the right and 0 on the left, red the
    /// height over five atlas columns; the billboard shader spreads them across the view.
    /// </summary>
    public Mesh GenerateOneMesh(int[] order)
    {
        int n = order.Length;
        var v = new Vector3[4 * n];
        var uv = new Vector2[4 * n];
        var c = new Color[4 * n];
        var tris = new int[6 * n];
        float w = 1f / spriteNum;
        for (int k = 0; k < n; k++)
        {
            var p = palmPos[order[k]];
            float h = palmSI[order[k]].X;
            int s = (int)palmSI[order[k]].Y;
            var top = p + new Vector3(0f, h, 0f);
            v[4 * k] = p; v[4 * k + 1] = p; v[4 * k + 2] = top; v[4 * k + 3] = top;
            float u = s % spriteNum * w, vv = s / spriteNum * 0.5f;
            uv[4 * k] = new Vector2(u, vv); uv[4 * k + 1] = new Vector2(u + w, vv);
            uv[4 * k + 2] = new Vector2(u, vv + 0.5f); uv[4 * k + 3] = new Vector2(u + w, vv + 0.5f);
            float red = h / (5f * spriteNum);
            var right = new Color(red, 1f, 1f, 1f);
            var left = new Color(red, 1f, 1f, 0f);
            c[4 * k] = right; c[4 * k + 1] = left; c[4 * k + 2] = right; c[4 * k + 3] = left;
            int t = 6 * k;
            tris[t] = 4 * k; tris[t + 1] = 4 * k + 3; tris[t + 2] = 4 * k + 1;
            tris[t + 3] = 4 * k; tris[t + 4] = 4 * k + 2; tris[t + 5] = 4 * k + 3;
        }
        var mesh = new Mesh("Forest Chunk");
        mesh.Clear();
        mesh.Vertices = v;
        mesh.Triangles = tris;
        mesh.Uv = uv;
        mesh.Colors = c;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        // The corners collapse onto each tree's axis; widen the box by the widest tree so culling keeps edge trees.
        var b = mesh.Bounds;
        var pad = new Vector3(scaleMax, 0f, scaleMax);
        mesh.Bounds = new Bounds(b.Min - pad, b.Max + pad);
        return mesh;
    }
}
