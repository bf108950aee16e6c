/*
 * Kills planes with a huge hit and follows what happens to the object, the effects and the service
 * calls. RecordingServices stands in for effects, missiles, mission and network and writes each
 * call as a text line, so tests compare counts and order. Its switches choose the path of the
 * death: with a wreck the plane goes at once, without one it falls, a kamikaze goes off as a bomb,
 * and an online plane reports itself first. They are set before the hit, since the death acts on
 * them at that moment.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>A plane's death: falling without a wreck, the wreck hand-over, the kamikaze blast and the online death report.</summary>
public class PlaneDeathTests
{
    /// <summary>
    /// Writes into the same list as the services, so the bomb's calls appear in order among theirs.
    /// </summary>
    sealed class RecordingBomb(List<string> calls) : IMissile
    {
        public void SetupBomb(eParty party, GameObject owner, bool dive, Vector3 position, Quaternion rotation, Vector3 velocity) =>
            calls.Add($"Bomb.Setup {party} {owner.Name}");
        public void Hit(Collider? collider) => calls.Add($"Bomb.Hit {collider?.Name ?? "none"}");
    }

    [Fact]
    public void AShotDownPlaneWithoutWreckFallsShowsTwoExplosionsAndIsRemovedBelowTheSea()
    {
        using var game = new TestGame();
        game.RecordDebugLines();
        var s = RecordingServices.Install();
        var plane = FlightTestKit.Plane(at: new Vector3(0f, 120f, 0f));
        var hull = plane.GetComponent<Hull>()!;
        game.Step(2);
        // The frame of the hit is the zero point for the explosion times below.
        int shotDown = game.Frame;
        plane.SendMessage("Hit", 100000f);
        Assert.True(plane.dead);
        Assert.Contains("Run.SetMyPlayerDead", s.Calls);
        Assert.Equal(1, s.Count("FX planeExplosion"));
        game.StepUntil("the first fall explosion", () => s.Count("FX planeExplosion") == 2, 120);
        // At 60 frames a second the explosions of the fall come 0.9 s and 1.7 s after the hit; the
        // first of the three came with the hit itself.
        Assert.Equal(54, game.Frame - shotDown);
        game.StepUntil("the second fall explosion", () => s.Count("FX planeExplosion") == 3, 120);
        Assert.Equal(102, game.Frame - shotDown);
        Assert.True(plane.pitch > 0f && plane.Transform.Position.Y < 120f);
        // A destroyed object compares equal to null although the variable still refers to it.
        game.StepUntil("the falling plane sinks below the sea", () => plane == null, 60 * 60);
        Assert.True(game.Logged("FallDown().PlaneBody"));
        // Only the first num entries of the array are in use, so the search stops there.
        Assert.DoesNotContain(hull, HullManager.data!.Take(HullManager.num));
    }

    [Fact]
    public void WithAWreckThePlaneObjectGoesAtOnce()
    {
        using var game = new TestGame();
        game.RecordDebugLines();
        var s = RecordingServices.Install();
        s.Wreck = true;
        var plane = FlightTestKit.Plane();
        game.Step(2);
        plane.SendMessage("Hit", 100000f);
        // The destroyed object is gone only once a frame has passed.
        game.Step();
        Assert.True(plane == null);
        Assert.True(game.Logged("2: Dead().PlaneBody"));
    }

    [Fact]
    public void AKamikazeDiesAsItsOwnBomb()
    {
        using var game = new TestGame();
        game.RecordDebugLines();
        var s = RecordingServices.Install();
        s.Bomb = () => new RecordingBomb(s.Calls);
        var plane = FlightTestKit.Plane("Jf__Ki43_Kamikaze", name: "Ki43");
        plane.SendMessage("SetKamikaze");
        plane.SendMessage("SetParty", eParty.friend);
        game.Step(2);
        plane.SendMessage("Hit", 100000f);
        // The order is the point: a bomb is fetched, set up with the plane as owner, then hit with
        // no collider. The usual plane explosion must not appear as well.
        Assert.Equal(new[] { "Missile.Get bomb_kamikaze", "Bomb.Setup friend Ki43", "Bomb.Hit none" }, s.Calls.Where(c => c.StartsWith("Missile") || c.StartsWith("Bomb")));
        Assert.Equal(0, s.Count("FX planeExplosion"));
        game.Step();
        Assert.True(plane == null);
        Assert.True(game.Logged("1: Dead().PlaneBody"));
    }

    [Fact]
    public void WithoutHullOrFreeBombTheKamikazeBlastDoesNothing()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        // Called before any frame has run and before the plane is a kamikaze, so not even a
        // missile is asked for.
        plane.ExplodeKamikaze(null);
        Assert.Equal(0, s.Count("Missile"));
        plane.SendMessage("SetKamikaze");
        game.Step();
        // Now a missile is requested once, but no bomb was provided, so the blast ends there
        // without an exception.
        plane.ExplodeKamikaze(null);
        Assert.Equal(0, plane.hull!.HP);
        Assert.Equal(1, s.Count("Missile.Get"));
    }

    [Fact]
    public void OnlineTheOwnersPlaneReportsItsDeathAndIsDestroyedOnEveryClient()
    {
        using var game = new TestGame();
        game.RecordDebugLines();
        var s = RecordingServices.Install();
        (s.Online, s.TimerOn, s.DuelOrTeam, s.Wreck) = (true, true, true, true);
        var plane = FlightTestKit.Plane(name: "Mine");
        game.Step(2);
        plane.SendMessage("Hit", 100000f);
        // The whole sequence happens inside the hit, with no frame in between. The network destroy
        // must come last, after the status reports.
        Assert.Equal(new[] { "Mission.ShowUI False", "Net.ShowChangeCameraButton", "Net.ChangePlayerStatusToDead 3", "Net.SyncTeamsOnKilled 3", "Net.SyncWinStatus", "Net.NetworkDestroy Mine" },
            s.Calls.Where(c => c.StartsWith("Net") || c.StartsWith("Mission") || c.StartsWith("Run.Stop")));
        Assert.True(game.Logged("player is dead 1"));
    }

    [Fact]
    public void OnlineDamageGoesToTheOwnerOfTheHitPlane()
    {
        using var game = new TestGame();
        game.RecordDebugLines();
        var s = RecordingServices.Install();
        var plane = FlightTestKit.Plane(name: "Theirs");
        // Damage through the interface is sent as a network call naming the plane that was hit.
        IDamageable unit = plane.GetComponent<Hull>()!;
        unit.TakeDamage(12.5f);
        Assert.Contains("Net.TakeDamage Theirs 12.5", s.Calls);
        Assert.True(game.Logged("TakeDamage(): Theirs PV: 7"));
    }
}
