/*
 * Opens modal windows in the airbase and mission scenes and reads, from a DrawRecorder set as the
 * backend's executor, which camera drew what and in which order. Open brings up a window by name,
 * going through Fly for those of the mission. The tests then compare positions in the interface
 * camera's list and cast rays to see what takes a click, and PassesLieUnder checks the order
 * between cameras. The recorder must be in place before the frames it is asked about, so the game
 * is stepped between opening a window and reading the lists.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.Tests.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>
/// What lies over what, read from the interface camera's draw list: a modal window's shade comes after all
/// it covers, and after the shade only the window itself (or a layer above it) draws.
/// </summary>
public class ScreenLayerTests
{
    /// <summary>
    /// These names are the keys of the switches in Open, where an unknown one ends in the failure
    /// branch. The "base" prefix and "settings" suffix also choose extra checks in the first test.
    /// </summary>
    static readonly string[] modalWindows = { "base box", "base settings", "flight menu", "flight settings", "flight orders", "flight failed" };

    // 4:3, 16:9 and 21:9: on the wider ones the anchors spread the airbase's rows past the box's panel.
    static readonly (int Width, int Height)[] sizes = { (800, 600), (1280, 720), (2560, 1080) };

    /// <summary>
    /// Crosses six windows with three sizes, which makes 18 cases.
    /// </summary>
    public static TheoryData<string, int, int> ModalWindows
    {
        get
        {
            var data = new TheoryData<string, int, int>();
            foreach (var which in modalWindows)
                foreach (var (width, height) in sizes) data.Add(which, width, height);
            return data;
        }
    }

    // The airbase's pieces at the ends of its rows: the bottom row's ends, the column's last button and the top line's last.
    static readonly string[] baseEdges = { "MenuHangar", "MenuEconomy", "MenuBank", "DeleteSave" };

    [Theory]
    [MemberData(nameof(ModalWindows))]
    public void AModalWindowLiesOverEverythingBehindItAndTakesItsClicks(string which, int width, int height)
    {
        using var game = ScreenFit.At(width, height);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        var window = Open(game, which);
        game.Step(2);

        var camera = InterfaceCamera(game);
        var items = drawn.ItemsOf(camera);
        var shade = window.GetComponentInChildren<ModalShade>()!;
        // FindIndex gives -1 when the shade is not drawn at all and 0 when nothing lies beneath
        // it, so the check for more than 0 rejects both.
        int first = items.ToList().FindIndex(i => i.Renderer.GameObject == shade.GameObject);
        Assert.True(first > 0, which + ": the shade is drawn over something");
        Assert.True(ScreenFit.CoversView(shade.GetComponent<Renderer>()!.bounds, camera), which + ": the shade leaves part of the screen bright");
        // The slice starts with the shade itself, which passes because it is a child of the
        // window. The fade is let through as the one layer allowed above.
        var over = items.Skip(first).Where(i => !Under(i.Renderer.Transform, window.Transform) && !IsFade(i.Renderer)).Select(i => i.Renderer.Name).ToList();
        Assert.True(over.Count == 0, which + ": drawn over the shade: " + string.Join(", ", over));
        Assert.True(ModalShade.AnyOpen);
        PassesLieUnder(drawn, camera, which);
        // The settings stand over the flight menu: none of its texts may show through the sheet.
        if (which.EndsWith("settings", StringComparison.Ordinal))
            Assert.Equal(1f, window.Transform.Find("Sheet")!.GameObject.GetComponent<Renderer>()!.sharedMaterial!.color.a);
        // A click on anything behind, or beside the window, lands on the window or its shade.
        var behind = items.Take(first).Select(i => i.Renderer).Where(r => !Under(r.Transform, window.Transform)).ToList();
        // Only renderers with an enabled box collider on the UI layer could take the click
        // themselves, so only their centres are worth probing.
        var controls = behind.Where(r => r.GetComponent<BoxCollider>() is { Enabled: true } && r.GameObject.Layer == Layers.UI).ToList();
        if (which.StartsWith("base", StringComparison.Ordinal))
            foreach (var name in baseEdges) Assert.True(controls.Any(r => r.Name == name), which + ": " + name + " is drawn under the shade");
        // The corner is added to the controls' centres, so at least one ray is cast even when no
        // control lies behind the window.
        var points = controls.Select(r => (r.Name, At: camera.WorldToScreenPoint(r.bounds.Center))).Append(("the corner", new System.Numerics.Vector3(4f, 4f, 0f)));
        foreach (var (name, at) in points)
        {
            var ray = camera.ScreenPointToRay(new System.Numerics.Vector2(at.X, at.Y));
            // The mask keeps the ray to the UI layer, and Collide makes trigger colliders count as
            // hits too.
            Assert.True(Physics.Raycast(ray, out var hit, 1000f, 1 << Layers.UI, QueryTriggerInteraction.Collide), which + ": nothing takes a click on " + name);
            Assert.True(Under(hit.collider!.Transform, window.Transform), which + ": a click on " + name + " went to " + hit.collider.Name);
        }
    }

    [Theory]
    [InlineData("base box", 1280, 720)]
    [InlineData("base settings", 1280, 720)]
    [InlineData("base settings", 800, 600)]
    public void TheCanvasMenuStepsAsideForAModalWindowAndTakesNoClick(string which, int width, int height)
    {
        using var game = ScreenFit.At(width, height);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        Open(game, which);
        game.Step(Menus.CanvasPointer.Frames(game, 2.5f));
        Assert.Empty(drawn.CanvasDraws);

        // Once the last modal window is gone (the next lesson box may follow the settings) the menu is back on top.
        for (int i = Menus.CanvasPointer.Frames(game, 2.5f); i > 0; i--) CloseModalWindows(game);
        // Each round of the loop ends by closing what is open and stepping once, so a box that
        // came up in an earlier round is gone by now.
        Assert.False(ModalShade.AnyOpen);
        Assert.NotEmpty(drawn.CanvasDraws);
        var campaign = Menus.CanvasPointer.Find("CampaignPanel");
        // Taken while the menu is showing, for the click further down. Z and W serve as width and
        // height: a rect of (100, 50, 200, 80) gives a click at (200, 90).
        var r = campaign.GetComponent<RectTransform>()!.ScreenRect;

        // A modal window again: a press where the campaign panel showed goes to the shade, not the menu.
        var window = OpenBaseSettings(game);
        game.Step(2);
        // Empty again after the menu was drawn above, so this also relies on the recorder dropping
        // the draws of earlier frames.
        Assert.Empty(drawn.CanvasDraws);
        var menu = MainMenuUIManager.Instance!;
        var canvas = CanvasLayer.Of(game.Engine);
        game.Script = new InputScript().Click(new System.Numerics.Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f), game.Frame + 1).Apply;
        game.Step(3);
        Assert.False(canvas.PressTaken);
        // A press that had reached the menu would need time to change the screen, so the game runs
        // on before the active screen is compared.
        game.Step(Menus.CanvasPointer.Frames(game, 1.6f));
        Assert.Same(menu.mainMenuScreen, menu.activeScreen);
        Assert.False(menu.campaignModeScreen!.ActiveSelf);
        Assert.True(window.ActiveInHierarchy, "the settings closed by a click meant for the canvas");
        Assert.Null(canvas.Selected);
    }

    static void CloseModalWindows(TestGame game)
    {
        // The shade is a child of its window, so the parent is switched off. Inactive shades are
        // not found, which leaves closed windows alone.
        foreach (var open in GameObject.FindObjectsOfType<ModalShade>()) open.Transform.Parent!.GameObject.SetActive(false);
        game.Step();
    }

    [Fact]
    public void MarkersDrawInTheWorldPictureAndHideWhileAModalWindowShows()
    {
        using var game = new TestGame(SceneNames.Base);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        Fly(game);
        game.Step();
        // Keeps the cameras that drew at least one RadarSymbol; Single then demands exactly one.
        var world = drawn.Cameras.Where(c => drawn.ItemsOf(c).Any(i => i.Renderer.GetComponent<RadarSymbol>() != null)).ToList();
        var only = Assert.Single(world);
        // Checked first because Same would also pass if both the camera's target and the shared
        // texture were null.
        Assert.NotNull(only.targetTexture);
        Assert.Same(ColorSetup.renderTexture, only.targetTexture);
        PassesLieUnder(drawn, InterfaceCamera(game), "flight");

        Shown("FlightMenu");
        game.Step(2);
        Assert.DoesNotContain(drawn.Cameras, c => drawn.ItemsOf(c).Any(i => IsMarker(i.Renderer)));
    }

    /// <summary>
    /// Every other pass of the frame lies under the interface camera: a camera drawing on the screen draws before
    /// it, and nothing is drawn on the screen after it (no canvas pass, no later camera).
    /// </summary>
    static void PassesLieUnder(DrawRecorder drawn, Camera ui, string which)
    {
        // The position in this list is the draw order. A camera without a targetTexture draws on
        // the screen; one with a texture may come at any place, since it covers nothing there.
        var order = drawn.Cameras.ToList();
        int at = order.IndexOf(ui);
        Assert.True(at >= 0, which + ": the interface camera draws");
        var later = order.Skip(at + 1).Where(c => c.targetTexture == null).Select(c => c.GameObject.Name).ToList();
        Assert.True(later.Count == 0, which + ": drawn on the screen after the interface: " + string.Join(", ", later));
        Assert.True(drawn.CanvasDraws.Count == 0, which + ": a canvas pass draws over the interface");
        // The world's picture reaches the screen only through the quad at the interface camera's far end.
        if (ColorSetup.renderTexture != null)
        {
            // Once the world is drawn to a texture, even a screen camera before the interface is
            // wrong. Without that texture such a camera is allowed, as long as it comes first.
            var beside = order.Take(at).Where(c => c.targetTexture == null).Select(c => c.GameObject.Name).ToList();
            Assert.True(beside.Count == 0, which + ": drawn on the screen beside the world's picture: " + string.Join(", ", beside));
        }
        Assert.DoesNotContain(drawn.ItemsOf(ui), i => i.Renderer.GetComponent<RadarSymbol>() != null);
    }

    // A unit's marker, or the edge arrow that points to one.
    static bool IsMarker(Renderer r) => r.GetComponent<RadarSymbol>() != null || r.Transform.Parent?.GameObject.Name == "RadarArrow";

    [Fact]
    public void NoLessonBoxOpensOverTheSettingsAndTheNextComesWhenTheyClose()
    {
        using var game = new TestGame(SceneNames.Base);
        game.Step(5);
        var settings = OpenBaseSettings(game);
        // Longer than the 200 given below for the greeting to appear, so the box is held back by
        // the settings and not merely late.
        game.Step(300);
        Assert.False(MessageBox.IsOpen());
        settings.SetActive(false);
        game.StepUntil("the lesson's greeting", MessageBox.IsOpen, 200);
    }

    [Fact]
    public void AnAirbaseWindowKeepsTheBottomRowWhole()
    {
        using var game = new TestGame(SceneNames.Base);
        game.Step(5);
        new MenuPointer(game).Click("MenuUpgrades");
        Assert.True(BaseMenu.IsOpenedAnyBaseWindow());
        // Find gives null for a missing object, and the comparison with true turns that into a
        // failure that names the button.
        foreach (var name in new[] { "MenuTokens", "MenuEconomy", "MenuHangar", "MenuPaint" })
            Assert.True(GameObject.Find(name)?.ActiveInHierarchy == true, name);
    }

    [Fact]
    public void TheFadeDrawsLastAndItsHintGoesBeforeTheScreenIsHalfClear()
    {
        using var game = new TestGame(SceneNames.Base);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        game.Step(2);
        var items = drawn.ItemsOf(InterfaceCamera(game));
        // As with the shade, more than 0 rules out both a missing fade and one with nothing
        // beneath it. From there to the end of the list only parts of the fade may follow.
        int firstFade = items.ToList().FindIndex(i => IsFade(i.Renderer));
        Assert.True(firstFade > 0);
        Assert.All(items.Skip(firstFade), i => Assert.True(IsFade(i.Renderer), i.Renderer.Name));
        var fade = Fade.instance!;
        // Stops at the first frame with an alpha of 0.5 or less; the hint's text must already be
        // at 0 by then, while the dots are read one step later.
        game.StepUntil("the screen half clear", () => fade.color.a <= 0.5f, 300);
        Assert.Equal(0f, fade.textM!.color.a);
        game.Step();
        Assert.All(fade.dots!.dots, d => Assert.Equal(0f, d!.GetColor(Material.ColorName).a));
    }

    /// <summary>
    /// Returns the window's root, not its shade, because callers test what lies under it. The base
    /// cases return before Fly, so the code after the first switch runs in the mission scene.
    /// </summary>
    static GameObject Open(TestGame game, string which)
    {
        switch (which)
        {
            case "base box":
                game.StepUntil("the lesson's greeting", MessageBox.IsOpen, 200);
                return GameObject.Find("MessageBox")!;
            case "base settings":
                game.Step(5);
                return OpenBaseSettings(game);
        }
        Fly(game);
        switch (which)
        {
            case "flight menu":
                return Shown("FlightMenu");
            case "flight settings":
                // The settings are reached through the flight menu's own button, and the step lets
                // them open before they are looked up. Single throws unless exactly one is active.
                Shown("FlightMenu").Transform.Find("Settings")!.GameObject.SendMessage("Click");
                game.Step();
                return GameObject.FindObjectsOfType<WindowSettings>().Single().GameObject;
            case "flight orders":
                return Shown("FlightOrders");
            default:
                // Losing all planes brings about the failure. ToList takes a copy first, so
                // destroying planes cannot disturb the loop if the shared list shrinks.
                foreach (var p in PlaneSteering.planes!.Where(p => p).ToList()) GameObject.Destroy(p!.GameObject);
                var fail = Mission.instance!.failButton!.GetComponent<FlightButton>()!.opens!;
                game.StepUntil("the failure", () => fail.ActiveSelf, 400);
                return fail;
        }
    }

    static GameObject OpenBaseSettings(TestGame game)
    {
        new MenuPointer(game).Click("Settings");
        return GameObject.FindObjectsOfType<WindowSettings>().Single().GameObject;
    }

    static void Fly(TestGame game)
    {
        // Ends with the player in flight: first the mission scene must be active, then at least
        // one live plane and a player's plane count above zero, then 30 more frames pass. The list
        // of planes may still be null while waiting, hence the null check.
        Missions.MissionKit.DeviceFlewBefore();
        MenuPointer.OpenAndFlyADefenceMission(game);
        game.StepUntil("the mission scene", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Mission, 200);
        game.StepUntil("the player's flight", () => PlaneSteering.planes?.Any(p => p) == true && Mission.instance!.playerPlanesCount > 0, 30);
        game.Step(30);
    }

    /// <summary>
    /// Searches inactive objects as well, since the window may not be open yet, and switches it on
    /// directly without a button. First throws when no shade has a parent of that name.
    /// </summary>
    static GameObject Shown(string name)
    {
        var window = GameObject.FindObjectsOfType<ModalShade>(includeInactive: true).Select(s => s.Transform.Parent!.GameObject).First(w => w.Name == name);
        window.SetActive(true);
        return window;
    }

    static Camera InterfaceCamera(TestGame game) => game.Engine.Rendering.Cameras.Single(c => c.GameObject.Name == TestingHelper.InterfaceCameraName && c.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Recognises the fade by the names of its objects, and its dots by a parent with LoadingDots,
    /// so renaming those objects breaks the order checks.
    /// </summary>
    static bool IsFade(Renderer r) => r.GameObject.Name is "FadeScreen" or "Hint" || r.Transform.Parent?.GameObject.GetComponent<LoadingDots>() != null;

    /// <summary>
    /// Walks up the parents and counts the root as under itself; a null start gives false.
    /// </summary>
    static bool Under(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }
}
