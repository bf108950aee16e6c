/*
 * Checks that missions with a fixed set-up leave the right state in the static fields of
 * MissionGenerator. Two tests set a profile, send an init message to the generator's object and
 * read the campaign, country and tasks it chose. The third goes through
 * MissionGeneratorLink.Current instead and reads the same static fields to see that the calls
 * arrive there.
 */
using Skyrift.Core;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

public class FixedGenerationTests
{
    [Fact]
    public void TheFirstMissionIsTheFirstTutorialMissionAtTheOwnBase()
    {
        using var game = new TestGame();
        var g = MissionKit.Generator();
        MissionKit.Profile(eNation.ger, 0);
        g.GameObject.SendMessage("InitFirstMission");
        Assert.Equal(0, MissionGenerator.campaignID);
        Assert.Equal(BaseLocation.GetBaseLocationPrefab(), MissionGenerator.locationPrefab);
        Assert.Equal("Germany", MissionGenerator.country!.countryName);
        Assert.Equal(eCondition.europe, MissionGenerator.areaType);
        Assert.Equal(eqType.fighter, MissionGenerator.tasks![0].eType);
        // The enemy may be either of two nations, so the test holds whichever one is picked.
        Assert.Contains(MissionGenerator.enemyNation, new[] { eNation.en, eNation.rus });
    }

    [Fact]
    public void MultiplayerTakesTheFirstNationsHomeCountry()
    {
        using var game = new TestGame();
        var g = MissionKit.Generator();
        MissionKit.Profile(eNation.rus, 4);
        g.GameObject.SendMessage("InitMultiplayer");
        Assert.Equal(6, MissionGenerator.campaignID);
        // The profile is Russian, yet the country must be Hawaii, so the choice may not follow the
        // player's own nation.
        Assert.Equal("Hawaii", MissionGenerator.country!.countryName);
        Assert.NotNull(MissionGenerator.location);
    }

    [Fact]
    public void TheProfileReachesTheRealGenerator()
    {
        using var game = new TestGame();
        Assert.IsNotType<MissionGeneratorState>(MissionGeneratorLink.Current);
        MissionGenerator.campaignID = 4;
        MissionGeneratorLink.Current.MissionFinished();
        // The finished mission counts in the slot of the current campaign: with campaignID 4 it is
        // missionID[4] that reads 1.
        Assert.Equal(1, MissionGenerator.missionID[4]);
        MissionGenerator.bombersAssist = true;
        MissionGeneratorLink.Current.ResetTokens();
        Assert.False(MissionGenerator.bombersAssist);
    }
}
