/*
 * Drives one text field through a test game, from an unselected field to a click, typing and
 * Enter. Field builds the canvas, the field and the child that shows its text, then steps once.
 * Type replaces the game's input script and steps to the frame that carries the characters. The
 * stages of the theory share one game, so each relies on the focus the stage before it left.
 */
using System.Numerics;

namespace Skyrift.Tests.Canvas;

/// <summary>The canvas text field: a click selects it, typing goes in while it is selected, Enter lets go.</summary>
public class InputFieldTests
{
    static (TestGame Game, InputField Field) Field(int limit = 8)
    {
        var game = new TestGame(registerGame: false);
        var canvas = new GameObject("Canvas").AddComponent<Engine.Canvas>();
        var go = new GameObject("Field");
        go.Transform.SetParent(canvas.Transform, false);
        // With anchors and pivot at zero, the rectangle spans x 100 to 400 and y 100 to 150, so
        // the later click at (150, 125) lands inside it.
        var rt = go.AddComponent<RectTransform>();
        (rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(300, 50));
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        field.characterLimit = limit;
        var text = new GameObject("Text");
        text.Transform.SetParent(go.Transform, false);
        text.AddComponent<RectTransform>();
        field.textComponent = text.AddComponent<Text>();
        game.Step();
        return (game, field);
    }

    static void Type(TestGame game, string text, int frame)
    {
        game.Script = new InputScript().Type(text, frame).Apply;
        game.Step(frame - game.Frame);
    }

    /// <summary>
    /// Backspace turns "wing" into "win" before the "s" arrives, the tab and control character are
    /// dropped, and the limit of 8 leaves "squadron".
    /// </summary>
    [Theory]
    [InlineData("wing", "wing")]
    [InlineData("wing\bs", "wins")]
    [InlineData("a\tb\u0001c", "abc")]
    [InlineData("squadron-of-ten", "squadron")]
    public void Typing_reaches_the_field_only_while_it_is_selected(string typed, string kept)
    {
        var (game, field) = Field();
        using var _ = game;
        Type(game, "lost", game.Frame + 1);
        Assert.Equal("", field.text);
        game.Script = new InputScript().Click(new Vector2(150, 125), game.Frame + 1).Apply;
        game.Step(3);
        Assert.True(field.isFocused);
        Type(game, typed, game.Frame + 1);
        Assert.Equal(kept, field.text);
        // The caret bar belongs to the shown text only, never to field.text, and goes when Enter
        // ends the focus.
        Assert.Equal(kept + "|", field.textComponent!.text);
        Type(game, "\n", game.Frame + 1);
        Assert.False(field.isFocused);
        Type(game, "more", game.Frame + 1);
        Assert.Equal((kept, kept), (field.text, field.textComponent.text));
    }

    [Fact]
    public void A_text_set_in_code_is_capped_and_cleaned_too()
    {
        var (game, field) = Field(4);
        using var _ = game;
        // The line break goes before the cap counts: "abcdef" is cut to "abcd", where cutting
        // first would leave "abc".
        field.text = "a\nbcdef";
        Assert.Equal("abcd", field.text);
    }
}
