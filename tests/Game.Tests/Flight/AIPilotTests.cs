/*
 * Puts single AI planes into staged situations and checks the decision they take within a few
 * steps. Flying builds the game, the recording services and a plane with its pilot, and Target
 * places something to attack. The tests then overwrite the pilot's fields directly, step the game
 * or call WasHit, and read back its state, stick and target. Radio lines and shots are counted in
 * RecordingServices, so it is installed before the plane is made.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The AI pilot's decisions: breaking off, evading, going home, the edge of the battle area, bombing and multiplayer.</summary>
public class AIPilotTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do through `_g`. Two
    /// steps are run first so that the pilot has started before a test changes it.
    /// </summary>
    static (TestGame game, RecordingServices s, AIPilot pilot) Flying(string id = "Af__F4F_Wildcat", Vector3? at = null)
    {
        var game = new TestGame();
        var s = RecordingServices.Install();
        var plane = FlightTestKit.Plane(id, at ?? new Vector3(0f, 300f, 0f), flownByAI: true);
        game.Step(2);
        return (game, s, plane.GetComponent<AIPilot>()!);
    }

    static Hull Target(eHull type, Vector3 at, float heading = 0f)
    {
        var t = FlightTestKit.Unit("Target", type, at: at);
        t.Transform.Rotation = EulerMath.FromEuler(0f, heading, 0f);
        return t;
    }

    /// <summary>
    /// The pilot flies 5 units above the target's height. Against a plane heading towards it (180
    /// degrees) the run ends at 49 units but not at 60, while behind a plane flying the same way it
    /// goes on even at 20. Against a vehicle on the ground the limit lies between 199 and 210.
    /// </summary>
    [Theory]
    [InlineData(eHull.plane, 300f, 180f, 49f, true)]
    [InlineData(eHull.plane, 300f, 180f, 60f, false)]
    [InlineData(eHull.plane, 300f, 0f, 20f, false)]
    [InlineData(eHull.vehicle, 0f, 0f, 199f, true)]
    [InlineData(eHull.vehicle, 0f, 0f, 210f, false)]
    public void ARunBreaksOffByTheTargetsHeightAndHeading(eHull type, float height, float heading, float distance, bool breaks)
    {
        var (game, _, pilot) = Flying();
        using var _g = game;
        pilot.Transform.Position = new Vector3(0f, height + 5f, 0f);
        pilot.SetTarget(Target(type, new Vector3(0f, height, distance), heading));
        game.Step();
        Assert.Equal(breaks ? 1 : 0, pilot.state);
    }

    [Theory]
    [InlineData("Ab__B25_Mitchell", 4.8f, 6.7f, 0)]
    [InlineData("Af__F4F_Wildcat", 1.8f, 2.7f, 1)]
    public void AHitBomberFliesLevelAndAHitFighterReverses(string id, float shortest, float longest, int dir)
    {
        var (game, _, pilot) = Flying(id);
        using var _g = game;
        pilot.myJoystick = new Vector2(-0.5f, 0f);
        pilot.WasHit();
        // evasiveTime is a point in game time, so the current time is taken off to get the length
        // of the evasion.
        Assert.InRange(pilot.evasiveTime - Time.time, shortest, longest);
        Assert.Equal(dir, pilot.evasiveDir);
        // The bomber has direction 0 and keeps its stick at -0.5. The fighter's stick goes from
        // -0.5 to +0.4, a turn to the other side.
        Assert.Equal(dir == 0 ? -0.5f : 0.4f, pilot.myJoystick.X, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABadlyHurtWingmanGoesHomeImmuneButAKamikazeFightsOn(bool kamikaze, bool home)
    {
        var (game, s, pilot) = Flying();
        using var _g = game;
        // Makes the plane one of the player's wingmen before it is hurt; the way home and the
        // radio line are tested for that case.
        pilot.SendMessage("SetPlayerTeam");
        pilot.plane!.kamikaze = kamikaze;
        // 29 percent of full health is low enough to send the pilot home when the next hit is
        // reported.
        pilot.hull!.HP = (int)(pilot.hull.maxHP * 0.29f);
        pilot.WasHit();
        Assert.Equal(home, pilot.flyHome);
        Assert.Equal(home, pilot.hull.immune);
        Assert.Equal(home ? 1 : 0, s.Count("Radio.Message autoFlyingHome"));
        Assert.Equal(!home, pilot.CanBePlayedByPlayer(false));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void BeyondTheEdgeAPilotTurnsBackAndForgetsItsTargetButNotInABombRun(bool bombRun, bool turns)
    {
        // 2500 units out on X is past the edge. The target shares that X and lies straight ahead,
        // so a stick to the right comes from turning back and not from aiming.
        var (game, _, pilot) = Flying("Ab__B25_Mitchell", new Vector3(2500f, 300f, 0f));
        using var _g = game;
        pilot.plane!.heading = 0f;
        var t = Target(eHull.building, new Vector3(2500f, 0f, 2000f));
        pilot.SetTarget(t);
        pilot.bombBay!.bombs = 4;
        pilot.disableCheckBack = bombRun;
        game.Step();
        Assert.Equal(turns, pilot.target == null);
        if (turns) Assert.True(pilot.myJoystick.X > 0f);
    }

    /// <summary>
    /// The bomber is at height 100 and the target at 300, so a bomb has no fall to reach it and the
    /// distance must come out as 0, not as NaN from a negative height.
    /// </summary>
    [Fact]
    public void ATargetAboveTheBomberGivesAReleaseDistanceOfNought()
    {
        var (game, _, pilot) = Flying("Ab__B25_Mitchell", new Vector3(0f, 100f, 0f));
        using var _g = game;
        pilot.bombBay!.bombs = 4;
        pilot.SetTarget(Target(eHull.building, new Vector3(0f, 300f, 300f)));
        game.Step();
        Assert.Equal(0f, pilot.bombDist);
    }

    [Fact]
    public void FriendlyBomberLinesSoundOncePerThirtySecondsAcrossAllPilots()
    {
        var (game, s, first) = Flying("Ab__B25_Mitchell");
        using var _g = game;
        var second = FlightTestKit.Plane("Ab__B25_Mitchell", new Vector3(500f, 300f, 0f), "Second", flownByAI: true).GetComponent<AIPilot>()!;
        game.Step(2);
        // Both bombers get a target 60 units ahead on the ground at about the same moment, so a
        // limit kept per pilot would give two lines instead of one.
        foreach (var p in new[] { first, second })
        {
            p.SendMessage("SetPlayerTeam");
            p.bombBay!.bombs = 4;
            p.SetTarget(Target(eHull.building, p.Transform.Position with { Y = 0f } + new Vector3(0f, 0f, 60f)));
        }
        game.Step(3);
        Assert.Equal(1, s.Count("Radio.Message bomberMoveAway"));
        // Sixty steps make a second, so this is 31 seconds, just past the 30 second pause.
        game.Step(31 * 60);
        // The pilot has flown on meanwhile, so its state is reset and a new target is laid ahead
        // of where it is now.
        first.state = 0;
        first.SetTarget(Target(eHull.building, first.Transform.Position with { Y = 0f } + first.plane!.Transform.Forward * 60f));
        game.Step(2);
        Assert.Equal(2, s.Count("Radio.Message bomberMoveAway"));
    }

    [Fact]
    public void InAMatchThePilotNeitherMovesNorShoots()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.Online = true;
        var plane = FlightTestKit.Plane(flownByAI: true);
        var pilot = plane.GetComponent<AIPilot>()!;
        // The target is close and ahead, so the still stick and the missing shots after 120 steps,
        // two seconds, come from being online and not from having nothing to do.
        pilot.SetTarget(Target(eHull.plane, new Vector3(0f, 300f, 200f)));
        game.Step(120);
        Assert.Equal(Vector2.Zero, pilot.myJoystick);
        Assert.Equal(0, s.Count("Missile"));
    }

    [Fact]
    public void AReloadRestoresTheShellsThePlaneTookOffWithUpgradesIncluded()
    {
        var (game, _, pilot) = Flying("Gf__BF109_G6");
        using var _g = game;
        pilot.c20mm!.ammo = 100;
        pilot.plane!.AllUpgrades();
        // Read after the upgrades, since this is the amount a reload must bring back, not the 100
        // set before them.
        int full = pilot.c20mm.ammo;
        pilot.c20mm.ammo = 0;
        Assert.True(pilot.CanReload());
        pilot.FlyReload();
        // Sets the start of the reload flight one second further back than its longest duration,
        // so that the next step ends it without the wait.
        pilot.flyReloadTime = (int)Time.time - AIPilot.maxFlyReloadTime - 1;
        game.Step();
        Assert.Equal(full, pilot.c20mm.ammo);
        Assert.False(pilot.flyReload);
    }
}
