/*
 * Pins the profile that a new player gets for each nation and the money rules that act on it in
 * advanced and basic mode. ProfileWorld.WithNewProfile builds the profile, and the tests read
 * planes, pilots, cash and structures back through Player. Cash is compared as four numbers in the
 * order gold, silver, fuel, experience. The two later tests run a chain of exchanges and bank
 * transfers in which each step starts from the sums left by the one before, so their order
 * matters.
 */
using Skyrift.Airbase;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class StarterProfileTests
{
    const ePilotSkill F = ePilotSkill.fighterPilot, B = ePilotSkill.bomberPilot, G = ePilotSkill.gunner, D = ePilotSkill.bombardier;

    /// <summary>
    /// Each row gives the fighter, the bomber, the pilots' roles in order, the bomber's crew as
    /// pilot indexes, and the area. Pilot 0 flies the fighter, so the crews start at 1. eNation.num
    /// stands after the nations and gets the same set as en.
    /// </summary>
    public static TheoryData<eNation, string, string, ePilotSkill[], int[], int> Starters => new()
    {
        { eNation.us, "Af__F4F_Wildcat", "Ab__SBD_Dauntless", [F, B, G], [1, 2], 2 },
        { eNation.en, "Ef__Hurricane", "Eb__Blenheim", [F, B, D, G], [1, 2, 3], 0 },
        { eNation.rus, "Rs__Polikarpow", "Rb__JER2", [F, B, D, G, G, G], [1, 2, 3, 4, 5], 3 },
        { eNation.ger, "Gf__BF109_E4", "Gb__Hs129", [F, B, D, G, G, G], [1, 2, 3, 4, 5], 1 },
        { eNation.jap, "Jf__Ki27", "Jb__B5N", [F, B, D], [1, 2], 2 },
        { eNation.num, "Ef__Hurricane", "Eb__Blenheim", [F, B, D, G], [1, 2, 3], 0 },
    };

    [Theory]
    [MemberData(nameof(Starters))]
    public void EveryNationStartsWithItsPairCrewsAndPaint(eNation nation, string fighter, string bomber, ePilotSkill[] roles, int[] crew, int area)
    {
        foreach (bool advanced in new[] { true, false })
        {
            // The world is disposed at the end of each pass, before the next mode builds its own.
            using var w = ProfileWorld.WithNewProfile(nation, advanced);
            var planes = Player.GetPlanesArray()!;
            Assert.Equal([fighter, bomber], planes.Select(p => p!.prefabID));
            // A new pilot has a single skill point, so the index of the 1 is the role. The sum
            // checked next rules out further points.
            Assert.Equal(roles, Player.GetPilotsArray()!.Select(p => (ePilotSkill)Array.IndexOf(p!.skills!, 1)));
            Assert.All(Player.GetPilotsArray()!, p => Assert.Equal(1, p!.GetSkillsSum()));
            Assert.Equal([0], planes[0]!.pilotsI!);
            Assert.Equal(crew, planes[1]!.pilotsI!);
            Assert.Equal((1, 0), (planes[0]!.state, planes[1]!.state));
            Assert.All(planes, p => Assert.False(p!.IsDamaged() || p.HasAnyUpgrade()));
            Assert.Equal(area, w.Fakes.Generator.areaType);
            // Paint is nation * 100 + area * 10, with num painted as nation 1: 1 * 100 + 0 * 10 =
            // 100.
            int nationForPaint = nation == eNation.num ? 1 : (int)nation;
            Assert.All(planes, p => Assert.Equal(nationForPaint * 100 + area * 10, p!.colorID));
            Assert.Equal(advanced ? [10, 200, 500, 0] : new[] { 10, 0, 0, 0 }, Enumerable.Range(0, 4).Select(k => Player.GetCash((eCash)k)));
            Assert.Equal(advanced ? [1, 1, 2, 1, 0, 0] : new[] { 3, 2, 2, 3, 0, 3 }, Player.Structures!);
            Assert.Equal(0, Player.GetAllSkillsCount());
            Assert.Equal(0, w.Fakes.Tutorial.step);
            Assert.Contains("reset", w.Fakes.Achievements.Calls);
            Assert.True(Premium.IsActiveDC());
        }
    }

    /// <summary>
    /// Experience is added midway because the fourth exchange needs it, and its refusal is checked
    /// first.
    /// </summary>
    [Theory]
    [InlineData(eNation.us, 95, 300)]
    [InlineData(eNation.en, 100, 280)]
    [InlineData(eNation.rus, 110, 260)]
    [InlineData(eNation.ger, 110, 290)]
    [InlineData(eNation.jap, 95, 250)]
    public void AdvancedStarterSpendsAndEarnsThroughEveryRule(eNation nation, int baseCost, int fighterFuel)
    {
        using var w = ProfileWorld.WithNewProfile(nation, advanced: true);
        Assert.Equal(baseCost, Player.BaseCost());
        Assert.Equal(fighterFuel, Player.GetFuelAmountForPlanes());   // only the flying, crewed fighter

        Assert.True(Player.TryExchange(0));                     // 1 gold → 15 silver
        Assert.True(Player.TryExchange(1));                     // 5 silver → 10 fuel
        Assert.True(Player.TryExchange(2));                     // 1 gold → 60 fuel
        Assert.False(Player.TryExchange(3));                    // no experience yet
        Player.AddExp(5);
        Assert.True(Player.TryExchange(3));                     // 5 experience → 50 silver
        // Gold is 10 - 1 - 1 = 8, silver 200 + 15 - 5 + 50 = 260, fuel 500 + 10 + 60 = 570, and
        // the 5 experience are used up.
        Assert.Equal([8, 260, 570, 0], Enumerable.Range(0, 4).Select(k => Player.GetCash((eCash)k)));

        var fighter = Player.GetPlayerPlane(0)!;
        fighter.HP -= 10;
        // Ten lost hit points cost 30, so three for each.
        Assert.Equal(30, fighter.RepairCost());
        Assert.True(Player.FixAll());
        Assert.Equal(0, fighter.RepairCost());

        Player.TransferGoldToBankNationsExchange(5);            // 10 % of 5 is 0.5, to the even 0
        // The fee rounds to 0, so all 5 of the 8 gold arrive in the bank.
        Assert.Equal((3, 5), (Player.GetGold(), Player.GetBankNationsExchangeGold()));
        Player.TransferGoldFromBankNationsExchange(5);
        // Taking gold out costs no fee: 3 + 5 = 8.
        Assert.Equal((8, 0), (Player.GetGold(), Player.GetBankNationsExchangeGold()));
        Assert.True(Prefs.HasKey(Player.GetSaveKey()));        // every exchange saved
    }

    /// <summary>
    /// The base cost is 69 above the advanced one for all five nations, for example 164 against 95
    /// for us. The basic profile starts with other structure levels.
    /// </summary>
    [Theory]
    [InlineData(eNation.us, 164)]
    [InlineData(eNation.en, 169)]
    [InlineData(eNation.rus, 179)]
    [InlineData(eNation.ger, 179)]
    [InlineData(eNation.jap, 164)]
    public void BasicStarterChangesOnlyGold(eNation nation, int baseCost)
    {
        using var w = ProfileWorld.WithNewProfile(nation, advanced: false);
        Assert.Equal(baseCost, Player.BaseCost());
        Assert.Equal(0, Player.GetFuelAmountForPlanes());
        // In basic mode these three calls change nothing; AddGold is the one that counts.
        Player.AddSilver(100);
        Player.AddFuel(100);
        Player.AddExp(100);
        Player.AddGold(5);
        // There is enough gold for the first exchange, which costs 1, so the refusal comes from
        // the mode and not from the price.
        for (int i = 0; i < 4; i++) Assert.False(Player.TryExchange(i));
        Assert.Equal([15, 0, 0, 0], Enumerable.Range(0, 4).Select(k => Player.GetCash((eCash)k)));
        Player.TransferGoldToBankNationsExchange(10);
        // The fee of 10 % is 1 here, so 10 gold leave the 15 and 9 reach the bank.
        Assert.Equal((5, 9), (Player.GetGold(), Player.GetBankNationsExchangeGold()));
    }
}
