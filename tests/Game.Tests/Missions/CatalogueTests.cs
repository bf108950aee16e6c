/*
 * Checks how mission equipment and spawn areas are looked up, above all when there is little or
 * nothing to find.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

public class CatalogueTests
{
    /// <summary>
    /// The rows fit one template at the start and one more for every seven missions, capped by the
    /// list's length: 6 gives 1, 7 gives 2, 14 gives 3, and an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(20, 3, 3)]
    [InlineData(6, 5, 1)]
    [InlineData(7, 5, 2)]
    [InlineData(14, 5, 3)]
    [InlineData(0, 0, 0)]
    public void TemplatesUnlockEverySevenMissions(int finished, int count, int unlocked) =>
        Assert.Equal(unlocked, EquipmentList.Unlocked(finished, count));

    [Fact]
    public void AnEmptyListCountsAsNotFound()
    {
        using var game = new TestGame();
        Skyrift.Engine.Assets.Index = new AssetIndex(MissionFixtures.Broken);
        // The error is announced before the lookups that raise it.
        game.ExpectError("ArmyManager.NotFound");
        Player.SetNation(eNation.us);
        Assert.False(ArmyManager.Has(eNation.us, eqType.tank));
        Assert.Null(ArmyManager.Get(eNation.us, eqType.tank));
        Assert.True(MissionGenerator.missingEquipment);
    }

    [Fact]
    public void SpawnAreasTakeSixteenSlotsAndReuseDestroyedOnes()
    {
        using var game = new TestGame();
        var areas = Enumerable.Range(0, 17).Select(i =>
        {
            var a = new GameObject("Area" + i).AddComponent<SpawnArea>();
            a.type = i == 16 ? eSpawnArea.road : eSpawnArea.ground;
            return a;
        }).ToList();
        // The sixteen ground areas fill the slots, so the seventeenth, the only road area, is not
        // found. Destroying one frees a slot for the late water area.
        Assert.Null(SpawnArea.Get(eSpawnArea.road));
        GameObject.Destroy(areas[3].GameObject);
        game.Step();
        var late = new GameObject("Late").AddComponent<SpawnArea>();
        late.type = eSpawnArea.water;
        Assert.Same(late, SpawnArea.Get(eSpawnArea.water));
        for (int i = 0; i < 50; i++) Assert.NotSame(areas[3], SpawnArea.Get(eSpawnArea.ground));
    }

    [Fact]
    public void NoAreaOfTheTypeGivesNone()
    {
        using var game = new TestGame();
        Assert.Null(SpawnArea.Get(eSpawnArea.waterEnemy));
    }
}
