/*
 * Tries to bind a key to ShootPrimary on the remapping screen and checks that it is either bound
 * or refused with a message. The test waits for the screen, starts the capture, presses the key by
 * script, and then compares the player's keyboard mappings with the refusal shown. Refused keys go
 * on to the question window, whose cancel button must clear the message.
 */
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Keys the game reads itself are refused by the remapping screen with a line that says why.</summary>
public class ReservedKeyTests
{
    /// <summary>
    /// H is refused even without the tester tools. F2 is refused only with them on, and K is
    /// accepted although they are on, so the switch does not block keys in general.
    /// </summary>
    [Theory]
    [InlineData(Key.H, false, true)]
    [InlineData(Key.F2, false, false)]
    [InlineData(Key.F2, true, true)]
    [InlineData(Key.F7, true, true)]
    [InlineData(Key.K, true, false)]
    public void FireGunsTakesAKeyUnlessTheGameReadsIt(Key key, bool testerTools, bool refused)
    {
        using var game = new TestGame(SceneNames.ControlsSetup);
        if (testerTools) Prefs.SetInt(TestingHelper.TesterToolsKey, 1);
        game.StepUntil("the remapping screen opens", () => GameObject.FindObjectOfType<ControlMapperScreen>() is { IsOpen: true }, 60);
        var screen = GameObject.FindObjectOfType<ControlMapperScreen>()!;
        screen.ShowPage(ControllerKind.Keyboard);
        int row = screen.Rows.ToList().FindIndex(r => r.Action.name == "ShootPrimary");
        screen.BeginAssign(row, 0);
        // The wait above takes a varying number of frames, so the key press is timed from the
        // current frame.
        game.Script = new InputScript().Hold(key, game.Frame + 1, game.Frame + 3).Apply;
        game.Step(5);

        // The capture must end in both outcomes; a refusal does not leave the screen waiting for
        // another key.
        Assert.Null(screen.Capture);
        var bound = InputMapper.Current!.GetPlayer(0)!.Maps.First(m => m.controller == ControllerKind.Keyboard)
            .mappings.Where(m => m.enabled && m.action == "ShootPrimary").Select(m => m.element);
        Assert.Equal(!refused, bound.Contains(key.ToString()));
        Assert.Equal(refused, screen.Refusal != null);
        if (!refused) return;
        Assert.Contains(ControllerInput.TranslateControlKeyName(key.ToString()), screen.Refusal);
        var panel = GameObject.Find("Question");
        Assert.True(panel != null && panel.ActiveInHierarchy);
        Assert.Contains(panel!.GetComponentsInChildren<TextMesh>(), t => t.text == screen.Refusal);
        GameObject.Find("CancelQuestion")!.SendMessage("Click");
        Assert.Null(screen.Refusal);
    }
}
