using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The path that planes of the player's team test ahead of them: trees, the ground and units.</summary>
public class PlanePathTests
{
    static PlaneBody TeamPlane(string name = "Team")
    {
        var plane = FlightTestKit.Plane(name: name);
        plane.SendMessage("SetParty", eParty.friend);
        plane.SendMessage("SetPlayerTeam");
        plane.SendMessage("SetPlayerPlane", new DemoOwnedPlane());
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
        Assert.InRange(hits, 9, 11);
        Assert.Equal(before - 2 * hits, hull.HP);
        s.Flown = null;
        game.Step(60);
        Assert.Equal(soundsBefore + hits, s.Count("Sound gun_hit"));
    }
}
