/*
 * Drives Hull units through creation, damage and death, and checks the traces left behind: calls
 * noted as text by the recording services, lines in the game log, the HullManager count and the
 * unit's own fields. Each test makes the TestGame first, then installs the services, then builds
 * its units. Frames pass only through game.Step or StepUntil, so an assert placed before a step
 * sees just what happened inside the call itself. Small listener components count messages that
 * are sent by method name.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The damageable unit destroyed and coming into being: kill accounting, callbacks, wrecks, sinking, balloons, radar and names.</summary>
public class HullDestructionTests
{
    [Fact]
    public void DestroyingAnEnemyCountsTheKillRaisesTheTutorialCounterAndCallsBack()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.Guest = true;
        var plane = FlightTestKit.Plane(name: "Enemy");
        var callback = GameObject.Create("Convoy", Vector3.Zero, Quaternion.Identity);
        var ear = callback.AddComponent<DestroyedCounter>();
        plane.SendMessage("SetDestroyCallback", callback);
        game.Step();
        // No frame runs between this hit and the asserts, so the callback, the service calls and
        // the removal from HullManager must all happen inside the message.
        plane.SendMessage("Hit", 1000f);
        Assert.Equal(1, ear.count);
        // The filter drops calls with other prefixes, then compares the rest as a sequence, so a
        // changed order fails as surely as a missing or doubled call.
        Assert.Equal(new[] { "Premium.HullDestroyed Enemy", "Achievements.HullDestroyed Enemy", "Run.AddUserKill", "Run.IncreaseRankIndex", "Tutorial.EnemyPlaneDestroyed" },
            s.Calls.Where(c => c.StartsWith("Premium") || c.StartsWith("Achievements") || c.StartsWith("Run.Add") || c.StartsWith("Run.Inc") || c.StartsWith("Tutorial")));
        Assert.Equal(1, s.Count("Radio.MessageD"));
        Assert.True(s.Calls.Contains("Radio.MessageD planeDestroyed") || s.Calls.Contains("Radio.MessageD fighterDestroyed"));
        Assert.Equal(0, HullManager.num);
    }

    public sealed class DestroyedCounter : Component
    {
        public int count;
        /// <summary>
        /// Reached only by message name, since nothing here calls it directly. Renaming it would
        /// leave count at zero.
        /// </summary>
        public void Destroyed() => count++;
    }

    [Fact]
    public void DestroyingAFriendCountsNothingAndPlaysNoLine()
    {
        using var game = new TestGame();
        game.RecordDebugLines();
        var s = RecordingServices.Install();
        var hull = FlightTestKit.Unit("Ally", party: eParty.friend);
        // 500 is far above the unit's 100 hit points, so one hit kills. The log line is then
        // expected without a step.
        hull.HitNoArmor(500f);
        Assert.DoesNotContain(s.Calls, c => c.StartsWith("Radio.MessageD") || c.StartsWith("Premium") || c.StartsWith("Run"));
        Assert.True(game.Logged("Bum().Hull"));
    }

    [Fact]
    public void ADestroyedBuildingSinksToMinusFiftyThenGoes()
    {
        using var game = new TestGame();
        game.RecordDebugLines();
        RecordingServices.Install();
        var hull = FlightTestKit.Unit("Factory", eHull.building, at: new Vector3(0f, 19f, 0f));
        hull.fallDownBuilding = true;
        game.Step();
        hull.HitNoArmor(1000f);
        // Half a second is enough to see the building lower than its starting height of 19 while
        // it still exists.
        game.Step(30);
        Assert.True(hull != null && hull.Transform.Position.Y < 19f);
        // The local is never reassigned. The comparison turns true because the engine's equality
        // treats a destroyed component as null, which a plain reference check such as Assert.Null
        // would not see.
        game.StepUntil("the building is gone", () => hull == null, 600);
        Assert.True(game.Logged("FallDown().Hull"));
    }

    [Fact]
    public void AWreckChildBuiltWithTheUnitStandsInItsPlace()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var tank = Templates.Instantiate("Units/Tank", new Vector3(5f, 19f, 7f), Quaternion.Identity)!.GetComponent<Hull>()!;
        game.Step();
        Assert.Equal(1, HullManager.num);
        // Taken while the tank is alive, so that the reference can later be matched with the
        // object found after its death.
        var built = tank.destroyedObject!;
        // Its burnt model is made with the unit, hidden, so the death builds nothing.
        Assert.False(built.ActiveSelf);
        Assert.True(built.Transform.ChildCount > 0);
        tank.HitNoArmor(1000f);
        game.Step();
        Assert.True(tank == null);
        var wreck = GameObject.Find("Wreck");
        // Identity matters here: an equal-looking copy would fail, because the death must reveal
        // the object made with the unit.
        Assert.Same(built, wreck);
        Assert.True(wreck!.ActiveInHierarchy);
        Assert.Equal(new Vector3(5f, 19f, 7f), wreck.Transform.Position);
        Assert.Equal(0, HullManager.num);
    }

    [Fact]
    public void OutsideAMissionABalloonHangsAtAWholeHeightFrom45To84()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.MissionOn = false;
        // All start at height 300, outside the expected range, so passing proves that the start
        // replaced the height. Twenty units give a varying height many chances to leave the range.
        var balloons = Enumerable.Range(0, 20).Select(i => Templates.Instantiate("Units/Balloon", new Vector3(i * 30f, 300f, 0f), Quaternion.Identity)!).ToList();
        game.Step();
        Assert.All(balloons, b => Assert.InRange(b.Transform.Position.Y, 45f, 84f));
        Assert.All(balloons, b => Assert.Equal(MathF.Round(b.Transform.Position.Y), b.Transform.Position.Y));
        s.MissionOn = true;
        // Same start height with the mission on: 300 must survive the first frame.
        var inMission = Templates.Instantiate("Units/Balloon", new Vector3(0f, 300f, 0f), Quaternion.Identity)!;
        game.Step();
        Assert.Equal(300f, inMission.Transform.Position.Y);
    }

    [Fact]
    public void AWrongPartyIsReportedAndKept()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        // Declared before the unit exists, because the report is raised while the unit is made or
        // in its first frame.
        game.ExpectError("Wrong party: all on model");
        var hull = FlightTestKit.Unit("Odd", party: eParty.all);
        game.Step();
        Assert.Equal(eParty.all, hull.party);
        // The unit's name follows the text with no space between them, hence "modelOdd".
        Assert.True(game.Logged("Wrong party: all on modelOdd"));
    }

    [Fact]
    public void InAMissionAMarkedUnitGetsItsRadarMarkerFiveFramesAfterStart()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var hull = FlightTestKit.Unit("Marked");
        hull.radarType = eRadarType.diamond;
        hull.isObjective = true;
        // The count is still zero after five frames, and the sixth brings the marker. Setting the
        // type and the objective flag before the first step lets the marker carry both.
        game.Step(5);
        Assert.Equal(0, s.Count("Radar.Add"));
        game.Step();
        Assert.Contains("Radar.Add enemy diamond True", s.Calls);
    }

    [Fact]
    public void NamesKindsAndSmallQueries()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var hull = FlightTestKit.Unit("Boat", eHull.ship);
        Assert.Equal("Ship", hull.GetName());
        // The kinds overlap: a ship also answers as a vehicle, as on the ground and as
        // building-or-ship, but not as a building.
        Assert.True(hull.IsShip() && hull.IsVehicle() && hull.IsOnGround() && hull.IsBuildingOrShip() && !hull.IsBuilding() && !hull.IsPlane());
        hull.HP = 25;
        // Damage is the lost share, 1 - 25/100 = 0.75, while the next query gives the remaining
        // share on a scale of 0 to 100.
        Assert.Equal(0.75f, hull.GetDamage());
        Assert.Equal(25f, hull.GetHPPercentNormal());
        Assert.Equal("Hit points:     25", hull.GetInfoText());
        hull.SendMessage("RepairHull");
        Assert.Equal(100, hull.HP);
        var child = GameObject.Create("Turret", Vector3.Zero, Quaternion.Identity, hull.Transform);
        // The turret has no Hull of its own, so the lookup has to climb to its parent. An object
        // without a Hull above it gives null.
        Assert.Same(hull, Hull.Get(child.Transform));
        Assert.Null(Hull.Get(GameObject.Create("Loose", Vector3.Zero, Quaternion.Identity).Transform));
        hull.SendMessage("ResetPartyIfEnemy");
        Assert.Equal(eParty.none, hull.party);
    }
}
