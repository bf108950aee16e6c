/*
 * Exercises the message box from outside, as menu code uses it. A test builds the one box object
 * with MessageBoxLook.Build, opens it through a static show call, answers by sending "Click" to
 * one of its buttons, and then reads the static IsOpen and yes. Build has to come first, because a
 * show call without a box in the scene only logs an error. The second class reaches the same box
 * through a ShowMessageBox component that is clicked instead.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>The message box: the answer, replacing an open box, the portraits, the colour style and a scene without a box.</summary>
public class MessageBoxTests
{
    /// <summary>
    /// Index 0 is the button of a plain news box; 1 and 2 belong to a question, where 1 answers yes
    /// and 2 answers no.
    /// </summary>
    static GameObject Button(MessageBox box, int index) => box.buttons[index]!;
    // Without a loaded profile the portraits are those of the first nation.
    static int Nation => Player.nation < eNation.num ? (int)Player.nation : 0;

    [Fact]
    public void ASecondBoxReplacesTheFirstInPlaceAndClearsTheAnswer()
    {
        using var game = new TestGame();
        var box = MessageBoxLook.Build();
        Assert.False(MessageBox.IsOpen());
        MessageBox.ShowYesNo("First?");
        // Answering yes first makes the later check meaningful: the next question has to turn a
        // true answer back to false.
        Button(box, 1).SendMessage("Click");
        Assert.True(MessageBox.yes);
        MessageBox.ShowYesNo("Again?");
        Assert.False(MessageBox.yes);
        MessageBox.ShowMechanic("Now just news");
        Assert.True(MessageBox.IsOpen());
        // The box adds two line breaks after the text it is given, so expected texts here end in
        // them.
        Assert.Equal("Now just news\n\n", box.tm!.text);
        Assert.True(Button(box, 0).ActiveSelf);
        Assert.False(Button(box, 1).ActiveSelf);
        // Portraits lie in groups of five, ordered by nation within a group. The mechanic's group
        // starts at 5, so nation 2 would be portrait 7.
        Assert.True(box.portraits[Nation + 5]!.ActiveSelf);
        Assert.Single(box.portraits, p => p!.ActiveSelf);
        Assert.Equal(MessageBox.BoxColorStyle, ColorSetup.colorStyle);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnterTakesTheNewsButLeavesAQuestionOpen(bool question)
    {
        using var game = new TestGame();
        MessageBoxLook.Build();
        if (question) MessageBox.ShowYesNo("Go?");
        else MessageBox.Show("Done.");
        game.Step();
        Assert.True(MessageBox.IsOpen());
        // The key goes down one frame ahead of the current one, so two steps are run to be sure
        // the press has been handled.
        game.Script = new InputScript().Press(Key.Enter, game.Frame + 1).Apply;
        game.Step(2);
        // The parameter doubles as the expected state: a question (true) must still be open after
        // Enter, news (false) must be closed.
        Assert.Equal(question, MessageBox.IsOpen());
        Assert.False(MessageBox.yes);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 0, false)]
    public void EveryButtonClosesTheBoxAndOnlyYesAnswersYes(bool question, int button, bool answer)
    {
        using var game = new TestGame();
        var box = MessageBoxLook.Build();
        if (question) MessageBox.ShowYesNo("Go?");
        else MessageBox.Show("Done.");
        Button(box, button).SendMessage("Click");
        Assert.False(MessageBox.IsOpen());
        Assert.Equal(answer, MessageBox.yes);
    }

    [Fact]
    public void TheBoxIsTheGamesMessageBoxAndTheGoldBoxSaysItsKey()
    {
        using var game = new TestGame();
        var box = MessageBoxLook.Build();
        // Calling through the link rather than the class shows that building the box also
        // registered it as the game's message box.
        MessageBoxLink.Current.ShowGoldInApp(Trl.Get("tNoGoldWarning"));
        Assert.True(MessageBoxLink.Current.IsOpen());
        // The group starting at 10 holds the portraits used for the gold warning.
        Assert.True(box.portraits[Nation + 10]!.ActiveSelf);
        MessageBox.ShowGoldInApp();
        Assert.Equal(Trl.Get("tNoGoldWarning") + "\n\n", box.tm!.text);
    }

    [Fact]
    public void ClosingInTheAirbaseGivesTheFrameItsColourStyleBack()
    {
        using var game = new TestGame();
        var menu = new GameObject("BaseMenu").AddComponent<BaseMenu>();
        // The area type must be set before the box closes, since the colour style restored then is
        // the one MissionGenerator gives for this area.
        menu.areaType = 2;
        var box = MessageBoxLook.Build();
        MessageBox.Show("Welcome back.");
        Assert.Equal(MessageBox.BoxColorStyle, ColorSetup.colorStyle);
        Button(box, 0).SendMessage("Click");
        Assert.Equal(Skyrift.Missions.MissionGenerator.GetColorSetup(2), ColorSetup.colorStyle);
    }

    [Fact]
    public void WithoutABoxTheShowOperationsSayItAndShowNothing()
    {
        using var game = new TestGame();
        // The expected error is announced before the call that logs it.
        game.ExpectError("no box in this scene");
        MessageBox.Show("Lost");
        Assert.False(MessageBox.IsOpen());
    }
}

/// <summary>The click action that opens the box with a fixed text.</summary>
public class ShowMessageBoxTests
{
    /// <summary>
    /// The second value is where the portrait group starts: 5 for the mechanic, 10 for the officer.
    /// The nation is added to it to find the portrait.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 10)]
    public void AClickOpensTheBoxWithTheTranslatedTextByTheMechanicOrTheOfficer(bool mechanic, int group)
    {
        using var game = new TestGame();
        var box = MessageBoxLook.Build();
        var button = new GameObject("Help").AddComponent<ShowMessageBox>();
        (button.text, button.mechanic) = ("tNoGoldWarning", mechanic);
        button.SendMessage("Click");
        Assert.Equal(Trl.Get("tNoGoldWarning") + "\n\n", box.tm!.text);
        int nation = Player.nation < eNation.num ? (int)Player.nation : 0;
        Assert.True(box.portraits[group + nation]!.ActiveSelf);
    }

    [Fact]
    public void ThePlaneDescriptionWithoutAPlaneOnTheStandSaysSoAndOpensNothing()
    {
        using var game = new TestGame();
        MessageBoxLook.Build();
        var button = new GameObject("About").AddComponent<ShowMessageBox>();
        // With this flag the click asks for the description of the plane on the hangar stand; the
        // scene has none, so the outcome is a log line and no box.
        button.plane = true;
        button.SendMessage("Click");
        Assert.False(MessageBox.IsOpen());
        Assert.True(game.Logged("no plane on the hangar stand"));
    }
}
