/*
 * Generates missions for each nation at several stages of progress and checks that each is
 * complete and that a seed reproduces it. GenerateAll sets the profile, resets the generator
 * through Init, lets Generate make the choice and collects one signature per mission. The theory
 * then compares two such runs.
 */
using Skyrift.Core;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

public class MissionGeneratorTests
{
    static readonly int[] progress = { 0, 1, 2, 3, 7, 8, 14 };

    /// <summary>The normal choice by progress (-1), the three mission types (0 to 2) and the premium campaign (5).</summary>
    static readonly int[] choices = { -1, 0, 1, 2, 5 };

    /// <summary>
    /// Choice -1 takes the campaign and mission from the profile's progress through the generator
    /// instance; the others force one through static calls, so the profile must be set first.
    /// </summary>
    static void Generate(MissionGenerator g, int choice)
    {
        if (choice == -1)
        {
            g.InitCampaignID();
            g.InitCurrentMission();
        }
        else if (choice == 5) MissionGenerator.SetCampaign(5);
        else MissionGenerator.SetMissionType(choice);
    }

    /// <summary>
    /// Yields 35 signatures, 7 stages times 5 choices, all drawn from one seeded game. A mismatch
    /// early in the run can therefore carry into later lines.
    /// </summary>
    static string GenerateAll(eNation nation, int seed)
    {
        using var game = new TestGame(seed: seed);
        var g = MissionKit.Generator();
        game.Step();
        var lines = new List<string>();
        foreach (int f in progress)
            foreach (int choice in choices)
            {
                MissionKit.Profile(nation, f);
                MissionGenerator.Init();
                Generate(g, choice);
                string what = $"{nation} f{f} choice {choice}";
                Assert.False(MissionGenerator.missingEquipment, what + ": missing equipment");
                Assert.False(MissionGenerator.usedFallback, what + ": fell back");
                Assert.NotNull(MissionGenerator.location);
                Assert.NotNull(MissionGenerator.locationPrefab);
                Assert.NotEmpty(MissionGenerator.tasks!);
                Assert.True(MissionGenerator.sNum > 0, what + ": no squadron");
                Assert.All(MissionGenerator.reward, r => Assert.True(r > 0 || Player.basicMode, what + ": a zero reward"));
                Assert.NotEqual("", MissionGenerator.GetBriefing());
                lines.Add(MissionKit.Signature());
            }
        return string.Join("\n", lines);
    }

    [Theory]
    [InlineData(eNation.us)]
    [InlineData(eNation.en)]
    [InlineData(eNation.rus)]
    [InlineData(eNation.ger)]
    [InlineData(eNation.jap)]
    public void EveryNationGetsAMissionAtEveryStageAndASeedRepeatsIt(eNation nation)
    {
        // Each call builds its own game, so equality shows that nothing left by the first run
        // affects the second.
        Assert.Equal(GenerateAll(nation, 77), GenerateAll(nation, 77));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 2)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    public void TheCampaignFollowsProgress(int finished, int campaign) =>
        Assert.Equal(campaign, MissionGenerator.CampaignFor(finished));
}
