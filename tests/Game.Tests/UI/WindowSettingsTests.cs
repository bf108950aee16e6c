/*
 * Drives the settings window in three settings: alone in a test scene through Open, in the airbase
 * and start menu through their own buttons, and over the flight menu. A test first prepares the
 * headless display, the preferences or the system language, then loads the scene, because the
 * window takes its starting values from them. It then calls the window's handlers or clicks with a
 * MenuPointer, steps a few frames and checks the screen, the stored options and the visible rows.
 * Opener and Title find the scene's own button and heading, so those tests depend on the scenes'
 * object names.
 */
using Skyrift.Core;
using Skyrift.Tests.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The settings window on the headless display: the offered sizes, applying, the monitor, the language, the code spot, the controls and the tester rows.</summary>
public class WindowSettingsTests
{
    /// <summary>
    /// Loads the test scene at once and gives it two frames to start before looking for the window.
    /// Anything the window should read on opening, such as the mode list or a preference, has to be
    /// set before this call.
    /// </summary>
    static WindowSettings Open(TestGame game)
    {
        game.Engine.Scenes.LoadNow(SceneNames.SettingsTest);
        game.Step(2);
        var window = GameObject.FindObjectOfType<WindowSettings>()!;
        Assert.True(window.GameObject.ActiveInHierarchy);
        return window;
    }

    /// <summary>
    /// Takes the modes in the order given, duplicates included, so a test controls just what the
    /// display reports.
    /// </summary>
    static List<Resolution> Modes(params (int W, int H, int Hz)[] modes) => modes.Select(m => new Resolution(m.W, m.H, m.Hz)).ToList();

    [Fact]
    public void TheTreesBehindTheWindowFaceItsFixedCamera()
    {
        using var game = new TestGame();
        Open(game);
        game.Step(30);
        var camera = GameObject.Find("WorldCamera")!.Transform;
        // The fourth component is 0 because these are directions, not positions.
        Assert.Equal(new System.Numerics.Vector4(camera.Right, 0f), Skyrift.Engine.Shader.GetGlobalVector("_CameraRight"));
        Assert.Equal(new System.Numerics.Vector4(camera.Up, 0f), Skyrift.Engine.Shader.GetGlobalVector("_CameraUp"));
    }

    /// <summary>
    /// The 1280x720 and 1920x1080 modes are each listed at two refresh rates and must appear once.
    /// 1920x1080 fills the display, so a window isn't offered it unless it already has that size,
    /// as in the third row. A current size missing from the list is added in its place by size:
    /// 1000x700 comes first, 1700x950 after 1600x900.
    /// </summary>
    [Theory]
    [InlineData(false, 1280, 720, "1280x720 1600x900", "1280 x 720")]
    [InlineData(true, 1280, 720, "1280x720 1600x900 1920x1080", "1280 x 720")]
    [InlineData(false, 1920, 1080, "1280x720 1600x900 1920x1080", "1920 x 1080")]
    [InlineData(true, 1000, 700, "1000x700 1280x720 1600x900 1920x1080", "1000 x 700")]
    [InlineData(false, 1700, 950, "1280x720 1600x900 1700x950", "1700 x 950")]
    public void TheOfferedSizesDropRefreshDuplicatesAndTheFullDisplayInAWindowButKeepTheWindowsOwn(bool fullScreen, int width, int height, string offered, string shown)
    {
        using var game = new TestGame();
        game.Backend.Display.ResolutionList = Modes((1280, 720, 60), (1280, 720, 75), (1600, 900, 60), (1920, 1080, 60), (1920, 1080, 144));
        // Set before the window opens, so that this size is the current one it starts from and
        // must keep in the list.
        game.Backend.Display.SetResolution(width, height, fullScreen);
        var window = Open(game);
        Assert.Equal(offered, string.Join(" ", window.currentResolutions.Select(r => r.Width + "x" + r.Height)));
        Assert.Equal(shown, window.resolution.value!.text);
    }

    [Fact]
    public void ApplyingSetsTheScreenAndQualityAndTheLauncherReadsTheSameOptions()
    {
        using var game = new TestGame();
        game.Backend.Display.MonitorList = new() { new DisplayMonitor("Wide", 2560, 1440, 60) };
        var window = Open(game);
        // Nothing has been changed yet, so there is nothing to apply.
        Assert.False(window.buttonApplyResolution!.ActiveSelf);
        window.OnSwitchFullscreen(true);
        window.OnPrevResolution();
        window.OnPrevQuality();
        window.OnPrevQuality();
        Assert.True(window.buttonApplyResolution.ActiveSelf);
        // Remembered before applying, so the screen is compared with what was chosen and not with
        // what the window shows afterwards.
        var (w, h) = (window.currentResolutionWidth, window.currentResolutionHeight);
        window.OnApplyResolutionChanges();
        // The change takes a few frames to go through; the checks below would come too early right
        // after the call.
        game.Step(4);
        Assert.Equal((w, h, true), game.Backend.Display.Changes[^1]);
        Assert.Equal((w, h), (Device.Current.ScreenWidth, Device.Current.ScreenHeight));
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.False(window.resolutionChanged);
        Assert.False(window.buttonApplyResolution.ActiveSelf);
        Assert.Equal("Low", Trl.Get("tSettingsQuality_Low"));
        // Read through a new PreferencesStore on the data folder, so the options must have been
        // written out and not just held in memory. The last value is the quality level.
        Assert.Equal(new LaunchDisplay(w, h, true, 0, 0), LaunchDisplay.Read(new PreferencesStore(game.DataDir)));
    }

    [Fact]
    public void ApplyingOnlyTheQualityInTheAirbaseKeepsTheWindowsSize()
    {
        using var game = new TestGame();
        game.Backend.Display.MonitorList = new() { new DisplayMonitor("Virtual", 1280, 720, 60) };
        // A window as large as the whole monitor: a size that is normally left out of the windowed
        // choices, yet must be shown and kept here.
        game.Backend.Display.SetResolution(1280, 720, false);
        // Forgets the change made by the line above, so that whatever is recorded later comes from
        // the settings window.
        game.Backend.Display.Changes.Clear();
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(5);
        var pointer = new Tests.Menus.MenuPointer(game);
        pointer.Click("Settings");
        var window = GameObject.FindObjectOfType<WindowSettings>()!;
        Assert.Equal("1280 x 720", window.resolution.value!.text);
        // The starting level must be above the lowest, because the test expects one step down from
        // it.
        int quality = window.currentQualityIndex;
        pointer.Click(window.quality.prev!);
        pointer.Click("Apply");
        game.Step(4);
        // No resolution call at all is allowed, not even one that repeats the present size.
        Assert.Empty(game.Backend.Display.Changes);
        Assert.Equal((1280, 720), (Device.Current.ScreenWidth, Device.Current.ScreenHeight));
        Assert.Equal(quality - 1, QualitySettings.GetQualityLevel());
        Assert.Equal("1280 x 720", window.resolution.value.text);
        Assert.Equal(new LaunchDisplay(1280, 720, false, 0, quality - 1), LaunchDisplay.Read(new PreferencesStore(game.DataDir)));
    }

    /// <summary>
    /// The new monitor is 1280x1024. A 1600x900 window is too wide for it and becomes full screen
    /// at 1280x1024; a 1024x768 window fits and stays as it is; a full screen already at that size
    /// doesn't change.
    /// </summary>
    [Theory]
    [InlineData(false, 1600, 900, 1280, 1024, true, 1280, 1024)]
    [InlineData(false, 1024, 768, 1280, 1024, false, 1024, 768)]
    [InlineData(true, 1280, 1024, 1280, 1024, true, 1280, 1024)]
    public void ASmallerMonitorTakesFullScreenAtItsNativeSizeBeforeQuitting(bool full, int w, int h, int monitorW, int monitorH, bool fullAfter, int wAfter, int hAfter)
    {
        using var game = new TestGame();
        game.Backend.Display.MonitorList = new() { new DisplayMonitor("Big", 1920, 1080, 60), new DisplayMonitor("Small", monitorW, monitorH, 60) };
        var window = Open(game);
        (window.currentFullScreen, window.currentResolutionWidth, window.currentResolutionHeight) = (full ? 1 : 0, w, h);
        window.SwitchMonitor(1);
        // Passing true accepts the restart. The new monitor's values must be in place by the time
        // quitting is requested.
        window.MonitorRestartMessageResult(true);
        Assert.Equal((1, fullAfter, wAfter, hAfter), (window.currentMonitorIndex, window.currentFullScreen == 1, window.currentResolutionWidth, window.currentResolutionHeight));
        // Leaves a mark for the main menu under its own key, which outlasts the quit.
        Assert.Equal(1, Prefs.GetInt(Skyrift.Menus.MainMenu.OpenSettingsOnStartKey));
        Assert.True(game.Backend.Device.QuitRequested);
    }

    /// <summary>
    /// Three quick clicks are not enough and four are. In the third row half a second passes
    /// between the second and third click, so four clicks in all don't count as quick. In the
    /// fourth row the first click is too early, but the last four lie within 0.3 seconds and reveal
    /// the code.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0.1f, 0.2f }, false)]
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.3f }, true)]
    [InlineData(new[] { 0f, 0.1f, 0.6f, 0.7f }, false)]
    [InlineData(new[] { 0f, 0.5f, 0.6f, 0.7f, 0.8f }, true)]
    public void TheFourthQuickClickRevealsTheMissionCode(float[] clicks, bool shown)
    {
        using var game = new TestGame();
        var window = Open(game);
        Assert.False(window.missionTestCode!.ActiveSelf);
        // Click times are offsets from this moment on the unscaled clock. The loop steps until
        // each is reached, so a click can come up to a frame late.
        float start = Time.unscaledTime;
        foreach (var at in clicks)
        {
            while (Time.unscaledTime < start + at) game.Step();
            window.OnClickMissionCode();
        }
        Assert.Equal(shown, window.missionTestCode.ActiveSelf);
    }

    [Fact]
    public void TheControlsButtonHidesTheWindowUntilTheRemappingScreenCloses()
    {
        using var game = new TestGame();
        var window = Open(game);
        window.OnShowControlsSetup();
        game.StepUntil("the remapping screen opens", () => GameObject.FindObjectOfType<ControlMapperScreen>() is { IsOpen: true }, 40);
        var screen = GameObject.FindObjectOfType<ControlMapperScreen>()!;
        // The window is checked through the reference taken earlier, since a search for active
        // objects would no longer find it.
        Assert.False(window.GameObject.ActiveSelf);
        screen.Close();
        game.Step(2);
        Assert.True(window.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TesterRowsConsoleAndKeysAnswerOnlyWithTheTesterSetting(bool tester)
    {
        using var game = new TestGame();
        // Stored before the scene loads, because the rows and the console are already expected to
        // be decided once the window is open.
        if (tester) Prefs.SetInt(TestingHelper.TesterToolsKey, 1);
        var window = Open(game);
        Assert.All(window.testButtons, b => Assert.Equal(tester, b!.ActiveSelf));
        Assert.Equal(tester, DevConsole.instance != null);
        game.Script = (input, frame) => input.SetKey(Key.F2, frame == game.Frame + 1);
        game.Step(2);
        // Without the tester setting there may be no helper at all; a missing one counts as an
        // interface that isn't hidden.
        Assert.Equal(tester, TestingHelper.instance?.uiHidden ?? false);
        // The remaining steps use the helper and the tester rows, which exist for a tester alone.
        if (!tester) return;
        // F2 hid the window with the rest of the interface; a second press brings it back.
        Assert.False(window.GameObject.ActiveInHierarchy);
        game.Script = new InputScript().Press(Key.F2, game.Frame + 2).Apply;
        game.Step(4);
        Assert.True(window.GameObject.ActiveInHierarchy);
        window.testCheckboxImmortal!.SendMessage("Click");
        Assert.True(TestingHelper.IsImmortal);
        // The input field is built on a bare object without the text area it asks for, so its
        // complaint is announced before the field is added.
        game.ExpectError("MUI_setup_TextArea required");
        var field = new GameObject("MissionNumber");
        field.AddComponent<TextMesh>();
        window.testInputSetMissionNum = field.AddComponent<MUI_InputText>();
        // A negative number of finished missions must be refused, leaving the player's count at
        // something other than -3.
        window.testInputSetMissionNum.textVal = "-3";
        window.OnClickTestSetFinishedMissions();
        Assert.NotEqual(-3, Player.finishedMissions);
        // The same field now feeds the other button, which forces a mission number instead of
        // setting the finished count.
        window.testInputSetMissionNum.textVal = "12";
        window.OnClickTestSetMissionNum();
        Assert.Equal(12, TestingHelper.instance!.forceMission);
    }

    [Fact]
    public void TheAirbaseOpensTheWindowAndItsBackButtonClosesIt()
    {
        using var game = new TestGame(SceneNames.Base);
        game.Step(3);
        // The window is part of the scene from the start but inactive, so the search includes
        // inactive objects. Single also fails if the scene holds a second one.
        var window = GameObject.FindObjectsOfType<WindowSettings>(includeInactive: true).Single();
        Assert.False(window.GameObject.ActiveInHierarchy);
        Opener().SendMessage("Click");
        game.Step(2);
        Assert.True(window.GameObject.ActiveInHierarchy);
        window.GameObject.GetComponentsInChildren<MUI_backButton>().Single().SendMessage("Click");
        game.Step(2);
        Assert.False(window.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheStartMenusSettingsButtonSwapsTheMainScreenForTheWindow()
    {
        using var game = new TestGame(SceneNames.Menu);
        var menu = GameObject.FindObjectOfType<Skyrift.Menus.MainMenu>()!;
        // The menu's settings screen is the window object itself, not a holder around it.
        Assert.NotNull(menu.settingsScreen!.GetComponent<WindowSettings>());
        var open = Opener();
        // Opening must hide the main screen and nothing else, and the Back button below must show
        // exactly that screen again. A mismatch would leave the player with two screens or none.
        Assert.Equal([menu.mainScreen], open.objectToHide);
        var back = menu.settingsScreen.GetComponentsInChildren<MUI_click_ShowHideObjects>(true).Single(s => s.GameObject.Name == "Back");
        Assert.Equal([menu.mainScreen], back.objectToShow);
    }

    // The start menu's title and version line stay on screen behind the window: nearer the camera than
    // them are the window's sheet and its shade, so neither draws over its texts.
    [Fact]
    public void TheStartMenusSettingsWindowStandsInFrontOfTheTitleAndTheVersionLine()
    {
        using var game = new TestGame(SceneNames.Menu);
        game.Step(2);
        var menu = GameObject.FindObjectOfType<Skyrift.Menus.MainMenu>()!;
        var pointer = new MenuPointer(game);
        // The Settings button is reached in two clicks: the first leaves the title for the main
        // screen.
        pointer.Click("ToMainMenu");
        pointer.Click("Settings");
        game.Step(5);
        var window = menu.settingsScreen!;
        Assert.True(window.ActiveInHierarchy);
        float sheet = window.Transform.Find("Sheet")!.Position.Z, shade = window.GetComponentInChildren<ModalShade>()!.Transform.Position.Z;
        // Gathers the texts that could show through: active, not empty and not belonging to the
        // window.
        var others = GameObject.FindObjectsOfType<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0 && !t.Transform.IsChildOf(window.Transform)).ToList();
        // Makes sure the title is among them; with an empty list the loop below would pass without
        // checking anything.
        Assert.Contains(others, t => t.text == Trl.Get("tLoginTitle"));
        foreach (var t in others)
            Assert.True(t.Transform.Position.Z > MathF.Max(sheet, shade), $"'{t.text}' at z {t.Transform.Position.Z} stands before the window's sheet at {sheet}");
    }

    [Fact]
    public void TheLanguageRowStepsThroughTheOfferedLanguagesAndTranslatesTheWindow()
    {
        using var game = new TestGame();
        // Fixes the system language before the menu loads, so the test starts in English on any
        // machine.
        Trl.systemCultureName = () => "en-US";
        game.Engine.Scenes.LoadNow(SceneNames.Menu);
        game.Step(2);
        var pointer = new MenuPointer(game);
        pointer.Click("ToMainMenu");
        pointer.Click("Settings");
        var window = GameObject.FindObjectOfType<WindowSettings>()!;
        var row = window.language;
        Assert.Equal("English", row.value!.text);
        // English is the first language, so there is no way back from it. The row ends at both
        // sides instead of wrapping round, as the hidden next button shows at Русский.
        Assert.False(row.prev!.ActiveSelf);

        pointer.Click(row.next!);
        Assert.Equal("DE", Trl.GetCurrentLanguageCode());
        Assert.Equal("Deutsch", row.value.text);
        Assert.Equal("Einstellungen", Title(window));
        // The quality name is put together from a key by code, so it must be refreshed separately
        // from the fixed labels when the language changes.
        Assert.Equal(Trl.Get("tSettingsQuality_" + QualitySettings.names[window.currentQualityIndex]), window.quality.value!.text);
        pointer.Click(row.next!);
        Assert.Equal("Русский", row.value.text);
        Assert.False(row.next!.ActiveSelf);

        // Two steps back from the third language pass through German and end at English, where the
        // title must be translated again.
        pointer.Click(row.prev!);
        pointer.Click(row.prev!);
        Assert.Equal("EN", Trl.GetCurrentLanguageCode());
        Assert.Equal("Settings", Title(window));
    }

    /// <summary>
    /// Searches by the translation key, which stays the same while the displayed text changes with
    /// the language.
    /// </summary>
    static string Title(WindowSettings window) =>
        window.GameObject.GetComponentsInChildren<Translate>().First(t => t.oryginalText == "tSettingsTitle").GetComponent<TextMesh>()!.text;

    /// <summary>
    /// The name "Settings" alone might fit other buttons, so the button must also have the window
    /// among the objects it shows. Inactive ones are searched too, because the menu holding it may
    /// be closed. Single throws on none or on two.
    /// </summary>
    static MUI_click_ShowHideObjects Opener() => GameObject.FindObjectsOfType<MUI_click_ShowHideObjects>(includeInactive: true)
        .Single(s => s.GameObject.Name == "Settings" && s.objectToShow.Any(o => o!.GetComponent<WindowSettings>() != null));

    [Fact]
    public void TheFlightMenuOpensTheWindowInFrontWhileTheClockStaysStopped()
    {
        using var game = new TestGame(SceneNames.FlightTest);
        game.Step(3);
        var menu = GameObject.FindObjectsOfType<Skyrift.Flight.FlightMenuWindow>(includeInactive: true).First(m => m.GameObject.Name == "FlightMenu").GameObject;
        // Opening the flight menu stops the clock within the next frame. The settings window must
        // therefore open and close without relying on scaled time.
        menu.SetActive(true);
        game.Step();
        var window = GameObject.FindObjectsOfType<WindowSettings>(includeInactive: true).Single();
        Opener().SendMessage("Click");
        game.Step(2);
        Assert.True(window.GameObject.ActiveInHierarchy);
        // Unlike the start menu, the flight menu stays active behind the window, and it is still
        // there after Back.
        Assert.True(menu.ActiveSelf);
        Assert.Equal(0f, Time.timeScale);
        window.GameObject.GetComponentsInChildren<MUI_backButton>().Single().SendMessage("Click");
        game.Step();
        Assert.False(window.GameObject.ActiveInHierarchy);
        Assert.True(menu.ActiveSelf);
    }
}
