/*
 * Hands the centres and edges of wooded ground triangles to ForestGenerator, judging each corner
 * by the blue channel of its vertex colour.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>The forest floor of a terrain: a wooded triangle is planted, a wooded edge lined with trees.</summary>
internal static class TerrainTrees
{
    public static void Offer(Vector3[] positions, Color[] colors, IReadOnlyList<int> ground)
    {
        for (int t = 0; t + 2 < ground.Count; t += 3)
        {
            int i0 = ground[t], i1 = ground[t + 1], i2 = ground[t + 2];
            // A corner counts as wooded only above 0.2. With just corners 0 and 2 wooded, the line
            // p0 to p2 is offered and no centre.
            bool f0 = colors[i0].b > 0.2f, f1 = colors[i1].b > 0.2f, f2 = colors[i2].b > 0.2f;
            Vector3 p0 = positions[i0], p1 = positions[i1], p2 = positions[i2];
            if (f0 && f1 && f2) ForestGenerator.AddTreesAroundPos((p0 + p1 + p2) / 3f, true);
            if (f0 && f1) ForestGenerator.AddTreesOnLine(p0, p1);
            if (f0 && f2) ForestGenerator.AddTreesOnLine(p0, p2);
            if (f2 && f1) ForestGenerator.AddTreesOnLine(p2, p1);
        }
    }
}
