/*
 * Sends hits to units and reads what follows: the points left, the destroyed object, the messages
 * to other components and the recorded service calls. Each test installs RecordingServices before
 * it makes a unit, and the callout test reads radio and camera calls back from it in order. Hits
 * arrive either by message name or by direct call, so the names Hit and HitNoArmor are part of
 * what is tested.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The damageable unit taking hits: armour, the one-point floor, immunity, smoke and the friendly callouts.</summary>
public class HullDamageTests
{
    /// <summary>
    /// 3 against armour 5 would deal nothing and is raised to 1; 10 against 4 deals 6. HP is whole,
    /// so 3.5 without armour costs 4 points.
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
        // Large enough to swallow each of these hits, so any loss shows that armour was left out.
        hull.armor = 50;
        hull.SendMessage("HitNoArmor", damage);
        Assert.Equal(left, hull.HP);
        // The destruction is checked after a frame has passed. A destroyed hull compares equal to
        // null although the variable still holds it.
        game.Step();
        Assert.Equal(destroyed, hull == null);
    }

    [Fact]
    public void AnImmuneOrDeadUnitTakesNothingAndSendsNoWasHit()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var hull = FlightTestKit.Unit("Bunker");
        var ear = hull.GameObject.AddComponent<WasHitCounter>();
        hull.immune = true;
        hull.Hit(50f);
        hull.HitNoArmor(50f);
        Assert.Equal(100, hull.HP);
        Assert.Equal(0, ear.count);
        // The same unit without immunity does report a hit, so the zero above is not due to a
        // counter that hears nothing.
        hull.immune = false;
        hull.Hit(5f);
        Assert.Equal(1, ear.count);
    }

    /// <summary>
    /// Nothing registers this component: being on the hull's object with a method named WasHit is
    /// enough, so that name must stay.
    /// </summary>
    public sealed class WasHitCounter : Component
    {
        public int count;
        public void WasHit() => count++;
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void APlaneSmokesBelowFortyPercent(int damage, bool smokes)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        var hull = plane.GetComponent<Hull>()!;
        // With a maximum of 100 the points are percentages. 60 damage leaves exactly 40, which
        // does not smoke yet; 61 leaves 39.
        hull.maxHP = hull.HP = 100;
        var smoke = new RecordingSmoke();
        plane.smoke = smoke;
        hull.HitNoArmor(damage);
        Assert.Equal(smokes ? 1 : 0, smoke.smoke1);
    }

    sealed class RecordingSmoke : IPlaneSmoke
    {
        public int smoke1;
        public void Smoke1() => smoke1++;
        public void Smoke2() { }
        public void Detatch() { }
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
        // Makes A the player's plane, so hits on it give the player's callout and shake the
        // camera, while B counts as a friend.
        s.Flown = a;
        game.Step(2);
        b.SendMessage("Hit", 1f);
        a.SendMessage("Hit", 1f);
        objective.Hit(1f);
        objective.Hit(1f);
        // Four hits give two callouts. The planes share one waiting time, so the hit on B silences
        // the one on A; the objective has its own, which silences its second hit.
        Assert.Equal(new[] { "Radio.Message friendlyPlaneAttacked", "Radio.Message protectTargetAttacked" }, s.Calls.Where(c => c.StartsWith("Radio")));
        // 21 seconds at 60 frames each: past the planes' 20 but short of the objective's 30, so
        // only A is heard. Ten more seconds bring the objective to 31, and with 400 of 1000 points
        // it now gives the near-fail message.
        game.Step(60 * 21);
        a.SendMessage("Hit", 1f);
        objective.HP = 400;
        objective.Hit(1f);
        Assert.Equal("Radio.Message playerAttacked", s.Calls.Where(c => c.StartsWith("Radio")).ElementAt(2));
        Assert.Equal(3, s.Count("Radio"));
        game.Step(60 * 10);
        objective.Hit(1f);
        Assert.Equal("Radio.Message protectTargetNearFail", s.Calls.Where(c => c.StartsWith("Radio")).Last());
        // Both hits on A shook the camera, including the first, whose callout was held back.
        Assert.Equal(2, s.Count("Camera.Shake 8"));
    }
}
