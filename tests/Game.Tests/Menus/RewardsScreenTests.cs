/*
 * Covers the timed gold on two levels: the pure calculation in TimedReward.Check with fixed clock
 * times, and the popup itself in a running airbase. The popup tests go through the Rewards helper,
 * which puts in a fake ad service, loads the airbase and clicks the popup open. From there they
 * press the claim and video buttons and compare the player's gold, the stored preferences and the
 * labels. The last test measures the offers' descriptions in several languages and screen sizes.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>The rewards popup: when the timed gold is ready again, the claim, and the video offers.</summary>
public class RewardsScreenTests
{
    static readonly TimeSpan span = TimeSpan.FromHours(4);

    /// <summary>
    /// The day is written as month, day and year in one number, so 12272026 is 27 December 2026.
    /// The fill is the share of the span still to wait: one hour after a 10:00 claim, 3 of 4 hours
    /// remain, giving 0.75. At exactly four hours the gold is ready. A later day makes it ready
    /// even after 90 minutes, also across New Year, where the plain number gets smaller (12312026
    /// to 1012027). An unreadable time or an impossible date counts as ready, while a stored day
    /// ahead of now is a date error.
    /// </summary>
    public static TheoryData<string, int, DateTime, TimedReward.Verdict, float> Claims => new()
    {
        { "", 0, new DateTime(2026, 12, 27, 10, 0, 0), TimedReward.Verdict.Ready, 0f },
        { "10:00:00", 12272026, new DateTime(2026, 12, 27, 11, 0, 0), TimedReward.Verdict.Counting, 0.75f },
        { "10:00:00", 12272026, new DateTime(2026, 12, 27, 14, 0, 0), TimedReward.Verdict.Ready, 0f },
        { "23:00:00", 12262026, new DateTime(2026, 12, 27, 0, 30, 0), TimedReward.Verdict.Ready, 0f },
        { "23:00:00", 12312026, new DateTime(2027, 1, 1, 0, 30, 0), TimedReward.Verdict.Ready, 0f },
        { "ten o'clock", 12272026, new DateTime(2026, 12, 27, 10, 30, 0), TimedReward.Verdict.Ready, 0f },
        { "10:00:00", 99999999, new DateTime(2026, 12, 27, 10, 30, 0), TimedReward.Verdict.Ready, 0f },
        { "10:00:00", 12282026, new DateTime(2026, 12, 27, 10, 30, 0), TimedReward.Verdict.DateError, 0f },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void TheTimedGoldIsReadyAfterItsSpanOrOnALaterDay(string timer, int day, DateTime now, TimedReward.Verdict verdict, float fill)
    {
        var (v, f) = TimedReward.Check(timer, day, now, span);
        Assert.Equal(verdict, v);
        Assert.Equal(fill, f, 3);
    }

    /// <summary>
    /// Opens the popup and hands back the game with it. The caller must dispose the game, whether
    /// it was made here or passed in with its language and resolution already set.
    /// </summary>
    static (TestGame Game, FakeAdMediation Ads, RewardsScreenScript Rewards) Rewards(TestGame? made = null)
    {
        var game = made ?? new TestGame();
        var ads = new FakeAdMediation();
        // The fake service and the profile are in place before the scene loads, so the airbase
        // starts with them.
        game.Engine.Services.Set<IAdMediation>(ads);
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(2);
        // The waits before and after the click let the menu's screens settle; the assertions below
        // confirm that the popup has taken the main menu's place.
        game.Step(CanvasPointer.Frames(game, 2.5f));
        new CanvasPointer(game).Click(CanvasPointer.Find("tCanvasRewards"));
        game.Step(CanvasPointer.Frames(game, 2.5f));
        var menu = MainMenuUIManager.Instance!;
        Assert.True(menu.rewardScreen!.ActiveSelf);
        Assert.False(menu.mainMenuScreen!.ActiveSelf);
        return (game, ads, menu.rewardScreen.GetComponent<RewardsScreenScript>()!);
    }

    [Fact]
    public void TheFirstClaimGivesThreeHundredGoldAndStoresTheTimeOfDay()
    {
        var (game, _, s) = Rewards();
        using var _ = game;
        Assert.Equal("Claim Reward", s.timeLabel!.text);
        int gold = Player.GetGold();
        s.RewardClicked();
        game.Step(CanvasPointer.Frames(game, 2.5f));
        // Compared with the gold held just before the claim, so the profile's starting sum doesn't
        // matter.
        Assert.Equal(gold + 300, Player.GetGold());
        Assert.True(TimedReward.TryReadTimeOfDay(Prefs.GetString(RewardsScreenScript.TimerKey), out var claimed));
        Assert.True(claimed >= TimeSpan.Zero);
        Assert.Equal(WorldTimeAPI.Instance!.GetCurrentDateNow(), Prefs.GetInt(RewardsScreenScript.DateKey, 0));
        Assert.Equal("Not Ready", s.timeLabel.text);
        // The full wait has just begun, so the fill is close to 1; the small margin allows for the
        // time that passes before it is read.
        Assert.InRange(s.value, 0.99f, 1f);
        Assert.Equal("300", s.rewardedCoinsText!.text);
    }

    [Fact]
    public void AWatchedVideoGivesItsGoldOnceHoweverOftenThePopupOpened()
    {
        var (game, ads, s) = Rewards();
        using var _ = game;
        Assert.All(s.rewardedAdsBtns, b => Assert.Equal("NOT AVAILABLE", Caption(b)));
        // Closing and reopening the popup is the point of this test: if each opening added another
        // reward handler, the first video would pay 1000 instead of 500.
        s.GameObject.SetActive(false);
        s.GameObject.SetActive(true);
        ads.SetAvailable(true);
        Assert.All(s.rewardedAdsBtns, b => Assert.Equal("COLLECT", Caption(b)));
        int gold = Player.GetGold();
        s.RewardedAdsBtnClicked(0);
        Assert.Equal(gold + 500, Player.GetGold());
        s.RewardedAdsBtnClicked(1);
        // The second offer adds 700 to the first one's 500, which makes 1200 in all.
        Assert.Equal(gold + 1200, Player.GetGold());
        game.Step(CanvasPointer.Frames(game, 2.2f));
        // The text shows the last reward alone, not the sum of both.
        Assert.Equal("700", s.rewardedCoinsText!.text);
        ads.SetAvailable(false);
        // With no video available the click must neither pay nor show anything, so the gold stays
        // at 1200 and the count of shown videos at two.
        s.RewardedAdsBtnClicked(0);
        Assert.Equal(gold + 1200, Player.GetGold());
        Assert.Equal(2, ads.Shown);
    }

    static string Caption(Button b) => b.GetComponentInChildren<Text>()!.text;

    // The offers' descriptions break onto a second line inside their place left of their buttons, at a size that reads on a small screen.
    [Theory]
    [InlineData("EN", 800, 600)]
    [InlineData("DE", 800, 600)]
    [InlineData("RU", 800, 600)]
    [InlineData("RU", 1280, 720)]
    public void TheOffersDescriptionsReadBesideTheirButtons(string language, int width, int height)
    {
        using var game = new TestGame();
        Trl.SetLanguage(language, false, true);
        game.Backend.Display.SetResolution(width, height, false);
        var (_, _, rewards) = Rewards(game);
        // Turns canvas units into screen pixels for the font size check.
        float scale = rewards.GetComponentInParent<Canvas>()!.ScaleFactor(width, height);
        var popup = rewards.PopUpPnlRect!;
        var buttons = popup.GameObject.GetComponentsInChildren<Button>().Where(b => b.Name != "RewardsCloseButton").Select(b => b.GetComponent<RectTransform>()!.ScreenRect).ToList();
        // The descriptions are found by their translated text, so the lookup works in each
        // language; the count of three below catches one that is missing.
        var descriptions = popup.GameObject.GetComponentsInChildren<Text>()
            .Where(t => t.text == Trl.GetFormat("tCanvasTimedGold", "300") || t.text == Trl.GetFormat("tCanvasVideoGold", "500") || t.text == Trl.GetFormat("tCanvasVideoGold", "700")).ToList();
        Assert.Equal(3, descriptions.Count);
        var faults = new List<string>();
        foreach (var label in descriptions)
        {
            if (label.drawnFontSize * scale < 10f) faults.Add($"'{label.text}' at {label.drawnFontSize * scale:0.0}px");
            var box = label.rectTransform.rect;
            // The preferred size is brought from the set font size to the one drawn: at 30 drawn
            // of 40 set, it shrinks to three quarters.
            var drawn = label.PreferredSize(label.drawnText) * label.drawnFontSize / label.fontSize;
            if (drawn.X > box.Z || drawn.Y > box.W) faults.Add($"'{label.drawnText}' takes {drawn} of {box.Z} x {box.W}");
            var place = label.rectTransform.ScreenRect;
            // X and Y are a corner, Z and W the width and height. Two rectangles overlap only if
            // they do so on both axes, and touching edges don't count.
            if (buttons.Any(b => place.X + place.Z > b.X && b.X + b.Z > place.X && place.Y + place.W > b.Y && b.Y + b.W > place.Y)) faults.Add($"'{label.text}' runs under a button");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
