/*
 * Follows radar markers from creation to removal. A test makes a unit, has Radar.Add attach a
 * marker through Marked, steps the game, and reads the marker's renderer, colour, scale or
 * countdown. Tests that depend on distance call View first, because it sets the static camera and
 * field of view. A marker's alpha holds health, not opacity, so colour checks clear it before
 * comparing.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Tests.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.Hud;

/// <summary>Unit markers: who gets one, its colour, when it shows, its size and icon, and the health it carries.</summary>
public class RadarTests
{
    // A view from the origin along +z at 60 degrees, as the chase camera gives it.
    static Transform View()
    {
        var camera = new GameObject("View").Transform;
        PlaneCamera.t = camera;
        PlaneCamera.currentFOV = 60f;
        return camera;
    }

    /// <summary>
    /// The party is read from the unit here, so it must be set before the call. The search includes
    /// inactive children, so null means that no marker was made, not that one is hidden.
    /// </summary>
    static RadarSymbol? Marked(Hull unit, eRadarType type = eRadarType.round, bool objective = false)
    {
        Radar.Add(unit.Transform, unit.party, type, objective);
        return unit.GetComponentInChildren<RadarSymbol>(true);
    }

    static MeshRenderer Look(RadarSymbol m) => m.GetComponent<MeshRenderer>()!;

    [Fact]
    public void UnitsOfNoPartyAndScenesWithTheRadarOffGetNoMarker()
    {
        using var game = new TestGame();
        Assert.Null(Marked(FlightTestKit.Unit("Nobody", party: eParty.none, at: new Vector3(0f, 0f, 300f))));
        // The same call for an enemy does give a marker, so the null above comes from the party
        // and not from the setup.
        Assert.NotNull(Marked(FlightTestKit.Unit("Enemy", at: new Vector3(0f, 0f, 300f))));
        var scene = new GameObject("Radar");
        // The object stays inactive while the switch is set, so the component already finds it off
        // when the object is activated.
        scene.SetActive(false);
        scene.AddComponent<Radar>().on = false;
        scene.SetActive(true);
        Assert.True(Radar.radarOff);
        Assert.Null(Marked(FlightTestKit.Unit("Enemy2", at: new Vector3(0f, 0f, 300f))));
    }

    [Fact]
    public void AFriendlyObjectiveShowsInItsColourWhenFriendsAreOffTheRadar()
    {
        using var game = new TestGame();
        View();
        MUI_data.Set((int)eCheck.friendsOnRadar, false);
        var objective = FlightTestKit.Unit("Convoy", party: eParty.friend, at: new Vector3(0f, 0f, 300f));
        objective.isObjective = true;
        var escort = FlightTestKit.Unit("Escort", party: eParty.friend, at: new Vector3(20f, 0f, 300f));
        var shown = Marked(objective, objective: true)!;
        var hidden = Marked(escort)!;
        game.Step(2);
        Assert.Equal(Radar.c[5], shown.color with { a = 0f });
        Assert.True(Look(shown).Enabled);
        // The escort does have a marker; only its renderer is off. The objective, of the same
        // party, is exempt from the setting.
        Assert.False(Look(hidden).Enabled);
    }

    /// <summary>
    /// The distances lie on either side of both limits; the exact limits are not pinned here.
    /// </summary>
    [Theory]
    [InlineData(40f, false)]
    [InlineData(60f, true)]
    [InlineData(4900f, true)]
    [InlineData(5100f, false)]
    public void MarkersShowOnlyBetween50And5000(float distance, bool shown)
    {
        using var game = new TestGame();
        View();
        var marker = Marked(FlightTestKit.Unit("Tank", at: new Vector3(0f, 0f, distance)))!;
        game.Step(2);
        Assert.Equal(shown, Look(marker).Enabled);
    }

    [Fact]
    public void AGroundUnitBeyond1100ShowsTheRoundIconSmallerAndGetsItsOwnBack()
    {
        using var game = new TestGame();
        View();
        var unit = FlightTestKit.Unit("Ship", eHull.ship, at: new Vector3(0f, 0f, 1200f));
        var marker = Marked(unit, eRadarType.II)!;
        game.Step(2);
        Assert.True(marker.far);
        Assert.Equal(new Vector2(0.5f, 0f), Look(marker).material.mainTextureOffset);
        // Beyond 1100 the size per unit of distance drops to 0.6 of the normal: 0.07 × 0.6 × 1200
        // = 50.4. At 1000 it is the full 0.07 × 1000 = 70, so the nearer marker has the larger
        // scale.
        Assert.Equal(0.07f * 0.6f * 1200f, marker.Transform.LocalScale.X, 2);
        unit.Transform.Position = new Vector3(0f, 0f, 1000f);
        game.Step();
        Assert.False(marker.far);
        Assert.Equal(new Vector2(0.75f, 0f), Look(marker).material.mainTextureOffset);
        Assert.Equal(0.07f * 1000f, marker.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void WithinHealthRangeTheAlphaCarriesTheHitPointsEveryThirdFrame()
    {
        using var game = new TestGame();
        View();
        var unit = FlightTestKit.Unit("Tank", at: new Vector3(0f, 0f, 600f));
        var marker = Marked(unit)!;
        game.Step(2);
        Assert.Equal(1f, marker.color.a);
        unit.HP = 40;
        game.Step();
        Assert.Equal(1f, marker.color.a); // one frame left on the countdown
        game.Step();
        // 40 of 100 points give 0.4. The refresh also sets the countdown back to 3, so the next
        // change of HP may take three frames to show.
        Assert.Equal(0.4f, marker.color.a, 3);
        Assert.Equal(3, marker.close);
        unit.HP = 2;
        // Three frames use up the whole countdown, so the new HP must have been read. 2 of 100
        // points would be 0.02, which is raised to 0.1.
        game.Step(3);
        Assert.Equal(0.1f, marker.color.a, 3); // never below 0.1 while alive
        // Crossing 650 outwards with the countdown at 3 clears the value.
        unit.Transform.Position = new Vector3(0f, 0f, 700f);
        game.Step();
        Assert.Equal(0f, marker.color.a);
        Assert.Equal(0, marker.close);
    }

    [Fact]
    public void ADeadUnitLosesItsMarker()
    {
        using var game = new TestGame();
        View();
        var unit = FlightTestKit.Unit("Tank", at: new Vector3(0f, 0f, 300f));
        var marker = Marked(unit)!;
        game.Step(2);
        unit.HP = 0;
        game.Step(2);
        Assert.Null(unit.GetComponentInChildren<RadarSymbol>(true));
        // The variable still holds a reference, but a destroyed object converts to false.
        Assert.False(marker);
    }
}
