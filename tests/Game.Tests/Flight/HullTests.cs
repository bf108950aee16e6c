/*
 * Exercises Hull from single hits to destruction: the damage arithmetic, the WasHit message, plane
 * smoke, radio callouts with their waiting times, kill accounting, wrecks and start-up behaviour.
 * Units come from FlightTestKit or the templates, and outside effects are read back as text from
 * the recording services. Damage and its service calls take effect inside the hit, while removal
 * of the object is looked for after a frame. Waiting times are passed by stepping frames, sixty to
 * a second.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The damageable unit: hits with and without armour, callouts, kill accounting and destruction.</summary>
public class HullTests
{
    /// <summary>
    /// The loss is damage less armour, but at least one point: 3 against 5 still takes 1, and 10
    /// against 4 takes 6. Hit points are whole numbers, so 3.5 leaves 96, and 0.2 is raised to a
    /// full point.
    /// </summary>
    [Theory]
    [InlineData(3f, 5, 100, 99)]
    [InlineData(10f, 4, 100, 94)]
    [InlineData(3.5f, 0, 100, 96)]
    [InlineData(0.2f, 0, 100, 99)]
    public void AHitLosesItsArmourButAlwaysDealsOnePoint(float damage, int armor, int hp, int left)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var hull = FlightTestKit.Unit("Truck", maxHP: hp);
        hull.armor = armor;
        hull.SendMessage("Hit", damage);
        Assert.Equal(left, hull.HP);
    }

    /// <summary>
    /// This path has no one-point minimum: 0.5 is dropped and the unit stays at 1, while exactly 1
    /// counts and kills it. The last row loses four points, as 3.5 leaves 96.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 1, false)]
    [InlineData(1f, 1, 0, true)]
    [InlineData(3.5f, 100, 96, false)]
    public void AHitWithoutArmourBelowOnePointIsIgnored(float damage, int hp, int left, bool destroyed)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var hull = FlightTestKit.Unit("Truck", maxHP: 100);
        hull.HP = hp;
        // Armour of 50 would cut each of these hits to the minimum if it were used, so the 3.5 row
        // shows that it is not.
        hull.armor = 50;
        hull.SendMessage("HitNoArmor", damage);
        Assert.Equal(left, hull.HP);
        // The object goes away with the frame, so its absence can be tested only after a step.
        game.Step();
        Assert.Equal(destroyed, hull == null);
    }

    [Fact]
    public void AnImmuneOrDeadUnitTakesNothingAndSendsNoWasHit()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var hull = FlightTestKit.Unit("Bunker");
        // Sits on the unit's own GameObject, because that is where the hit message is heard.
        var ear = hull.GameObject.AddComponent<WasHitCounter>();
        hull.immune = true;
        hull.Hit(50f);
        hull.HitNoArmor(50f);
        Assert.Equal(100, hull.HP);
        Assert.Equal(0, ear.count);
        // The same listener must now count one, which proves that the earlier zero came from
        // immunity and not from a listener that hears nothing.
        hull.immune = false;
        hull.Hit(5f);
        Assert.Equal(1, ear.count);
    }

    public sealed class WasHitCounter : Component
    {
        public int count;
        public void WasHit() => count++;
    }

    /// <summary>
    /// The limit is strict: 60 damage leaves exactly 40 of 100 and no smoke, 61 leaves 39 and
    /// starts it.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void APlaneSmokesBelowFortyPercent(int damage, bool smokes)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        var hull = plane.GetComponent<Hull>()!;
        // With both values at 100, the damage in points equals the percentage lost.
        hull.maxHP = hull.HP = 100;
        var smoke = new RecordingSmoke();
        plane.smoke = smoke;
        hull.HitNoArmor(damage);
        Assert.Equal(smokes ? 1 : 0, smoke.smoke1);
    }

    /// <summary>
    /// Counts only the first smoke stage; the other members are empty because the interface demands
    /// them.
    /// </summary>
    sealed class RecordingSmoke : IPlaneSmoke
    {
        public int smoke1;
        public void Smoke1() => smoke1++;
        public void Smoke2() { }
        public void Detatch() { }
    }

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
        // Delivered by name to the plane's object, and checked before another frame runs: the
        // callback, the accounting and the registry removal all belong to the hit itself.
        plane.SendMessage("Hit", 1000f);
        Assert.Equal(1, ear.count);
        // Compared as an ordered list after filtering by prefix, so both the order and the single
        // occurrence of each call are fixed.
        Assert.Equal(new[] { "Premium.HullDestroyed Enemy", "Achievements.HullDestroyed Enemy", "Run.AddUserKill", "Run.IncreaseRankIndex", "Tutorial.EnemyPlaneDestroyed" },
            s.Calls.Where(c => c.StartsWith("Premium") || c.StartsWith("Achievements") || c.StartsWith("Run.Add") || c.StartsWith("Run.Inc") || c.StartsWith("Tutorial")));
        Assert.Equal(1, s.Count("Radio.MessageD"));
        Assert.True(s.Calls.Contains("Radio.MessageD planeDestroyed") || s.Calls.Contains("Radio.MessageD none"));
        Assert.Equal(0, HullManager.num);
    }

    public sealed class DestroyedCounter : Component
    {
        public int count;
        public void Destroyed() => count++;
    }

    [Fact]
    public void DestroyingAFriendCountsNothingAndPlaysNoLine()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var hull = FlightTestKit.Unit("Ally", party: eParty.friend);
        // A friend's death still writes its log line, but must reach neither the kill accounting
        // nor the destruction radio lines.
        hull.HitNoArmor(500f);
        Assert.DoesNotContain(s.Calls, c => c.StartsWith("Radio.MessageD") || c.StartsWith("Premium") || c.StartsWith("Run"));
        Assert.True(game.Logged("Bum().Hull"));
    }

    [Fact]
    public void FriendlyCalloutsComeOncePerTwentyOrThirtySecondsForAllUnits()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var a = FlightTestKit.Plane(name: "A");
        var b = FlightTestKit.Plane(name: "B");
        var objective = FlightTestKit.Unit("Depot", party: eParty.friend, maxHP: 1000);
        objective.isObjective = true;
        foreach (var p in new[] { a, b })
        {
            p.SendMessage("SetParty", eParty.friend);
            p.SendMessage("SetPlayerTeam");
        }
        // Makes A the player's own plane, so its hits can give the player's callout and shake the
        // camera, while B is only a teammate.
        s.Flown = a;
        game.Step(2);
        // B's hit uses up the callout shared by friendly planes, so A's hit right after it is
        // silent. The objective has its own wait: its first hit speaks and its second does not.
        b.SendMessage("Hit", 1f);
        a.SendMessage("Hit", 1f);
        objective.Hit(1f);
        objective.Hit(1f);
        Assert.Equal(new[] { "Radio.Message friendlyPlaneAttacked", "Radio.Message protectTargetAttacked" }, s.Calls.Where(c => c.StartsWith("Radio")));
        // Twenty-one seconds outlast the planes' wait of twenty but not the objective's thirty, so
        // A is heard and the objective is not.
        game.Step(60 * 21);
        a.SendMessage("Hit", 1f);
        // Brings the objective low enough for the near-fail line. The hit that follows stays
        // silent, which keeps the radio count at three.
        objective.HP = 400;
        objective.Hit(1f);
        Assert.Equal("Radio.Message playerAttacked", s.Calls.Where(c => c.StartsWith("Radio")).ElementAt(2));
        Assert.Equal(3, s.Count("Radio"));
        // Now 31 seconds have passed since the objective last spoke, so its next hit is heard,
        // with the near-fail line.
        game.Step(60 * 10);
        objective.Hit(1f);
        Assert.Equal("Radio.Message protectTargetNearFail", s.Calls.Where(c => c.StartsWith("Radio")).Last());
        // One shake for each of A's two hits, including the first, whose callout was held back:
        // the wait limits the radio and not the camera.
        Assert.Equal(2, s.Count("Camera.Shake 8"));
    }

    [Fact]
    public void ADestroyedBuildingSinksToMinusFiftyThenGoes()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var hull = FlightTestKit.Unit("Factory", eHull.building, at: new Vector3(0f, 19f, 0f));
        hull.fallDownBuilding = true;
        game.Step();
        hull.HitNoArmor(1000f);
        // After thirty frames the building must still exist and have begun to sink; its removal
        // comes later, within the 600 frames allowed below.
        game.Step(30);
        Assert.True(hull != null && hull.Transform.Position.Y < 19f);
        game.StepUntil("the building is gone", () => hull == null, 600);
        Assert.True(game.Logged("FallDown().Hull"));
    }

    [Fact]
    public void AWreckChildIsCopiedInPlaceOfTheUnit()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var tank = Templates.Instantiate("Units/Tank", new Vector3(5f, 19f, 7f), Quaternion.Identity)!.GetComponent<Hull>()!;
        // Lets the tank start before its death, and the count of one confirms that it is
        // registered.
        game.Step();
        Assert.Equal(1, HullManager.num);
        tank.HitNoArmor(1000f);
        game.Step();
        Assert.True(tank == null);
        // Looked up by name because the tank is gone. The wreck must stand exactly where the tank
        // was made.
        var wreck = GameObject.Find("Wreck");
        Assert.NotNull(wreck);
        Assert.Equal(new Vector3(5f, 19f, 7f), wreck!.Transform.Position);
        Assert.Equal(0, HullManager.num);
    }

    [Fact]
    public void OutsideAMissionABalloonHangsAtAWholeHeightFrom45To84()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        // Set before the balloons are made, since the mission state decides whether their height
        // is replaced at the start.
        s.MissionOn = false;
        var balloons = Enumerable.Range(0, 20).Select(i => Templates.Instantiate("Units/Balloon", new Vector3(i * 30f, 300f, 0f), Quaternion.Identity)!).ToList();
        game.Step();
        Assert.All(balloons, b => Assert.InRange(b.Transform.Position.Y, 45f, 84f));
        // A height equal to its own rounded value has no fraction.
        Assert.All(balloons, b => Assert.Equal(MathF.Round(b.Transform.Position.Y), b.Transform.Position.Y));
        s.MissionOn = true;
        var inMission = Templates.Instantiate("Units/Balloon", new Vector3(0f, 300f, 0f), Quaternion.Identity)!;
        game.Step();
        Assert.Equal(300f, inMission.Transform.Position.Y);
    }

    [Fact]
    public void AWrongPartyIsReportedAndKept()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        // The error is announced ahead of the unit that causes it; the party is reported but not
        // corrected, as the assert on hull.party shows.
        game.ExpectError("Wrong party: all on model");
        var hull = FlightTestKit.Unit("Odd", party: eParty.all);
        game.Step();
        Assert.Equal(eParty.all, hull.party);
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
        game.Step(5);
        Assert.Equal(0, s.Count("Radar.Add"));
        // The sixth frame is the first to show the marker. Its text joins the party, the radar
        // type and the objective flag.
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
        Assert.True(hull.IsShip() && hull.IsVehicle() && hull.IsOnGround() && hull.IsBuildingOrShip() && !hull.IsBuilding() && !hull.IsPlane());
        hull.HP = 25;
        // At 25 of 100 points the damage is 0.75 as a fraction, while the remaining share is given
        // as 25 out of 100.
        Assert.Equal(0.75f, hull.GetDamage());
        Assert.Equal(25f, hull.GetHPPercentNormal());
        Assert.Equal("Hit points:     25", hull.GetInfoText());
        hull.SendMessage("RepairHull");
        Assert.Equal(100, hull.HP);
        var child = GameObject.Create("Turret", Vector3.Zero, Quaternion.Identity, hull.Transform);
        Assert.Same(hull, Hull.Get(child.Transform));
        Assert.Null(Hull.Get(GameObject.Create("Loose", Vector3.Zero, Quaternion.Identity).Transform));
        // The unit belongs to the enemy by default, so this message moves it to none.
        hull.SendMessage("ResetPartyIfEnemy");
        Assert.Equal(eParty.none, hull.party);
    }
}
