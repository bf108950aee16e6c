/*
 * Parses short input scripts and checks the input they give in chosen frames. Read turns text into
 * a script and fails the test on a parse error; Frame applies that script to a fresh InputState
 * for one frame number. As nothing carries over between those states, frames can be asked for in
 * any order. Steps tied to a scene do nothing until SceneLoaded gives them a starting frame, and
 * refused texts go straight to Parse, which returns an error in place of a script.
 */
using System.Numerics;

namespace Skyrift.Tests.Input;

/// <summary>The timed input file of the "--input-script" switch: its forms, the frames they hold and the refused lines.</summary>
public class InputScriptFileTests
{
    static InputScriptFile Read(string text)
    {
        // Parse fills one half of the pair. Checking the error first puts the parser's message
        // into the test failure.
        var (script, error) = InputScriptFile.Parse(text);
        Assert.Null(error);
        return script!;
    }

    static InputState Frame(InputScriptFile script, int frame)
    {
        // The unequal sides show that fractions are scaled per axis: 0.25 across and 0.5 up both
        // come to 250.
        var input = new InputState { ScreenWidth = 1000, ScreenHeight = 500 };
        script.Apply(input, frame);
        return input;
    }

    [Fact]
    public void AClickPressesAtItsScreenFractionForOneFrame()
    {
        var script = Read("# the nation\n10 click 0.25 0.5\n");
        Assert.False(Frame(script, 9).GetMouseButton(0));
        var at = Frame(script, 10);
        Assert.True(at.GetMouseButton(0));
        Assert.Equal(new Vector2(250f, 250f), at.MousePosition);
        Assert.False(Frame(script, 11).GetMouseButton(0));
    }

    /// <summary>
    /// Frames 11 and 13 guard against text that comes early or is repeated, which would type it
    /// twice.
    /// </summary>
    [Fact]
    public void TypedTextArrivesInItsOneFrame()
    {
        var script = Read("12 type tailwind");
        Assert.Equal("", Frame(script, 11).TypedText);
        Assert.Equal("tailwind", Frame(script, 12).TypedText);
        Assert.Equal("", Frame(script, 13).TypedText);
    }

    [Fact]
    public void KeysHoldForTheirFramesAndDragsMoveEvenly()
    {
        // Covers two steps starting in one frame and a comment after a step. "5 hold W 3" covers
        // frames 5, 6 and 7, so W is up in 8.
        var script = Read("5 key Enter\n5 hold W 3  # climb\n20 drag 0 0 1 1 5\n30 pad South");
        Assert.True(Frame(script, 5).GetKey(Key.Enter));
        Assert.False(Frame(script, 6).GetKey(Key.Enter));
        Assert.True(Frame(script, 7).GetKey(Key.W));
        Assert.False(Frame(script, 8).GetKey(Key.W));
        // A drag of 5 frames from 20 ends in frame 24, with four moves between. Frame 22 is two of
        // the four, half way across the 1000 by 500 screen.
        Assert.Equal(new Vector2(500f, 250f), Frame(script, 22).MousePosition);
        Assert.True(Frame(script, 24).GetMouseButton(0));
        var pad = Frame(script, 30).Gamepad(0);
        Assert.True(pad.Connected);
        Assert.True(pad.Buttons[(int)PadButton.South]);
    }

    [Fact]
    public void TheScriptedPadStaysPluggedInFromItsFirstStepWithItsButtonsLetGo()
    {
        var script = Read("30 pad South\n40 pad DpadRight");
        // The pad appears with its first step, not with the start of the script, and then stays:
        // losing it after a press would read as unplugging.
        Assert.False(Frame(script, 29).Gamepad(0).Connected);
        foreach (int frame in new[] { 31, 35, 41, 500 })
        {
            var pad = Frame(script, frame).Gamepad(0);
            Assert.True(pad.Connected, $"frame {frame}");
            Assert.Equal("Scripted gamepad", pad.Name);
            Assert.DoesNotContain(true, pad.Buttons);
        }
        Assert.True(Frame(script, 40).Gamepad(0).Buttons[(int)PadButton.DpadRight]);
    }

    [Fact]
    public void ManyStepsEndingInOneFrameLetGoOnlyOfWhatNoOtherStepHolds()
    {
        // The 32,000 presses of A all end as frame 6 begins, where the last line presses A once
        // more, and B is held through frames 5 to 7.
        var script = Read(string.Concat(Enumerable.Repeat("5 key A\n", 32_000)) + "5 hold B 3\n6 key A\n");
        var sixth = new InputState { ScreenWidth = 1000, ScreenHeight = 500 };
        // Both keys are set down beforehand because a fresh state has them up, and a wrong release
        // would then go unseen.
        sixth.SetKey(Key.A, true);
        sixth.SetKey(Key.B, true);
        script.Apply(sixth, 6);
        Assert.True(sixth.GetKey(Key.A));
        Assert.True(sixth.GetKey(Key.B));
        var seventh = Frame(script, 7);
        // A is put down again after the first Apply so that the second one has something to
        // release: in frame 7 no step holds A any longer, while B is in its last frame.
        seventh.SetKey(Key.A, true);
        script.Apply(seventh, 7);
        Assert.False(seventh.GetKey(Key.A));
        Assert.True(seventh.GetKey(Key.B));
    }

    [Theory]
    [InlineData("10 click 0.5", 1)]
    [InlineData("10 click 0.5 0.5\nnext key Enter", 2)]
    [InlineData("\n\n0 key Enter", 3)]
    [InlineData("4 key NoSuchKey", 1)]
    [InlineData("4 click 1.5 0.2", 1)]
    [InlineData("4 hold W 0", 1)]
    [InlineData("4 pad Z", 1)]
    [InlineData("4 jump", 1)]
    [InlineData("after lobby 0 key Enter", 1)]
    [InlineData("after lobby 5", 1)]
    [InlineData("after lobby x key Enter", 1)]
    [InlineData("after 5 key Enter", 1)]
    public void ABadLineIsRefusedWithItsNumber(string text, int line)
    {
        var (script, error) = InputScriptFile.Parse(text);
        Assert.Null(script);
        Assert.StartsWith($"input script line {line}:", error);
    }

    [Fact]
    public void AnAnchoredStepCountsFromItsScenesLatestLoad()
    {
        // The first two steps count from a load of "lobby"; the last has a plain frame number and
        // works without any load.
        var script = Read("after lobby 3 click 0.5 0.5\nafter lobby 10 hold W 2\n2 key Enter");
        Assert.True(Frame(script, 2).GetKey(Key.Enter));
        Assert.All(Enumerable.Range(1, 40), f => Assert.False(Frame(script, f).GetMouseButton(0)));
        // Loaded in frame 100, the click falls in 103 and W is held in 110 and 111.
        script.SceneLoaded("lobby", 100);
        Assert.False(Frame(script, 102).GetMouseButton(0));
        var at = Frame(script, 103);
        Assert.True(at.GetMouseButton(0));
        Assert.Equal(new Vector2(500f, 250f), at.MousePosition);
        Assert.False(Frame(script, 104).GetMouseButton(0));
        Assert.True(Frame(script, 111).GetKey(Key.W));
        Assert.False(Frame(script, 112).GetKey(Key.W));
        // A second visit moves the steps along with it.
        script.SceneLoaded("lobby", 500);
        Assert.False(Frame(script, 103).GetMouseButton(0));
        Assert.True(Frame(script, 503).GetMouseButton(0));
        Assert.False(Frame(script, 504).GetMouseButton(0));
    }

    [Fact]
    public void AnOversizedScriptIsRefused()
    {
        // One character over the limit, and all of it a comment, so nothing but the size can cause
        // the refusal.
        var (script, error) = InputScriptFile.Parse(new string('#', InputScriptFile.MaxBytes + 1));
        Assert.Null(script);
        Assert.Contains("larger than", error);
    }
}
