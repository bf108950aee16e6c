/*
 * Covers two uses of a tree's foot point: the grid of points that TreeCollision searches, and the
 * shadow that Lightmap darkens on the ground. Both keep their data in static members, so each test
 * opens its own TestGame first, adds points and only then queries or reads texels. The shadow
 * tests also set Weather.lightmapSunDir before they draw, since the trail follows it.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TreeCollisionTests
{
    /// <summary>
    /// The foot is at y = 50, so the sphere's centre is (100, 60, 100). An offset of 9.9 gives a
    /// squared distance of 98.01 and hits; 10 gives exactly 100 and misses, so the comparison is
    /// strict. The last point is only 0.5 from the centre and still misses, because the height test
    /// comes on top of the distance.
    /// </summary>
    [Theory]
    [InlineData(100f, 55f, 100f, true)]
    [InlineData(100f, 60f, 109.9f, true)]
    [InlineData(100f, 60f, 110f, false)]   // squared distance exactly 100
    [InlineData(100f, 60.5f, 100f, false)] // above the cell's highest point
    public void ATreeIsASphereOfTenUnitsAboveItsFoot(float x, float y, float z, bool hit)
    {
        using var game = new TestGame();
        TreeCollision.Add(new Vector3(100f, 50f, 100f));
        Assert.Equal(hit, TreeCollision.Check(new Vector3(x, y, z)));
    }

    [Fact]
    public void OnlyTheQuerysOwnCellIsSearched()
    {
        using var game = new TestGame();
        TreeCollision.Add(new Vector3(-2951f, 0f, 0f));
        // Both queries are within two units of the tree, far inside its radius. Only a cell border
        // between -2951 and -2949 can make the second one miss.
        Assert.True(TreeCollision.Check(new Vector3(-2952f, 10f, 0f)));
        Assert.False(TreeCollision.Check(new Vector3(-2949f, 10f, 0f)));
    }

    [Fact]
    public void AFullCellRefusesThe129thPointAndKeepsTheFirst128()
    {
        using var game = new TestGame();
        // The points run from x = 0 to 38.4, close enough to share one cell, so the last Add meets
        // a full one.
        for (int i = 0; i < 129; i++) TreeCollision.Add(new Vector3(0.3f * i, 0f, 0f));
        Assert.True(game.Logged("tree in chunk>127"));
        Assert.True(TreeCollision.Check(new Vector3(0f, 10f, 0f)));
        Assert.False(TreeCollision.Check(new Vector3(0.3f * 128f + 10.1f, 10f, 0f)));
    }

    [Fact]
    public void TheGridEndsAt3000AndAnEmptyGridAnswersFalse()
    {
        using var game = new TestGame();
        Assert.False(TreeCollision.Check(Vector3.Zero));
        TreeCollision.Add(new Vector3(2999f, 0f, 0f));
        // A point on the far edge is dropped without an exception, and the query at the same place
        // answers false.
        TreeCollision.Add(new Vector3(3000f, 0f, 500f));
        Assert.True(TreeCollision.Check(new Vector3(2999f, 10f, 0f)));
        Assert.False(TreeCollision.Check(new Vector3(3000f, 10f, 500f)));
        TreeCollision.Reset();
        Assert.False(TreeCollision.Check(new Vector3(2999f, 10f, 0f)));
    }

    [Fact]
    public void ATreeLeavesADarkTexelAndATrailAlongTheSunsGroundDirection()
    {
        using var game = new TestGame();
        Weather.lightmapSunDir = new Vector2(1f, 0f);
        Lightmap.Clear();
        // Texel (500, 600): world x = 500 / mul - 3000, z = 600 / mul - 3000, nudged inside the texel.
        var foot = new Vector3((500.5f) / Lightmap.mul - 3000f, 0f, (600.5f) / Lightmap.mul - 3000f);
        Lightmap.AddShadow(foot);
        var t = Lightmap.rt!;
        float[] expected = { 0.4f, 0.3f, 0.5f, 0.7f, 1f };
        // The foot's texel is 0.4, the next three along +x are 0.3, 0.5 and 0.7, and the fifth is
        // untouched at 1. The texel behind the foot must stay at 1 too.
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], t.GetPixel(500 + i, 600).r, 2);
        Assert.Equal(1f, t.GetPixel(499, 600).r, 2);
    }

    [Theory]
    [InlineData(2950f, true)]
    [InlineData(2950.5f, false)]
    public void ShadowsStopAt2950(float x, bool drawn)
    {
        using var game = new TestGame();
        Weather.lightmapSunDir = new Vector2(-1f, 0f);
        Lightmap.Clear();
        Lightmap.AddShadow(new Vector3(x, 0f, 0f));
        int px = (int)((x + 3000f) * Lightmap.mul), pz = (int)(3000f * Lightmap.mul);
        Assert.Equal(drawn ? 0.4f : 1f, Lightmap.rt!.GetPixel(px, pz).r, 2);
    }
}
