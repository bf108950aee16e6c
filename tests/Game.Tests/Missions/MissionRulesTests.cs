/*
 * Checks the rules by which the static MissionGenerator picks rewards, countries and missions, and
 * what it falls back to when its data is missing. The generator and Player keep their state in
 * statics, so each test first creates a TestGame, then sets the profile and the fields the call
 * under test reads, and only then calls it. Results are read back from the same statics. A value
 * left over from an earlier step therefore counts as input, which several tests use on purpose by
 * planting one and seeing whether it survives.
 */
using Skyrift.Core;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Tests.Missions;

public class MissionRulesTests
{
    [Fact]
    public void AdvancedRewardsAddCampaignHardcoreAndSkills()
    {
        // Skills are added after ResetValues so the reset cannot undo them. The whole array is
        // compared, so a change to the share of campaign, hardcore mode or any skill shows up in
        // the element it touches.
        using var game = new TestGame();
        MissionKit.Profile(eNation.us, 10);
        Player.ResetValues();
        Player.AddSkill(eSkills.missionSilver);
        Player.AddSkill(eSkills.missionSilver);
        Player.AddSkill(eSkills.missionFuel);
        for (int i = 0; i < 3; i++) Player.AddSkill(eSkills.missionExp);
        MUI_data.Set((int)eCheck.hardcoreMode, true);
        MissionGenerator.campaignID = 3;
        MissionGenerator.ReGenerateReward();
        Assert.Equal(new[] { 10, 260, 400, 26 }, MissionGenerator.reward);
    }

    [Fact]
    public void BasicPremiumRewardIsFortyGold()
    {
        using var game = new TestGame();
        MissionKit.Profile(eNation.ger, 10, advanced: false);
        MUI_data.Set((int)eCheck.hardcoreMode, true);
        // The 7 is a marker: finding it unchanged below proves that, in basic mode, regenerating
        // writes the gold in element 0 and leaves element 1 alone.
        MissionGenerator.reward[1] = 7;
        MissionGenerator.campaignID = 5;
        MissionGenerator.ReGenerateReward();
        Assert.Equal(40, MissionGenerator.reward[0]);
        Assert.Equal(7, MissionGenerator.reward[1]);
    }

    [Fact]
    public void AtEightFinishedTheCountryIsDrawnAgainWithoutCountingAsChanged()
    {
        // The seed fixes the draws, so whether country 1 turns up within twelve tries does not
        // vary from run to run.
        using var game = new TestGame(seed: 5);
        var g = MissionKit.Generator();
        MissionKit.Profile(eNation.en, 8);
        MissionGenerator.countryID = 9;
        var seen = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            // Put back to 9 on each pass, because SetCampaign may have drawn another country in
            // the pass before.
            MissionGenerator.countryID = 9;
            MissionGenerator.SetCampaign(2);
            Assert.False(MissionGenerator.countryChanged);
            seen.Add(MissionGenerator.countryID);
        }
        Assert.Contains(1, seen);
        // One more finished mission ends the redraw: with nine finished, country 9 has to stay.
        MissionKit.Profile(eNation.en, 9);
        MissionGenerator.countryID = 9;
        MissionGenerator.SetCampaign(2);
        Assert.Equal(9, MissionGenerator.countryID);
    }

    [Fact]
    public void WhenEveryMissionFailsOnePassEndsInTheFallback()
    {
        using var game = new TestGame();
        var g = MissionKit.Generator();
        MissionKit.Profile(eNation.rus, 5);
        var nowhere = new GameObject("Nowhere").AddComponent<Country>();
        // With these flags off no location can suit the country. Canal needs no clearing, since a
        // fresh country already refuses it, as the last test of this class asserts.
        nowhere.land = nowhere.river = nowhere.delta = nowhere.seashore = nowhere.strait = false;
        nowhere.island = nowhere.islands = nowhere.sea = false;
        nowhere.nations.Add(eNation.ger);
        game.ExpectError("fallback mission");
        g.SetMissionTypeWithTestCountry(0, nowhere);
        Assert.True(MissionGenerator.usedFallback);
        Assert.Equal(5, MissionGenerator.missionID[2]);
        Assert.Equal(eqType.fighter, MissionGenerator.missionT!.GetTaskTemplate(0)!.eType);
        Assert.NotNull(MissionGenerator.location);
        // The fallback also drops the test country and returns to the campaign's own one.
        Assert.Equal(MissionGenerator.nationCampaign!.GetOurCountry(), MissionGenerator.country);
    }

    [Fact]
    public void AnEmptyAttackListGivesTheHomeCountry()
    {
        using var game = new TestGame();
        var g = MissionKit.Generator();
        MissionKit.Profile(eNation.us, 8);
        // Taken before region 0 is replaced, since the original campaign can no longer be reached
        // through the list afterwards.
        var home = g.regions[0].GetOurCountry()!;
        g.regions[0] = new GameObject("Lonely").AddComponent<NationCampaign>();
        // Only defendRegions is filled. GetAttackCountry gives null for an empty attack list, so
        // the home country must come from the code that asked for it, which also logs the gap.
        g.regions[0].defendRegions.Add(home.GameObject);
        MissionGenerator.SetMissionType(1);
        Assert.Same(home, MissionGenerator.country);
        Assert.Contains(game.LogLines, l => l.Contains("No attack country for us"));
    }

    [Fact]
    public void ANegativeSavedMissionIndexStartsTheCampaignOver()
    {
        using var game = new TestGame();
        var g = MissionKit.Generator();
        MissionKit.Profile(eNation.jap, 4);
        // An index of -4 cannot address a mission. It is set back to 0, and usedFallback staying
        // false shows that a regular mission was found from there.
        MissionGenerator.missionID[3] = -4;
        MissionGenerator.SetCampaign(3);
        Assert.Equal(0, MissionGenerator.missionID[3]);
        Assert.False(MissionGenerator.usedFallback);
    }

    [Fact]
    public void SecondaryFightersWithoutTheirTemplateStartNothing()
    {
        using var game = new TestGame();
        // The broken index has to be in place before the spawn, which then cannot find its
        // template. It must log the error and leave no half-built squadron behind.
        Skyrift.Engine.Assets.Index = new AssetIndex(MissionFixtures.Broken);
        game.ExpectError("SecondaryObjectiveSquadron");
        MissionGenerator.SpawnSecondaryFighters(2);
        Assert.Empty(GameObject.FindObjectsOfType<Skyrift.Flight.Squadron>(true));
    }

    [Fact]
    public void TheCommandersBriefingIsGivenOncePerStay()
    {
        using var game = new TestGame();
        var g = MissionKit.Generator();
        MissionKit.Profile(eNation.ger, 8);
        MissionGenerator.SetCampaign(2);
        BriefingGenerator.Init();
        string first = BriefingGenerator.GetBriefing();
        Assert.StartsWith(Trl.Get("t_FlyOver_" + MissionGenerator.country!.countryName) + "\n", first);
        Assert.Equal("", BriefingGenerator.GetBriefing());
        // A different campaign has its own briefing, so the text comes back without a new Init.
        MissionGenerator.SetCampaign(3);
        Assert.NotEqual("", BriefingGenerator.GetBriefing());
        // Campaign 2 was already briefed above; after Init it is briefed again, as on a new stay.
        BriefingGenerator.Init();
        MissionGenerator.SetCampaign(2);
        Assert.NotEqual("", BriefingGenerator.GetBriefing());
    }

    [Fact]
    public void AnIslandInACountryWithoutIslandNamesHasNoPlacePhrase()
    {
        using var game = new TestGame();
        var c = new GameObject("C").AddComponent<Country>();
        c.countryName = "Nameless";
        Assert.Equal("", MissionGenerator.PlacePhrase(c, eTerrainType.island));
        // The same object is used with only its name changed, so the name alone decides whether
        // island names exist. Formatting with an empty name and trimming leaves just the fixed
        // words of the phrase, which match whichever island is drawn.
        c.countryName = "Solomons";
        Assert.Contains(Trl.GetFormat("tIsland", "").Trim(), MissionGenerator.PlacePhrase(c, eTerrainType.island));
    }

    [Fact]
    public void TheMultiplayerCampaignShowsMissionZero()
    {
        using var game = new TestGame();
        MissionKit.Profile(eNation.us, 3);
        // Slot 0 holds 2 so that the M0 in the code cannot have been read from there.
        MissionGenerator.missionID[0] = 2;
        MissionGenerator.campaignID = 6;
        Assert.Contains(" C6 M0 ", MissionCode.Code());
    }

    [Fact]
    public void AFreshCountryAllowsEveryTerrainButCanalAndNoNeedsAcceptEveryLocation()
    {
        using var game = new TestGame();
        var c = new GameObject("C").AddComponent<Country>();
        var campaign = new GameObject("Camp").AddComponent<CampaignTemplate>();
        // The loop stops before num, which only marks the end of the enum. A terrain added before
        // it is covered too and is expected to be allowed by default.
        for (var t = eTerrainType.land; t < eTerrainType.num; t++) Assert.Equal(t != eTerrainType.canal, c.HasTerrain(t));
        Assert.True(campaign.IsLocationOK(new GameObject("L").AddComponent<Location>()));
        Assert.Equal(0, campaign.MissionsNum());
    }
}
