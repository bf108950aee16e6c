/*
 * Plays the menus with a simulated gamepad alone. ToTheGreetedAirbase walks from the launcher
 * through both choices and the greetings, and returns the running game with the set of held
 * buttons and a recorder of what is drawn. The tests carry on from there with Tap, which works on
 * that same set, and step a few frames between taps so that a window can open and take the focus.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.TestKit;
using Skyrift.UI;
using static Skyrift.Tests.Menus.RoadKit;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Menus;

/// <summary>
/// A new player's road with a gamepad only: the mode and nation choices take A, the airbase greetings close
/// with A and leave no selection frame drawn behind, and the bumpers step from the overview into the bottom
/// row's first or last tab (never the settings), whose window B closes; the briefing's start is picked once the
/// commander's words are taken, and A flies.
/// </summary>
public class PadRoadTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose of it, which the tests do with a using
    /// block straight after.
    /// </summary>
    static (TestGame Game, HashSet<GamepadElement> Held, DrawRecorder Drawn) ToTheGreetedAirbase()
    {
        var game = new TestGame();
        // Fixed before the launcher loads, so the language does not depend on the machine running
        // the test.
        Trl.systemCultureName = () => "en-US";
        ReturningGuest();
        game.Engine.Scenes.LoadNow(SceneNames.Launcher);
        var held = HeldPad(game);
        var drawn = new DrawRecorder();
        // Drawing goes to the recorder from here on, so a test can tell what was really drawn from
        // what merely exists in the scene.
        game.Backend.Executor = drawn;
        game.StepUntil("the mode choice", () => MainMenu.instance?.selectModeScreen?.ActiveSelf == true, 300);
        game.Step(10);
        Tap(game, held, GamepadElement.South);
        game.StepUntil("the nation choice", () => game.Engine.Scenes.ActiveSceneName == SceneNames.ChooseNation, 30);
        game.Step(10);
        Tap(game, held, GamepadElement.South);
        game.StepUntil("the airbase", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Base, 900);
        // Exactly two greetings are expected: a missing one runs into the frame limit, and a third
        // would fail the check after the loop.
        for (int box = 0; box < 2; box++)
        {
            game.StepUntil("a greeting", MessageBox.IsOpen, 200);
            game.Step(5);
            Tap(game, held, GamepadElement.South);
        }
        game.Step(10);
        Assert.False(MessageBox.IsOpen());
        return (game, held, drawn);
    }

    /// <summary>
    /// Finds selection frames among the drawn items of all cameras, by object name.
    /// </summary>
    static IEnumerable<Renderer> DrawnFrames(DrawRecorder drawn) =>
        drawn.Cameras.SelectMany(drawn.ItemsOf).Select(i => i.Renderer).Where(r => r.GameObject.Name == "Selection");

    /// <summary>
    /// Takes the short name, so "Hangar" finds "HangarWindow". The list is used because it also
    /// holds windows that are inactive; an unknown name throws.
    /// </summary>
    static GameObject Window(string name) => BaseMenu.instance!.allWIndowsHide!.objectToHide.First(w => w!.Name == name + "Window")!;

    [Theory]
    [InlineData(GamepadElement.RightShoulder, "Hangar")]
    [InlineData(GamepadElement.LeftShoulder, "Economy")]
    public void TheFirstBumperOpensTheRowsEndTabAndBClosesIt(GamepadElement bumper, string tab)
    {
        var (game, held, drawn) = ToTheGreetedAirbase();
        using (game)
        {
            Assert.Empty(DrawnFrames(drawn));
            Tap(game, held, bumper);
            game.Step(5);
            Assert.True(Window(tab).ActiveSelf, tab + " opens");
            // Settings that are not found at all count as closed.
            Assert.False(GameObject.Find("WindowSettings")?.ActiveInHierarchy ?? false);
            // Holds when no frame is drawn too; what it forbids is a frame drawn for an object
            // that is no longer active.
            Assert.All(DrawnFrames(drawn), r => Assert.True(r.GameObject.ActiveInHierarchy));
            Tap(game, held, GamepadElement.East);
            game.Step(5);
            Assert.False(Window(tab).ActiveSelf, "B closes " + tab);
        }
    }

    [Fact]
    public void ThePadPicksAMissionTypeAndFliesFromTheBriefing()
    {
        var (game, held, _) = ToTheGreetedAirbase();
        using (game)
        {
            // Taps until the window opens, so the test does not depend on the tab's place in the
            // row; eight taps without success fail the check below.
            for (int tap = 0; tap < 8 && !Window("MissionType").ActiveSelf; tap++)
            {
                Tap(game, held, GamepadElement.RightShoulder);
                game.Step(3);
            }
            Assert.True(Window("MissionType").ActiveSelf, "the bumpers reach the mission types");
            game.Step(3);
            Tap(game, held, GamepadElement.South);
            game.StepUntil("the commander's briefing or the mission", () => MessageBox.IsOpen() || Window("Briefing").ActiveSelf, 20);
            // The commander's words do not come every time, so the box is answered only if it is
            // open.
            if (MessageBox.IsOpen())
            {
                game.Step(5);
                Tap(game, held, GamepadElement.South);
            }
            game.StepUntil("the mission's briefing", () => Window("Briefing").ActiveSelf && !MessageBox.IsOpen(), 20);
            game.Step(3);
            // The pad's button acts on the selected control, so "Fly" must already be selected in
            // the focus window for the next tap to start the flight.
            Assert.Equal("Fly", ControllerSelectionWindow.GetFocusWindow()?.GetSelectedObject()?.Name);
            Tap(game, held, GamepadElement.South);
            game.StepUntil("the flight", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Mission, 200);
        }
    }
}
