/*
 * Damages planes by a chosen share, calls ApplyPlanesHP as at the end of a mission, and compares
 * the owned records and the player's experience with their earlier values. Member links each plane
 * to its record and adds it to the static flight list, which ApplyPlanesHP works from.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Tests.Flight;
using Profile = Skyrift.Core.Player;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>After the mission the flight's hit points go back to the owned planes; a lost plane never counts as undamaged.</summary>
public class PlanesHPTests
{
    static (PlaneBody Plane, PlayerPlane Record) Member(string name, float damage)
    {
        var plane = FlightTestKit.Plane(name: name);
        // 130 serves as a mark: a record still holding it afterwards was not written to.
        var record = new PlayerPlane { prefabID = "Af__F4F_Wildcat", HP = 130 };
        plane.playerPlane = record;
        var hull = plane.GetComponent<Hull>()!;
        // The damage is a share of the full hit points: with a maximum of 200, 0.3 would leave
        // 140.
        hull.HP = (int)MathF.Round(hull.maxHP * (1f - damage));
        PlaneSteering.AddPlane(plane);
        return (plane, record);
    }

    [Fact]
    public void OnlyPlanesDamagedBeyondAQuarterTakeTheirHitPointsHomeAndThenNoBonusIsGranted()
    {
        using var game = new TestGame();
        var light = Member("Light", 0.2f);
        // One plane beyond the limit is enough to cost the whole flight its bonus, although Light
        // stays under it.
        var heavy = Member("Heavy", 0.3f);
        int exp = Profile.GetExp();
        PlaneSteering.ApplyPlanesHP();
        Assert.Equal(130, light.Record.HP);
        Assert.Equal(heavy.Plane.GetComponent<Hull>()!.HP, heavy.Record.HP);
        Assert.Equal(2, heavy.Record.state);
        Assert.Equal(exp, Profile.GetExp());
    }

    [Fact]
    public void WithNoPlaneDamagedBeyondAQuarterTheBonusIsGranted()
    {
        using var game = new TestGame();
        Member("A", 0.1f);
        // A quarter is the limit itself and still counts as undamaged.
        var b = Member("B", 0.25f);
        int exp = Profile.GetExp();
        PlaneSteering.ApplyPlanesHP();
        Assert.Equal(130, b.Record.HP);
        Assert.Equal(exp + Profile.expForNotDamagedPlanes, Profile.GetExp());
    }

    [Fact]
    public void AWingmanShotDownAndRemovedCountsAsLostNotAsUndamaged()
    {
        using var game = new TestGame();
        Member("Flown", 0f);
        var lost = Member("Wingman", 0f);
        // The wingman is removed at full hit points, so its last value would look undamaged. Its
        // record must still end at 1 hit point and state 2, and the bonus is withheld.
        GameObject.Destroy(lost.Plane.GameObject);
        game.Step();
        int exp = Profile.GetExp();
        PlaneSteering.ApplyPlanesHP();
        Assert.Equal(1, lost.Record.HP);
        Assert.Equal(2, lost.Record.state);
        Assert.Equal(exp, Profile.GetExp());
    }
}
