using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.Scenes;

/// <summary>The forms showcase: the dialog, the paged help, both fields and the on-screen keyboard.</summary>
public class UIFormsSceneTests
{
    static string Text(string objectName) => GameObject.Find(objectName)!.GetComponent<MUI_InputText>()!.textMesh!.text;

    [Fact]
    public void TheSceneShowsTheFirstHelpPageAMaskedPasswordAndTheKeyboard()
    {
        using var game = new TestGame(SceneNames.UIForms);
        game.Step(5);
        var help = GameObject.Find("Help")!.GetComponent<MUI_multipage_text>()!;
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
        GameObject.Find("ENTER")!.SendMessage("Click");
        game.Step();
        Assert.False(keyboard.ActiveSelf);
        Assert.Equal("ace", GameObject.Find("E-mailField")!.GetComponent<MUI_InputText>()!.text);
    }
}
