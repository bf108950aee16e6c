using Skyrift.Flight;

namespace Skyrift.Tests.Menus;

/// <summary>Planes at the airbase stand still for the player to look at: their AI pilots are switched off.</summary>
public class AirbasePilotsRoadTests
{
    [Fact]
    public void NoAIPilotRunsAtTheAirbaseAndTheFlightsPilotsRunAgainInTheMission()
    {
        using var road = new FlightRoad().ToTheAirbase();
        road.Game.Step(10);
        var atBase = GameObject.FindObjectsOfType<AIPilot>(includeInactive: true);
        Assert.NotEmpty(atBase);
        Assert.All(atBase, pilot => Assert.False(pilot.Enabled, pilot.Name + "'s pilot runs at the airbase"));

        road.Fly();
        var inFlight = GameObject.FindObjectsOfType<AIPilot>();
        Assert.NotEmpty(inFlight);
        Assert.All(inFlight, pilot => Assert.True(pilot.Enabled, pilot.Name + "'s pilot is off in the mission"));
    }
}
