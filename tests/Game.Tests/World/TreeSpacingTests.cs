/*
 * Checks the bucket search of TreeSpacing against a plain comparison with every tree accepted so
 * far. Both read the same trees array, and a point is stored there before its index is passed to
 * Add.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TreeSpacingTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-3000f, 2500f)]
    [InlineData(1000f, -1000f)]
    public void CrowdedAnswersAsAComparisonWithEveryTreeDoes(float x0, float z0)
    {
        const float spacing = 17f, minSq = spacing * spacing;
        var random = new Random(7);
        var trees = new Vector3[3000];
        int count = 0;
        var cells = new TreeSpacing(spacing);
        cells.Reset(trees.Length);
        for (int k = 0; k < 6000 && count < trees.Length; k++)
        {
            // Half the offers land a whole bucket cycle (64 cells) away from an earlier one, so shared buckets are met.
            var p = new Vector3(x0 + (float)random.NextDouble() * 1200f, 0f, z0 + (float)random.NextDouble() * 1200f);
            // The offset is 64 * 17 = 1088 units, give or take 10, so the point is far from its
            // source tree yet can fall into the same bucket.
            if (k % 2 == 1 && count > 0) p = trees[random.Next(count)] + new Vector3(64 * spacing + (float)random.NextDouble() * 20f - 10f, 0f, (float)random.NextDouble() * 20f - 10f);
            bool near = false;
            for (int i = 0; i < count && !near; i++) near = Vector3.DistanceSquared(trees[i], p) < minSq;
            Assert.Equal(near, cells.Crowded(trees, p, minSq));
            if (near) continue;
            trees[count] = p;
            cells.Add(trees, count++);
        }
        // Guards against a run that refuses nearly all points and so proves little.
        Assert.True(count > 500);
    }
}
