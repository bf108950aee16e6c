/*
 * Flies planes at trees, ground and units and checks who is hurt by what. The outcome depends on
 * the plane's role: member of the player's team, the flown plane named by the services, a
 * kamikaze, or none of these. The role is therefore set first, then the obstacle is met by
 * stepping frames of a sixtieth of a second. The last test covers GetH, whose height reading is
 * kept for a short while between measurements.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The path that planes of the player's team test ahead of them: trees, the ground and units.</summary>
public class PlanePathTests
{
    /// <summary>
    /// Gives a plane its role by the messages it answers to: a party, membership of the player's
    /// team and an owned plane with default values. The ground stops such a plane, but not one
    /// built without these messages.
    /// </summary>
    static PlaneBody TeamPlane(string name = "Team")
    {
        var plane = FlightTestKit.Plane(name: name);
        plane.SendMessage("SetParty", eParty.friend);
        plane.SendMessage("SetPlayerTeam");
        plane.SendMessage("SetPlayerPlane", new PlayerPlane());
        return plane;
    }

    [Fact]
    public void TheFlownPlaneTestsTheTreesEveryTenthOfASecond()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var plane = TeamPlane();
        s.Flown = plane;
        s.InTree = true;
        game.Step(2);
        var hull = plane.GetComponent<Hull>()!;
        int before = hull.HP, soundsBefore = s.Count("Sound gun_hit");
        game.Step(60);
        int hits = s.Count("Sound gun_hit") - soundsBefore;
        // Sixty frames are one second, so a test each tenth gives about ten hits; the margin of
        // one allows for where the interval starts.
        Assert.InRange(hits, 9, 11);
        // Each tree hit costs 2 hit points and plays one sound, so the two counts must agree.
        Assert.Equal(before - 2 * hits, hull.HP);
        // InTree stays true, so the hits must stop because the plane is no longer the flown one.
        s.Flown = null;
        game.Step(60);
        Assert.Equal(soundsBefore + hits, s.Count("Sound gun_hit"));
    }

    /// <summary>
    /// A ground top of 19 gives the ground explosion and one of -1, below zero, the water
    /// explosion.
    /// </summary>
    [Theory]
    [InlineData(19f, "FX planeGroundExplosion")]
    [InlineData(-1f, "FX waterBigExplosion")]
    public void APlayerTeamPlaneFlyingIntoTheGroundCrashesAndLeavesTheRegistry(float groundTop, string explosion)
    {
        using var game = new TestGame();
        game.RecordDebugLines();
        var s = RecordingServices.Install();
        FlightTestKit.Ground(groundTop);
        var plane = TeamPlane();
        plane.Transform.Position = new Vector3(0f, groundTop + 60f, 0f);
        var hull = plane.GetComponent<Hull>()!;
        game.Step(2);
        // Positive pitch points the nose down: from 60 above the ground at 40 degrees, the path to
        // the impact is about 93 units.
        plane.pitch = 40f;
        game.StepUntil("the crash", () => plane == null, 600);
        Assert.Contains(explosion, s.Calls);
        Assert.True(game.Logged("Bum().PlaneBody"));
        // HullManager.data can be longer than the registry, so just the first num entries are
        // searched.
        Assert.DoesNotContain(hull, HullManager.data!.Take(HullManager.num));
        Assert.DoesNotContain("Run.AddUserKill", s.Calls);
    }

    [Fact]
    public void APlaneOutsideThePlayersTeamIsNotStoppedByTheGround()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        FlightTestKit.Ground(19f);
        var plane = FlightTestKit.Plane(at: new Vector3(0f, 60f, 0f));
        game.Step(2);
        plane.pitch = 40f;
        game.Step(120);
        // The ground top is at 19, so a height below zero means the plane went through it.
        Assert.True(plane != null && plane.Transform.Position.Y < 0f);
    }

    [Fact]
    public void AKamikazeFlyingIntoAUnitBlastsOnIt()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var hits = new List<string>();
        // Supplies the missile for the blast, so the test can see which collider it was given.
        s.Bomb = () => new Bomb(hits);
        var tank = Templates.Instantiate("Units/Tank", new Vector3(0f, 100f, 150f), Quaternion.Identity)!;
        var plane = TeamPlane("Ki43");
        plane.Transform.Position = new Vector3(0f, 101f, 0f);
        plane.SendMessage("SetKamikaze");
        game.StepUntil("the kamikaze strikes", () => plane == null, 300);
        // Exactly one hit is expected, on the tank. The fake does no damage, so the tank must
        // still exist afterwards.
        Assert.Equal(new[] { "Tank" }, hits);
        Assert.True(tank != null);
    }

    /// <summary>
    /// Records the name of what was struck and ignores its setup. A blast without a collider is
    /// noted as "none", which tells it apart from a hit on a unit.
    /// </summary>
    sealed class Bomb(List<string> hits) : IMissile
    {
        public void SetupBomb(eParty party, GameObject owner, bool dive, Vector3 position, Quaternion rotation, Vector3 velocity) { }
        public void Hit(Collider? collider) => hits.Add(collider?.GameObject.Name ?? "none");
    }

    [Fact]
    public void TheFlownPlaneIsDestroyedByAUnitWhileOtherTeamPlanesPassThrough()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        // Both planes get a ship in their own lane, at X 0 and X 30, 300 units ahead, so they meet
        // the same obstacle and differ just in who is flown.
        Templates.Instantiate("Units/Ship", new Vector3(0f, 95f, 300f), Quaternion.Identity);
        var wingman = TeamPlane("Wingman");
        wingman.Transform.Position = new Vector3(0f, 100f, 0f);
        var flown = TeamPlane("Flown");
        flown.Transform.Position = new Vector3(30f, 100f, 0f);
        Templates.Instantiate("Units/Ship", new Vector3(30f, 95f, 300f), Quaternion.Identity);
        s.Flown = flown;
        game.Step(60 * 5);
        Assert.True(flown.dead);
        Assert.False(wingman.dead);
        // A position beyond 400 proves that the wingman passed the ship at 300 and did not merely
        // survive short of it.
        Assert.True(wingman.Transform.Position.Z > 400f);
    }

    [Fact]
    public void TheHeightAboveGroundIsMeasuredAtMostEveryTenthOfASecond()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.MissionOn = false;
        var plane = FlightTestKit.Plane(at: new Vector3(0f, 300f, 0f));
        game.Step();
        // With nothing below the plane the height reads 2000.
        Assert.Equal(2000f, plane.GetH());
        FlightTestKit.Ground(20f);
        // Drops the kept reading, so the new ground counts at once: 300 - 20 = 280.
        plane.ResetGetH();
        Assert.Equal(280f, plane.GetH(), 2);
        plane.Transform.Position = new Vector3(0f, 200f, 0f);
        Assert.Equal(280f, plane.GetH(), 2);
        game.Step(3);
        // Three frames are 0.05 seconds, so the old 280 still stands although the plane is now at
        // 200. Four more make about 0.117 seconds, past the tenth, and the reading becomes 200 -
        // 20 = 180.
        Assert.Equal(280f, plane.GetH(), 2);
        game.Step(4);
        Assert.Equal(180f, plane.GetH(), 2);
    }
}
