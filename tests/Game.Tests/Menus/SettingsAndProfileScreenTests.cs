/*
 * Drives the settings and profile screens in a running airbase against an account server that
 * records what is posted to it. Base starts the game with that server, and the tests then open a
 * screen through the main menu and wait for it before they read or press anything. The settings
 * test compares the recorded posts, and the profile tests compare the rank texts, bar and account
 * buttons for a guest and for a signed-in user.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Tests.Missions;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>The canvas settings screen's posts and steering choice, and the profile screen's rank texts.</summary>
public class SettingsAndProfileScreenTests
{
    /// <summary>
    /// The caller must dispose the returned game. The server is set before the scene loads, so the
    /// airbase's scripts find the recording one from the start.
    /// </summary>
    static (TestGame Game, RecordingAccountServer Server) Base()
    {
        var game = new TestGame();
        var server = new RecordingAccountServer();
        AccountServerLink.Current = server;
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(2);
        return (game, server);
    }

    /// <summary>
    /// The last case tells truncation from rounding: 0.999 times 100 is 99.9, which is posted as 99
    /// and not 100.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50)]
    [InlineData(1f, 100)]
    [InlineData(0f, 0)]
    [InlineData(0.999f, 99)]
    public void ASliderPostsItsValueTimesAHundredTruncated(float value, int posted) =>
        Assert.Equal(posted, SettingsScreenScript.SliderValueToInt(value));

    [Fact]
    public void SaveSendsTheThreeVolumesAndTheSteeringEachTimeAndTheScreenShowsTheChoice()
    {
        var (game, server) = Base();
        using var _ = game;
        GameManager.instance!.gameModeIndex = 1;
        var menu = MainMenuUIManager.Instance!;
        menu.LastScreenStatus(menu.settingsScreen);
        game.Step(CanvasPointer.Frames(game, 1.6f));
        var s = menu.settingsScreen!.GetComponent<SettingsScreenScript>()!;
        // The button of the steering mode in use can't be pressed; the other one can.
        Assert.False(s.accelerometerModeBtn!.interactable);
        Assert.True(s.joyStickModeBtn!.interactable);
        (s.soundSlider!.value, s.musicSlider!.value, s.inGameSlider!.value) = (0.5f, 1f, 0.999f);
        s.SaveBtnClicked();
        // The choice takes effect at once in the game manager and in the stored menu data, but it
        // reaches the server only with the next save.
        s.OnButtonClick(s.joyStickModeBtn);
        Assert.Equal(0, GameManager.instance.gameModeIndex);
        Assert.True(MUI_data.Get(eCheck.useVirtualJoystick));
        s.SaveBtnClicked();
        // Each post lists sound, music and in-game volume, then the steering mode. Two saves give
        // two posts that differ only in the last number, 1 before the switch and 0 after it.
        Assert.Equal(new[] { "settings 50 100 99 1", "settings 50 100 99 0" }, server.Posts.Where(p => p.StartsWith("settings")));
    }

    /// <summary>
    /// Opens the profile screen through the main menu and waits for it; the user's details must be
    /// set before this call.
    /// </summary>
    static ProfileScreenScript Profile(TestGame game)
    {
        var menu = MainMenuUIManager.Instance!;
        menu.LastScreenStatus(menu.ProfileScreen);
        game.Step(CanvasPointer.Frames(game, 1.6f));
        return menu.ProfileScreen!.GetComponent<ProfileScreenScript>()!;
    }

    /// <summary>
    /// The bar is the kills divided by the target's first number, held at 1: 250 / 400 = 0.625,
    /// while 2300 of 2200 gives 1. A rank index outside the table is brought back to its ends, 40
    /// to 21 and -3 to 0. A next rank of -1 stands for the last rank, which has an empty next text
    /// and "Max" as its target.
    /// </summary>
    [Theory]
    [InlineData(3, 250, 3, 4, "400/500", 0.625f)]
    [InlineData(21, 2300, 21, -1, "2200/Max", 1f)]
    [InlineData(40, 0, 21, -1, "2200/Max", 0f)]
    [InlineData(-3, 50, 0, 1, "100/200", 0.5f)]
    public void AGuestsRankComesFromTheRankTable(int rankIndex, int kills, int shown, int next, string target, float bar)
    {
        var (game, _) = Base();
        using var __ = game;
        var run = GameManager.instance!;
        (run.loginApi, run.rankIndex, UserDetails.Instance!.totalKills, UserDetails.Instance.flyingTime) = (LoginApi.Guest, rankIndex, kills, 0);
        var s = Profile(game);
        s.SetProfileDetails();
        Assert.Equal(run.Ranks[shown], s.currentRankTxt!.text);
        Assert.Equal(next < 0 ? "" : run.Ranks[next], s.nextRankTxt!.text);
        Assert.Equal(target, s.rankTargetTxt!.text);
        Assert.Equal(bar, s.rankSlider!.value, 4);
        Assert.Equal("0 Minutes", s.flyingTimeTxt!.text);
        Assert.True(s.linkAccountBtnObjs[0].ActiveSelf);
        Assert.False(s.logOutBtnObjs[0].ActiveSelf);
    }

    /// <summary>
    /// The bar is 120 / 200 = 0.6 in the first case. A target of zero leaves it empty instead of
    /// dividing by zero, though the text still shows "120/0".
    /// </summary>
    [Theory]
    [InlineData(120, 200, "120/200", 0.6f)]
    [InlineData(120, 0, "120/0", 0f)]
    public void ASignedInUsersRankComesFromTheServer(int kills, int target, string text, float bar)
    {
        var (game, server) = Base();
        using var _ = game;
        GameManager.instance!.loginApi = LoginApi.FaceBook;
        (UserDetails.Instance!.totalKills, UserDetails.Instance.currentRank, UserDetails.Instance.nextRank) = (kills, "Major", "Colonel");
        // The target comes from the server's profile, while the kills and rank names come from the
        // local user details.
        server.Profile.user.rank_complete_target = target;
        var s = Profile(game);
        Assert.Equal("Major", s.profileRankTxt!.text);
        Assert.Equal("Colonel", s.nextRankTxt!.text);
        Assert.Equal(text, s.rankTargetTxt!.text);
        Assert.Equal(bar, s.rankSlider!.value, 4);
        // The reverse of the guest's case: a signed-in user is offered the log-out button and not
        // the account link.
        Assert.False(s.linkAccountBtnObjs[0].ActiveSelf);
        Assert.True(s.logOutBtnObjs[0].ActiveSelf);
    }
}
