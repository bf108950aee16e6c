/*
 * Runs the content check twice over: on the packaged mission content, which must give no problems,
 * and on a deliberately broken set, which must give each expected one. The check reads its content
 * through the engine's asset index, so exchanging that index is what points it at the broken set.
 */
using Skyrift.Missions;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests;

/// <summary>The mission content keeps the generator's rules; the same check as tools/ContentCheck.</summary>
public class MissionContentLintTests
{
    [Fact]
    public void ThePackagedMissionContentBreaksNoRule()
    {
        using var game = new TestGame();
        Assert.Empty(ContentCheck.Run());
    }

    [Theory]
    [InlineData("Campaign_Attack.yaml:3: campaign Attack has 2 missions")]
    [InlineData("Campaign_Attack.yaml:7: a mission without tasks")]
    [InlineData("Campaign_Attack.yaml:10: more than one convoy task")]
    [InlineData("Campaign_Attack.yaml:14: 12 units in 1 waves")]
    [InlineData("Campaign_Attack.yaml:10: an attack mission starts with destroyEnemy")]
    [InlineData("missing template MISSIONS/CAMPAIGNS/Campaign_Tutorial")]
    [InlineData("World.yaml:3: 2 nation campaigns")]
    [InlineData("World.yaml:30: a region of us has no country")]
    [InlineData("World.yaml:35: the home country of en is winter")]
    [InlineData("World.yaml:14: country id 0 is used by Hawaii too")]
    [InlineData("World.yaml:21: country England lists no nations")]
    [InlineData("ArmyManager.yaml:6: the list us tank is empty")]
    [InlineData("Campaign_Attack.yaml:10: no catalogue list of ger convoyFuel for a us player")]
    [InlineData("missing the secondary-objective squadron")]
    [InlineData("LOCATION_0.yaml:2: offers ground units but has no ground spawn area")]
    [InlineData("LOCATION_0.yaml:2: offers water but lacks")]
    [InlineData("Campaign_Attack.yaml:10: no location fits this mission for en in England")]
    [InlineData("World.yaml:7: key 'tRegion_Hawaii' is missing in lang/DE.txt")]
    [InlineData("EmptyConvoy.yaml:1: a convoy without cars")]
    [InlineData("LOCATION_0.yaml:2: the loop ShortLoop has fewer than three nodes")]
    [InlineData("LOCATION_0.yaml:2: no enemy ship loop within 9000 of SpawnArea_waterEnemy")]
    [InlineData("missing template SHIPS/Formation")]
    public void TheBrokenContentReportsEachBreakWithFileAndLine(string expected)
    {
        using var game = new TestGame();
        // The index is replaced after the game is made and before the check runs, so the check
        // sees the broken files.
        Skyrift.Engine.Assets.Index = new AssetIndex(MissionFixtures.Broken);
        var problems = ContentCheck.Run();
        Assert.Contains(problems, p => p.Contains(expected));
        // The key is missing in German only, so a report for English too would be a false one.
        Assert.DoesNotContain(problems, p => p.Contains("key 'tRegion_Hawaii' is missing in lang/EN.txt"));
    }
}
