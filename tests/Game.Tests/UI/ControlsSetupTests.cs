/*
 * Plays through the remapping screen from its own scene. Open builds the game, scripts a pad whose
 * buttons follow a shared Held set, and waits until the screen is open; tests then act through pad
 * presses, a scripted mouse and keys, or direct calls on the screen. Bound reads the resulting
 * bindings from the InputMapper's first player, so checks look at the stored maps and not at the
 * labels. One test also starts a second game on the same data folder to see what was saved.
 */
using Skyrift.Core;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;
using static Skyrift.Tests.UI.InterfaceFixture;

namespace Skyrift.Tests.UI;

/// <summary>The remapping screen as a player meets it: the pad and the mouse, conflicts, time-out, defaults and what is kept.</summary>
public class ControlsSetupTests
{
    /// <summary>
    /// The buttons now down. The script reads the set on each frame, so tests change it between
    /// steps instead of replacing the script.
    /// </summary>
    sealed class Pad
    {
        public readonly HashSet<GamepadElement> Held = new();
    }

    /// <summary>
    /// The data folder is passed on so that a later game can read what this one saved. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    static TestGame Open(out Pad pad, string? dataDir = null, string padName = "Xbox One Controller")
    {
        var game = new TestGame(SceneNames.ControlsSetup, dataDir: dataDir);
        // A lambda may not capture an out parameter, so the script closes over this local, which
        // refers to the same Pad.
        var p = pad = new Pad();
        game.Script = (input, _) =>
        {
            var state = ControllerInputFixture.Pad(input, padName);
            // Each button is written on every frame, both down and up, so removing one from the
            // set releases it. The range leaves out None and everything from LeftX on.
            foreach (var e in Enum.GetValues<GamepadElement>().Where(e => e is > GamepadElement.None and < GamepadElement.LeftX))
                SetButton(state, e, p.Held.Contains(e));
        };
        game.StepUntil("the remapping screen opens", () => GameObject.FindObjectOfType<ControlMapperScreen>() is { IsOpen: true }, 60);
        game.Step(3);
        return game;
    }

    static ControlMapperScreen Screen => GameObject.FindObjectOfType<ControlMapperScreen>()!;
    static GameObject Find(string name) => GameObject.Find(name)!;
    static ControllerSelectionWindow RootWindow => Find("ControlsSetup").GetComponent<ControllerSelectionWindow>()!;
    /// <summary>
    /// Lists the enabled elements for an action in map order, so an expected array such as W,
    /// LeftShift checks the order of the bindings as well.
    /// </summary>
    static string[] Bound(ControllerKind kind, string action) => InputMapper.Current!.GetPlayer(0)!.Maps.First(m => m.controller == kind)
        .mappings.Where(m => m.enabled && m.action == action).Select(m => m.element).ToArray();

    /// <summary>
    /// Holds the button for one frame and then steps three with it up, so that two calls in a row
    /// count as two separate presses.
    /// </summary>
    static void Press(TestGame game, Pad pad, GamepadElement button)
    {
        pad.Held.Add(button);
        game.Step();
        pad.Held.Remove(button);
        game.Step(3);
    }

    /// <summary>
    /// Follows one swap with the pad alone, apart from direct selection of a cell and of Done.
    /// ShootPrimary starts on RightTrigger and SwitchGunBomb on North, and after the swap each has
    /// the other's element.
    /// </summary>
    [Fact]
    public void APadRebindsFireWithASwapAndTheNextRunKeepsBothBindingsAndShowsTheGlyph()
    {
        // A new folder for each run keeps saved bindings from reaching other tests; the finally
        // block removes it even when an assertion fails.
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-remap-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = Open(out var pad, dataDir))
            {
                Assert.Same(Find("TabKeyboard"), RootWindow.selected);
                Press(game, pad, GamepadElement.DpadRight);
                Press(game, pad, GamepadElement.DpadRight);
                Assert.Same(Find("TabGamepad"), RootWindow.selected);
                Press(game, pad, GamepadElement.South);
                Assert.Equal(ControllerKind.Gamepad, Screen.Page);
                RootWindow.SelectObject(Find("Cell ShootPrimary Full 0"));
                Press(game, pad, GamepadElement.South);
                Assert.NotNull(Screen.Capture);
                Press(game, pad, GamepadElement.North);
                Assert.Equal(Screen.Rows.First(r => r.Action.name == "SwitchGunBomb").Label, Screen.Conflict!.OtherName);
                Assert.Same(Find("Replace"), Find("Question").GetComponent<ControllerSelectionWindow>()!.selected);
                // Replace is selected when the question opens, so one step to the right reaches
                // the swap button that South then confirms.
                Press(game, pad, GamepadElement.DpadRight);
                Press(game, pad, GamepadElement.South);
                Assert.Null(Screen.Conflict);
                Assert.Equal(new[] { "North" }, Bound(ControllerKind.Gamepad, "ShootPrimary"));
                Assert.Equal(new[] { "RightTrigger" }, Bound(ControllerKind.Gamepad, "SwitchGunBomb"));
                // The menus' own use of North is another group's and stays.
                Assert.Equal(new[] { "North" }, Bound(ControllerKind.Gamepad, "UI_Action_Context2"));
                RootWindow.SelectObject(Find("Done"));
                Press(game, pad, GamepadElement.South);
                Assert.False(Screen.IsOpen);
            }
            // The first game is already disposed here, so the swapped glyphs can only come from
            // what was written to the data folder.
            using var next = new TestGame(dataDir: dataDir);
            next.Script = (input, _) => ControllerInputFixture.Pad(input, "Xbox One Controller");
            StartLayer(next);
            Assert.True(ControllerInput.GetActionControlText(ControllerInput.eAction.ShootPrimary, out var font, out var glyph));
            Assert.Equal(("INPUT/GlyphFonts/Xbox One", "N"), (font?.Path, glyph));
            Assert.True(ControllerInput.GetActionControlText(ControllerInput.eAction.SwitchGunBomb, out _, out glyph));
            Assert.Equal("R", glyph);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    /// <summary>
    /// The click opens the capture, then K and W go down on the same frame. K is bound in place of
    /// W and is still held at the end, so the player's raw button reads true while the guarded
    /// GetAccelerate stays false because the screen is open.
    /// </summary>
    [Fact]
    public void TheMouseRebindsAKeyAndWhileOpenTheGamesReadsAreBlocked()
    {
        using var game = Open(out _);
        var cam = GameObject.FindObjectOfType<Camera>()!;
        var script = new InputScript();
        // Steps one to three cover the click, and steps four to six run up to one frame after the
        // keys go down at offset 4.
        int at = game.Frame + 1;
        script.Click(ScreenOf(cam, Find("Cell Accelerate Full 0").Transform.Position), at);
        script.Hold(Key.K, at + 4, at + 8);
        script.Hold(Key.W, at + 4, at + 8);
        game.Script = script.Apply;
        game.Step(3);
        Assert.NotNull(Screen.Capture);
        game.Step(3);
        Assert.False(ControllerInput.GetAccelerate());
        Assert.Equal(new[] { "K", "LeftShift" }, Bound(ControllerKind.Keyboard, "Accelerate"));
        Assert.True(InputMapper.Current!.GetPlayer(0)!.GetButton("Accelerate"));
    }

    /// <summary>
    /// Ends a capture in three ways, each time checking that the screen itself stays open. The
    /// bindings are compared once afterwards, which covers all three.
    /// </summary>
    [Fact]
    public void ACaptureEndsAfterFiveQuietSecondsEscapeOrCancelAndChangesNothingAndThenEscapeLeaves()
    {
        using var game = Open(out _);
        Screen.ShowPage(ControllerKind.Keyboard);
        int row = Screen.Rows.ToList().FindIndex(r => r.Action.name == "Accelerate");
        Screen.BeginAssign(row, 0);
        // Sixty frames make a second, and ten more give some margin: a timeout of five seconds
        // means 310 steps.
        game.Step((int)(ControlMapperScreen.CaptureTimeout * 60) + 10);
        Assert.Null(Screen.Capture);
        Screen.BeginAssign(row, 0);
        game.Script = new InputScript().Press(Key.Escape, game.Frame + 1).Apply;
        game.Step(2);
        Assert.Null(Screen.Capture);
        Assert.True(Screen.IsOpen);
        Screen.BeginAssign(row, 0);
        Find("Cancel").SendMessage("Click");
        Assert.Null(Screen.Capture);
        Assert.True(Screen.IsOpen);
        Assert.Equal(new[] { "W", "LeftShift" }, Bound(ControllerKind.Keyboard, "Accelerate"));
        // Without a capture, Escape leaves the screen.
        game.Script = new InputScript().Press(Key.Escape, game.Frame + 2).Apply;
        game.Step(3);
        Assert.False(Screen.IsOpen);
    }

    /// <summary>
    /// Both changes are made after the screen opens. Restoring defaults on the mouse page brings
    /// back Aim but must leave the keyboard unbound; Discard then returns the keyboard to the
    /// bindings it had on opening.
    /// </summary>
    [Fact]
    public void APagesDefaultsLeaveTheOtherPagesAndCancelDropsTheChanges()
    {
        using var game = Open(out _);
        var player = InputMapper.Current!.GetPlayer(0)!;
        player.Unbind(ControllerKind.Keyboard, "Accelerate");
        player.Unbind(ControllerKind.Mouse, "Aim");
        Screen.ShowPage(ControllerKind.Mouse);
        Screen.RestoreDefaults();
        Assert.Equal(new[] { "RightButton" }, Bound(ControllerKind.Mouse, "Aim"));
        Assert.Empty(Bound(ControllerKind.Keyboard, "Accelerate"));
        Screen.Discard();
        Assert.False(Screen.IsOpen);
        Assert.Equal(new[] { "W", "LeftShift" }, Bound(ControllerKind.Keyboard, "Accelerate"));
    }

    /// <summary>
    /// No frame is stepped after the language call, so the title and row labels must be rewritten
    /// inside OnChangedLanguage and not on a later update.
    /// </summary>
    [Fact]
    public void AnOpenScreenShowsANewLanguageAtOnce()
    {
        using var game = Open(out _);
        Skyrift.Core.Trl.SetLanguage("DE", false, true);
        ControllerInput.OnChangedLanguage();
        Assert.Equal("Steuerung", Find("ControlsSetup").GetComponentsInChildren<TextMesh>().First().text);
        Assert.Contains(Screen.Rows, r => r.Label == "Vollgas");
    }
}
