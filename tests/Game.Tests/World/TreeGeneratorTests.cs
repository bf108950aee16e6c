/*
 * Checks the crown that TreeGenerator.Init builds, from the scattered leaves to the finished mesh.
 * The Tree helper makes the object, lets the test change settings and then calls Init, so settings
 * made later would not reach the crown. The tests read the result from leaves, leavesCount and
 * mesh.
 */
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TreeGeneratorTests
{
    static TreeGenerator Tree(Action<TreeGenerator> setUp)
    {
        var go = new GameObject("Crown");
        go.AddComponent<MeshFilter>();
        var tree = go.AddComponent<TreeGenerator>();
        setUp(tree);
        tree.Init();
        return tree;
    }

    [Fact]
    public void AZeroShapeGivesAnEmptyCrown()
    {
        using var game = new TestGame();
        var tree = Tree(t => t.shape = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f)));
        Assert.Equal(0, tree.leavesCount);
        Assert.Equal(0, tree.mesh!.VertexCount);
        Assert.True(game.Logged("Leaves generated: 0"));
    }

    [Fact]
    public void EqualLightCurvesGiveAStepNeverNaN()
    {
        using var game = new TestGame();
        // With both curves flat at 0.5 the band between full light and full shadow has no width,
        // so a plain ramp would divide by zero.
        var half = new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(1f, 0.5f));
        var tree = Tree(t => { t.fullLight = half; t.fullShadow = half; t.shadowValue = 0.3f; });
        Assert.True(tree.leavesCount > 50);
        for (int i = 0; i < tree.leavesCount; i++)
        {
            var leaf = tree.leaves[i];
            float m = MathF.Sqrt(leaf.pos.X * leaf.pos.X + leaf.pos.Z * leaf.pos.Z) / tree.radius;
            // m is the leaf's horizontal distance from the axis as a share of the radius. From 0.5
            // outwards the leaf is fully lit, below it takes shadowValue, and NaN would match
            // neither.
            Assert.Equal(m >= 0.5f ? 1f : 0.3f, leaf.ISL.Z, 3);
        }
    }

    [Fact]
    public void LeavesKeepApartSortFarFirstAndBecomeCollapsedQuads()
    {
        using var game = new TestGame();
        var tree = Tree(t => { t.maxLeaves = 120; t.minLeavesDistance = 1.5f; });
        Assert.InRange(tree.leavesCount, 1, 120);
        for (int i = 0; i < tree.leavesCount; i++)
            for (int j = i + 1; j < tree.leavesCount; j++)
            {
                // Each pair is compared once with i before j, so the second assertion also proves
                // the order; equal distances are allowed.
                Assert.True(System.Numerics.Vector3.Distance(tree.leaves[i].pos, tree.leaves[j].pos) >= 1.5f);
                Assert.True(tree.leaves[i].dist >= tree.leaves[j].dist);
            }
        var mesh = tree.mesh!;
        Assert.Equal(tree.leavesCount * 4, mesh.VertexCount);
        // The first and last corner share one position, so the quad has no size in the mesh; the
        // UVs still tell the corners apart.
        Assert.Equal(mesh.Vertices[0], mesh.Vertices[3]);
        Assert.Equal(new Color(1f, 0.5f, tree.leaves[0].ISL.Y, tree.leaves[0].ISL.Z), mesh.Colors[2]);
        // Every second leaf is mirrored.
        Assert.True(mesh.Uv[0].X > mesh.Uv[3].X);
        // The second leaf's corners are vertices 4 to 7, which do not exist when the crown has a
        // single leaf.
        if (tree.leavesCount > 1) Assert.True(mesh.Uv[4].X < mesh.Uv[7].X);
    }
}
