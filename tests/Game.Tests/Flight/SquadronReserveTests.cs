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
        var built = holder.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(6, built.Count);
        Assert.All(built, u => Assert.False(u.ActiveInHierarchy));
        int made = MissileManager.instance!.MadeInAll;
        Assert.True(made > 0);

        game.StepUntil("the first wave stands", () => squadron.waves == 1, 900);
        Assert.All(squadron.planes!, p => Assert.Contains(p!, built));
        Assert.All(squadron.planes!, p => Assert.True(p!.ActiveInHierarchy));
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
        var bays = squadron.ReserveHolder!.GetComponentsInChildren<BombBay>(true).ToList();
        Assert.NotEmpty(bays);
        var hung = bays.SelectMany(b => b.dummies).Where(d => d != null).ToList();
        Assert.NotEmpty(hung);

        game.StepUntil("the wave stands", () => squadron.waves == 0 && squadron.planes!.All(p => p != null && p.ActiveInHierarchy), 900);
        game.Step(5);
        Assert.Equal(hung, bays.SelectMany(b => b.dummies).Where(d => d != null).ToList());
    }
}
