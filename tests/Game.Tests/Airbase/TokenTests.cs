/*
 * Checks the static token store of Premium: how its slots fill and serialize, which names,
 * material paths and planes belong to a token, and how a random draw is settled into a token worth
 * having. Each test opens a ProfileWorld, which the using declaration disposes at the end, because
 * Premium, Player and Rng hold static state that the tests change. Profile, balances and held
 * tokens must be set before the draw, since the result depends on them. SettleDrawnToken is tested
 * with chosen draws, GetRandomTokenType with prepared damage or a fixed seed.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Tests.Core;

namespace Skyrift.Tests.Airbase;

public class TokenTests
{
    [Fact]
    public void TheInventoryFillsTheLowestFreeSlotAndIgnoresNonTokens()
    {
        // The cast 13 and the marker _missionTokens must both leave the count at 0, so neither
        // takes up a slot.
        using var w = new ProfileWorld();
        Premium.AddToken((eToken)13);
        Premium.AddToken(eToken._missionTokens);
        Assert.Equal(0, Premium.GetAllTokensCount());
        Assert.False(Premium.RemoveToken(eToken.healAll));
        Premium.AddToken(eToken.healAll);
        Premium.AddToken(eToken.upgrade);
        Premium.AddToken(eToken.healAll);
        // Only the first healAll goes, leaving slot 0 empty before upgrade and the second healAll.
        // The kamikaze token then takes slot 0, so the T section reads count 3, then 47, 21, 1.
        Assert.True(Premium.RemoveToken(eToken.healAll));
        Premium.AddToken(eToken.useKamikaze);
        Assert.Equal("-1|B|0|DC|0|0|0|0|0|0|T|3|47|21|1|CE|0|BK|0|", Premium.GetSaveString());
        // Three slots are already taken, so this adds well past the limit. Surplus tokens must be
        // dropped without an error and without raising the count.
        for (int k = 0; k < Premium.TokenSlots + 5; k++) Premium.AddToken(eToken.fixAll);
        Assert.Equal(Premium.TokenSlots, Premium.GetAllTokensCount());
    }

    [Theory]
    [InlineData(eNation.us, eToken.callBombers, true, true, "tToken_41_US  -  tTokenActive")]
    [InlineData(eNation.ger, eToken.usePlane1, false, true, "tToken_43_GER")]
    [InlineData(eNation.jap, eToken.useKamikaze, true, false, "tToken_47_JP")]
    [InlineData(eNation.rus, eToken.doubleSilver, true, true, "tToken_3")]
    public void NamesCarryTheNationForMissionTokensAndTheActiveMarker(eNation nation, eToken token, bool used, bool addActive, string name)
    {
        using var w = ProfileWorld.WithNewProfile(nation, advanced: true);
        // Both flags are set so that one parameter serves every row. The doubleSilver row shows
        // that they give no active marker to a token that is not a mission token.
        w.Fakes.Generator.bombersAssist = used;
        w.Fakes.Generator.useKamikaze = used;
        Assert.Equal(name, Premium.GetTokenName(token, addActive));
        // The part before the first space is the name without its marker, so description and
        // material path must ignore the active state: tToken_41_US leads to TOKENS/Token_41_US.
        Assert.StartsWith(name.Split(' ')[0] + "_D", Premium.GetTokenDescription(token));
        Assert.Equal("TOKENS/Token_" + name.Split(' ')[0]["tToken_".Length..], Premium.GetTokenMaterialPath(token));
    }

    /// <summary>
    /// The last two rows are the special cases: index 47 gives the kamikaze plane even for ger, and
    /// the nation value num still yields a plane.
    /// </summary>
    [Theory]
    [InlineData(eNation.rus, 2, "Rs__IL2M")]
    [InlineData(eNation.us, 0, "As__F6F_Hellcat")]
    [InlineData(eNation.jap, 3, "Jb__G4M")]
    [InlineData(eNation.ger, 47, "Jf__Ki43_Kamikaze")]
    [InlineData(eNation.num, 1, "Es__Tempest")]
    public void TokenPlanesComeFromTheNationsRow(eNation nation, int index, string plane)
    {
        using var w = new ProfileWorld();
        Player.SetNation(nation);
        Assert.Equal(plane, Premium.GetTokenPlane(index));
    }

    [Fact]
    public void ManyWoundedPilotsOrDamagedPlanesDrawTheirRemedyWithoutTheTable()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.en, advanced: true);
        foreach (var p in Player.GetPilotsArray()!) p!.Hurt();
        Assert.Equal(eToken.healAll, Premium.GetRandomTokenType());
        // The pilots are still hurt, but with a healAll in stock the next draw moves on to the
        // damaged planes.
        Premium.AddToken(eToken.healAll);
        foreach (var plane in Player.GetPlanesArray()!) plane!.HP = 1;
        Player.AddPlayerPlane(new PlayerPlane { prefabID = "Ef__Hurricane", HP = 1 });
        Assert.Equal(eToken.fixAll, Premium.GetRandomTokenType());
    }

    /// <summary>
    /// The limits are exclusive: 51 gold replaces doubleGold, while 50 keeps it. A held copy also
    /// causes a replacement, and num means that no token is given, as when two of token 2 are held.
    /// </summary>
    [Theory]
    // drawn, gold, silver, fuel, held already → result (advanced, us)
    [InlineData(eToken.doubleGold, 51, 0, 0, "", eToken.fixAll)]
    [InlineData(eToken.doubleGold, 51, 0, 0, "2,2", eToken.num)]
    [InlineData(eToken.doubleGold, 50, 0, 0, "5", eToken.usePlane1)]
    [InlineData(eToken.doubleGold, 50, 0, 0, "", eToken.doubleGold)]
    [InlineData(eToken.doubleSilver, 0, 501, 0, "", eToken.callBombers)]
    [InlineData(eToken.doubleSilver, 0, 500, 0, "3", eToken.upgrade)]
    [InlineData(eToken.doubleFuel, 0, 0, 1501, "", eToken.callFighters)]
    [InlineData(eToken.doubleFuel, 0, 0, 1500, "4", eToken.fixAll)]
    [InlineData(eToken.useKamikaze, 0, 0, 0, "", eToken.usePlane2)]
    public void DrawnCurrencyTokensTurnIntoUsefulOnes(eToken drawn, int gold, int silver, int fuel, string held, eToken result)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // AddGold takes a difference, so subtracting the current balance sets an exact amount
        // whatever the new profile started with.
        Player.AddGold(gold - Player.GetGold());
        Player.AddSilver(silver - Player.GetSilver());
        Player.AddFuel(fuel - Player.GetFuel());
        // RemoveEmptyEntries makes an empty held text mean no tokens; without it int.Parse would
        // throw on the empty entry.
        foreach (var t in held.Split(',', StringSplitOptions.RemoveEmptyEntries)) Premium.AddToken((eToken)int.Parse(t));
        Assert.Equal(result, Premium.SettleDrawnToken(drawn));
    }

    [Fact]
    public void KamikazeStaysOnlyForJapanAndBasicModeAllowsTwoOfAKind()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.jap, advanced: false);
        Assert.Equal(eToken.useKamikaze, Premium.SettleDrawnToken(eToken.useKamikaze));
        // In basic mode two held copies still let a third be drawn; with three held the draw
        // settles to num.
        Premium.AddToken(eToken.callBombers);
        Premium.AddToken(eToken.callBombers);
        Assert.Equal(eToken.callBombers, Premium.SettleDrawnToken(eToken.callBombers));
        Premium.AddToken(eToken.callBombers);
        Assert.Equal(eToken.num, Premium.SettleDrawnToken(eToken.callBombers));
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 42)]
    public void ASeededDrawRepeatsAndStaysInsideItsTable(bool advanced, int seed)
    {
        string Draws()
        {
            using var w = ProfileWorld.WithNewProfile(eNation.ger, advanced);
            // The seed is set after the profile is built, so numbers drawn during setup cannot
            // shift the sequence. Each call of Draws reseeds and starts from a new world, which
            // makes the two runs comparable.
            Rng.Seed(seed);
            return string.Join(",", Enumerable.Range(0, 40).Select(_ => Premium.GetRandomTokenType()));
        }
        string first = Draws();
        Assert.Equal(first, Draws());
        // Basic mode draws mission tokens only. Value 47, the kamikaze token, is missing from both
        // tables because the profile is German.
        var allowed = advanced
            ? new[] { 1, 2, 3, 4, 5, 21, 22, 41, 42, 43, 44, 45, 46 }
            : new[] { 41, 42, 43, 44, 45, 46 };
        Assert.All(first.Split(','), t => Assert.Contains((int)Enum.Parse<eToken>(t), allowed));
    }
}
