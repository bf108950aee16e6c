/*
 * Loads the icon materials for tokens, boosters and medals and fails with the path or name of the
 * first one lacking a material or a texture. The token test runs once per nation, setting it on
 * Player before the lookups.
 */
using Skyrift.Airbase;
using Skyrift.Core;

namespace Skyrift.Tests.Airbase;

/// <summary>Every token (each nation's mission tokens), booster and medal path loads a material with its picture.</summary>
public class IconLintTests
{
    static readonly eToken[] airbaseTokens = [eToken.healAll, eToken.fixAll, eToken.doubleSilver, eToken.doubleFuel, eToken.doubleGold, eToken.upgrade, eToken.learnSkill];

    /// <summary>
    /// Two separate asserts, so the failure tells a missing material from a material without a
    /// texture.
    /// </summary>
    static void HasPicture(Material? m, string what)
    {
        Assert.True(m != null, what + " has no material");
        Assert.True(m!.mainTexture != null, what + " has no picture");
    }

    [Theory]
    [InlineData(eNation.us)]
    [InlineData(eNation.en)]
    [InlineData(eNation.rus)]
    [InlineData(eNation.ger)]
    [InlineData(eNation.jap)]
    public void EveryTokenOfTheNationHasItsIcon(eNation nation)
    {
        using var game = new TestGame();
        Player.SetNation(nation);
        foreach (var t in airbaseTokens) HasPicture(Premium.GetTokenMaterial(t), Premium.GetTokenMaterialPath(t));
        // Walks the enum by value with both ends included, so tokens between these two are covered
        // by their position alone.
        for (var t = eToken.callBombers; t <= eToken.useKamikaze; t++) HasPicture(Premium.GetTokenMaterial(t), Premium.GetTokenMaterialPath(t));
    }

    [Fact]
    public void EveryBoosterAndMedalHasItsIconAndAMissingOneIsNone()
    {
        using var game = new TestGame();
        for (var b = eBooster.merchant; b < eBooster.num; b++) HasPicture(Premium.GetBoosterMaterial(b), "booster " + b);
        for (int a = 0; a < Achievements.Num(); a++) HasPicture(Achievements.GetMaterial(a), "medal " + a);
        // Values outside the valid range must give null and not throw; num and Num() are one past
        // the last entry.
        Assert.Null(Premium.GetTokenMaterial(eToken.none));
        Assert.Null(Premium.GetBoosterMaterial(eBooster.num));
        Assert.Null(Achievements.GetMaterial(Achievements.Num()));
    }
}
