/*
 * Sends projectiles at still units or at the surface and compares the lost HP and the logged
 * effects with the template's values. A test launches a shot, lets `WeaponTestKit.StepUntilHidden`
 * run it until it is spent, and then reads the result. HP is noted after at least one step, and
 * the difference is compared instead of the total. The recorder `s` stands in for effects and
 * network, so its call names are part of what is checked.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Every kind against a static armoured unit, and the paths of a direct hit.</summary>
public class MissileHitTests
{
    public static TheoryData<eMissile> AllKinds()
    {
        var data = new TheoryData<eMissile>();
        // `num` closes the enum and is no kind itself, so a kind added before it is tested without
        // a change here.
        for (int k = 0; k < (int)eMissile.num; k++) data.Add((eMissile)k);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void EveryKindDealsItsDamageLessArmourPerStrike(eMissile kind)
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        const int armor = 3;
        var unit = WeaponTestKit.Target("Target", new Vector3(0f, 0f, 60f), armor);
        var template = WeaponTestKit.Template(kind);
        var releaser = new GameObject("Releaser");
        var m = MissileManager.Get(kind, null)!;
        // Each family needs its own launch to reach the unit at z = 60: a torpedo is dropped low
        // with forward speed, a bomb falls from straight above, and the rest fly level.
        if (template.torpedo) m.SetupTorpedo(eParty.friend, releaser, new Vector3(0f, 4f, 0f), Quaternion.Identity, new Vector3(0f, 0f, 40f));
        else if (template.bomb) m.SetupBomb(eParty.friend, releaser, false, new Vector3(0f, 60f, 60f), Quaternion.Identity, Vector3.Zero);
        else m.Setup(eParty.friend, new Vector3(0f, 2f, 0f), Quaternion.Identity, Vector3.Zero);
        game.Step();
        int before = unit.HP;
        WeaponTestKit.StepUntilHidden(game, m);

        // A torpedo or a kind with a blast range strikes once; the others strike once per bullet,
        // with armour taken off each time.
        int strikes = template.torpedo || template.hitRange > 0f ? 1 : template.bullets;
        Assert.Equal(strikes * WeaponTestKit.Strike(template.damage, armor), before - unit.HP);
    }

    [Fact]
    public void FourStrikesAreEachReducedByArmourAndWeakStrikesStillDealOne()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var tough = WeaponTestKit.Target("Tough", new Vector3(0f, 0f, 60f), armor: 50);
        var shot = WeaponTestKit.Shoot(eMissile.gun_quadruple, new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 60f));
        game.Step();
        int before = tough.HP;
        WeaponTestKit.StepUntilHidden(game, shot);
        // Armour of 50 outweighs each strike of 8, so each is raised to 1 and four make 4. Armour
        // taken from the sum would leave only 1.
        Assert.Equal(4, before - tough.HP);
    }

    [Fact]
    public void ABurstPassesThroughItsOwnSideAndStrikesTheEnemyBehind()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        // The friend stands in the line of fire at 40, so the shot has to cross it to reach the
        // enemy at 120.
        var friend = WeaponTestKit.Target("Friend", new Vector3(0f, 0f, 40f), party: eParty.friend);
        var enemy = WeaponTestKit.Target("Enemy", new Vector3(0f, 0f, 120f));
        var shot = WeaponTestKit.Shoot(eMissile.gun_single, new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 120f));
        game.Step();
        int friendBefore = friend.HP, enemyBefore = enemy.HP;
        WeaponTestKit.StepUntilHidden(game, shot);
        Assert.Equal(friendBefore, friend.HP);
        Assert.Equal(8, enemyBefore - enemy.HP);
    }

    [Fact]
    public void OnlineADirectHitSendsOneDamageMessagePerStrike()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        var target = WeaponTestKit.Target("Remote", new Vector3(0f, 0f, 60f));
        game.Step();
        s.Online = true;
        var shot = WeaponTestKit.Shoot(eMissile.gun_quadruple, new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 60f));
        WeaponTestKit.StepUntilHidden(game, shot);
        Assert.Equal(4, s.Count("Net.TakeDamage Remote 8"));
        // Online the hit is only reported: four messages of 8 go out and the local HP stays full.
        Assert.Equal(target.maxHP, target.HP);
    }

    [Fact]
    public void AHitOnAPlaneShowsItsBurstAndAGroundHitTheDust()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        WeaponTestKit.Target("Plane", new Vector3(0f, 100f, 60f), type: eHull.plane);
        WeaponTestKit.Ground(Vector3.Zero, 20f);
        var air = WeaponTestKit.Shoot(eMissile.gun_single, new Vector3(0f, 102f, 0f), new Vector3(0f, 102f, 60f));
        // Flown at x = 30, clear of the plane, and down to the ground's height of 20.
        var ground = WeaponTestKit.Shoot(eMissile.gun_double_close, new Vector3(30f, 40f, 0f), new Vector3(30f, 20f, 30f));
        WeaponTestKit.StepUntilHidden(game, air);
        WeaponTestKit.StepUntilHidden(game, ground);
        // Sorted by name, so it does not matter which of the two shots lands first.
        Assert.Equal(new[] { "FX bulletExplosion", "FX gunGroundExplosion7" }, s.Calls.Where(c => c.StartsWith("FX ")).Order().ToArray());
    }

    [Theory]
    [InlineData(10f, "FX waterSmallExplosion")]
    [InlineData(30f, "FX gunGroundExplosion7")]
    public void AShotThatSinksBelowTheSeaBurstsWithItsWaterOrGroundEffect(float startHeight, string effect)
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        var shot = WeaponTestKit.Shoot(eMissile.gun_single, new Vector3(0f, startHeight, 0f), new Vector3(0f, -100f, 100f));
        // The second case takes the water effect away, which makes the ground effect the one
        // shown; the height only tells the cases apart.
        if (startHeight > 20f) shot.explWater = eFX.none;
        WeaponTestKit.StepUntilHidden(game, shot);
        // `Single` also fails on a second effect, so the shot must burst exactly once.
        Assert.Equal(effect, s.Calls.Single(c => c.StartsWith("FX ")));
    }
}
