/*
 * Builds each widget on bare scene objects, steps a TestGame and reads back what a player would
 * see: texts, active buttons, scale or renderer state. Two small components stand in for the
 * receivers of messages: KeepLines counts requests to break lines and FirstLaunch counts calls of
 * the launch hook, so a test can check how often a widget sent its message. Fields that a widget
 * reads when it starts are set before the first step, or while its object is inactive.
 */
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Stands in for line breaking: keeps the text as it is.</summary>
public sealed class KeepLines : Component
{
    /// <summary>
    /// Goes up by one for each request, so a test can tell a single rewrap from none or several.
    /// </summary>
    public int Breaks;

    /// <summary>
    /// Reached by its name through a message; no test calls it directly. Renaming it would cut it
    /// off from the widgets.
    /// </summary>
    [MessageReceiver] public void BreakNow() => Breaks++;
}

/// <summary>The dialog window, the paged text, the pulse, the orientation follower and the small markers.</summary>
public class WidgetTests
{
    /// <summary>
    /// The three buttons are assigned before PrepareText, which already shows the first page and
    /// sets their visibility. lastLine replaces the final line rather than adding one, so the count
    /// stays lineCount; it needs at least one line to replace.
    /// </summary>
    static (MUI_multipage_text pages, GameObject next, GameObject prev, GameObject close) Paged(int lineCount, string? lastLine = null)
    {
        var go = new GameObject("Help");
        go.AddComponent<TextMesh>();
        go.AddComponent<KeepLines>();
        var pages = go.AddComponent<MUI_multipage_text>();
        pages.buttonNext = new GameObject("Next");
        pages.buttonPrev = new GameObject("Prev");
        pages.buttonClose = new GameObject("Close");
        var lines = Enumerable.Range(0, lineCount).Select(i => "line " + i).ToList();
        if (lastLine != null) lines[^1] = lastLine;
        pages.PrepareText(string.Join("\n", lines));
        return (pages, pages.buttonNext, pages.buttonPrev, pages.buttonClose);
    }

    static string Shown(MUI_multipage_text p) => p.GetComponent<TextMesh>()!.text;

    [Fact]
    public void ThirtyLinesPageAsTwelveTwelveAndSixWithTheirButtons()
    {
        using var game = new TestGame();
        var (pages, next, prev, close) = Paged(30);
        // Preparing all thirty lines asks for line breaking once, not once per page.
        Assert.Equal(1, pages.GetComponent<KeepLines>()!.Breaks);
        var seen = new List<(string first, int count, bool next, bool prev, bool close)>();
        for (int page = 0; page < 3; page++)
        {
            var lines = Shown(pages).Split('\n');
            seen.Add((lines[0], lines.Length, next.ActiveSelf, prev.ActiveSelf, close.ActiveSelf));
            pages.Next();
        }
        Assert.Equal(new[]
        {
            ("line 0", 12, true, false, false),
            ("line 12", 12, true, true, false),
            ("line 24", 6, false, true, true),
        }, seen);
        Assert.True(pages.GameObject.ActiveSelf);
        pages.Prev();
        Assert.StartsWith("line 12\n", Shown(pages));
        Assert.True(next.ActiveSelf);
    }

    [Fact]
    public void APageEndsBeforeItsBlankLastLineAndCloseOnEndHidesTheText()
    {
        using var game = new TestGame();
        // Twelve lines would exactly fill a page, but the last holds just spaces and a carriage
        // return. It counts as blank and is cut, leaving 11.
        var (pages, _, _, _) = Paged(12, "  \r");
        Assert.Equal(11, Shown(pages).Split('\n').Length);
        Assert.EndsWith("line 10", Shown(pages));
        pages.closeOnEnd = true;
        // The text has one page, so this Next already goes past the end.
        pages.Next();
        Assert.False(pages.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADialogFillsItsFieldsByIndexAndIgnoresOthers()
    {
        using var game = new TestGame();
        var dialog = new GameObject("Dialog").AddComponent<MUI_DialogWindow>();
        var text = new GameObject("Text0").AddComponent<TextMesh>();
        var breaks = text.GameObject.AddComponent<KeepLines>();
        // One text and one button are registered, so index 0 is the sole valid one. The calls with
        // 3, -1 and 5 must pass without throwing.
        dialog.textMesh.Add(text);
        dialog.button.Add(new GameObject("Ok"));
        dialog.SetText0("Hello");
        dialog.SetText(3, "ignored");
        dialog.SetText(-1, "ignored");
        dialog.HideButton(0);
        dialog.ShowButton(5);
        // One break request shows that setting a text asks for a rewrap and that the ignored
        // indices ask for none.
        Assert.Equal(("Hello", 1, false), (text.text, breaks.Breaks, dialog.button[0].ActiveSelf));
    }

    [Fact]
    public void StartBlinkTimeTogglesEveryHalfSecondForTwoSecondsThenStaysOn()
    {
        using var game = new TestGame();
        var go = new GameObject("Button");
        var r = go.AddComponent<MeshRenderer>();
        var pulse = go.AddComponent<MUI_effect_Pulse>();
        // Switched off before the first frame, so that the blinking started below is the one
        // effect at work.
        pulse.startPulsing = false;
        game.Step();
        pulse.StartBlinkTime(2f);
        var states = new List<bool>();
        // 150 frames last about two and a half seconds, long enough to outlive the two-second
        // blink and record the state it leaves behind.
        for (int i = 0; i < 150; i++)
        {
            game.Step();
            states.Add(r.Enabled);
        }
        // Pairs each frame's state with the next and counts the differences, which gives the
        // number of toggles.
        int toggles = states.Zip(states.Skip(1), (a, b) => a != b).Count(x => x);
        // Half-second toggles fall at 0.5, 1, 1.5 and 2 seconds. The last coincides with the end
        // of the blink and may or may not happen, so 3 and 4 both pass.
        Assert.InRange(toggles, 3, 4);
        // Whatever the number of toggles, the button must not be left invisible.
        Assert.True(states[^1]);
        Assert.False(pulse.blink);
    }

    [Fact]
    public void APulseFollowsItsCurveAndStandsStillWhilePaused()
    {
        using var game = new TestGame();
        var go = new GameObject("Button");
        var pulse = go.AddComponent<MUI_effect_Pulse>();
        pulse.scale = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 2f));
        pulse.time = 1f;
        // 31 frames are about half a second, the middle of a curve that rises from 1 to 2 in one
        // second, so the scale should be near 1.5. The range leaves room for a frame more or less.
        game.Step(31);
        Assert.InRange(go.Transform.LocalScale.X, 1.4f, 1.6f);
        Time.timeScale = 0f;
        float held = pulse.currentTime;
        game.Step(10);
        // Exact equality: with the time scale at 0, ten frames must not move the pulse at all.
        Assert.Equal(held, pulse.currentTime);
        pulse.StopPulse();
        Assert.Equal(1f, go.Transform.LocalScale.X);
    }

    /// <summary>
    /// Portrait and lying face up leave the screen in the landscape it had; turning to the other
    /// landscape is followed.
    /// </summary>
    [Theory]
    [InlineData(DeviceOrientation.Portrait, ScreenOrientation.LandscapeLeft)]
    [InlineData(DeviceOrientation.FaceUp, ScreenOrientation.LandscapeLeft)]
    [InlineData(DeviceOrientation.LandscapeRight, ScreenOrientation.LandscapeRight)]
    public void TheScreenFollowsTheDeviceOnlyIntoAllowedOrientations(DeviceOrientation turned, ScreenOrientation expected)
    {
        using var game = new TestGame();
        // Announced before the component exists, since the message is expected while it runs. The
        // path in it comes from the parent set below, so the object needs its parent before the
        // component is added.
        game.ExpectError("autoRotation on object Root/Rotation");
        var device = (HeadlessDevice)Device.Current;
        var go = new GameObject("Rotation");
        go.Transform.SetParent(new GameObject("Root").Transform);
        go.AddComponent<MUI_AutoRotation1>();
        game.Step();
        device.Orientation = turned;
        game.Step();
        Assert.Equal(expected, device.ScreenOrientation);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnObjectHidesInItsFirstFrameWhenItsKeyExists(bool keyPresent, bool visible)
    {
        using var game = new TestGame();
        // Stored before the object's first frame, because that is when the component looks for the
        // key.
        if (keyPresent) Prefs.SetString("Offer3", "");
        var go = new GameObject("Offer");
        go.AddComponent<MUI_HideWhenKeyPresent>();
        game.Step();
        Assert.Equal(visible, go.ActiveSelf);
    }

    [Fact]
    public void TheTextButtonMarkerShadowsTheFirstTextChildAndGoes()
    {
        using var game = new TestGame();
        var button = new GameObject("Button");
        // A child without text placed before the label: the marker has to pass over it and put the
        // shadow on the first child that has a TextMesh.
        new GameObject("Icon").Transform.SetParent(button.Transform);
        var label = new GameObject("Label");
        label.AddComponent<TextMesh>();
        label.Transform.SetParent(button.Transform);
        button.AddComponent<MUI_TextButtonTemplateSliced>();
        game.Step(2);
        Assert.NotNull(label.GetComponent<MUI_CreateTextShadow>());
        Assert.Null(button.GetComponent<MUI_TextButtonTemplate>());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void InitCallsTheFirstLaunchHookOnlyWithoutASavedRecord(bool saved, int calls)
    {
        using var game = new TestGame();
        // Initialising and saving the data beforehand leaves the record that marks this as a later
        // launch.
        if (saved)
        {
            MUI_data.Init();
            MUI_data.Save();
        }
        var target = new GameObject("Welcome").AddComponent<FirstLaunch>();
        var init = new GameObject("Init");
        // Kept inactive until the target and the method name are set. The hook fires during
        // activation, with no frame stepped before the count is checked.
        init.SetActive(false);
        var c = init.AddComponent<MUI_Init>();
        c.objectToCall = target.GameObject;
        c.functionToCall = "Welcome";
        init.SetActive(true);
        Assert.Equal(calls, target.Calls);
        // The data must be ready in both cases, whether it was loaded or newly made.
        Assert.True(MUI_data.ready);
    }
}

public sealed class FirstLaunch : Component
{
    public int Calls;

    /// <summary>
    /// Found through the string in functionToCall, so the method name and that string must stay the
    /// same.
    /// </summary>
    [MessageReceiver] public void Welcome() => Calls++;
}
