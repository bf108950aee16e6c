/*
 * Follows the nation choice scene to whichever scene comes next: airbase, intro or start menu.
 * Each test sets up profile, preferences, catalogue or device before loading the scene, since the
 * scene reads them as it starts, then chooses by pointer, key or pad. Road records the scenes
 * loaded afterwards, and the tests step until the expected one is among them.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>The nation choice: on to the airbase or the intro, the steering choice on a tilt device, the gamepad's first selection.</summary>
public class NationChoiceTests
{
    /// <summary>
    /// Records only scenes loaded after this call. It is called once the nation choice is loaded,
    /// so that scene is not in the list.
    /// </summary>
    static List<string> Road(TestGame game)
    {
        var road = new List<string>();
        game.Engine.Scenes.SceneLoaded += road.Add;
        return road;
    }

    [Fact]
    public void APlayerWhoFlewBeforeGoesThroughTheFadeToTheAirbase()
    {
        using var game = new TestGame();
        Missions.MissionKit.Profile(eNation.en, 3);
        // The profile has to be stored before the scene loads, because having flown before is what
        // sends the player to the airbase and not to the intro.
        Player.Save();
        game.Engine.Scenes.LoadNow(SceneNames.ChooseNation);
        var road = Road(game);
        var pointer = new MenuPointer(game);
        pointer.ClickWhenShown("Nation en", 5);
        Assert.True(Fade.IsFadingOut());
        game.StepUntil("the airbase", () => road.Contains(SceneNames.Base), 80);
        Assert.Equal(eNation.en, Player.nation);
        Assert.Equal(new[] { SceneNames.Base }, road);
    }

    /// <summary>
    /// Passes every lookup on to the real catalogue and notes how dark the screen was at that
    /// moment, where a fade of 1 is fully dark.
    /// </summary>
    sealed class RecordingCatalog(IPlaneCatalog inner) : IPlaneCatalog
    {
        public readonly List<(string Id, float Fade)> Asked = new();

        public PlaneInfo? Find(string prefabID)
        {
            Asked.Add((prefabID, Fade.GetVal()));
            return inner.Find(prefabID);
        }
    }

    [Fact]
    public void EveryStarterPlaneIsReadWhileTheScreenIsStillDarkAndTheClickFindsThemRead()
    {
        using var game = new TestGame();
        var catalog = new RecordingCatalog(PlaneCatalog.Current);
        // Put in place before the scene loads, or the lookups made during loading would be missed.
        PlaneCatalog.Current = catalog;
        game.Engine.Scenes.LoadNow(SceneNames.ChooseNation);
        game.Step(3);

        // A set, because nations may share a starter plane and only the distinct ids matter.
        var starters = Enum.GetValues<eNation>().Where(n => n < eNation.num).Select(StarterSet.For).SelectMany(s => new[] { s.Fighter, s.Bomber }).ToHashSet();
        Assert.Subset(catalog.Asked.Select(a => a.Id).ToHashSet(), starters);
        // Checked before the click, so it covers just the lookups made while loading: one made
        // after the fade began to lift would show a value below 1.
        Assert.All(catalog.Asked, a => Assert.Equal(1f, a.Fade));

        new MenuPointer(game).ClickWhenShown("Nation ger", 40);
        Assert.Equal(eNation.ger, Player.nation);
        Assert.NotNull(Player.GetPlayerPlane(StarterSet.For(eNation.ger).Fighter));
    }

    [Fact]
    public void ANewPlayerOnATiltDeviceChoosesTheSteeringFirst()
    {
        using var game = new TestGame(profile: "phone");
        game.Engine.Scenes.LoadNow(SceneNames.ChooseNation);
        var road = Road(game);
        var pointer = new MenuPointer(game);
        pointer.ClickWhenShown("Nation rus", 5);
        var menu = GameObject.FindObjectOfType<SelectNationMenu>()!;
        Assert.True(menu.joysticScreen!.ActiveSelf);
        Assert.False(menu.mainScreen!.ActiveSelf);
        // The choice of nation alone must not start the loading here; that waits for the steering
        // to be chosen.
        Assert.False(menu.loading);
        pointer.Click("tSteeringTilt");
        Assert.False(MUI_data.Get(eCheck.useVirtualJoystick));
        game.StepUntil("the intro", () => road.Contains(SceneNames.Intro), 80);
    }

    [Fact]
    public void WithAGamepadANewPlayerSkipsTheSteeringChoice()
    {
        using var game = new TestGame(profile: "phone");
        game.Engine.Scenes.LoadNow(SceneNames.ChooseNation);
        // Using the pad first switches the interface to gamepad mode, which is what makes the
        // steering choice needless on this tilt device.
        game.Script = new InputScript().HoldPadButton(0, PadButton.RightShoulder, 1, 3).Apply;
        game.StepUntil("the gamepad drives the interface", ControllerInput.HaveUIInputFromJoystick, 10);
        var road = Road(game);
        // Called directly, because a click through MenuPointer would replace the pad's input
        // script.
        GameObject.FindObjectOfType<SelectNationMenu>()!.OnStartGame();
        game.StepUntil("the intro", () => road.Contains(SceneNames.Intro), 80);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Escape")]
    [InlineData("Backspace")]
    [InlineData("pad")]
    public void BackOrABackKeyLeadsToTheStartMenuAndLeavesTheOnlineRoad(string way)
    {
        using var game = new TestGame();
        var run = new GameObject("GameManager").AddComponent<GameManager>();
        // Set to true so that its return to false can be seen.
        run.isMultiplayer = true;
        game.Engine.Scenes.LoadNow(SceneNames.ChooseNation);
        var road = Road(game);
        // Key rows carry the name of a Key value, which is parsed; "click" and "pad" are handled
        // apart. Keys and pad act ten frames on, giving the scene time to start.
        if (way == "click") new MenuPointer(game).ClickWhenShown("Back", 5);
        else if (way == "pad") game.Script = new InputScript().HoldPadButton(0, PadButton.East, game.Frame + 10, game.Frame + 10).Apply;
        else game.Script = new InputScript().Press(Enum.Parse<Key>(way), game.Frame + 10).Apply;
        game.StepUntil("the start menu", () => road.Contains(SceneNames.Menu), 20);
        Assert.False(run.isMultiplayer);
        Assert.Equal(new[] { SceneNames.Menu }, road);
    }

    /// <summary>
    /// The stored number picks the button: 2 gives "Nation rus", while 5 and -1 match no nation and
    /// must leave the selection empty rather than fail.
    /// </summary>
    [Theory]
    [InlineData(2, "Nation rus")]
    [InlineData(5, null)]
    [InlineData(-1, null)]
    public void TheGamepadStartsOnTheNationPlayedLast(int stored, string? first)
    {
        using var game = new TestGame();
        Prefs.SetInt(SelectNationMenu.LastBaseNationKey, stored);
        game.Engine.Scenes.LoadNow(SceneNames.ChooseNation);
        var window = GameObject.FindObjectOfType<SelectNationMenu>()!.mainScreen!.GetComponent<ControllerSelectionWindow>()!;
        Assert.Equal(first, window.defaultFirstSelected?.Name);
    }

    [Fact]
    public void TheDesktopPutsTheNationsInOneRow()
    {
        using var game = new TestGame();
        game.Engine.Scenes.LoadNow(SceneNames.ChooseNation);
        game.Step();
        var menu = GameObject.FindObjectOfType<SelectNationMenu>()!;
        // One distinct height among all the buttons means a single row.
        var heights = menu.nationButtons.Select(b => b!.Transform.Position.Y).Distinct().ToList();
        Assert.Single(heights);
        Assert.All(menu.buttonsPos1Row, p => Assert.False(p!.ActiveSelf));
    }
}
