/*
 * Flies whole missions from the airbase to see how they end or how their objectives read.
 * FlightRoad brings the game to the airbase and into the flight; the tests then play key scripts,
 * click controls through its pointer and step until a window or outcome appears within a frame
 * limit. Most results are read from the static Mission and Player state, which changes as scenes
 * change, so values needed later are taken beforehand.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>How a flight ends short of its objectives, as a player meets it: leaving from the flight's menu, and straying
/// from the mission area; and the objective list's counts while the units come.</summary>
public class MissionExitRoadTests
{
    [Fact]
    public void TheFlightMenuLeadsBackToTheAirbaseAfterAskingAndTheMissionIsLost()
    {
        using var road = new FlightRoad().ToTheAirbase();
        // Taken before take-off, to prove at the end that a lost mission neither counts as
        // finished nor pays gold.
        int finished = Player.finishedMissions, gold = Player.GetCash(eCash.gold);
        road.Fly();
        road.Play(new InputScript().Press(Key.Escape, 2));
        road.Game.StepUntil("the flight's menu", () => FlightRoad.Shown("FlightMenu"), 10);
        Assert.Equal(0f, Time.timeScale);

        road.Pointer.Click("BackToBase");
        Assert.True(FlightRoad.Shown("LeaveConfirm"));
        Assert.False(FlightRoad.Shown("FlightMenu"));
        // The question keeps the game paused just as the menu did; the clicks still work because
        // the interface does not depend on the time scale.
        Assert.Equal(0f, Time.timeScale);
        road.Pointer.Click("Stay");
        Assert.True(FlightRoad.Shown("FlightMenu"));
        Assert.Equal(eMissionOutcome.none, Mission.instance!.outcome);

        road.Pointer.Click("BackToBase");
        // The reference is held before the click, since leaving starts a scene change and the
        // outcome is read afterwards.
        var mission = Mission.instance!;
        road.Pointer.Click("Leave");
        Assert.Equal(eMissionOutcome.failed, mission.outcome);
        var road2 = new List<string>();
        // Collects the scenes passed on the way, so the next check covers their order and not just
        // the arrival.
        RoadKit.Until(road.Game, road2, SceneNames.Base, 300);
        Assert.Equal(new[] { SceneNames.Mission, SceneNames.BaseLoader, SceneNames.Base }, road2);
        Assert.Equal(finished, Player.finishedMissions);
        Assert.Equal(gold, Player.GetCash(eCash.gold));
        Assert.DoesNotContain(road.Game.LogLines, l => l.Contains("ClaimMissionReward", StringComparison.Ordinal));
    }

    [Fact]
    public void AWonMissionsMenuOffersNoWayOutThatWouldLoseIt()
    {
        using var road = new FlightRoad().ToTheAirbase();
        road.Fly();
        // The condition also does the work: each frame it destroys the enemies present, then looks
        // at the outcome, so units that arrive later are caught too.
        road.Game.StepUntil("the mission is won", () => RoadKit.DestroyTheEnemies() && Mission.instance!.outcome == eMissionOutcome.completed, 1500);
        road.Play(new InputScript().Press(Key.Escape, 2));
        road.Game.StepUntil("the flight's menu", () => FlightRoad.Shown("FlightMenu"), 10);
        Assert.False(FlightRoad.Shown("BackToBase"));
        Assert.True(FlightRoad.Shown("Resume"));
    }

    [Fact]
    public void APlaneLostOutsideTheMissionAreaIsNotReportedShotDown()
    {
        using var road = new FlightRoad().ToTheAirbase();
        var plane = road.Fly();
        // Far out and heading away, out of the enemies' reach: the warning counts down and the plane is lost.
        plane.Transform.Position = new Vector3(0f, 520f, -5000f);
        plane.GameObject.SendMessage("SetHeading", 180f);
        road.Game.StepUntil("the failure", () => FlightRoad.Shown("FailWindow"), 1500);
        Assert.Equal(Trl.Get("tFailReason_LeftMissionArea"), Mission.instance!.failText!.text);
        // Given the check above, this can fail only if both reasons translate to the same words,
        // which would make the first check worthless.
        Assert.NotEqual(Trl.Get("tFailReason_PlaneDestroyed"), Mission.instance.failText.text);
    }

    [Fact]
    public void ANavalObjectiveCountsFromNoneDestroyedWhileItsShipsArePlaced()
    {
        using var road = new FlightRoad().ToTheAirbase();
        MenuPointer.OpenAndFly(road.Game, "tMissionNaval");
        var seen = new List<string>();
        for (int i = 0; i < 700; i++)
        {
            road.Game.Step();
            // The task list may still be null while the mission loads; an empty list lets the loop
            // go on stepping.
            foreach (var task in Mission.tasks ?? new List<Skyrift.Missions.Task>())
            {
                var text = task?.GetText() ?? "";
                // The optional minus sign matters: a text ending in "-2/3" must match and fail the
                // range check below, not be skipped as having no count.
                var m = Regex.Match(text, @"(-?\d+)/(\d+)$");
                if (!m.Success) continue;
                // Keeps a text only when it differs from the last one, so a failure prints the
                // history of the counts and not hundreds of repeats.
                if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
                int done = int.Parse(m.Groups[1].Value), of = int.Parse(m.Groups[2].Value);
                Assert.True(done >= 0 && done <= of, "frame " + road.Game.Frame + ": " + string.Join(" -> ", seen));
            }
        }
        // Without this the test would pass even if no objective ever showed a count.
        Assert.NotEmpty(seen);
    }
}
