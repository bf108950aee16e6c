/*
 * Turns the refined triangles and the vertex data prepared by GenNewMesh into a mesh with three
 * sub-meshes. UpdateMesh takes the normals, lowers wet corners in positions and sorts triangles by
 * the heights in vr. GenerateRockOnSlopes then paints the vertices and writes colours, positions
 * and normals back to the mesh.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TerrainGen4
{
    /// <summary>
    /// These also index the counts and lists in UpdateMesh, so they must stay 0 to 2.
    /// </summary>
    public const int GroundSubMesh = 0, ShoreSubMesh = 1, WaterSubMesh = 2;

    /// <summary>Builds the mesh, lowers the shores, sorts ground, shore and water, colours it and asks for tangents.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdateMesh()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null) { log.Error($"{Name}: the terrain has no MeshFilter; no ground is built"); return; }
        var triangles = tr.AsSpan(0, tIndex).ToArray();
        mesh = new Mesh("Terrain");
        mesh.Clear();
        mesh.Vertices = positions;
        mesh.Uv = uvs;
        mesh.Triangles = triangles;
        // Normals are taken before the shore is lowered, so the slope test and the final shading
        // follow the unlowered surface.
        mesh.RecalculateNormals();
        var normals = mesh.Normals;

        // Counted first, so each sub-mesh's list is made once at its size.
        Span<int> counts = stackalloc int[3];
        for (int t = 0; t < tIndex; t += 3)
        {
            float h0 = vr[tr[t]].Y, h1 = vr[tr[t + 1]].Y, h2 = vr[tr[t + 2]].Y;
            if (h0 < 0.1f || h1 < 0.1f || h2 < 0.1f)
                for (int k = 0; k < 3; k++)
                {
                    int i = tr[t + k];
                    // Applied once per wet triangle, so shared corners sink further: height 8 in
                    // three wet triangles ends at 1. vr is untouched, so both passes class a
                    // triangle alike.
                    positions[i].Y *= 0.5f;
                    colors[i].g = 1f;
                }
            counts[SubMeshOf(h0, h1, h2)] += 3;
        }
        var lists = new[] { new int[counts[GroundSubMesh]], new int[counts[ShoreSubMesh]], new int[counts[WaterSubMesh]] };
        // The counts now serve as write positions: two shore triangles gave 6, and their indices
        // go in at 0 and 3.
        counts.Clear();
        for (int t = 0; t < tIndex; t += 3)
        {
            int k = SubMeshOf(vr[tr[t]].Y, vr[tr[t + 1]].Y, vr[tr[t + 2]].Y);
            tr.AsSpan(t, 3).CopyTo(lists[k].AsSpan(counts[k]));
            counts[k] += 3;
        }
        trianglesG = lists[GroundSubMesh];
        trianglesS = lists[ShoreSubMesh];
        mesh.Colors = colors;
        mesh.SetTriangles(trianglesG, GroundSubMesh, false);
        mesh.SetTriangles(trianglesS, ShoreSubMesh, false);
        mesh.SetTriangles(lists[WaterSubMesh], WaterSubMesh, false);
        GenerateRockOnSlopes(normals);
        filter.sharedMesh = mesh;
        if (createTangent) SendMessage("CreateTangent", mesh);
    }

    /// <summary>Ground when all three working heights are above 10, water when all are below 0.1, else shore.</summary>
    static int SubMeshOf(float h0, float h1, float h2) =>
        h0 > 10f && h1 > 10f && h2 > 10f ? GroundSubMesh : h0 < 0.1f && h1 < 0.1f && h2 < 0.1f ? WaterSubMesh : ShoreSubMesh;

    /// <summary>Rock on slopes, grass, forest floor and shore colours; offers the forest-floor triangles as trees.</summary>
    public void GenerateRockOnSlopes(Vector3[] normals)
    {
        rockOnSlope = 0.82f;
        for (int i = 0; i < positions.Length; i++)
        {
            if (positions[i].Y <= 10f) continue;
            ref var c = ref colors[i];
            c.g = Rng.Range(0.4f, 1f);
            // A unit normal with Y below 0.82 leans more than about 35 degrees; tested first, so
            // steep forest becomes rock.
            if (normals[i].Y < rockOnSlope) { c.r = 1f; c.g = 1f; c.b = 0f; }
            else if (c.b > 0.3f) { c.r = 0f; c.g = 1f; c.b = 1f; }
            else { c.r = 0f; c.b = 0f; }
        }
        var shore = trianglesS ?? Array.Empty<int>();
        foreach (int i in shore) colors[i] = new Color(0f, 0.3f, 0f, colors[i].a);
        TerrainTrees.Offer(positions, colors, trianglesG ?? Array.Empty<int>());
        mesh!.Colors = colors;
        // Hands the lowered shore positions to the mesh, which was first given the unlowered ones.
        mesh.Vertices = positions;
        mesh.Normals = normals;
    }
}
