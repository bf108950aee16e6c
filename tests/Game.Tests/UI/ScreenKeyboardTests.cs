/*
 * Runs MUI_ScreenKeyboard against a text field in a TestGame and checks what reaches the field.
 * Shown opens the keyboard on the field, which hides the field's window, and Press then feeds it
 * keys one frame at a time. The typed text collects in the keyboard's own inputText; enter copies
 * it to the target and brings the window back, while cancel leaves the target's text alone.
 */
using Skyrift.UI;
using static Skyrift.Tests.UI.TextFieldFixture;

namespace Skyrift.Tests.UI;

/// <summary>The game's on-screen keyboard: its layers, dead keys, enter and cancel.</summary>
public class ScreenKeyboardTests
{
    [Fact]
    public void TheFourLayersHoldTwentyNineKeysEach()
    {
        Assert.All(new[] { MUI_ScreenKeyboard.baseKeys, MUI_ScreenKeyboard.shiftKeys, MUI_ScreenKeyboard.sym1Keys, MUI_ScreenKeyboard.sym2Keys },
            layer => Assert.Equal(29, layer.Length));
        Assert.Equal("`", MUI_ScreenKeyboard.sym2Keys[13].ToString());
        // The end of the range is exclusive: entries 14 to 25 are the twelve blanks.
        Assert.Equal(new string(' ', 12), MUI_ScreenKeyboard.sym2Keys[14..26]);
    }

    static (TestGame game, MUI_ScreenKeyboard keyboard, MUI_InputText target) Shown()
    {
        var game = new TestGame();
        var keyboard = Keyboard();
        var target = Field("Email", new GameObject("Window").Transform);
        game.Step(3);
        keyboard.Show(target, "E-mail", target.Transform.Parent!.GameObject);
        game.Step(30);
        return (game, keyboard, target);
    }

    static void Press(TestGame game, MUI_ScreenKeyboard keyboard, params string[] keys)
    {
        foreach (var k in keys)
        {
            keyboard.OnKeyPressed(k);
            game.Step();
        }
    }

    [Fact]
    public void ShiftStaysOnSymbolsCycleAndDeadKeysTypeNothing()
    {
        var (game, keyboard, target) = Shown();
        using var _ = game;
        Assert.False(target.Transform.Parent!.GameObject.ActiveSelf);
        Press(game, keyboard, "h", "SHIFT", "i", "a", "SHIFT", "SYMBOLS", "q", "SHIFT", "a", "g", " ", "SHIFT", "w", "SYMBOLS", "x", "BACKSPACE");
        Assert.Equal("hIA1$ 2", keyboard.inputText!.text);
        Assert.Equal("#12", FindLabel(keyboard, "SYMBOLS"));
        Press(game, keyboard, "ENTER");
        Assert.Equal("hIA1$ 2", target.text);
        Assert.False(keyboard.GameObject.ActiveSelf);
        Assert.True(target.Transform.Parent!.GameObject.ActiveSelf);
    }

    static string FindLabel(MUI_ScreenKeyboard keyboard, string key) =>
        MUI_ScreenKeyboard.FindObject(keyboard.GameObject, key)!.GetComponentInChildren<TextMesh>(true)!.text;

    [Fact]
    public void EnterOnTheKeyboardLineWritesTheTextWithoutLineBreaks()
    {
        var (game, keyboard, target) = Shown();
        using var _ = game;
        var script = new InputScript();
        game.Script = script.Apply;
        keyboard.inputText!.SetAllowInputInScreenKeyboard();
        // Both inputs are timed from the current frame, so the four steps below cover the typing
        // and the enter.
        script.Type("\nace\r", game.Frame + 1).Press(Key.Enter, game.Frame + 3);
        game.Step(4);
        Assert.Equal("ace", target.text);
        Assert.False(keyboard.GameObject.ActiveSelf);
    }

    [Fact]
    public void CancelLeavesTheTargetAndAnUnknownKeyIsLogged()
    {
        var (game, keyboard, target) = Shown();
        using var _ = game;
        game.ExpectError("Unknown key");
        // Set after Show, so a cancel that wrote the typed z back would be noticed.
        target.text = "kept";
        Press(game, keyboard, "z", "", "CANCEL?");
        Assert.Equal("z", keyboard.inputText!.text);
        keyboard.CancelKeyboard();
        Assert.Equal("kept", target.text);
        Assert.False(keyboard.inputText.selected);
    }
}
