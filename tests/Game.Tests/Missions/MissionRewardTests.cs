/*
 * Checks the reward arithmetic and the claim on a bare Mission component, without flying.
 * Completion sets the profile, the mode and the generated rewards and gives the mission plain text
 * lines; Print then fills those lines, and the tests read them back. The rewards and
 * secondaryCompleted are static, so a test changes them after Completion and before Print.
 */
using Skyrift.Core;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Tests.Missions;

/// <summary>The completion window's reward lines, the gold-line condition and the claim's calls.</summary>
public class MissionRewardTests
{
    public static TheoryData<bool, bool, bool, int, int, Dictionary<int, string>> Lines => new()
    {
        // advanced, hardcore: experience less 10, the hardcore line 10
        { true, true, false, 45, 40, new() { [0] = "45", [3] = "30", [6] = "10", [7] = "0" } },
        // basic, premium mission, hardcore: gold less the premium part (20) and 5 more
        { false, true, true, 45, 40, new() { [0] = "20", [6] = "5", [7] = "20" } },
        // advanced, plain
        { true, false, false, 60, 12, new() { [0] = "60", [1] = "30", [2] = "8", [3] = "12", [4] = "0", [6] = "0" } },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheRewardLinesShowWhatTheClaimPays(bool advanced, bool hardcore, bool premium, int gold, int exp, Dictionary<int, string> expected)
    {
        using var game = new TestGame();
        var mission = Completion(advanced, hardcore, premium, gold, exp);
        mission.Print();
        foreach (var (line, text) in expected) Assert.Equal(text, mission.reward[line]!.text);
        Assert.Equal(advanced ? "-" + Player.BaseCost() : "", mission.reward[Mission.BaseCostLine]!.text);
        Assert.Equal(Trl.Get("tRewardPremium_paid"), mission.textLabelPremium!.text);
    }

    /// <summary>
    /// silverAfter is the amount added, while goldAfter is the final total in basic mode. Advanced
    /// turns 100 silver into 150 and leaves gold at 100; basic turns 100 gold into 102 and leaves
    /// silver alone.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 50, 5)]
    [InlineData(false, 100, 0, 102)]
    public void TheSecondaryBonusJoinsTheRewards(bool advanced, int silver, int silverAfter, int goldAfter)
    {
        using var game = new TestGame();
        var mission = Completion(advanced, false, false, 100, 0);
        // Overwrites the 30 silver from Completion, so the sum after the bonus is easy to follow.
        MissionGenerator.reward[(int)eCash.silver] = silver;
        Mission.secondaryCompleted = true;
        mission.Print();
        Assert.Equal(advanced ? "50" : "2", mission.reward[Mission.SecondaryLine]!.text);
        Assert.Equal(advanced ? "5" : "0", mission.reward[Mission.SecondaryExpLine]!.text);
        Assert.Equal(silver + silverAfter, MissionGenerator.reward[(int)eCash.silver]);
        Assert.Equal(advanced ? 100 : goldAfter, MissionGenerator.reward[(int)eCash.gold]);
    }

    // The secondary bonus pays silver in advanced mode and gold in basic, the upkeep silver: each label names its currency.
    [Theory]
    [InlineData("EN", true)]
    [InlineData("EN", false)]
    [InlineData("DE", true)]
    [InlineData("DE", false)]
    [InlineData("RU", true)]
    [InlineData("RU", false)]
    public void TheSecondaryAndUpkeepLinesNameTheirCurrency(string language, bool advanced)
    {
        using var game = new TestGame();
        Trl.SetLanguage(language, false, true);
        var mission = Completion(advanced, false, false, 100, 0);
        var windows = new GameObject("Windows").Transform;
        // Build connects the mission to real window rows. The plain lines from Completion have no
        // parent with a label, which the lookup below needs.
        Skyrift.Scenes.MissionWindows.Build(mission, windows);
        Mission.secondaryCompleted = true;
        mission.Print();
        // The window is opened and given a frame before its label texts are read.
        windows.Find("CompleteWindow")!.GameObject.SetActive(true);
        game.Step();
        string Label(int line) => mission.reward[line]!.Transform.Parent!.Find("Label")!.GameObject.GetComponent<TextMesh>()!.text;
        Assert.Contains(Trl.Get(advanced ? "tRewardSilver" : "tRewardGold"), Label(Mission.SecondaryLine), StringComparison.OrdinalIgnoreCase);
        Assert.Contains(Trl.Get("tRewardSilver"), Label(Mission.BaseCostLine), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The premium part is 20 gold. A premium mission paying 5 has nothing beyond it and hides the
    /// line, while 40 leaves 20 and shows it; without premium, 5 is enough.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5, true)]
    [InlineData(true, false, 5, true)]
    [InlineData(true, true, 5, false)]
    [InlineData(true, true, 40, true)]
    public void TheGoldLineShowsWhenTheMissionPaysGoldOfItsOwn(bool advanced, bool premium, int gold, bool shown)
    {
        using var game = new TestGame();
        var mission = Completion(advanced, false, premium, gold, 0);
        var question = new ShowWhenScriptConditionResult();
        // The condition is called by name, as a window would do it, and its answer comes back in
        // question.ret.
        mission.GameObject.TrySendCall(nameof(Mission.Condition_IsBaseGoldReward), question);
        Assert.Equal(shown, question.ret);
    }

    [Fact]
    public void TheClaimSettlesInOrderAndOnlyOnce()
    {
        using var game = new TestGame();
        var calls = new List<string>();
        game.Engine.Services.Set<IMissionEndProgress>(new RecordingMissionEndProgress(calls));
        game.Engine.Services.Set<IOnlineServices>(new OrderedOnline(calls));
        var mission = Completion(true, false, false, 30, 10);
        int finished = Player.finishedMissions;
        // A claim before EndMission must have no effect, so the shared list is still empty.
        mission.ClaimMissionReward();
        Assert.Empty(calls);

        mission.EndMission();
        // The second claim checks the guard against paying twice: each call appears once in the
        // list and finishedMissions rises by just one.
        mission.ClaimMissionReward();
        mission.ClaimMissionReward();
        Assert.Equal(new[] { "Achievements.EndMission(True)", "DailyReward.FinishedMission", "Mechanic.ShowNoDamagedPlanesText", "UpdateProfilePostRequest" }, calls);
        Assert.Equal(finished + 1, Player.finishedMissions);
        Assert.True(MUI_click_LoadScene_Fade.IsLoading());
    }

    /// <summary>A mission decided by nothing yet, with its nine reward lines, for a profile and generated rewards.</summary>
    static Mission Completion(bool advanced, bool hardcore, bool premium, int gold, int exp)
    {
        MissionKit.Profile(eNation.us, 4, advanced);
        MUI_data.Set((int)eCheck.hardcoreMode, hardcore);
        // Campaign 5 is the premium one, the same number the generator tests pass to SetCampaign.
        MissionGenerator.campaignID = premium ? 5 : 2;
        (MissionGenerator.reward[0], MissionGenerator.reward[1], MissionGenerator.reward[2], MissionGenerator.reward[3]) = (gold, 30, 8, exp);
        var mission = new GameObject("Mission").AddComponent<Mission>();
        mission.solo = true;
        // One text object per reward line, so Print has a target at each index up to RewardLines.
        mission.reward = Enumerable.Range(0, Mission.RewardLines).Select(i => new GameObject("Line " + i).AddComponent<TextMesh>()).ToArray<TextMesh?>();
        mission.textLabelPremium = new GameObject("Premium").AddComponent<TextMesh>();
        return mission;
    }

    /// <summary>
    /// Writes to the same list as the recording progress service, which makes the order between the
    /// two services comparable. Only the profile update is recorded.
    /// </summary>
    sealed class OrderedOnline(List<string> calls) : IOnlineServices
    {
        public string gameID => OnlineStandIn.GameId;
        public bool IsLoggedIn => false;
        public string GetUrlWithSecureProtocol(string url) => url;
        public string GetWebGLUrlProxy(string url) => url;
        public void UpdateProfilePostRequest(int teamWins, int totalKills, int flyingTime) => calls.Add("UpdateProfilePostRequest");
    }
}
