/*
 * Fills the static HullManager registry with small units and checks its slots, searches, counts
 * and blast damage. Units register as they are made, so most checks need no frame; only destroying
 * a GameObject is followed by a step. Expected counts assume that the registry starts empty in
 * each test. Distances are chosen so that the unit which would win under a wrong rule stands
 * nearer than the right one or is made earlier.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The unit registry: its packed slots, searches, counts and area damage.</summary>
public class HullManagerTests
{
    [Fact]
    public void The257thUnitIsRefusedAndNeverSeen()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        game.ExpectError("Too many hulls?");
        // The fillers are friends, so the enemy count below can rise only if the refused unit was
        // let in.
        for (int i = 0; i < HullManager.Capacity; i++) FlightTestKit.U("u" + i, eParty.friend, x: 50000f);
        var extra = FlightTestKit.U("extra", eParty.enemy);
        Assert.True(game.Logged("Too many hulls?"));
        Assert.Equal(256, HullManager.num);
        Assert.Equal(0, HullManager.CountEnemy());
        Assert.DoesNotContain(extra, HullManager.data!);
    }

    [Fact]
    public void RemovingSlotThreeOfTenMovesTheLastUnitIntoIt()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var units = Enumerable.Range(0, 10).Select(i => FlightTestKit.U("u" + i, eParty.enemy)).ToList();
        // Removal keeps slots 0 to num - 1 packed by moving the last unit into the gap: unit 9
        // goes to slot 3 and slot 9 becomes null. Slot order is therefore not creation order.
        HullManager.Remove(units[3]);
        Assert.Equal(9, HullManager.num);
        Assert.Same(units[9], HullManager.data![3]);
        Assert.Null(HullManager.data[9]);
        // Unit 3 is no longer registered, so a second removal must change nothing. Acting on its
        // old slot would throw out unit 9, which now lives there.
        HullManager.Remove(units[3]);
        Assert.Equal(9, HullManager.num);
        // Destroying the object also takes its unit out of the registry. The count is read after a
        // frame has passed.
        GameObject.Destroy(units[0].GameObject);
        game.Step();
        Assert.Equal(8, HullManager.num);
    }

    [Fact]
    public void APartyOfNoneIsAnotherPartyButNotTheOtherSide()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var me = FlightTestKit.U("me", eParty.friend, eHull.plane);
        var neutral = FlightTestKit.U("neutral", eParty.none, eHull.plane, z: 100f);
        var ground = FlightTestKit.U("cart", eParty.none, eHull.vehicle, z: 200f);
        // Two rules are compared. The nearest searches and GetEnemyHull accept a unit whose party
        // merely differs, so none qualifies; the AI, plane and ground target searches want the
        // opposing side and return null.
        Assert.Same(neutral, HullManager.GetNearestEnemyHull(me));
        Assert.Same(neutral, HullManager.GetNearestEnemyAirHull(me));
        Assert.Same(ground, HullManager.GetNearestEnemyGroundHull(me));
        Assert.NotNull(HullManager.GetEnemyHull(me));
        Assert.Null(HullManager.GetEnemyHullForAI(me, true, true, true));
        Assert.Null(HullManager.GetEnemyPlane(me, eRadarType.none));
        Assert.Null(HullManager.GetEnemyGroundHull(me));
        // The result is squared: 100 units away gives 10000.
        Assert.Equal(10000f, HullManager.GetNearestEnemyAirHullDistSqr(me));
    }

    [Fact]
    public void NearestSearchesFindTheClosestWithinTenThousandUnits()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var me = FlightTestKit.U("me", eParty.friend, eHull.plane);
        Assert.Null(HullManager.GetNearestEnemyHull(me));
        // With no match the distance query returns the NoneDistSqr constant, so callers must
        // compare with it and not expect zero.
        Assert.Equal(HullManager.NoneDistSqr, HullManager.GetNearestEnemyAirHullDistSqr(me));
        FlightTestKit.U("far", eParty.enemy, eHull.plane, x: 10001f);
        var near = FlightTestKit.U("near", eParty.enemy, eHull.baloon, x: 300f);
        var tank = FlightTestKit.U("tank", eParty.enemy, eHull.vehicle, x: -100f);
        // The closest unit by far, at 5, yet of the asker's own party, so the searches must pass
        // over it.
        FlightTestKit.U("mate", eParty.friend, eHull.plane, x: 5f);
        Assert.Same(tank, HullManager.GetNearestEnemyHull(me));
        Assert.Same(near, HullManager.GetNearestEnemyAirHull(me));
        Assert.Same(tank, HullManager.GetNearestEnemyGroundHull(me));
        // A balloon counts as an air unit: 300 squared is 90000.
        Assert.Equal(90000f, HullManager.GetNearestEnemyAirHullDistSqr(me));
        Assert.Null(HullManager.GetNearestEnemyHull(null));
    }

    [Fact]
    public void TheAIPrefersFreeAndNearTargetsOfTheAllowedKinds()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var me = FlightTestKit.U("me", eParty.friend, eHull.plane);
        var chased = FlightTestKit.U("chased", eParty.enemy, eHull.plane, z: 100f);
        var free = FlightTestKit.U("free", eParty.enemy, eHull.plane, z: 1100f);
        var ship = FlightTestKit.U("ship", eParty.enemy, eHull.ship, z: 50f);
        // One attacker already on the plane at 100 outweighs the extra 1000 units to the free one.
        // The question is put ten times, so an answer that varied between calls would show.
        chased.attackersCnt = 1;
        for (int i = 0; i < 10; i++) Assert.Same(free, HullManager.GetEnemyHullForAI(me, true, false, false));
        // The ship at 50 is the nearest enemy, but it was passed over while only the first flag
        // was set. Either of the other two flags admits it.
        Assert.Same(ship, HullManager.GetEnemyHullForAI(me, false, true, false));
        Assert.Same(ship, HullManager.GetEnemyHullForAI(me, false, false, true));
        free.radarType = eRadarType.diamond;
        Assert.Same(free, HullManager.GetEnemyPlane(me, eRadarType.diamond));
        Assert.Same(ship, HullManager.GetEnemyGroundHull(me));
    }

    [Fact]
    public void CountsByPartyObjectiveAndBalloonsOverEverySlot()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        // Made first so that it takes slot 0, which the assert on data confirms. A count that
        // began at slot 1 would find one balloon instead of two.
        var balloon = FlightTestKit.U("balloon", eParty.enemy, eHull.baloon);
        var me = FlightTestKit.U("me", eParty.friend, eHull.plane);
        FlightTestKit.U("balloon2", eParty.enemy, eHull.baloon);
        FlightTestKit.U("own", eParty.friend, eHull.baloon);
        var objective = FlightTestKit.U("depot", eParty.enemy, eHull.building);
        objective.isObjective = true;
        var wreck = FlightTestKit.U("wreck", eParty.enemy);
        wreck.HP = 0;
        Assert.Equal(2, HullManager.GetEnemyBaloonsCount(me));
        Assert.Same(balloon, HullManager.data![0]);
        // The two balloons and the depot make three; the wreck with zero hit points is left out
        // although it is still registered.
        Assert.Equal(3, HullManager.CountEnemy());
        // Here the depot drops out as an objective and the wreck is counted, so the three are both
        // balloons and the wreck.
        Assert.Equal(3, HullManager.CountNonObjectiveEnemy());
    }

    /// <summary>
    /// The rows fit a loss of 1000 * (1 - (d/100)^6): at 50 that is 1000 * (1 - 0.015625), about
    /// 984, and at 90 it is 1000 * (1 - 0.531441), about 468. Damage stays nearly full through the
    /// inner half and drops steeply near the edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 1000)]
    [InlineData(50f, 984)]
    [InlineData(90f, 468)]
    [InlineData(101f, 0)]
    public void AreaDamageFallsFromFullAtTheCentreToNothingAtTheEdge(float distance, int lost)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var unit = FlightTestKit.U("u", eParty.friend, x: distance);
        // Ten thousand points keep the unit alive at full damage, so the loss can be read without
        // being cut off at zero.
        unit.maxHP = unit.HP = 10000;
        HullManager.HitAllInRange(Vector3.Zero, 1000f, 100f, null);
        Assert.InRange(10000 - unit.HP, lost - 1, lost + 1);
    }

    [Fact]
    public void AnAreaBlastHitsEveryUnitInRangeEvenWhenOneDiesDuringTheWalk()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        // Made first and left with one point, so it dies inside the blast. Its removal moves
        // another unit into its slot while the walk is still going.
        var weak = FlightTestKit.U("weak", eParty.enemy, x: 1f);
        weak.HP = 1;
        var others = Enumerable.Range(0, 5).Select(i => FlightTestKit.U("u" + i, eParty.enemy, x: 2f + i)).ToList();
        var direct = FlightTestKit.U("direct", eParty.enemy);
        var outside = FlightTestKit.U("outside", eParty.enemy, x: 500f);
        // The last argument names a unit to leave out: it stands at the centre, where damage is
        // greatest, and must keep all 100 points.
        HullManager.HitAllInRange(Vector3.Zero, 50f, 100f, direct);
        Assert.True(weak.HP <= 0);
        Assert.All(others, o => Assert.True(o.HP < 100, $"{o.Name} escaped the blast"));
        Assert.Equal(100, direct.HP);
        Assert.Equal(100, outside.HP);
    }
}
