/*
 * Drives MUI_InputText fields through scripted typing, key presses, clicks and a fake system
 * keyboard, then compares the stored text with what the mesh shows. Script entries are bound to
 * frame numbers counted from the current frame, so each test must step past the last one before it
 * asserts. The field that receives input is also held in the static currentInputOwner, which has
 * to agree with the fields' own selected flags.
 */
using System.Numerics;
using Skyrift.UI;
using static Skyrift.Tests.UI.TextFieldFixture;

namespace Skyrift.Tests.UI;

/// <summary>Text fields: typing, scrolling, masking, enter, Tab, click placement and the system keyboard.</summary>
public class TextFieldTests
{
    /// <summary>
    /// Hands back a running game that the caller must dispose, which the tests do with a using
    /// declaration. The password flag is set before the first frame, and the field is selected only
    /// after 20 frames, when its layout is ready.
    /// </summary>
    static (TestGame game, InputScript script, MUI_InputText field) Open(float letters = 40f, bool password = false)
    {
        var game = new TestGame();
        var script = new InputScript();
        game.Script = script.Apply;
        var field = Field("Email", new GameObject("Window").Transform, letters);
        field.passwordInput = password;
        game.Step(20);
        field.SetKeyboardInputActive(true);
        return (game, script, field);
    }

    [Fact]
    public void TypingPastTheEdgeScrollsLeftAndMovingBackScrollsByAboutHalfTheBox()
    {
        var (game, script, field) = Open(letters: 6f);
        using var _ = game;
        // Twelve letters in a box six letters 'a' wide, so the start of the text has to scroll out
        // of view.
        script.Type("abcdefghijkl", game.Frame + 1);
        game.Step(2);
        Assert.Equal("abcdefghijkl", field.text);
        Assert.True(field.firstVisibleTextIndex > 0);
        Assert.EndsWith("l", Shown(field));
        Assert.InRange(field.GetTextWidth(Shown(field), true), 0f, field.textMeshFieldWidth + 1e-4f);
        int scrolled = field.firstVisibleTextIndex;
        // One press every second frame keeps them apart as single presses; the twelfth falls on
        // frame 24, within the 26 stepped.
        for (int i = 1; i <= 12; i++) script.Press(Key.Left, game.Frame + 2 * i);
        game.Step(26);
        Assert.Equal("", field.textBeforeCursor);
        Assert.Equal(0, field.firstVisibleTextIndex);
        Assert.StartsWith("abc", Shown(field));
        // At least one letter must remain visible, so at most 11 of the 12 can have been scrolled
        // away.
        Assert.InRange(scrolled, 3, 11);
    }

    [Fact]
    public void APasswordFieldShowsOnlyStarsAndReportsItsText()
    {
        var (game, script, field) = Open(password: true);
        using var _ = game;
        script.Type("se cr3t", game.Frame + 1);
        game.Step(2);
        // Seven stars for seven characters: the space is masked as well, and the stored text stays
        // readable to the code.
        Assert.Equal(("*******", "se cr3t"), (Shown(field), field.text));
    }

    [Fact]
    public void EnterEndsTheInputWithoutAddingALineBreak()
    {
        var (game, script, field) = Open();
        using var _ = game;
        script.Type("pilot\n", game.Frame + 1);
        game.Step(3);
        Assert.False(field.selected);
        Assert.Null(MUI_InputText.currentInputOwner);
        Assert.Equal("pilot", field.text);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TabFromTheLastFieldOpensTheFirstEvenWhilePaused(float timeScale)
    {
        using var game = new TestGame();
        var script = new InputScript();
        game.Script = script.Apply;
        var window = new GameObject("Window").Transform;
        var first = Field("Email", window);
        var last = Field("Password", window);
        game.Step(3);
        // With a time scale of 0 scaled time stands still, so the change of field must not wait on
        // it.
        Time.timeScale = timeScale;
        last.SetKeyboardInputActive(true);
        script.Press(Key.Tab, game.Frame + 2);
        game.Step(20);
        Assert.True(first.selected);
        Assert.False(last.selected);
        Assert.Same(first, MUI_InputText.currentInputOwner);
    }

    [Fact]
    public void APressOnTheSelectedFieldMovesTheCursorToTheNearestBoundary()
    {
        var (game, script, field) = Open();
        using var _ = game;
        script.Type("abcdef", game.Frame + 1);
        game.Step(3);
        float a = field.GetCharWidth('a', true);
        // The press point is set by hand because no pointer ray runs here. At 2.4 letter widths
        // the boundary after "ab" is nearer than the one after "abc".
        MUI_Input.hitPointMUI = TextOrigin(field) + new Vector3(a * 2.4f, 0f, 0f);
        field.DoClick(false);
        game.Step(2);
        Assert.True(field.selected);
        Assert.Equal(("ab", "cdef"), (field.textBeforeCursor, field.textAfterCursor));
    }

    [Fact]
    public void AGraveAccentInTheFirstFifthOfASecondIsIgnored()
    {
        using var game = new TestGame();
        var script = new InputScript();
        game.Script = script.Apply;
        var field = Field("Name", new GameObject("Window").Transform);
        game.Step(3);
        // Switching the object off and on just before typing makes the activation fresh again. The
        // accent on the next frame is dropped while the 'a' beside it is kept, and the accent 30
        // frames on is accepted.
        field.GameObject.SetActive(false);
        field.GameObject.SetActive(true);
        field.SetKeyboardInputActive(true);
        script.Type("`a", game.Frame + 1).Type("`", game.Frame + 30);
        game.Step(31);
        Assert.Equal("a`", field.text);
    }

    [Fact]
    public void ACancelledHiddenInputSystemKeyboardRestoresTheOldText()
    {
        using var game = new TestGame();
        var keyboard = new FakeSystemKeyboard();
        // Registered before the click, so that the field finds this keyboard when it opens one.
        game.Engine.Services.Set<ISystemKeyboard>(keyboard);
        var field = Field("Email", new GameObject("Window").Transform);
        field.hideTouchScreenKbdInput = true;
        field.emailInput = true;
        field.text = "old@x.org";
        game.Step(3);
        field.DoClick(false);
        game.Step(30);
        // While the keyboard is open its text is copied into the field, so cancelling has to put
        // back what stood there before.
        keyboard.Text = "new@x.org";
        game.Step(2);
        Assert.Equal("new@x.org", field.text);
        keyboard.Cancel();
        game.Step(2);
        Assert.Equal("old@x.org", field.text);
        Assert.False(field.selected);
        // Single also proves that the keyboard was asked for only once over all these frames.
        Assert.Equal(new SystemKeyboardRequest("old@x.org", SystemKeyboardLayout.Email, false, "", true), keyboard.Requests.Single());
    }

    [Fact]
    public void AFinishedSystemKeyboardWritesItsText()
    {
        using var game = new TestGame();
        var keyboard = new FakeSystemKeyboard();
        game.Engine.Services.Set<ISystemKeyboard>(keyboard);
        var field = Field("Password", new GameObject("Window").Transform);
        field.passwordInput = true;
        game.Step(3);
        field.DoClick(false);
        game.Step(30);
        // Unlike a cancel, finishing keeps the new text and also ends the selection.
        keyboard.Finish("hunter2");
        game.Step(2);
        Assert.Equal(("hunter2", "*******", false), (field.text, Shown(field), field.selected));
        Assert.True(keyboard.Requests.Single().Masked);
    }

    [Fact]
    public void AFieldWithoutItsBoxSetUpSaysSoAndKeepsWorking()
    {
        using var game = new TestGame();
        game.ExpectError("MUI_setup_TextArea required for text size");
        var go = new GameObject("Bare");
        var mesh = go.AddComponent<TextMesh>();
        mesh.alignment = TextAlignment.Left;
        go.AddComponent<MeshRenderer>();
        var field = go.AddComponent<MUI_InputText>();
        field.textMesh = mesh;
        game.Step(3);
        field.text = "ok";
        // Without an MUI_setup_TextArea to give the width, the field falls back to 10 units and
        // still passes its text on to the mesh.
        Assert.Equal(10f, field.textMeshFieldWidth);
        Assert.Equal("ok", mesh.text);
    }
}
