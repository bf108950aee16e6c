/*
 * Drives the forms scene in two ways: by sending Click messages straight to named objects, and
 * through a scripted gamepad read by the controller layer. Both are judged by the text in the
 * fields and by which window is open or focused. The pad tests install their input script before
 * they start the controller layer, and the game has to be stepped for an input to be seen.
 */
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.Scenes;

/// <summary>The forms showcase: the dialog, the paged help, both fields and the on-screen keyboard.</summary>
public class UIFormsSceneTests
{
    /// <summary>
    /// Reads what the field displays, through its text mesh, and not its text value; for the
    /// password field that is the row of asterisks.
    /// </summary>
    static string Text(string objectName) => GameObject.Find(objectName)!.GetComponent<MUI_InputText>()!.textMesh!.text;

    [Fact]
    public void TheSceneShowsTheFirstHelpPageAMaskedPasswordAndTheKeyboard()
    {
        using var game = new TestGame(SceneNames.UIForms);
        game.Step(5);
        var help = GameObject.Find("Help")!.GetComponent<MUI_multipage_text>()!;
        // Twelve lines a page, so the next page begins with item 13, as the paging test expects.
        Assert.Equal(12, help.text!.text.Split('\n').Length);
        Assert.StartsWith(" 1. ", help.text.text);
        Assert.Equal("********", Text("PasswordField"));
        Assert.Equal("pilot@skyrift.example", Text("E-mailField"));
        Assert.True(GameObject.Find("ScreenKeyboard")!.ActiveInHierarchy);
    }

    [Fact]
    public void TheNextButtonPagesOnAndAWordTypedOnTheKeyboardLandsInTheField()
    {
        using var game = new TestGame(SceneNames.UIForms);
        game.Step(5);
        GameObject.Find("Next")!.SendMessage("Click");
        var help = GameObject.Find("Help")!.GetComponent<MUI_multipage_text>()!;
        Assert.StartsWith("13. ", help.text!.text);
        var keyboard = GameObject.Find("ScreenKeyboard")!;
        // One BACKSPACE for each character the field starts with, and a frame after each, so that
        // it is empty before the new word is typed.
        for (int i = 0; i < "pilot@skyrift.example".Length; i++)
        {
            GameObject.Find("BACKSPACE")!.SendMessage("Click");
            game.Step();
        }
        foreach (var key in new[] { "a", "c", "e" })
        {
            GameObject.Find(key)!.SendMessage("Click");
            game.Step();
        }
        // The field is checked only after ENTER, which must also deactivate the keyboard object.
        GameObject.Find("ENTER")!.SendMessage("Click");
        game.Step();
        Assert.False(keyboard.ActiveSelf);
        Assert.Equal("ace", GameObject.Find("E-mailField")!.GetComponent<MUI_InputText>()!.text);
    }
}

/// <summary>The forms showcase walked with a scripted pad.</summary>
public class UIFormsPadTests
{
    [Fact]
    public void ThePadWorksTheKeyboardInFrontAndTypesTheSelectedKeys()
    {
        using var game = new TestGame(SceneNames.UIForms);
        bool south = false, down = false;
        // The script reads the two captured locals each time it runs, so the test works the pad by
        // setting a variable and stepping.
        game.Script = (input, _) =>
        {
            var p = Skyrift.Tests.UI.ControllerInputFixture.Pad(input, InputScript.PadName);
            Skyrift.Tests.UI.ControllerInputFixture.SetButton(p, GamepadElement.South, south);
            Skyrift.Tests.UI.ControllerInputFixture.SetButton(p, GamepadElement.DpadDown, down);
        };
        Skyrift.Tests.UI.ControllerInputFixture.StartLayer(game);
        // One frame pressed and one frame released. Without the release frame, two taps in a row
        // would look like one long press.
        void Tap(Action<bool> set)
        {
            set(true);
            game.Step();
            set(false);
            game.Step();
        }
        Tap(v => south = v);
        game.Step(3);
        var keyboard = GameObject.Find("ScreenKeyboard")!.GetComponent<ControllerSelectionWindow>()!;
        Assert.True(keyboard.IsFocusWindow());
        Assert.Equal("TypedField", keyboard.selected!.Name);
        // Moving down leaves the text line for a key. The test does not fix which key that is: it
        // reads the object's name, which must be one character because that is what the key types.
        Tap(v => down = v);
        var key = keyboard.selected!.Name;
        Assert.Single(key);
        var line = GameObject.Find("TypedField")!.GetComponent<MUI_InputText>()!;
        // Comparing with the earlier text keeps the test free of the field's starting value: two
        // taps must add the key's character twice.
        string before = line.text;
        Tap(v => south = v);
        Tap(v => south = v);
        game.Step();
        Assert.Equal(before + key + key, line.text);
    }

    [Fact]
    public void TheControlsButtonOpensTheRemappingScreenInFrontOfTheForms()
    {
        using var game = new TestGame(SceneNames.UIForms);
        // The script sets no button, since Controls is clicked by message; it only fetches the
        // pad.
        game.Script = (input, _) => Skyrift.Tests.UI.ControllerInputFixture.Pad(input, InputScript.PadName);
        Skyrift.Tests.UI.ControllerInputFixture.StartLayer(game);
        GameObject.Find("Controls")!.SendMessage("Click");
        game.Step(3);
        Assert.True(GameObject.FindObjectOfType<ControlMapperScreen>()!.IsOpen);
        // Being open is not enough: the mapper's own window must hold the focus, or the pad would
        // still work the forms behind it.
        Assert.Same(GameObject.Find("ControlsSetup")!.GetComponent<ControllerSelectionWindow>(), ControllerSelectionWindow.GetFocusWindow());
    }
}
