using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Menus;

/// <summary>
/// Every plane that carries rockets, bombs or torpedoes, flown from the airbase into a mission: each weapon it
/// carries leaves by the player's keys and the plane flies on unharmed, also at the frame rate of a slow window,
/// where the plane moves several units a frame past the spot its rocket left from.
/// </summary>
public class OwnWeaponsRoadTests
{
    const float SlowWindowStep = 1f / 20f;

    public static TheoryData<string> ArmedPlanes() => new(ArmedIds());

    static IEnumerable<string> ArmedIds()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "templates", "flight", "Planes");
        foreach (var file in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
        {
            var text = File.ReadAllText(file);
            if (text.Contains("  RocketBay:", StringComparison.Ordinal) || text.Contains("  BombBay:", StringComparison.Ordinal)
                || text.Contains("  TorpedoBay:", StringComparison.Ordinal))
                yield return Path.GetFileNameWithoutExtension(file);
        }
    }

    [Fact]
    public void TheTableHoldsRocketBombAndTorpedoPlanes()
    {
        var planes = ArmedIds().ToList();
        Assert.Contains("Af__F4F_Wildcat", planes);
        Assert.Contains("Ab__SBD_Dauntless", planes);
        Assert.Contains("Ab__TBF_Avenger", planes);
        Assert.True(planes.Count >= 20, "every armed plane of the catalogue: " + planes.Count);
    }

    [Theory]
    [MemberData(nameof(ArmedPlanes))]
    public void EachWeaponLeavesAndThePlaneFliesOnUnharmed(string template)
    {
        using var road = new FlightRoad().ToTheAirbase();
        var plane = road.Fly(() => FlightRoad.FlyAlone(template));
        Assert.Equal(template, plane.GameObject.Name);
        var hull = plane.GetComponent<Hull>()!;
        float hp = hull.HP;
        var rockets = plane.GetComponent<RocketBay>();
        var bombs = plane.GetComponent<BombBay>();
        var torpedoes = plane.GetComponent<TorpedoBay>();
        int rocketsBefore = rockets?.rockets ?? 0, bombsBefore = bombs?.bombs ?? 0, torpedoesBefore = torpedoes?.torpedos ?? 0;
        Assert.True(rocketsBefore + bombsBefore + torpedoesBefore > 0, template + " carries nothing");
        if (torpedoesBefore > 0) LowOverTheSea(plane);

        road.Game.Backend.Step = SlowWindowStep;
        var keys = new InputScript().Press(Key.R, 2).Press(Key.B, 6).Hold(Key.Space, 10, 12);
        if (torpedoesBefore > 0) keys.Press(Key.T, 14);
        road.Play(keys);
        road.Game.Step(80);

        Assert.True(plane.IsAlive(), template + " was lost to its own weapon");
        Assert.Equal(hp, hull.HP);
        if (rocketsBefore > 0) Assert.Equal(rocketsBefore - 1, rockets!.rockets);
        if (bombsBefore > 0) Assert.Equal(bombsBefore - 1, bombs!.bombs);
        if (torpedoesBefore > 0) Assert.Equal(torpedoesBefore - 1, torpedoes!.torpedos);
    }

    // A torpedo leaves only low over water: the plane is put 30 units over the nearest open sea with sea ahead.
    static void LowOverTheSea(PlaneBody plane)
    {
        var ahead = plane.Transform.Forward with { Y = 0f };
        for (int r = 0; r <= 2400; r += 100)
        {
            for (int a = 0; a < 360; a += 15)
            {
                var at = new Vector3(r * MathF.Sin(a * MathF.PI / 180f), 0f, r * MathF.Cos(a * MathF.PI / 180f));
                if (!Enumerable.Range(0, 9).All(k => Sea(at + ahead * (50f * k)))) continue;
                plane.Transform.Position = at with { Y = 30f };
                return;
            }
        }
        Assert.Fail("no open sea near the mission area's centre");
    }

    static bool Sea(Vector3 at) =>
        !Physics.Raycast(at with { Y = 2000f }, -Vector3.UnitY, out var hit, 2000f, AIPilot.groundLayerMask) || hit.point.Y <= 1f;
}
