/*
 * Checks what a level of a commander skill costs, when it may be learned and how the windows show
 * it. Show raises a skill to the wanted level, opens the skill list and points the purchase window
 * at that skill. Tests then use Click, which pays with experience, or LearnByToken, which spends a
 * token, and compare Player and Premium afterwards. After a change made behind the window's back,
 * Print has to be called to refresh it.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using static Skyrift.Tests.Airbase.HangarTestKit;
using static Skyrift.Tests.Airbase.WorkshopTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The commander-skill window: prices, the level cap, the officer booster, tokens and the description keys.</summary>
public class SkillWindowTests
{
    /// <summary>
    /// The price is ten times the next level: level 0 costs 10 and level 4 costs 50. At level 2 the
    /// officer halves 30 to 15. Level 5 is the last, so its price is 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10)]
    [InlineData(4, false, 50)]
    [InlineData(2, true, 15)]
    [InlineData(5, false, 0)]
    public void PricesRiseTenALevelAndHalveWithTheOfficer(int level, bool officer, int price)
    {
        using var game = Base();
        if (officer) Premium.AddBooster(eBooster.officer, 60);
        var window = Show(game, eSkills.repairCosts, level);
        Assert.Equal(price, window.Price);
    }

    /// <summary>
    /// Experience and a token are both at hand, so only the level cap can stop the two ways of
    /// learning. Neither may be used up by the attempt.
    /// </summary>
    [Fact]
    public void LevelFiveShowsNoPriceNoTokenAndLearnsNothing()
    {
        using var game = Base();
        Premium.AddToken(eToken.learnSkill);
        Player.AddExp(500);
        var window = Show(game, eSkills.baseCosts, 5);
        Assert.False(window.tmP!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(window.tokenButton!.ActiveSelf);
        int exp = Player.GetExp();
        window.Click();
        window.LearnByToken();
        Assert.Equal(5, Player.GetSkill(eSkills.baseCosts));
        Assert.Equal(exp, Player.GetExp());
        Assert.True(Premium.HasToken(eToken.learnSkill));
    }

    /// <summary>
    /// Level 4 would cost 50, and the officer makes it 25. Exactly that much is given, so the test
    /// also shows that a balance equal to the price is enough and ends at 0.
    /// </summary>
    [Fact]
    public void WithTheOfficerTwentyFiveExperienceBuysLevelFive()
    {
        using var game = Base();
        Premium.AddBooster(eBooster.officer, 60);
        Premium.StartDC(eDailyChallenge.learnSkills);
        var window = Show(game, eSkills.missionSilver, 4);
        Player.AddExp(25 - Player.GetExp());
        window.Click();
        Assert.Equal(0, Player.GetExp());
        Assert.Equal(5, Player.GetSkill(eSkills.missionSilver));
        // One learned level counts as one step of the running daily challenge.
        Assert.Equal(1, Premium.dailyChallengeProgress);
    }

    /// <summary>
    /// Going from level 1 to 2 costs 20, so 19 is one short. Without a token LearnByToken does
    /// nothing either; with one the level rises and the 19 experience stay.
    /// </summary>
    [Fact]
    public void ShortExperienceLearnsNothingAndATokenPaysInstead()
    {
        using var game = Base();
        var window = Show(game, eSkills.fuelPrice, 1);
        Player.AddExp(19 - Player.GetExp());
        window.Click();
        Assert.Equal(1, Player.GetSkill(eSkills.fuelPrice));
        Assert.False(window.tokenButton!.ActiveSelf);
        window.LearnByToken();
        Assert.Equal(1, Player.GetSkill(eSkills.fuelPrice));

        Premium.AddToken(eToken.learnSkill);
        // The token was added while the window was open, so its button appears only after this
        // refresh.
        window.Print();
        Assert.True(window.tokenButton.ActiveSelf);
        window.LearnByToken();
        Assert.Equal(2, Player.GetSkill(eSkills.fuelPrice));
        Assert.Equal(19, Player.GetExp());
        Assert.False(Premium.HasToken(eToken.learnSkill));
    }

    [Fact]
    public void ADescriptionWithAPaidVariantShowsThatVariant()
    {
        using var game = Base();
        var window = Show(game, eSkills.goldPrice, 0);
        Assert.Equal(Trl.Get("tSkillB_10_D") + " ", window.tmD!.text);
        // Adds a text under the skill's description key with _paid at the end. The next Print must
        // prefer it over the plain description.
        Trl.SetLanguageFromText("EN", "tSkillB_10_D_paid = Paid text", false);
        window.Print();
        Assert.Equal("Paid text ", window.tmD.text);
    }

    [Fact]
    public void EveryButtonNamesItsSkillAndOpensTheWindowWithItsIcon()
    {
        using var game = Base();
        Open(game, "Skills");
        var buttons = GameObject.FindObjectsOfType<SkillButton>(true);
        Assert.Equal((int)eSkills.num, buttons.Count);
        // The purchase window exists but stays hidden until a skill button opens it.
        var window = Find<SkillBuyWindow>();
        Assert.False(window.GameObject.ActiveSelf);
        var button = buttons.Single(b => b.skill == eSkills.missionExp);
        Assert.Equal(Trl.Get("tSkillB_6"), button.tm!.text);
        button.Click();
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal(eSkills.missionExp, window.skill);
        Assert.Same(button.icon!.sharedMaterial, window.icon!.sharedMaterial);
    }

    [Fact]
    public void ALearnedLevelShowsAtOnceInTheSkillList()
    {
        using var game = Base();
        var window = Show(game, eSkills.repairCosts, 1);
        Player.AddExp(100);
        window.Click();
        var button = Find<SkillButton>(b => b.skill == eSkills.repairCosts);
        // The bar's opacity stands for the level at 0.2 a level, so level 2 gives 0.4. No frame
        // runs between the click and this check, so learning itself has to update the list.
        Assert.Equal(2 * 0.2f, button.bar!.sharedMaterial!.color.a, 3);
    }

    /// <summary>
    /// In basic mode the click must not teach even the first level; it only shows the message that
    /// the window also carries as a label.
    /// </summary>
    [Fact]
    public void BasicModeShowsNoExperiencePriceAndSaysSkillsBelongToAdvancedMode()
    {
        using var game = Base(advanced: false);
        var window = Show(game, eSkills.repairCosts, 0);
        Assert.False(window.tmP!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Contains(window.GameObject.GetComponentsInChildren<Translate>(), t => t.oryginalText == SkillBuyWindow.AdvancedOnlyKey);
        window.Click();
        Assert.Equal(0, Player.GetSkill(eSkills.repairCosts));
        Assert.Equal(Trl.Get(SkillBuyWindow.AdvancedOnlyKey), MessageBox.instance!.tm!.text.Trim().Replace("\n", " "));
    }

    static SkillBuyWindow Show(TestGame game, eSkills skill, int level)
    {
        // Counts up from the present level, so a skill already at or above the wanted level is
        // left alone. This happens before the window opens, so that it starts with the right
        // level.
        for (int i = Player.GetSkill(skill); i < level; i++) Player.AddSkill(skill);
        Open(game, "Skills");
        var window = Find<SkillBuyWindow>();
        window.SetSkill(skill, null);
        return window;
    }
}
