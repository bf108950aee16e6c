/*
 * Checks what a plane's hit points after a mission do to its state and its crew. SetMissionHP
 * stores the hit points, sets state 1 or 2 and may injure one crew member by random draws. Tests
 * seed Rng first, then either repeat the draws to predict the outcome or count injuries over many
 * returns.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class PlaneDamageTests
{
    [Theory]
    // hit points back (of 100) → state, damaged
    [InlineData(89, 2)]
    [InlineData(90, 1)]
    [InlineData(0, 2)]
    public void NinetyPercentIsTheDamageLine(int hp, int state)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        var fighter = Player.GetPlayerPlane(0)!;
        fighter.SetMissionHP(hp);
        // The hit points never drop below 1, so a return with 0 is stored as 1. At 90 of 100 the
        // plane still gets state 1, at 89 state 2.
        Assert.Equal((Math.Max(hp, 1), state), (fighter.HP, fighter.state));
    }

    [Theory]
    // seed, armour level, default plane (the seeds draw: 17 wounds, 23 wounds through armour 5,
    // 1 is spared by armour 5, 2 by luck, 99 by the default-plane mark)
    [InlineData(17, 0, false)]
    [InlineData(23, 5, false)]
    [InlineData(1, 5, false)]
    [InlineData(2, 0, false)]
    [InlineData(99, 0, true)]
    public void AnInjuryFollowsTheArmourLuckAndSeatDraws(int seed, int armor, bool isDefault)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.rus, advanced: true);
        var bomber = Player.GetPlayerPlane(1)!;
        for (int k = 0; k < armor; k++) bomber.AddUpgrade((int)eUpgrade.armor);
        bomber.isDefaultPlane = isDefault;
        Rng.Seed(seed);
        // Repeats the draws in the order SetMissionHP makes them: armour 0 to 8, luck 0 to 99,
        // seat 0 to 4. A changed order or an additional draw in the game breaks this prediction.
        int r1 = Rng.Range(0, 9), r2 = Rng.Range(0, 100), seat = Rng.Range(0, 5);
        bool injured = r1 >= armor && r2 > 40 && !isDefault;

        // Seeded again, so that the plane sees the same numbers as the prediction.
        Rng.Seed(seed);
        bomber.SetMissionHP(88);                       // 40 % of the JER2's 220
        Assert.Equal(injured ? 4 : 5, bomber.pilotsI!.Count(p => p >= 0));
        Assert.Equal(injured ? 1 : 0, Player.GetWoundedPilotsCount());
        if (injured) Assert.Equal(-1, bomber.pilotsI![seat]);
        Assert.Equal(2, bomber.state);
    }

    [Theory]
    // armour level → injuries in 900 returns at 1 % hit points (chance (9 − armour) / 9 × 98 %)
    [InlineData(0, 850, 900)]
    [InlineData(5, 340, 440)]
    public void ArmourSparesTheCrewInItsShareOfDraws(int armor, int low, int high)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.ger, advanced: true);
        var bomber = Player.GetPlayerPlane(1)!;
        for (int k = 0; k < armor; k++) bomber.AddUpgrade((int)eUpgrade.armor);
        Rng.Seed(2024);
        int injuries = 0;
        for (int k = 0; k < 900; k++)
        {
            // The whole crew is seated again before each return. A seat left empty would be
            // counted again in every later round.
            for (int seat = 0; seat < 5; seat++) bomber.pilotsI![seat] = seat + 1;
            bomber.SetMissionHP(2);
            injuries += bomber.pilotsI!.Count(p => p < 0);
        }
        Assert.InRange(injuries, low, high);
    }

    [Fact]
    public void TheDefaultPlaneIsDamagedButKeepsItsCrew()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.ger, advanced: true);
        var bomber = Player.GetPlayerPlane(1)!;
        bomber.isDefaultPlane = true;
        // With so few hit points nearly every return would injure someone, so 200 without a wound
        // show that the default mark protects the crew.
        for (int k = 0; k < 200; k++) bomber.SetMissionHP(1);
        Assert.Equal((2, 0), (bomber.state, Player.GetWoundedPilotsCount()));
    }
}
