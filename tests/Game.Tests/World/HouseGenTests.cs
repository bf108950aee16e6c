/*
 * Checks the house mesh that HouseGen builds along a chain of child points. House sets up an
 * object with fixed sizes and textures, and the mesh appears once the engine is stepped. The tests
 * then read single vertices by index: the first 14 belong to the two end walls, and each stretch
 * between neighbouring points adds 16 more. That layout is why k = 14 and steps of 16 recur, and a
 * change to it breaks these indices even if the house looks the same.
 */
using System.Numerics;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class HouseGenTests
{
    /// <summary>A house of fixed shape on the given local points, optionally under a parent.</summary>
    static HouseGen House(Vector3[] points, float roofOffsetZ = 0f, int wallTex = 0, int roofColor = 4, Transform? parent = null)
    {
        var go = new GameObject("House");
        // The object stays inactive until its points and fields are complete, so the component
        // does not start with half of them.
        go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        foreach (var p in points)
        {
            var point = new GameObject("P");
            point.Transform.SetParent(go.Transform, false);
            point.Transform.LocalPosition = p;
        }
        var house = go.AddComponent<HouseGen>();
        house.randomizeOnStart = false;
        house.W = 10;
        house.H = 10;
        house.roofH = 3;
        house.roofOffsetZ = roofOffsetZ;
        int n = points.Length;
        // The texture and colour arrays hold one entry per point, so their length must follow the
        // number of points.
        house.wallTex = Enumerable.Repeat(wallTex, n).ToArray();
        house.roofTex = new int[n];
        house.roofColor = Enumerable.Repeat(HouseGen.colorsT[roofColor], n).ToArray();
        go.SetActive(true);
        return house;
    }

    /// <summary>
    /// A wall of 20 along X. Roof tiles are 5 units long, so it takes exactly four.
    /// </summary>
    static readonly Vector3[] Straight = { new(0, 0, 0), new(20, 0, 0) };

    /// <summary>
    /// Corners come out of rotations and float sums, so a distance of 0.001 still counts as equal.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} != {actual}");

    [Fact]
    public void TwoPointsGiveABoxWithARidgeAndTwoGables()
    {
        using var game = new TestGame();
        var house = House(Straight);
        Assert.Null(house.mesh);
        game.Step();
        // 14 vertices for the end walls and 16 for the single stretch make 30. The ridge checked
        // below is at 10 + 3 = 13 high and, with a depth of 10, 5 behind the front wall.
        Assert.Equal(30, house.mesh!.VertexCount);
        Assert.Equal(42, house.mesh.Triangles.Length);
        // Gable: the ridge end stands over the middle of the end wall, textured inside its end-wall cell.
        Near(new Vector3(0f, 13f, 5f), house.vertices[4]);
        Assert.Equal(new Vector2(0.125f, 0.671875f), house.uv[4]);
        Assert.Equal(Color.White, house.colors[4]);
        // Back slope eave at B: lenB is 0, so it ends where the front eave does (four tiles of 5 units).
        int k = 14;
        Assert.Equal(house.uv[k + 5].X, house.uv[k + 11].X, 5);
        Assert.Equal(1f, house.uv[k + 5].X, 5);
    }

    [Fact]
    public void AnInsetRidgeGivesHipsAtBothEnds()
    {
        using var game = new TestGame();
        var house = House(Straight, roofOffsetZ: 3f, roofColor: 0);
        game.Step(2);
        int k = 14;
        // The ridge is drawn in by 3 at each end, from 0 to 3 and from 20 to 17, so the roof
        // slopes at the ends as well. In texture terms 3 of 20 units is the 0.15 checked below.
        Near(new Vector3(3f, 13f, 5f), house.vertices[4]);
        Near(new Vector3(17f, 13f, 5f), house.vertices[11]);
        Assert.Equal(0.15f, house.uv[k + 6].X, 4);
        Assert.Equal(0f, house.uv[k + 10].X, 4);
        Assert.Equal(1f - 0.3f, house.uv[k + 11].X, 4);
        Assert.Equal(new Vector2(0.165f, 0.75f), house.uv[4]);
        // The sloping end is part of the roof and carries its colour, while the upright gable in
        // the test above stays white.
        Assert.Equal(HouseGen.colorsT[0], house.colors[5]);
    }

    /// <summary>
    /// The house lies to the left of the path from point to point, 10 deep. Going +Z puts the first
    /// back wall at X = -10. Turning to +X puts the second at Z = 10, and turning to -X puts it at
    /// Z = -10; the corner is where the two meet.
    /// </summary>
    [Theory]
    [InlineData(10f, 225f, -10f, 10f)]
    [InlineData(-10f, 315f, -10f, -10f)]
    public void AnInnerPointMitresTheTurn(float lastX, float yaw, float cornerX, float cornerZ)
    {
        using var game = new TestGame();
        var house = House(new[] { new Vector3(0, 0, -10), Vector3.Zero, new Vector3(lastX, 0, 0) });
        game.Step(2);
        Assert.Equal(yaw, house.points[1].LocalEulerAngles.Y, 2);
        // The back-wall corner of the middle point, where the two back walls meet.
        Near(new Vector3(cornerX, 0f, cornerZ), house.vertices[14 + 15]);
        // The second stretch starts 16 vertices later and has its own copy of the corner. Both
        // must agree, or a gap opens between the walls.
        Near(new Vector3(cornerX, 0f, cornerZ), house.vertices[14 + 16 + 14]);
    }

    [Fact]
    public void AHouseUnderATurnedParentMatchesItsPoints()
    {
        using var game = new TestGame();
        var plain = House(new[] { new Vector3(0, 0, -10), Vector3.Zero, new Vector3(10, 0, 0) });
        var parent = new GameObject("Block");
        // Vertices are local to the house, so a turn of the parent must not show in them. A mitre
        // worked out from world angles would differ here by 90 degrees.
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var turned = House(new[] { new Vector3(0, 0, -10), Vector3.Zero, new Vector3(10, 0, 0) }, parent: parent.Transform);
        game.Step(2);
        for (int i = 0; i < plain.vertices.Length; i++) Near(plain.vertices[i], turned.vertices[i]);
    }

    [Fact]
    public void WallCellsShortWallsAndRoofLightening()
    {
        using var game = new TestGame();
        var cell11 = House(new[] { Vector3.Zero, new Vector3(7, 0, 0) }, wallTex: 11, roofColor: 2);
        var pale = House(Straight, roofColor: 0);
        game.Step(2);
        int k = 14;
        Assert.Equal(new Vector2(0.5f, 0.5f), cell11.uv[k]);
        Assert.Equal(new Vector2(0.625f, 0.59375f), cell11.uv[k + 3]);
        // Seven units hold 1.4 tiles, which becomes one whole tile, a quarter of the texture.
        Assert.Equal(0.25f, cell11.uv[k + 5].X, 5);
        Assert.Equal(Color.White, cell11.colors[k + 6]);
        // Roof colour 0 is taken 80 percent of the way to white at this vertex.
        var expected = Color.Lerp(HouseGen.colorsT[0], Color.White, 0.8f);
        Assert.Equal(expected.r, pale.colors[k + 7].r, 5);
        Assert.Equal(expected.b, pale.colors[k + 7].b, 5);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PointsHideOnlyWhileAMissionRuns(bool missionOn, bool visible)
    {
        using var game = new TestGame();
        // The flag is static and must be set before the frames in which the house starts and reads
        // it.
        Mission.on = missionOn;
        var house = House(Straight);
        game.Step(2);
        Assert.All(house.points, p => Assert.Equal(visible, p.GameObject.ActiveSelf));
        Assert.All(house.points, p => Assert.Equal(new Vector3(3f), p.LocalScale));
    }

    [Fact]
    public void RandomizedHousesStayInTheirRanges()
    {
        using var game = new TestGame();
        var houses = Enumerable.Range(0, 40).Select(_ =>
        {
            var h = House(Straight);
            // The house is already active here but has not started, so turning the flag on before
            // the first step is still in time.
            h.randomizeOnStart = true;
            return h;
        }).ToList();
        game.Step(2);
        Assert.All(houses, h =>
        {
            Assert.InRange(h.H, 8, 16);
            // The width limits rise with the height: at a height of 16 they are 10 and 13.
            Assert.InRange(h.W, 9 + h.H / 16, 12 + h.H / 16);
            Assert.InRange(h.roofH, 2, 4);
            Assert.Contains(h.roofOffsetZ, new[] { 0f, 3f });
            Assert.All(h.wallTex, t => Assert.InRange(t, 0, 11));
            Assert.InRange(h.sideTex, 0, 3);
        });
        // The ranges alone would also hold for 40 identical houses, so this and the next check ask
        // for real variety, with both roof shapes present.
        Assert.True(houses.Select(h => h.H).Distinct().Count() > 3);
        Assert.Equal(2, houses.Select(h => h.roofOffsetZ).Distinct().Count());
    }
}
