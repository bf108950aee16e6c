/*
 * Drives the mission banner through its static Show, Hide and IsVisible calls. Banner() assembles
 * the object by hand, and the tests then step the game to let its time-out and its fitting run.
 * Showing only marks the banner for fitting, which happens once the frame is stepped.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>The mission banner: its time-out on the game clock, its fitting after the frame and its night colour.</summary>
public class MessageTests
{
    /// <summary>
    /// Counts the fittings of the background. The type is private to these tests, so the banner can
    /// reach Calculate only by its name.
    /// </summary>
    sealed class Fitting : Component
    {
        public int calculated;
        public void Calculate() => calculated++;
    }

    static (Message banner, Fitting bkg) Banner()
    {
        var root = new GameObject("Banner");
        // The root stays inactive while it is put together, so the banner starts up only when its
        // text, colour and background are in place.
        root.SetActive(false);
        var banner = root.AddComponent<Message>();
        banner.text = new GameObject("Text").AddComponent<TextMesh>();
        banner.text.Transform.SetParent(root.Transform, false);
        banner.text.characterSize = 0.1f;
        banner.text.fontSize = 10;
        banner.text.color = new Color(0.2f, 0.3f, 0.4f, 1f);
        var bkg = new GameObject("Bkg");
        bkg.Transform.SetParent(root.Transform, false);
        banner.bkg = bkg;
        var fit = bkg.AddComponent<Fitting>();
        root.SetActive(true);
        return (banner, fit);
    }

    [Fact]
    public void WithoutABannerEveryCallDoesNothing()
    {
        using var game = new TestGame();
        Message.Show("x");
        Message.Hide();
        Assert.False(Message.IsVisible());
    }

    [Fact]
    public void ShownWithoutADelayItStaysForTenThousandSecondsOfGameTime()
    {
        using var game = new TestGame();
        var (banner, _) = Banner();
        Message.Show("Hold");
        Assert.Equal(Time.time + 10000f, banner.time, 2);
        Assert.Same(banner, PlayerFlightLinks.Banner);
        Message.Show("Short", 0.5f);
        // At 60 frames a second 20 steps make 0.33 s, short of the 0.5 s delay, and the 10 after
        // them bring it to 0.5 s.
        game.Step(20);
        Assert.True(Message.IsVisible());
        game.Step(10);
        Assert.False(Message.IsVisible());
    }

    [Fact]
    public void TwoBannersInOneFrameAreFittedOnceToTheLast()
    {
        using var game = new TestGame();
        var (banner, fit) = Banner();
        game.Step();
        // The step before has already run whatever fitting the start-up caused, so from zero only
        // the two Show calls count.
        fit.calculated = 0;
        Message.Show("A much longer first line of text");
        Message.Show("Short");
        game.Step();
        Assert.Equal(1, fit.calculated);
        float width = banner.text!.MeasureWidth("Short");
        Assert.Equal(width + Message.MarginX, banner.bkg!.Transform.LocalScale.X, 3);
        Assert.True(banner.text.Transform.LocalPosition.Y < 0f, "the banner grows down from its anchor");
        Assert.Equal(banner.text.Transform.LocalPosition.Y, banner.bkg.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtNightTheTextIsHalfTransparentWhite(bool night)
    {
        using var game = new TestGame();
        // Set before the banner is built, because the colour is chosen at its start-up; no Show
        // call is needed to see it.
        MissionGenerator.nightMission = night;
        var (banner, _) = Banner();
        Assert.Equal(night ? new Color(1f, 1f, 1f, 0.5f) : new Color(0.2f, 0.3f, 0.4f, 1f), banner.text!.color);
    }
}
