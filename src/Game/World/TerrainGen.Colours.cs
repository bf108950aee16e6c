/*
 * Repaints the vertex colours and flattens the sea on the grid that Build filled. UpdateMesh calls
 * it after RecalculateNormals, because the slope test reads the normals. One pass settles rock and
 * forest, a second compares each inner vertex with its four neighbours to find the shore, and the
 * edited arrays then go back to the mesh.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TerrainGen
{
    /// <summary>Rock on slopes, forest floor with trees offered, then the shore ring: flat sea and a bright shore line.</summary>
    public void GenerateRockOnSlopes()
    {
        if (mesh == null) return;
        rockOnSlope = 0.82f;
        var normals = mesh.Normals;
        for (int i = 0; i < positions.Length; i++)
        {
            ref var c = ref colors[i];
            c.g = Rng.Range(0f, 0.1f);
            if (normals[i].Y < rockOnSlope && positions[i].Y > 0f) { c.g = 0f; c.r = 1f; }
            else if (c.b > 0.3f)
            {
                // The forest value must be read before it is set to 1: 0.5 passes false here, 0.9
                // passes true.
                ForestGenerator.AddTreesAroundPos(Transform.TransformPoint(positions[i]), c.b > 0.8f);
                c.g = 0f;
                c.b = 1f;
            }
            else if (c.b > 0f) c.b = 0f;
        }
        int v = squares + 1;
        var heights = positions.Select(p => p.Y).ToArray();
        // The outermost vertices lack a neighbour on some side, so they are skipped and keep their
        // height even below 0.
        for (int j = 1; j < v - 1; j++)
            for (int i = 1; i < v - 1; i++)
            {
                int k = i + j * v;
                bool dryNeighbour = heights[k - 1] > 0f || heights[k + 1] > 0f || heights[k - v] > 0f || heights[k + v] > 0f;
                bool wetNeighbour = heights[k - 1] <= 0f || heights[k + 1] <= 0f || heights[k - v] <= 0f || heights[k + v] <= 0f;
                if (heights[k] <= 0f)
                {
                    positions[k].Y = 0f;
                    normals[k] = Vector3.UnitY;
                    if (dryNeighbour) { colors[k].a = 0.1f; colors[k].g = 1f; }
                    else colors[k].g = 0.1f;
                }
                else if (wetNeighbour) colors[k].g = 1f;
            }
        mesh.Colors = colors;
        mesh.Vertices = positions;
        mesh.Normals = normals;
    }
}
