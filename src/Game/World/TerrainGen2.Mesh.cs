/*
 * Turns the refined working triangles into the finished terrain mesh. Finish, run after Refine,
 * joins main and filler triangles and sorts them into three sub-meshes by the heights in vr. Those
 * stay unclamped, while mesh positions are held at 0 or above and flattened at the shore.
 * GenerateRockOnSlopes then reads the mesh's vertices and normals and repaints the colour array
 * that Finish began.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TerrainGen2
{
    public const int GroundSubMesh = 0, ShoreSubMesh = 1, WaterSubMesh = 2;

    /// <summary>Every vertex sampled fully; the triangles and then the fillers; ground, shore and water; colours and tangents.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Finish()
    {
        var positions = new Vector3[vIndex];
        var uv = new Vector2[vIndex];
        var colors = new Color[vIndex];
        for (int i = 0; i < vIndex; i++)
        {
            var p = vr[i];
            float h = Height(p.X, p.Z);
            // FillHole leaves its moved vertices with an averaged height, so the map is read again
            // here; negative heights stay in vr.
            vr[i].Y = h;
            positions[i] = new Vector3(p.X, MathF.Max(h, 0f), p.Z);
            uv[i] = AltTerrain.Uv(p);
            colors[i] = new Color(0f, 0f, h >= 5f ? ground!.ForestValue(p.X, p.Z) : 0f, AltTerrain.Alpha(h));
        }
        // Must come before the copy into all, or the turned diagonals would be lost; fillers are
        // neither turned nor counted in trianglesCount.
        if (flip) DiagonalTurn.Apply(tr, tIndex, positions);
        trianglesCount = tIndex / 3;
        var all = new int[tIndex + tIndexH];
        Array.Copy(tr, all, tIndex);
        Array.Copy(trh, 0, all, tIndex, tIndexH);

        var groundList = new List<int>(all.Length);
        var shore = new List<int>();
        var water = new List<int>();
        for (int t = 0; t + 2 < all.Length; t += 3)
        {
            // Read from vr, which the flattening below leaves alone, so triangle order cannot
            // change a class: heights 12, 11 and 0 make shore, and all three corners drop to 0.
            float h0 = vr[all[t]].Y, h1 = vr[all[t + 1]].Y, h2 = vr[all[t + 2]].Y;
            bool wet = h0 < 0.1f || h1 < 0.1f || h2 < 0.1f;
            var list = h0 > 10f && h1 > 10f && h2 > 10f ? groundList : h0 < 0.1f && h1 < 0.1f && h2 < 0.1f ? water : shore;
            for (int k = 0; k < 3; k++)
            {
                int i = all[t + k];
                if (wet) positions[i].Y = 0f;
                if (list == shore) colors[i] = new Color(0f, 1f, 0f, colors[i].a);
                list.Add(i);
            }
        }
        mesh = ground!.Finish(positions, uv, colors, all);
        if (mesh == null) return;
        mesh.SetTriangles(groundList.ToArray(), GroundSubMesh, false);
        mesh.SetTriangles(shore.ToArray(), ShoreSubMesh, false);
        mesh.SetTriangles(water.ToArray(), WaterSubMesh, false);
        GenerateRockOnSlopes(colors, groundList, shore);
        if (createTangent) SendMessage("CreateTangent", mesh);
    }

    /// <summary>Rock, grass and forest floor on high ground, the shore colour, and tree offers per forest triangle.</summary>
    void GenerateRockOnSlopes(Color[] colors, List<int> groundList, List<int> shore)
    {
        rockOnSlope = 0.82f;
        var positions = mesh!.Vertices;
        var normals = mesh.Normals;
        for (int i = 0; i < positions.Length; i++)
        {
            if (positions[i].Y <= 10f) continue;
            ref var c = ref colors[i];
            c.g = Rng.Range(0f, 1f);
            if (normals[i].Y < rockOnSlope) { c.r = 1f; c.g = 1f; c.b = 0f; }
            else if (c.b > 0.3f) { c.r = 0f; c.g = 1f; c.b = 1f; }
            else { c.r = 0f; c.b = 0f; }
        }
        // Runs last so that a corner shared by ground and shore takes the shore colour; its zero
        // blue also reaches the tree offer.
        foreach (int i in shore) colors[i] = new Color(0f, 0.3f, 0f, colors[i].a);
        TerrainTrees.Offer(positions, colors, groundList);
        mesh.Colors = colors;
    }
}
