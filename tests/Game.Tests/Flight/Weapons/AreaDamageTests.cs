/*
 * Drops bombs from MissileManager onto targets and compares the HP lost with the template's
 * damage. A blast test places its units, takes a bomb with Get, steps once, releases it with
 * SetupBomb and steps until the bomb is hidden. Damage and range are read from the template, so
 * the expectations follow its values.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Explosives: the unit struck takes the full damage, every other unit in range (1 − q³) of it, friends included.</summary>
public class AreaDamageTests
{
    [Theory]
    [InlineData(10f, eParty.enemy)]
    [InlineData(20f, eParty.friend)]
    [InlineData(30f, eParty.enemy)]
    [InlineData(36f, eParty.friend)]
    [InlineData(41f, eParty.enemy)]
    public void ABombOnTheGroundHurtsUnitsAroundItLessTheFurtherTheyStand(float distance, eParty party)
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        WeaponTestKit.Ground(Vector3.Zero, 0f);
        const int armor = 2;
        var unit = WeaponTestKit.Target("Near", new Vector3(distance, 0f, 0f), armor, party, size: 4f);
        var bomb = MissileManager.Get(eMissile.bombMed, null)!;
        game.Step();
        // HP is read just before the release, so the difference below holds the blast alone.
        int before = unit.HP;
        bomb.SetupBomb(eParty.friend, new GameObject("Bomber"), false, new Vector3(0f, 50f, 0f), Quaternion.Identity, Vector3.Zero);
        WeaponTestKit.StepUntilHidden(game, bomb);

        float damage = WeaponTestKit.Template(eMissile.bombMed).damage, range = WeaponTestKit.Template(eMissile.bombMed).hitRange;
        // q is the squared distance over the squared range, which keeps the damage high until near
        // the edge: at half range q is 0.25, its cube about 0.016, and 98 percent remains.
        float q = distance * distance / (range * range);
        // Armour comes off after the falloff, and a unit in range loses at least 1. At the range
        // itself and beyond, nothing is lost.
        float expected = distance < range ? MathF.Max(1f, (1f - q * q * q) * damage - armor) : 0f;
        Assert.InRange(before - unit.HP, expected - 1f, expected + 1f);
    }

    [Fact]
    public void ABombStrikingAFriendlyUnitDealsItTheFullDamage()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var friend = WeaponTestKit.Target("Friend", Vector3.Zero, party: eParty.friend);
        var bomb = MissileManager.Get(eMissile.bombSmall, null)!;
        game.Step();
        bomb.SetupBomb(eParty.friend, new GameObject("Bomber"), false, new Vector3(0f, 50f, 0f), Quaternion.Identity, Vector3.Zero);
        WeaponTestKit.StepUntilHidden(game, bomb);
        // The damage is cut to a whole number and not reduced by distance.
        Assert.Equal(friend.maxHP - (int)WeaponTestKit.Template(eMissile.bombSmall).damage, friend.HP);
    }

    [Fact]
    public void ABombPassesThroughTheReleasingPlaneAndFallsOn()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var carrier = WeaponTestKit.Target("Carrier", new Vector3(0f, 40f, 0f), party: eParty.friend, type: eHull.plane);
        var below = WeaponTestKit.Target("Below", Vector3.Zero);
        var bomb = MissileManager.Get(eMissile.bombMed, carrier)!;
        game.Step();
        // The bomb starts at 60 and has to fall through the carrier's height of 40 to reach the
        // unit below.
        bomb.SetupBomb(eParty.friend, carrier.GameObject, false, new Vector3(0f, 60f, 0f), Quaternion.Identity, Vector3.Zero);
        WeaponTestKit.StepUntilHidden(game, bomb);
        Assert.True(below.HP < below.maxHP);
        Assert.True(carrier.HP < carrier.maxHP, "the blast below still reaches the carrier 40 units above");
        // Height 6 is well under the carrier, so the bomb ended its fall at the lower unit.
        Assert.Equal(6f, bomb.Transform.Position.Y, 1);
    }

    [Fact]
    public void ADiveReleaseFliesOnAlongItsPathAndSpeedsUp()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var bomb = MissileManager.Get(eMissile.bombBig, null)!;
        // This velocity has length 100 and direction (0, -0.6, 0.8). Half a second later the speed
        // has doubled along the same line, and from a height of 500 the bomb is still far above 0.
        bomb.SetupBomb(eParty.friend, new GameObject("Diver"), true, new Vector3(0f, 500f, 0f), Quaternion.Identity, new Vector3(0f, -60f, 80f));
        game.Step(30);
        var direction = Vector3.Normalize(bomb.vSpeed);
        Assert.Equal(0.8f, direction.Z, 3);
        Assert.Equal(-0.6f, direction.Y, 3);
        Assert.InRange(bomb.vSpeed.Length(), 195f, 205f);
    }
}
