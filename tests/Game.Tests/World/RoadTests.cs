/*
 * Checks road building along control points, bridges over gaps, the RoadManager lookup, and how
 * roads and forest share the ground. Ground lays a flat collider, Lay assembles a road whose child
 * objects are its control points, and stepping the game lets the road build itself. The vertex
 * checks rely on a fixed layout: each cross-section takes four vertices in a row, two outer ones
 * around two inner ones.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class RoadTests
{
    /// <summary>
    /// The box is 2 high and centred one unit below the given height, so its top face lies exactly
    /// at that height.
    /// </summary>
    static void Ground(float fromX, float toX, float height)
    {
        var go = GameObject.Create("Ground", new Vector3((fromX + toX) / 2f, height - 1f, 0f), Quaternion.Identity);
        go.Layer = Layers.Ground;
        go.AddComponent<BoxCollider>().size = new Vector3(toX - fromX, 2f, 4000f);
    }

    static Road Lay(params float[] xs) => Lay<Road>(xs);

    static T Lay<T>(params float[] xs) where T : Road, new()
    {
        var go = new GameObject("Road");
        // The road stays inactive while its components and points are added and is switched on
        // last, when the full set of points is there to build from.
        go.SetActive(false);
        go.Tag = Road.Tag;
        go.Layer = Layers.Ground;
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        go.AddComponent<SplineCurve>();
        var road = go.AddComponent<T>();
        go.AddComponent<RoadPlaner>();
        for (int i = 0; i < xs.Length; i++)
            GameObject.Create("P" + i, new Vector3(xs[i], 0f, 0f), Quaternion.Identity).Transform.SetParent(go.Transform, true);
        go.SetActive(true);
        return road;
    }

    [Fact]
    public void AShortSegmentKeepsTheRoadsEnd()
    {
        using var game = new TestGame();
        Ground(-1000f, 1000f, 5f);
        var road = Lay(0f, 50f, 550f);
        game.Step(3);
        // The 50-unit segment is too short to be divided but still gives one cross-section. With
        // six from the 500-unit segment that makes 7 * 4 = 28.
        Assert.Equal(28, road.GetVertices().Length);
        // Vertices 25 and 26 are the inner pair of the last cross-section, which lies five sixths
        // along the second segment, at about x = 466.7.
        Assert.Equal(50f + 500f * 5f / 6f, (road.vertices[25].X + road.vertices[26].X) / 2f, 2);
        Assert.Empty(road.Transform.Children);
    }

    [Fact]
    public void FlatGroundGivesEdgesHalfAUnitUpFadingAtTheEnds()
    {
        using var game = new TestGame();
        Ground(-1000f, 1000f, 5f);
        var road = Lay(0f, 500f);
        game.Step(3);
        var v = road.vertices;
        Assert.Equal(24, v.Length);
        // Vertices 8 to 11 form the third cross-section. The inner pair lies half a unit above the
        // ground, while the outer ones touch it.
        Assert.Equal(5.5f, v[9].Y, 3);
        Assert.Equal(5.5f, v[10].Y, 3);
        Assert.Equal(5f, v[8].Y, 3);
        Assert.Equal(10f, Vector3.Distance(v[9], v[10]), 3);
        Assert.Equal(20f, Vector3.Distance(v[8], v[11]), 3);
        Assert.Equal(0.2f, road.colors[9].a, 3);
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, new[] { road.colors[1].a, road.colors[2].a, road.colors[21].a, road.colors[22].a });
        Assert.All(Enumerable.Range(0, 6), k => Assert.Equal(0f, road.colors[4 * k].a));
        // The count is in indices, not triangles: six cross-sections give five strips of three
        // quads, and each quad takes six indices.
        Assert.Equal(5 * 18, road.trianglesCount);
        Assert.True(road.mesh!.Bounds.Size.X > 400f);
    }

    [Fact]
    public void ABridgedCrossSectionLiesAt20AndTheStripAfterItStaysOpen()
    {
        using var game = new TestGame();
        // The two grounds leave a gap from x = 350 to 650, inside the middle segment.
        Ground(-1000f, 350f, 5f);
        Ground(650f, 2000f, 5f);
        var road = Lay(0f, 300f, 700f, 1000f);
        game.Step(3);
        Assert.Equal(new[] { false, true, false }, road.bridgeSegment);
        Assert.Equal(36, road.vertices.Length);
        Assert.True(road.GetBridges()[16] && road.GetBridges()[19] && !road.GetBridges()[20]);
        Assert.Equal(20f, road.vertices[17].Y);
        Assert.Equal(20f, road.vertices[21].Y);
        // Nine cross-sections would give eight strips. The one starting at vertex 16 is left out,
        // because the bridge stands there.
        Assert.Equal(7 * 18, road.trianglesCount);
        Assert.DoesNotContain(road.triangles.Chunk(18), strip => strip[0] == 16);
        Assert.Equal(1, Bridge.count);
        Assert.Single(GameObject.FindObjectsOfType<Bridge>());
    }

    [Fact]
    public void FindRoadAnswersTheNearestWithin6000()
    {
        using var game = new TestGame();
        Assert.Null(RoadManager.FindRoad(Vector3.Zero));
        Ground(-1000f, 1000f, 5f);
        var road = Lay(0f, 500f);
        game.Step(3);
        Assert.Same(road, RoadManager.FindRoad(new Vector3(200f, 0f, 300f)));
        // The distance is measured on the ground plane. Counting the height difference of about 35
        // would give roughly 302.
        Assert.Equal(300f, road.DistanceToRoad(new Vector3(250f, 40f, 300f)), 3);
        // The limit itself is excluded: 6000 finds nothing, 5999 finds the road.
        Assert.Null(RoadManager.FindRoad(new Vector3(0f, 0f, 6000f)));
        Assert.Same(road, RoadManager.FindRoad(new Vector3(0f, 0f, 5999f)));
    }

    [Fact]
    public void AFifthRoadAndEveryFarmTrackStayOutOfTheManager()
    {
        using var game = new TestGame();
        Ground(-1000f, 1000f, 5f);
        // ToList matters, because a lazy query would lay five new roads each time it is read.
        var roads = Enumerable.Range(0, 5).Select(_ => Lay(0f, 500f)).ToList();
        var track = Lay<House>(0f, 500f);
        game.Step(3);
        Assert.Equal(roads.Take(4), RoadManager.roads);
        Assert.Equal(24, track.vertices.Length);
        GameObject.Destroy(roads[1].GameObject);
        // The step lets the destruction take effect, so that slot 1 is free for the fifth road
        // added next.
        game.Step(1);
        RoadManager.Add(roads[4]);
        Assert.Same(roads[4], RoadManager.roads[1]);
    }

    [Fact]
    public void RoadsideTreesAreOfferedOnePerStripAndNoneGrowsOnTheRoad()
    {
        using var game = new TestGame();
        Ground(-1000f, 1000f, 20f);
        var forest = new GameObject("Forest").AddComponent<ForestGenerator>();
        var road = Lay(-600f, 600f);
        // Set after the road is switched on but before the first step.
        road.createPhysics = true;
        road.GameObject.AddComponent<MeshCollider>();
        game.Step(3);
        // Four vertices per cross-section, and one strip fewer than cross-sections, give the
        // expected number of offered trees.
        Assert.Equal(road.vertices.Length / 4 - 1, forest.chunk.Sum(c => c.posNum));
        // The ray ends at height 10, below both surfaces, so it must meet the road before the
        // ground at 20.
        Assert.True(Physics.Raycast(new Vector3(0f, 1010f, 0f), -Vector3.UnitY, out var hit, 1000f, 1 << Layers.Ground));
        Assert.Equal("Road", hit.collider.GameObject.Tag);
        ForestGenerator.AddTree(new Vector3(0f, 0f, 0f));
        game.Step(9);
        Assert.False(TreeCollision.Check(new Vector3(0f, 31f, 0f)));
        // The extra tree was offered in the middle of the road, so an unchanged total shows it was
        // refused.
        Assert.Equal(road.vertices.Length / 4 - 1, forest.treesCount);
    }
}
