/*
 * Checks the in-game tester tools by running a headless game and reading the static instances of
 * the toolbox and the console. Most scene tests start from Tester, which writes the setting before
 * the run objects are created, because that is when the tools are made or left out. Input, scene
 * loads and object changes take effect only as the game is stepped, so the order of script, step
 * and assertion matters. The text helpers at the end are pure functions and need no game.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Scenes;
using Skyrift.UI;

namespace Skyrift.Tests.Core;

/// <summary>The developer toolbox and console: the lock, hiding the interface, screenshot names and the console's log.</summary>
public class DeveloperToolsTests
{
    /// <summary>
    /// The setting has to be stored before EnsureCreated runs. The caller owns the returned game
    /// and disposes it.
    /// </summary>
    static TestGame Tester()
    {
        var game = new TestGame();
        Prefs.SetInt(TestingHelper.TesterToolsKey, 1);
        RunObjects.EnsureCreated();
        return game;
    }

    /// <summary>
    /// Only the exact value 1 unlocks the tools: null leaves the setting unwritten, and 2 shows
    /// that a non-zero number is not enough.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void OnlyTheLocalTesterSettingMakesTheTools(int? setting, bool made)
    {
        using var game = new TestGame();
        if (setting is { } v) Prefs.SetInt(TestingHelper.TesterToolsKey, v);
        RunObjects.EnsureCreated();
        game.Step();
        Assert.Equal(made, TestingHelper.instance != null);
        Assert.Equal(made, DevConsole.instance != null);
        Assert.Equal(made, PlayerFlightLinksHasToolbox());
    }

    static bool PlayerFlightLinksHasToolbox() => Skyrift.Flight.PlayerFlightLinks.Overlays.HasDeveloperToolbox;

    [Fact]
    public void TheToolsOutliveASceneLoadAndASecondCopyGoes()
    {
        using var game = Tester();
        var first = TestingHelper.instance;
        // The copy is added while the first toolbox is alive, so the later assertions show both
        // which one survives and that just one is left.
        new GameObject("Copy").AddComponent<TestingHelper>();
        game.Engine.Scenes.LoadNow(SceneNames.UITest);
        game.Step();
        Assert.Same(first, TestingHelper.instance);
        Assert.Single(GameObject.FindObjectsOfType<TestingHelper>());
    }

    /// <summary>
    /// HideUI keeps the objects it switched off in hiddenUI and restores from that list. An object
    /// that was already off is not recorded, so showing leaves it off. A second hide must not add
    /// or lose entries, or the restore would go wrong.
    /// </summary>
    [Fact]
    public void HideUITwiceHidesOnceAndShowingBringsBackExactlyThoseObjects()
    {
        using var game = Tester();
        var cam = SceneKit.InterfaceCamera(Color.Black);
        var world = SceneKit.WorldCamera("World", Vector3.Zero, Color.Black);
        var pass = ColorSetup.AddTo(cam, world);
        var shown = Child(cam, "Shown", true);
        var off = Child(cam, "AlreadyOff", false);
        var helper = TestingHelper.instance!;
        helper.HideUI(true);
        helper.HideUI(true);
        Assert.False(shown.ActiveSelf);
        // The colour pass quad stays active while the interface is hidden, and it is not listed in
        // hiddenUI either.
        Assert.True(pass.quad!.ActiveSelf);
        Assert.Equal([shown], helper.hiddenUI);
        helper.HideUI(false);
        Assert.True(shown.ActiveSelf);
        Assert.False(off.ActiveSelf);
        Assert.Empty(helper.hiddenUI);
    }

    [Fact]
    public void F2HidesTheAirbaseMenuAndBringsItBack()
    {
        using var game = Tester();
        game.Engine.Scenes.Load(SceneNames.Base);
        game.Step(5);
        var menu = GameObject.Find("BaseInterface")!;
        // The key press is set for the next frame, counted from the current one, so the three
        // steps that follow run past it. The second press needs a new script because the frame
        // count has moved on.
        game.Script = new InputScript().Press(Key.F2, game.Frame + 1).Apply;
        game.Step(3);
        Assert.False(menu.ActiveSelf);
        game.Script = new InputScript().Press(Key.F2, game.Frame + 1).Apply;
        game.Step(3);
        Assert.True(menu.ActiveSelf);
    }

    static GameObject Child(Camera cam, string name, bool active)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(cam.Transform, false);
        go.SetActive(active);
        return go;
    }

    [Fact]
    public void TheScreenshotNameCarriesTheNumberAndTheScreen()
    {
        using var game = Tester();
        game.Backend.Device.ScreenWidth = 1920;
        game.Backend.Device.ScreenHeight = 1080;
        game.Step();
        var helper = TestingHelper.instance!;
        // The number is padded to four digits, so 4 gives 0004. The later name still carries 0004,
        // so neither building a name nor the refused screenshot advances it.
        helper.screenNum = 4;
        Assert.Equal("Screenshot_0004_1920x1080_menu.png", helper.ScreenshotName("_menu"));
        Assert.False(helper.TakeScreenshot(""));
        // From here the name carries the preset's label in place of the pixel size, and the device
        // itself reports the preset's 2208 by 1242.
        helper.NextResolution();
        Assert.Equal("Screenshot_0004_iOS_5.5-Inch.png", helper.ScreenshotName(""));
        Assert.Equal((2208, 1242), (Device.Current.ScreenWidth, Device.Current.ScreenHeight));
    }

    /// <summary>
    /// The commas stand at 1 and 3. A third one gives -1, and a search from 2 finds the comma at 3
    /// as its first, with the index still counted from the start of the text.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", 3, 0, -1)]
    [InlineData("a,b,c", 2, 0, 3)]
    [InlineData("a,b,c", 1, 2, 3)]
    public void IndexOfNthFindsTheNthOccurrence(string text, int nth, int start, int at) =>
        Assert.Equal(at, TestingHelper.IndexOfNth(text, ',', nth, start));

    [Fact]
    public void LinesLoggedBeforeTheConsoleAreShownFirstAndTheFilterPassesItsPrefixOnly()
    {
        using var game = new TestGame();
        // With no console yet, lines collect in startText, and an empty message adds nothing.
        // Creating the console moves the text over and empties the buffer.
        DevConsole.Log("early line");
        DevConsole.Log("");
        Assert.Equal("early line\n", DevConsole.startText);
        Prefs.SetInt(TestingHelper.TesterToolsKey, 1);
        RunObjects.EnsureCreated();
        game.Step();
        var console = DevConsole.instance!;
        Assert.Equal("early line\n", console.textUI!.text);
        Assert.Equal("", DevConsole.startText);

        // The prefix is matched without regard to case, so "[NET] joined" passes "[net]". The
        // filter acts on new lines only, which is why the early line stays.
        console.filterLogPrefixes.Add("[net]");
        DevConsole.Log("[NET] joined");
        DevConsole.Log("other");
        Assert.Equal("early line\n[NET] joined\n", console.textUI.text);
        DevConsole.Clear();
        Assert.Equal("", console.textUI.text);
    }

    /// <summary>
    /// Width is measured here as one unit per character. "aaaa bbbb" is exactly 9 and still fits;
    /// the space at a break becomes the newline, and a word with no space stays whole even when too
    /// wide.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 9, "aaaa bbbb\ncccc")]
    [InlineData("aaaa bbbb cccc", 4, "aaaa\nbbbb\ncccc")]
    [InlineData("aaaaaaaaaa", 4, "aaaaaaaaaa")]
    [InlineData("short", 40, "short")]
    public void MessagesBreakAtSpacesToTheWidth(string message, float width, string broken) =>
        Assert.Equal(broken, DevConsole.Break(message, t => t.Length, width));

    /// <summary>
    /// The first text measures 6, and dropping "1\n" leaves 4, which fits. A last line is kept even
    /// when it is taller than the limit.
    /// </summary>
    [Theory]
    [InlineData("1\n2\n3\n", 4, "2\n3\n")]
    [InlineData("one long line", 2, "one long line")]
    public void ClippingDropsLinesFromTheTop(string text, float height, string clipped) =>
        Assert.Equal(clipped, DevConsole.Clip(text, t => t.Length, height));
}
