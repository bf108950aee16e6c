using Skyrift.Core;
using Skyrift.Multiplayer;
using static Skyrift.Tests.Multiplayer.Battle;

namespace Skyrift.Tests.Multiplayer;

public class BattleStartTests
{
    [Fact]
    public void Both_games_count_down_from_six_show_fight_and_start_the_clock_at_ten_minutes()
    {
        using var h = Start(2);
        var shown = Countdown(h, 1, () => Fighting(h));
        Assert.Equal(["6", "5", "4", "3", "2", "1", "FIGHT"], shown);
        h.Step(2);
        Assert.All(new[] { 0, 1 }, i => Assert.Equal("10:00", Screen(h, i).matchTimerText!.text));
        h.Step(70);
        Assert.All(new[] { 0, 1 }, i => Assert.False(Screen(h, i).timerText!.GameObject.ActiveSelf));
        Assert.All(new[] { 0, 1 }, i => Assert.True(h.On(i, () => Run(h, i).MyPlayer != null)));
    }

    [Fact]
    public void After_the_exit_to_the_lobby_a_second_match_starts_from_scratch()
    {
        using var h = Start(2);
        UntilFight(h);
        ShootDown(h, 0);
        h.On(0, () => Result(h, 0).ExitButtonClicked());
        h.On(1, () => Result(h, 1).ExitButtonClicked());
        h.StepUntil("both in the lobby", () => h.Games.All(g => g.Engine.Scenes.ActiveSceneName == SceneNames.MultiplayerMainMenu && !MatchHarness.SessionOf(g).Client.InRoom));
        Assert.All(new[] { 0, 1 }, i => Assert.Empty(Run(h, i).teamA.Concat(Run(h, i).teamB)));
        Assert.All(new[] { 0, 1 }, i => Assert.Empty(Run(h, i).planeImagesObject));
        Assert.All(new[] { 0, 1 }, i => Assert.Empty(h.On(i, () => UserDetails.Instance!.allUsersDatas)));

        h.On(1, () => Network.CreateRoom("again", maxPlayers: 2));
        h.StepUntil("room made", () => h.Session(1).Client.InRoom);
        h.On(0, () => Network.JoinRoom("again"));
        h.StepUntil("room full", () => h.Games.All(g => MatchHarness.SessionOf(g).Client.Room?.PlayerCount == 2));
        for (int i = 0; i < 2; i++) h.On(i, () => Network.LoadLevel(SceneList.BattlePosition));
        h.StepUntil("battle loaded", () => h.Games.All(g => g.Engine.Scenes.ActiveSceneName == SceneNames.MultiplayerBattle));
        Assert.Equal(["6", "5", "4", "3", "2", "1", "FIGHT"], Countdown(h, 0, () => Fighting(h)));
        h.Step(2);
        foreach (int i in new[] { 0, 1 })
        {
            Assert.Equal("10:00", Screen(h, i).matchTimerText!.text);
            Assert.Equal(2, Run(h, i).planeImagesObject.Count);
            Assert.Equal(2, h.On(i, () => UserDetails.Instance!.allUsersDatas.Count));
            Assert.Equal((1, 1), (Run(h, i).teamA.Count, Run(h, i).teamB.Count));
            Assert.False(ResultShown(h, i));
        }
    }

    [Fact]
    public void The_talk_button_switches_the_voice_once_per_press_after_the_controller_was_switched_off_and_on()
    {
        using var h = Start(2);
        UntilFight(h);
        var voice = h.On(0, () => Run(h, 0).voiceManager!.GetComponent<IVoiceChat>()!);
        h.On(0, () => Screen(h, 0).commBtn!.onClick.Invoke());
        Assert.True(voice.TransmitEnabled);
        h.On(0, () =>
        {
            var steering = Skyrift.Flight.PlaneSteering.instance!;
            steering.Enabled = false;
            steering.Enabled = true;
            Screen(h, 0).commBtn!.onClick.Invoke();
        });
        // One listener after the switch: one press, one change.
        Assert.False(Run(h, 0).isTalking);
        Assert.False(voice.TransmitEnabled);
    }

    [Fact]
    public void Started_by_itself_the_battle_takes_a_room_of_one_and_counts_down_to_the_fight()
    {
        using var h = new MatchHarness(NetworkedTemplates.Load(AssetIndex.LocateDefaultRoot()));
        h.AddGame("solo", registerGame: true, setup: s => s.SceneAt = SceneList.At);
        h.On(0, () => h[0].Engine.Scenes.LoadNow(SceneNames.MultiplayerBattle));
        h.StepUntil("fight", () => h.Session(0).Client.InRoom && Fighting(h), 1500);
        Assert.Equal(1, h.Session(0).Client.Room!.MaxPlayers);
        Assert.Single(Run(h, 0).planeImagesObject);
        h.Step(120);
        // Normal play: no warning, the fight sent once and taken once.
        Assert.DoesNotContain(h[0].LogLines, l => l.StartsWith("Warning", StringComparison.Ordinal));
    }

    [Fact]
    public void Members_of_different_nations_fly_over_the_first_nations_home_base()
    {
        using var h = Start(2, nations: [eNation.ger, eNation.jap]);
        UntilFight(h);
        var expected = h.On(0, () => Skyrift.Missions.BaseLocation.GetBaseLocationPrefab(eNation.us)!.Id);
        Assert.All(new[] { 0, 1 }, i => Assert.Equal(expected, h.On(i, () => Skyrift.Missions.MissionGenerator.locationPrefab!.Id)));
        Assert.NotEqual(expected, h.On(0, () => Skyrift.Missions.BaseLocation.GetBaseLocationPrefab(eNation.ger)!.Id));
    }
}
