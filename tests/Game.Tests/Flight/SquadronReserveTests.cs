/*
 * Checks what StartSquadron prepares under ReserveHolder and that the wave flying in later uses
 * those same objects. Each test sets numInWaveStart and wavesStart before the start, notes the
 * prepared objects, steps until the wave stands, and then looks at those objects again. The
 * squadron's waves field holds the waves still to come, so it has dropped by one when a wave
 * stands.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>A squadron builds its waves' units and their guns' projectiles at its start, so a wave flying in makes neither.</summary>
public class SquadronReserveTests
{
    [Fact]
    public void AWaveFliesInAsUnitsBuiltAtTheStartAndItsGunsFindTheirProjectilesMade()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        MissileManager.TemplateOf(eMissile.gun_single);
        var go = Templates.Instantiate("Planes/FightersSquadronGER", new Vector3(0f, 400f, 0f), Quaternion.Identity)!;
        var squadron = go.GetComponent<Squadron>()!;
        (squadron.numInWaveStart, squadron.wavesStart) = (3, 2);
        squadron.StartSquadron();
        var holder = squadron.ReserveHolder!;
        // The list is copied now because units leave the holder as their wave flies in. Three
        // units times two waves make the six.
        var built = holder.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(6, built.Count);
        Assert.All(built, u => Assert.False(u.ActiveInHierarchy));
        int made = MissileManager.instance!.MadeInAll;
        Assert.True(made > 0);

        game.StepUntil("the first wave stands", () => squadron.waves == 1, 900);
        Assert.All(squadron.planes!, p => Assert.Contains(p!, built));
        Assert.All(squadron.planes!, p => Assert.True(p!.ActiveInHierarchy));
        // Three of the six have left the holder and the second wave's three remain. MadeInAll has
        // not moved since the start, so the fly-in made no projectile.
        Assert.Equal(3, holder.Transform.Children.Count);
        Assert.Equal(made, MissileManager.instance!.MadeInAll);
    }

    [Fact]
    public void AReserveBomberWakesWithTheBombCopiesHungWhileTheMissionLoaded()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var go = Templates.Instantiate("Planes/BombersSquadronGER", new Vector3(0f, 400f, 0f), Quaternion.Identity)!;
        var squadron = go.GetComponent<Squadron>()!;
        (squadron.numInWaveStart, squadron.wavesStart) = (2, 1);
        squadron.StartSquadron();
        // The argument true takes in inactive objects; the units are still asleep here, and their
        // bays would be missed without it.
        var bays = squadron.ReserveHolder!.GetComponentsInChildren<BombBay>(true).ToList();
        Assert.NotEmpty(bays);
        var hung = bays.SelectMany(b => b.dummies).Where(d => d != null).ToList();
        Assert.NotEmpty(hung);

        game.StepUntil("the wave stands", () => squadron.waves == 0 && squadron.planes!.All(p => p != null && p.ActiveInHierarchy), 900);
        // Five more frames let the woken bays run, so a bay that hung its bombs again would show
        // up as different copies.
        game.Step(5);
        Assert.Equal(hung, bays.SelectMany(b => b.dummies).Where(d => d != null).ToList());
    }

    [Fact]
    public void AReserveUnitWakesWithItsRadarMarkAndGunFlashesMadeWhileTheMissionLoaded()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var go = Templates.Instantiate("Planes/FightersSquadronGER", new Vector3(0f, 400f, 0f), Quaternion.Identity)!;
        var squadron = go.GetComponent<Squadron>()!;
        (squadron.numInWaveStart, squadron.wavesStart) = (2, 1);
        squadron.StartSquadron();
        var holder = squadron.ReserveHolder!;
        var marks = holder.GetComponentsInChildren<Hull>(true).Select(h => h.preparedMark!).ToList();
        Assert.Equal(2, marks.Count);
        foreach (var mark in marks)
        {
            // Apart from the model: a dying plane hands its model's parts to the wreck.
            Assert.False(mark.Transform.IsChildOf(holder.Transform));
            var look = mark.GetComponent<Engine.MeshRenderer>()!;
            Assert.False(mark.GameObject.ActiveSelf);
            Assert.NotNull(look.sharedMaterial);
            // Reading material gives back the shared one, so the mark has its material already and
            // this read makes no copy.
            Assert.Same(look.sharedMaterial, look.material);
        }
        var flashes = holder.GetComponentsInChildren<Cannon>(true).SelectMany(g => g.barrel).Where(b => b != holder.Transform).ToList();
        Assert.NotEmpty(flashes);
        Assert.All(flashes, f => Assert.NotNull(f.GameObject.GetComponent<BarrelFireRotator>()));

        // Besides waves reaching 0, each place must be filled and its unit awake before the hull
        // is used.
        game.StepUntil("the wave stands", () => squadron.waves == 0 && squadron.planes!.All(p => p != null && p.ActiveInHierarchy), 900);
        var hull = squadron.planes![0]!.GetComponent<Hull>()!;
        Radar.Add(hull.Transform, eParty.friend, hull.radarType, false);
        // Single also checks the count: Radar.Add must wake one prepared mark and leave the other
        // asleep.
        var shown = marks.Single(m => m.GameObject.ActiveSelf);
        Assert.Same(hull.Transform, shown.Transform.Parent);
        // The mark starts out fully transparent, in the party's colour with alpha 0.
        Assert.Equal(Radar.ColorOf(eParty.friend, false) with { a = 0f }, shown.color);
    }
}
