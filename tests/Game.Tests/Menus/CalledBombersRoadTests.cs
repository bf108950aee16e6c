using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>A lone plane that calls bombers from the flight-orders panel no longer flies the mission alone.</summary>
public class CalledBombersRoadTests
{
    [Fact]
    public void BombersCalledInFlightMakeTheWonMissionNoSoloOne()
    {
        // Past the first two missions, whose opening is the tutorial's and never solo.
        using var road = new FlightRoad(Missions.MissionFixtures.BaseEconomy, "Advanced").ToTheAirbase();
        Premium.AddToken(eToken.callBombers);
        int soloBefore = Achievements.finishedMissionsSolo;
        road.Fly(() => FlightRoad.FlyAlone("Af__F4F_Wildcat"));
        // One plane and no assist: the orders that open the flight are the lone pilot's.
        road.Game.StepUntil("the opening orders of a solo flight", () => Mission.instance?.solo == true, 600);

        road.Play(new InputScript().Press(Key.Tab, 2));
        road.Game.StepUntil("the flight-orders panel", () => FlightRoad.Shown("Use"), 20);
        // The panel takes its first frames to fill its rows before it answers.
        road.Game.Step(15);
        road.Pointer.Click("Use");
        Assert.True(MissionGenerator.bombersAssist);
        Assert.False(Mission.instance!.solo);
        road.Pointer.Click("Close");
        Assert.Equal(1f, Time.timeScale);

        RoadKit.WinAndClaim(road.Game, new List<string>(), road.Pointer);
        Assert.Equal(soloBefore, Achievements.finishedMissionsSolo);
    }
}
