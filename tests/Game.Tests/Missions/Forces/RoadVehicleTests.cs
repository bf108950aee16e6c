/*
 * Drives a RoadVehicle along a test road frame by frame and checks its choice of direction, its
 * turn or stop at the end, its waiting for obstacles and its start spacing. Each test opens a
 * TestGame, lays the road through ForcesKit.Road and only then creates vehicles, because placement
 * on the lane needs the road. The first 17 or so steps are start-up, so tests read state or
 * position after them. RoadVehicle.startTime is static and shared by all vehicles, so the test
 * that reads it resets it first.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.Missions.Forces;

public class RoadVehicleTests
{
    /// <summary>
    /// The object stays inactive while the component is added and filled in, so repeat and speed
    /// hold the test's values before the vehicle first becomes active.
    /// </summary>
    static RoadVehicle Vehicle(Vector3 at, bool repeat = false, float speed = 10f)
    {
        var go = new GameObject("Car");
        go.Transform.Position = at;
        go.SetActive(false);
        var v = go.AddComponent<RoadVehicle>();
        (v.repeat, v.speed) = (repeat, speed);
        go.SetActive(true);
        return v;
    }

    /// <summary>
    /// The distance is measured along the vehicle's heading at the time of the call, so call it
    /// once the vehicle is on its lane. The collider gives the blocker a body 4 wide and 2 deep.
    /// </summary>
    static GameObject Block(RoadVehicle v, float ahead)
    {
        var blocker = FlightTestKit.Unit("Blocker", at: v.Transform.Position + v.Transform.Forward * ahead);
        blocker.GameObject.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 2f);
        return blocker.GameObject;
    }

    [Theory]
    [InlineData(30f, eRVstate.moveForward)]
    [InlineData(400f, eRVstate.moveBack)]
    public void AVehicleDrivesTowardsTheFartherEnd(float z, eRVstate expected)
    {
        using var game = new TestGame();
        ForcesKit.Road(50);
        var v = Vehicle(new Vector3(0f, 0f, z));
        game.Step(17);
        Assert.True(v.ready);
        Assert.Equal(expected, v.state);
        // The right-hand lane of the direction of travel.
        Assert.Equal(expected == eRVstate.moveForward, v.Transform.Position.X > 0f);
    }

    [Fact]
    public void WithoutRepeatAVehicleStopsAtTheEndAndNeverMovesAgain()
    {
        using var game = new TestGame();
        ForcesKit.Road(20);
        // From z 50 about 150 units remain; 400 frames at 30 units per second cover up to 200, so
        // the end is reached with time to spare.
        var v = Vehicle(new Vector3(0f, 0f, 50f), speed: 30f);
        game.Step(17 + 400);
        Assert.Equal(eRVstate.stop, v.state);
        var stopped = v.Transform.Position;
        game.Step(30);
        Assert.Equal(stopped, v.Transform.Position);
        Assert.InRange(stopped.Z, 185f, 200f);
    }

    [Fact]
    public void WithRepeatAVehicleTurnsRoundAndIgnoresObstaclesFor600Frames()
    {
        using var game = new TestGame();
        var road = ForcesKit.Road(20);
        var v = Vehicle(new Vector3(0f, 0f, 50f), repeat: true, speed: 30f);
        game.StepUntil("the turn at the end", () => v.state == eRVstate.moveBack, 600);
        // Both values are read on the frame the turn is first seen, before further steps can move
        // the index or the counter on.
        Assert.Equal(road.vertices.Length - 7, v.vIndex);
        Assert.Equal(-600, v.obstacle);
        game.Step(2);
        Block(v, 8f);
        var before = v.Transform.Position;
        game.Step(5);
        Assert.NotEqual(before, v.Transform.Position);
    }

    [Fact]
    public void AUnitWithin15AheadHoldsTheVehicleUntilAProbeFindsTheWayClear()
    {
        using var game = new TestGame();
        ForcesKit.Road(60);
        var v = Vehicle(new Vector3(3f, 0f, 30f));
        game.Step(17);
        var blocker = Block(v, 12f);
        game.Step(40);
        var held = v.Transform.Position;
        game.Step(20);
        Assert.Equal(held, v.Transform.Position);
        GameObject.Destroy(blocker);
        // More than 5 units at speed 10 takes some 30 frames, which leaves about 100 for the probe
        // to notice that the blocker is gone.
        game.Step(130);
        Assert.True(v.Transform.Position.Z > held.Z + 5f, "the vehicle drives on");
    }

    [Fact]
    public void TheNthVehicleJumpsNTimesItsSpeedAndTheResetStartsAgainAtOne()
    {
        using var game = new TestGame();
        ForcesKit.Road(100);
        RoadVehicle.Reset();
        var a = Vehicle(new Vector3(3f, 0f, 100f));
        var b = Vehicle(new Vector3(3f, 0f, 300f));
        game.StepUntil("both on the road", () => a.ready && b.ready, 30);
        Assert.Equal(2f, RoadVehicle.startTime);
        // Placed on the lane at the nearest cross-section, then one jump of n × speed.
        Assert.Equal(110f, a.Transform.Position.Z, 0);
        Assert.Equal(320f, b.Transform.Position.Z, 0);
        RoadVehicle.Reset();
        var c = Vehicle(new Vector3(3f, 0f, 400f));
        game.StepUntil("on the road", () => c.ready, 30);
        Assert.Equal(1f, RoadVehicle.startTime);
        Assert.Equal(410f, c.Transform.Position.Z, 0);
    }

    [Fact]
    public void DestroyRoadVechicleLeavesTheUnitStanding()
    {
        using var game = new TestGame();
        ForcesKit.Road(50);
        var v = Vehicle(new Vector3(0f, 0f, 30f));
        // The message is sent before any frame has run, so the vehicle has not yet been moved to a
        // lane and z must still be exactly 30.
        v.GameObject.SendMessage("DestroyRoadVechicle", null, false);
        game.Step(20);
        Assert.Null(v.GameObject.GetComponent<RoadVehicle>());
        Assert.Equal(30f, v.Transform.Position.Z);
    }
}
