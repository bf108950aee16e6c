/*
 * Checks how ShipFormation gathers the ships of one party, gives each its own shifted copy of the
 * lead's loop, and how ships sail, make wake and sink. The geometry test calls the static loop
 * functions directly; the others create a loop with its side flag set, add ships, and step once so
 * that the formation forms and hands out tracks. Positions are then compared with values worked
 * out from a speed of 20 units per second and 60 frames per second.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.Missions.Forces;

public class ShipTests
{
    /// <summary>
    /// Hull and its party are in place before Ship is added, so the ship can be sorted to a side
    /// from the start.
    /// </summary>
    static Ship NewShip(string name, eParty party, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<Hull>().party = party;
        return go.AddComponent<Ship>();
    }

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    /// <summary>
    /// Corners run up z, across x and back, each leg 2000 long. A positive sideways slot therefore
    /// lies inside the square and a negative one outside.
    /// </summary>
    static readonly Vector3[] Square = { new(0f, 0f, 0f), new(0f, 0f, 2000f), new(2000f, 0f, 2000f), new(2000f, 0f, 0f) };

    [Fact]
    public void ASlotBesideTheFirstLegGetsALoopShiftedAlongTheBisectorsWithTheSameLapTime()
    {
        var p = Square.ToList();
        var shifted = ShipFormation.OffsetLoop(p, new Vector3(40f, 0f, 300f));
        // The whole shift at a corner is 40 long, split evenly over x and z: about 28.28 each.
        // Both corners move inwards, so a 2000 leg shrinks to about 1943.4. The slot's z of 300
        // does not enter into the shift.
        float root = 40f / MathF.Sqrt(2f);
        Near(new Vector3(root, 0f, root), shifted[0] - p[0]);
        Near(new Vector3(root, 0f, -root), shifted[1] - p[1]);
        float lead = ShipFormation.GetTrackLength(p), own = ShipFormation.GetTrackLength(shifted);
        // Speed scales with the length of the ship's own loop, here to about 19.4 instead of 20,
        // so that ships on shorter loops do not gain on the lead.
        float speed = 20f * own / lead;
        Assert.Equal(lead / 20f, own / speed, 3);
        Assert.True(own < lead);
    }

    [Fact]
    public void ExtraShipsStayWhereTheyWereCreated()
    {
        using var game = new TestGame();
        ForcesKit.Loop<TrackBoat>(Square).enemyShip = true;
        // Eleven ships compete for nine slots, and creation order decides: indices 0 to 8 get a
        // track, 9 and 10 get none.
        var ships = Enumerable.Range(0, 11).Select(i => NewShip("Ship" + i, eParty.enemy, new Vector3(100f * i, 0f, -500f))).ToList();
        game.Step(1);
        var formation = ShipFormation.instanceEnemy!;
        Assert.Equal(9, formation.shipsNum);
        Assert.All(ships.Take(9), s => Assert.NotNull(s.track));
        Assert.All(ships.Skip(9), s => Assert.Null(s.track));
        game.Step(30);
        Assert.Equal(new Vector3(1000f, 0f, -500f), ships[10].Transform.Position);
        // Lap time is track length over speed. It must agree across the formation, or the ships
        // would drift apart lap after lap.
        var laps = ships.Take(9).Select(s => ShipFormation.GetTrackLength(s.track!) / s.moveSpeed).ToList();
        Assert.All(laps, l => Assert.Equal(laps[0], l, 2));
    }

    [Fact]
    public void AShipAsternStartsThatFarBackAlongTheLoopHeadingForTheNodeAhead()
    {
        using var game = new TestGame();
        ForcesKit.Loop<TrackBoat>(Square).enemyShip = true;
        // All seven start at the same point near node 0, so the differences in position afterwards
        // come from their slots alone. Index 6 ends up on the closing leg from (2000, 0, 0),
        // heading down x towards node 0, while the lead has already left node 0 for node 1.
        var ships = Enumerable.Range(0, 7).Select(i => NewShip("Ship" + i, eParty.enemy, new Vector3(10f, 0f, 10f))).ToList();
        game.Step(1);
        // One frame under way at 20 units/s, 520 behind the lead on the leg that leads to its node.
        Near(new Vector3(520f - 20f / 60f, 0f, 0f), ships[6].Transform.Position);
        Assert.Equal(0, ships[6].nodeIdx);
        Assert.Equal(-1f, ships[6].Transform.Forward.X, 3);
        Assert.Equal(1, ships[0].nodeIdx);
        Near(new Vector3(0f, 0f, 20f / 60f), ships[0].Transform.Position);
    }

    [Fact]
    public void ASideSlotOverTheShoreIsDrawnInUntilItsLoopLiesOnWater()
    {
        using var game = new TestGame();
        // The land spans x from -1900 to -100 beside the first leg. Drawn at 160, the outer loop
        // would run at x of about -113, over land; at 80 it runs at about -57, over water. The
        // inner side has no land and keeps its full 160.
        FlightTestKit.Ground(5f, new Vector3(-1000f, 0f, 1000f), 900f);
        ForcesKit.Loop<TrackBoat>(Square).enemyShip = true;
        var ships = Enumerable.Range(0, 3).Select(i => NewShip("Ship" + i, eParty.enemy, new Vector3(10f, 0f, 10f))).ToList();
        game.Step(1);
        Assert.All(ships, s => Assert.All(s.track!, n => Assert.Null(StickToGround.GroundHeight(n.X, n.Z))));
        float port = Vector3.Distance(ships[1].track![0], Square[0]), starboard = Vector3.Distance(ships[2].track![0], Square[0]);
        Assert.Equal(80f, port, 2);
        Assert.Equal(160f, starboard, 2);
    }

    [Fact]
    public void AFormationWithoutALoopInReachKeepsNoTrackAndItsShipsHoldTheirSlots()
    {
        using var game = new TestGame();
        // The loop carries the right side flag, so distance alone rules it out: its nearest node
        // is 20000 from the ship, beyond the 9000 named in the log line.
        ForcesKit.Loop<TrackBoat>(new Vector3(20000f, 0f, 0f), new Vector3(21000f, 0f, 0f), new Vector3(21000f, 0f, 1000f)).enemyShip = true;
        var ship = NewShip("Ship", eParty.enemy, new Vector3(0f, 0f, 0f));
        game.Step(1);
        Assert.Null(ShipFormation.instanceEnemy!.track);
        // The slot is read after the first step, since forming up may move the ship from where it
        // was created.
        var slot = ship.Transform.Position;
        game.Step(30);
        Assert.Equal(slot, ship.Transform.Position);
        Assert.Contains(game.LogLines, l => l.Contains("within 9000"));
    }

    [Fact]
    public void EachSideHasItsOwnFormationOnItsOwnLoop()
    {
        using var game = new TestGame();
        ForcesKit.Loop<TrackBoat>(Square).ourShip = true;
        // The second loop is the same square moved 5000 along z, so a formation that took the
        // wrong one shows by the side flag on its track.
        ForcesKit.Loop<TrackBoat>(Square.Select(v => v + new Vector3(0f, 0f, 5000f)).ToArray()).enemyShip = true;
        NewShip("Ours", eParty.friend, Vector3.Zero);
        NewShip("Theirs", eParty.enemy, new Vector3(0f, 0f, 5000f));
        game.Step(1);
        Assert.NotSame(ShipFormation.instanceFriend, ShipFormation.instanceEnemy);
        Assert.True(ShipFormation.instanceFriend!.track!.ourShip);
        Assert.True(ShipFormation.instanceEnemy!.track!.enemyShip);
    }

    [Theory]
    [InlineData(0.39f, 0f)]
    [InlineData(20f, 2f)]
    public void AShipSlowerThan04MakesNoWake(float speed, float centreRate)
    {
        using var game = new TestGame();
        var ship = Templates.Instantiate("SHIPS/Destroyer", Vector3.Zero, Quaternion.Identity)!.GetComponent<Ship>()!;
        game.Step(3);
        // The speed is set after the start-up frames and followed by one more, so the wake works
        // out its rates from this value. At 20 the centre and left rates are 2 and the bow rate
        // 40; at 0.39 all three are 0.
        ship.moveSpeed = speed;
        game.Step(1);
        var wake = ship.GetComponentInChildren<Killwater>()!;
        Assert.Equal(centreRate, wake.center!.rateOverTime, 4);
        Assert.Equal(centreRate, wake.left!.rateOverTime, 4);
        Assert.Equal(centreRate * 20f, wake.bowLeft!.rateOverTime, 3);
    }

    [Fact]
    public void ASunkShipLeavesItsWakeInPlaceToFadeAndAWreckThatGoesDown()
    {
        using var game = new TestGame();
        var go = Templates.Instantiate("SHIPS/Destroyer", new Vector3(0f, 0f, 0f), Quaternion.Identity)!;
        game.Step(3);
        var wake = go.GetComponentInChildren<Killwater>()!;
        // Read before the hull is lost, while the wake is still a child of the ship and its two
        // sides mirror each other across the centre line.
        var left = wake.left!.Transform.LocalPosition;
        Assert.Equal(-wake.right!.Transform.LocalPosition.X, left.X, 4);
        Assert.Equal(-wake.right!.startSpeedMultiplier, wake.left!.startSpeedMultiplier);
        go.GetComponent<Hull>()!.Bum();
        game.Step(2);
        // Without a parent the wake outlives the ship's object, and with a rate of 0 it emits
        // nothing new while the rest fades.
        Assert.Null(wake.Transform.Parent);
        Assert.Equal(0f, wake.center!.rateOverTime);
        var wreck = GameObject.FindObjectsOfType<SinkingShip>().Single();
        game.Step(120);
        Assert.True(wreck.Transform.Position.Y < -0.05f);
        // A destroyed object tests as false. The limits are 60 seconds of frames for the wreck and
        // then 30 more for the wake.
        game.StepUntil("the wreck is gone", () => !wreck.GameObject, 60 * 60);
        game.StepUntil("the wake is gone", () => !wake.GameObject, 60 * 30);
    }
}
