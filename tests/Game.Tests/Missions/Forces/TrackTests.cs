/*
 * Checks how TrackVehicle and TrackVehicleBoat find a loop, steer for its nodes, pass from one to
 * the next and follow the ground. The tests lay a loop with ForcesKit.Loop, add a vehicle and
 * step; on its first frame the vehicle picks a node by itself. A test that wants another node must
 * therefore assign it after that step. Height comes from ground patches laid by the test, and
 * without one the vehicle keeps its y.
 */
using System.Numerics;
using Skyrift.Missions;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.Missions.Forces;

public class TrackTests
{
    static readonly Vector3[] Square = { new(0f, 0f, 0f), new(0f, 0f, 400f), new(400f, 0f, 400f), new(400f, 0f, 0f) };

    /// <summary>
    /// The nearest node is at the origin, so the car stands 999 or 1001 away, just either side of
    /// the limit. Sixty frames are enough for a car with a node to move more than 1 unit.
    /// </summary>
    [Theory]
    [InlineData(-999f, true)]
    [InlineData(-1001f, false)]
    public void ALandVehicleFindsNodesWithin1000Only(float x, bool finds)
    {
        using var game = new TestGame();
        ForcesKit.Loop<Track>(Square);
        var go = new GameObject("Car");
        go.Transform.Position = new Vector3(x, 0f, 0f);
        var v = go.AddComponent<TrackVehicle>();
        game.Step(60);
        Assert.Equal(finds, v.node != null);
        Assert.Equal(finds, go.Transform.Position.X > x + 1f);
    }

    [Fact]
    public void ANodeStraightBehindTurnsAShipAtFullRateButALandVehicleNotAtAll()
    {
        using var game = new TestGame();
        var behind = new Vector3(0f, 0f, -500f);
        var car = new GameObject("Car").AddComponent<TrackVehicle>();
        var track = ForcesKit.Loop<Track>(behind, new Vector3(0f, 0f, -900f));
        car.track = track;
        game.Step(1);
        // Assigned after the first step, which would otherwise replace it with the vehicle's own
        // choice. The car still faces up z, so the node lies exactly behind it.
        car.node = track.point[0];
        var boat = new GameObject("Boat").AddComponent<TrackVehicleBoat>();
        boat.Transform.Position = new Vector3(3000f, 0f, 0f);
        boat.track = ForcesKit.Loop<TrackBoat>(new Vector3(3000f, 0f, -500f), new Vector3(3000f, 0f, -900f));
        game.Step(1);
        boat.node = boat.track.point[0];
        // A sideways offset would put the boat's goal to one side of the node, and the goal must
        // be straight astern here.
        boat.offset = Vector3.Zero;
        game.Step(30);
        Assert.Equal(0f, car.Transform.EulerAngles.Y, 3);
        float yaw = boat.Transform.EulerAngles.Y;
        // The boat may turn either way, so the smaller angle counts: a yaw of 350 is a turn of 10.
        Assert.InRange(MathF.Min(yaw, 360f - yaw), 5f, 90f);
    }

    [Fact]
    public void ALoopVehicleDrivesOnTheGroundBeneathItAndKeepsItsHeightWhereThereIsNone()
    {
        using var game = new TestGame();
        // The patches meet at z 200 and end at 400. The car drops from 30 to 4, climbs to 16 on
        // the second patch and keeps 16 where the ground ends.
        FlightTestKit.Ground(4f, new Vector3(0f, 0f, 100f), 100f);
        FlightTestKit.Ground(16f, new Vector3(0f, 0f, 300f), 100f);
        ForcesKit.Loop<Track>(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 2000f), new Vector3(50f, 0f, 2000f));
        var go = new GameObject("Car");
        go.Transform.Position = new Vector3(0f, 30f, 20f);
        go.AddComponent<TrackVehicle>();
        game.Step(2);
        Assert.Equal(4f, go.Transform.Position.Y, 3);
        game.StepUntil("the car is on the higher ground", () => go.Transform.Position.Z > 210f, 60 * 30);
        Assert.Equal(16f, go.Transform.Position.Y, 3);
        game.StepUntil("the car is past the ground", () => go.Transform.Position.Z > 410f, 60 * 30);
        Assert.Equal(16f, go.Transform.Position.Y, 3);
    }

    [Fact]
    public void PassingANodeSwitchesToTheNextAndTheLastLeadsToTheFirst()
    {
        using var game = new TestGame();
        var track = ForcesKit.Loop<Track>(Square);
        Assert.Same(track.point[0], track.GetNextNode(track.point[3]));
        Assert.Null(track.GetNextNode(new GameObject("Stray").Transform));
        var go = new GameObject("Car");
        // Five units short of node 1 already counts as passed, so the car aims for node 2. The
        // second step shows that it does not skip on while it is still near node 1.
        go.Transform.Position = new Vector3(0f, 0f, 395f);
        var v = go.AddComponent<TrackVehicle>();
        game.Step(1);
        Assert.Same(track.point[2], v.node);
        game.Step(1);
        Assert.Same(track.point[2], v.node);
        go.Transform.Position = new Vector3(395f, 0f, 400f);
        game.Step(1);
        Assert.Same(track.point[3], v.node);
    }

    [Fact]
    public void BoatsOnOneLoopKeepTheirOwnOffsetsOfAtMost50()
    {
        using var game = new TestGame();
        ForcesKit.Loop<TrackBoat>(Square);
        var boats = Enumerable.Range(0, 3).Select(i => new GameObject("Boat" + i).AddComponent<TrackVehicleBoat>()).ToList();
        game.Step(1);
        // The extra 0.001 allows for rounding in the length. Offsets are level, so a boat is never
        // shifted up or down.
        Assert.All(boats, b => Assert.InRange(b.offset.Length(), 0f, 50.001f));
        Assert.All(boats, b => Assert.Equal(0f, b.offset.Y));
        Assert.Equal(3, boats.Select(b => b.offset).Distinct().Count());
    }
}
