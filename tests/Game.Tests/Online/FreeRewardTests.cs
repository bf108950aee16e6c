using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Online;
using Skyrift.Tests.Menus;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Online;

public class FreeRewardTests
{
    static string CopyOfFixture()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyrift-free-reward-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(MissionFixtures.FreeReward, "preferences.json"), Path.Combine(dir, "preferences.json"));
        return dir;
    }

    static (TestGame Game, AdsRewardedVideoButton Button) Airbase(string dir)
    {
        var game = new TestGame(dataDir: dir);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(5);
        return (game, GameObject.FindObjectOfType<AdsRewardedVideoButton>(true)!);
    }

    static GameObject WindowClose() => GameObject.Find("FreeRewardWindow")!.Transform.Find("Close")!.GameObject;

    [Fact]
    public void PressConfirmAndCloseGrantOneRewardSaveItAndDrawTheNext()
    {
        var dir = CopyOfFixture();
        try
        {
            int gold;
            var (game, button) = Airbase(dir);
            using (game)
            {
                Assert.False(button.disabled);
                Assert.Equal(eRewardType.randomGold, button.selectedReward);
                int before = Player.GetGold(), amount = button.rewardParam1;
                Assert.Contains(amount, new[] { 10, 15 });
                var pointer = new MenuPointer(game);
                pointer.Click("MenuFreeReward");
                Assert.True(GameObject.Find("FreeRewardWindow")!.ActiveSelf);
                pointer.Click("Take");
                gold = Player.GetGold();
                Assert.Equal(before + amount, gold);
                Assert.True(button.disabled);
                button.OnClickConfirmShowVideoReward();
                button.Click();
                Assert.Equal(gold, Player.GetGold());
                pointer.Click(WindowClose());
                Assert.Equal(eRewardType.randomToken, button.selectedReward);
                Assert.Equal(0, Prefs.GetInt(AdsRewardedVideoButton.LastTypeKey));
                Assert.Equal(5, Prefs.GetInt(AdsRewardedVideoButton.LastRewardKeyPrefix + (int)Player.nation));
                Prefs.Save();
            }
            var (next, again) = Airbase(dir);
            using var nextRun = next;
            Assert.Equal(gold, Player.GetGold());
            Assert.True(again.disabled);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    public static TheoryData<int, int, int, bool> Availability => new()
    {
        // configured count, finished missions at the last free reward, finished missions now, shown
        { 5, 0, 5, true },
        { 5, 0, 4, false },
        { 5, 12, 16, false },
        { 5, 12, 17, true },
        { 0, 0, 50, false },
        { -3, 0, 50, false },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void TheButtonShowsEveryCountOfFinishedMissions(int count, int last, int finished, bool shown)
    {
        var dir = CopyOfFixture();
        try
        {
            var (game, button) = Airbase(dir);
            using var running = game;
            (button.finishedMissionsCountForRewardWithoutAds, button.lastRewardWithoutAdsFinishedMissionsCnt) = (count, last);
            Player.finishedMissions = finished;
            game.Step(40);
            Assert.Equal(!shown, button.disabled);
            Assert.Equal(shown, GameObject.Find("MenuFreeReward")!.GetComponent<BoxCollider>()!.Enabled);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    public static TheoryData<int?, bool, bool, eRewardType> Rotation => new()
    {
        // stored slot, only tokens and boosters, advanced mode, kind drawn
        { null, false, true, eRewardType.randomGold },
        { 0, false, true, eRewardType.randomToken },
        { 1, false, true, eRewardType.randomGold },
        { 2, false, true, eRewardType.randomBooster },
        { 3, false, true, eRewardType.randomGold },
        { null, true, true, eRewardType.randomToken },
        { 0, true, true, eRewardType.randomBooster },
        { 1, true, true, eRewardType.randomToken },
        { 2, true, true, eRewardType.randomBooster },
        { 0, true, false, eRewardType.randomToken },
        { 2, true, false, eRewardType.randomToken },
    };

    [Theory]
    [MemberData(nameof(Rotation))]
    public void TheRotationMovesOnFromTheStoredSlot(int? stored, bool onlyTokensAndBoosters, bool advanced, eRewardType kind)
    {
        var dir = CopyOfFixture();
        try
        {
            var (game, button) = Airbase(dir);
            using var running = game;
            Player.SetAdvancedMode(advanced);
            if (stored is { } s) Prefs.SetInt(AdsRewardedVideoButton.LastTypeKey, s);
            else Prefs.DeleteKey(AdsRewardedVideoButton.LastTypeKey);
            button.onlyTokensAndBoostersRewards_paid = onlyTokensAndBoosters;
            button.SelectReward();
            Assert.Equal(((stored ?? -1) + 1) % 4, button.nCurrSelectedTypeNum);
            Assert.Equal(kind, button.selectedReward);
            if (kind == eRewardType.randomBooster) Assert.Equal(Premium.rewardWithoutAdsRandomBoosterTimeMin, button.rewardParam2);
            if (kind == eRewardType.randomGold) Assert.Contains(button.rewardParam1, new[] { 10, 15 });
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void ABoosterDrawWithNothingToGiveTurnsIntoTenOrFifteenGold()
    {
        var dir = CopyOfFixture();
        try
        {
            var (game, button) = Airbase(dir);
            using var running = game;
            for (var b = eBooster.merchant; b < eBooster.num; b++) Premium.AddBooster(b, 60);
            button.rewardType = eRewardType.randomBooster;
            for (int i = 0; i < 8; i++)
            {
                button.SelectReward();
                Assert.Equal(eRewardType.randomGold, button.selectedReward);
                Assert.Contains(button.rewardParam1, new[] { 10, 15 });
            }
            Player.SetAdvancedMode(false);
            button.SelectReward();
            Assert.Equal(eRewardType.randomGold, button.selectedReward);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
