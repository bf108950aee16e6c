/*
 * Exercises text fitting in two ways. Wrapping, break removal and justification run on a TextSize
 * whose measure counts one unit per character, so a width in the test data is a number of
 * characters. The component tests put MUI_setup_LineBreak or MUI_CreateTextShadow on scene
 * objects, send TextChanged and step a TestGame frame by frame to see when the result appears.
 * Switches such as MUI_data.lineBreakCH are static, so a test sets them after its TestGame exists
 * and before it wraps.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Wrapping, break removal, ideographs, justification, the width cache and text shadows.</summary>
[Collection(MeasuresAllocations.Name)]
public class TextFittingTests
{
    /// <summary>Every character one unit wide, as if the font were fixed-width (a space too).</summary>
    static float Fixed(string s) => s.Length;

    /// <summary>
    /// Binds a new TextMesh to the fixed measure, so results don't depend on a real font. It
    /// creates a scene object, and its callers therefore make their TestGame first.
    /// </summary>
    static TextSize Sized(string text)
    {
        var t = new GameObject("Text").AddComponent<TextMesh>();
        t.text = text;
        return new TextSize(t, Fixed);
    }

    /// <summary>
    /// A line breaks once the next word would bring it up to the width, not just past it: "aa bb
    /// cc" is exactly 8 long and still breaks at 8. Justifying then pads "aa bb" from 5 to 8, so
    /// its one gap grows from 1 space to 4. A word longer than the width stays whole, as
    /// "abcdefghij" does at 3. In the first percent row "behält 10" is 9 long and would fit in 10,
    /// yet the number moves down to stay with its sign.
    /// </summary>
    [Theory]
    [InlineData("one two three", 8f, false, "one two\nthree")]
    [InlineData("abcdefghij", 3f, false, "abcdefghij")]
    [InlineData("a\nb", 100f, false, "a\nb")]
    [InlineData("aa bb cc dd", 8f, true, "aa    bb\ncc dd")]
    // A number keeps its percent sign, the line breaking before the number instead.
    [InlineData("behält 10 % ein.", 10f, false, "behält\n10 % ein.")]
    [InlineData("kostet je Stufe 10 % weniger.", 19f, false, "kostet je Stufe\n10 % weniger.")]
    public void FitToWidthWrapsBetweenWordsAndJustifiesAllButTheLastLine(string text, float width, bool justify, string expected)
    {
        using var game = new TestGame();
        var ts = Sized(text);
        ts.FitToWidth(width, removeLineBreaks: true, false, 0, justify, false);
        Assert.Equal(expected, ts.textMesh.text);
    }

    [Fact]
    public void ALetterFirstMeasuredAllocatesNothing()
    {
        using var game = new TestGame();
        TextSize? ts = null;
        // A new measure each try that has met a line of letters, as a banner's has: every digit is then met for
        // the first time in the counted window (the cache has room for them).
        long allocated = Allocations.Fewest(() =>
        {
            ts = Sized("9");
            ts.GetTextWidth("bcdefghijklmnopq");
        }, () => ts!.GetTextWidth("0123456789"));
        Assert.True(allocated == 0, $"{allocated} bytes measuring ten new digits");
        // Ten digits at one unit each must still add up to 10, which shows that the
        // allocation-free call really measures.
        Assert.Equal(10f, ts!.GetTextWidth("0123456789"));
    }

    [Fact]
    public void SingleBreaksTurnIntoSpacesAfterTheFirstKeptOneAndParagraphBreaksStay()
    {
        // The 1 is the number of breaks to keep. The first stays, the second becomes a space, and
        // the double break before "d" survives as a paragraph.
        Assert.Equal("a\nb c\n\nd", TextSize.RemoveSingleLineBreaks("a\nb\nc\n\nd", 1));
        // This variant spares no paragraph: both breaks before "d" become spaces, hence the two
        // spaces in the result.
        Assert.Equal("a\nb c  d", TextSize.RemoveLineBreaks("a\nb\nc\n\nd", 1));
    }

    [Fact]
    public void UnderChineseOrKoreanNoAuthoredBreakIsRemoved()
    {
        using var game = new TestGame();
        // The static switch has to win over the removeLineBreaks argument, which is passed as true
        // below.
        MUI_setup_LineBreak.dontRemoveLineBreaks = true;
        var ts = Sized("aaaa\nbbbb");
        ts.FitToWidth(6f, removeLineBreaks: true, false, 0, false, false);
        Assert.Equal("aaaa\nbbbb", ts.textMesh.text);
    }

    /// <summary>
    /// At width 3 a third ideograph would reach the width, so each line takes two. The closing pair
    /// stays together even at width 2, where the other lines hold one each. In the mixed row "hello
    /// 世界" is 8 long and fits below 9; the space before "world" is dropped at the break.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 3f, "一二\n三四\n五六")]
    [InlineData("一二三四五六", 2f, "一\n二\n三\n四\n五六")]
    [InlineData("hello 世界 world", 9f, "hello 世界\nworld")]
    public void IdeographModeBreaksBetweenIdeographsWithoutAnEmptyTrailingLine(string text, float width, string expected)
    {
        using var game = new TestGame();
        MUI_data.lineBreakCH = true;
        Assert.Equal(expected, Sized("").wrapLine(text, width, false));
    }

    [Fact]
    public void AnExactHalfSpaceGoesDownAndSpacesSpreadFromTheFirstWord()
    {
        using var game = new TestGame();
        var ts = Sized("");
        // The words bring their own leading spaces, and the two numbers are the line's width and
        // the wanted one. 8 - 5.5 leaves 2.5 spaces, rounded down to 2, one for each gap.
        Assert.Equal("x  y  z", ts.JustifyLine(new List<string> { "x", " y", " z" }, 5.5f, 8f));
        // 8 - 5.4 leaves 2.6, rounded up to 3. Each gap gets one and the odd space goes to the
        // first.
        Assert.Equal("x   y  z", ts.JustifyLine(new List<string> { "x", " y", " z" }, 5.4f, 8f));
        Assert.Equal("", ts.JustifyLine(new List<string>(), 0f, 8f));
    }

    [Fact]
    public void ALineBreakTextHidesUntilItsFirstWrapAndAParentScaleChangeEmptiesTheCache()
    {
        using var game = new TestGame();
        var parent = new GameObject("Panel");
        var go = new GameObject("Text");
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<MeshRenderer>();
        go.AddComponent<TextMesh>().text = "one two three";
        var wrap = go.AddComponent<MUI_setup_LineBreak>();
        int measured = 0;
        float scale = 1f;
        // The counting measure has to be in place before the first frame, because that is when the
        // text is wrapped and its widths are first asked for.
        wrap.UseMeasure(s => { measured++; return s.Length * scale; });
        wrap.wantedWidth = 8f;
        // No frame has run yet, so adding the component is enough to hide the renderer.
        Assert.False(go.GetComponent<Renderer>()!.Enabled);
        game.Step();
        Assert.True(go.GetComponent<Renderer>()!.Enabled);
        Assert.Equal("one two\nthree", go.GetComponent<TextMesh>()!.text);
        go.SendMessage("TextChanged");
        // Taken after a second wrap. Wrapping the same words again must be answered from the
        // cache, without a single further call to the measure.
        int before = measured;
        go.GetComponent<TextMesh>()!.text = "one two three";
        go.SendMessage("TextChanged");
        Assert.Equal(before, measured);
        parent.Transform.LocalScale = new Vector3(2, 1, 1);
        // The measure doubles together with the parent's scale. "one two" now measures 14 against
        // a wanted width of 8, so the unchanged result below holds only if the scale is taken into
        // account.
        scale = 2f;
        go.GetComponent<TextMesh>()!.text = "one two three";
        go.SendMessage("TextChanged");
        Assert.True(measured > before);
        Assert.Equal("one two\nthree", go.GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void TwoTextChangesLeaveOneShadowBuiltThreeFramesAfterTheSecond()
    {
        using var game = new TestGame();
        var go = GameObject.Create("Title", new Vector3(1, 1, 0), Quaternion.Identity);
        go.Transform.LocalScale = new Vector3(2, 2, 2);
        go.AddComponent<MeshRenderer>();
        go.AddComponent<TextMesh>().text = "Hangar";
        go.AddComponent<MUI_setup_TextArea>();
        go.AddComponent<Translate>().oryginalText = "Hangar";
        var shadow = go.AddComponent<MUI_CreateTextShadow>();
        game.Step(4);
        Assert.NotNull(shadow.shadowObject);
        go.SendMessage("TextChanged");
        game.Step();
        go.SendMessage("TextChanged");
        // The first change is now four frames old and the second three. A build still pending from
        // the first would have appeared by now, so the null below shows that the second change
        // restarted the wait.
        game.Step(3);
        Assert.Null(shadow.shadowObject);
        game.Step();
        Assert.Single(go.GetComponentsInChildren<TextMesh>(), t => t.GameObject.Name == "Shadow");
        var copy = shadow.shadowObject!;
        Assert.Equal(new Vector3(0.03f, -0.03f, 0.1f), copy.Transform.LocalPosition);
        // The parent is scaled by 2. The copy inherits that, so a local scale of one keeps it the
        // size of the text it shadows.
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.Equal(Color.Black, copy.GetComponent<TextMesh>()!.color);
        // The copy must lose the components that act on the text: with its own
        // MUI_CreateTextShadow, the shadow would be given a shadow.
        Assert.Null(copy.GetComponent<MUI_CreateTextShadow>());
        Assert.Null(copy.GetComponent<MUI_setup_TextArea>());
        Assert.Null(copy.GetComponent<Translate>());
    }

    [Fact]
    public void ABlinkingTextFadesOutAndBackEverySecond()
    {
        using var game = new TestGame();
        var blinking = new GameObject("Blink").AddComponent<TextMesh>();
        blinking.color = Color.White;
        var go = new GameObject("Host");
        // The host stays inactive until myText is set, so the component starts with its target in
        // place.
        go.SetActive(false);
        go.AddComponent<MUI_CreateTextShadow>().myText = blinking;
        go.SetActive(true);
        // The comparison with 0, and with 1 below, is exact, so the fade has to land on both ends
        // and not merely come near them.
        game.StepUntil("faded out", () => blinking.color.a == 0f, 60);
        game.StepUntil("faded back in", () => blinking.color.a == 1f, 90);
    }
}
