/*
 * Plays scripted input through whole frames and compares what game code reads from the engine's
 * Input with a written log. InputScript calls are chained and its Apply is handed to game.Script;
 * InputProbe then adds one "frame:text" entry per Update while game.Step advances. The script and
 * the probe must both be in place before the first Step. TypedTextOrder.Merge is the exception,
 * tested directly on lists without a game. Input is written with its full namespace because the
 * short name would mean the test namespace here.
 */
using System.Numerics;

namespace Skyrift.Tests.Input;

public class InputTests
{
    [Fact]
    public void KeysAreDownInTheirFirstFrameHeldThroughAndUpAfter()
    {
        using var game = new TestGame(registerGame: false);
        // Both ends of a hold count: W is down in frames 2, 3 and 4, so its release is seen in
        // frame 5.
        game.Script = new InputScript().Hold(Key.W, 2, 4).Press(Key.Escape, 4).Apply;
        var probe = InputProbe.Watch(() =>
            $"{(Skyrift.Engine.Input.GetKeyDown(Key.W) ? "d" : "")}{(Skyrift.Engine.Input.GetKey(Key.W) ? "h" : "")}{(Skyrift.Engine.Input.GetKeyUp(Key.W) ? "u" : "")}{(Skyrift.Engine.Input.GetKeyDown(Key.Escape) ? "E" : "")}");

        game.Step(6);

        Assert.Equal(new[] { "1:", "2:dh", "3:h", "4:hE", "5:u", "6:" }, probe.Seen);
    }

    [Fact]
    public void TypedCharactersKeepTheirOrderForOneFrame()
    {
        using var game = new TestGame(registerGame: false);
        // Two Type calls for frame 2 must join in call order, and backspace, line feed and return
        // must arrive as characters of their own.
        game.Script = new InputScript().Type("ab\bc\n", 2).Type("\r", 2).Type("x", 3).Apply;
        // Control characters are spelled out so that a failed comparison can be read.
        var probe = InputProbe.Watch(() => Skyrift.Engine.Input.inputString.Replace("\b", "<BS>").Replace("\n", "<LF>").Replace("\r", "<CR>"));

        game.Step(4);

        Assert.Equal(new[] { "1:", "2:ab<BS>c<LF><CR>", "3:x", "4:" }, probe.Seen);
    }

    [Theory]
    [InlineData("T B T", "ab", "a\bb")]    // backspace between two letters stays between them
    [InlineData("T E", "x", "x\n")]
    [InlineData("R T", "1", "\r1")]         // the keypad's enter is return
    [InlineData("", "qq", "qq")]            // key repeats bring characters without key presses
    [InlineData("T T", "z", "z")]           // a key that made no character (a shortcut) takes none
    public void KeyPressesAndCharactersMergeInTypingOrder(string strokes, string characters, string expected)
    {
        // Removing empty entries matters for the row with no strokes: splitting "" would otherwise
        // give one empty entry, which the last arm turns into a Text stroke.
        var list = strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => s switch
        {
            "B" => TypedTextOrder.Stroke.Backspace,
            "E" => TypedTextOrder.Stroke.Enter,
            "R" => TypedTextOrder.Stroke.Return,
            _ => TypedTextOrder.Stroke.Text,
        }).ToList();
        var output = new List<char>();

        TypedTextOrder.Merge(list, characters.ToList(), output);

        Assert.Equal(expected, new string(output.ToArray()));
    }

    /// <summary>
    /// The button is held in frames 2 to 5 and the mouse moves in 3, so the finger begins, moves by
    /// 10, rests twice and ends in 6. The desktop profile sees the same mouse and reports no
    /// finger.
    /// </summary>
    [Theory]
    [InlineData("phone", "2:0 Began 100,100 0,0|3:0 Moved 110,100 10,0|4:0 Stationary 110,100 0,0|5:0 Stationary 110,100 0,0|6:0 Ended 110,100 0,0|7:")]
    [InlineData("desktop", "2:|3:|4:|5:|6:|7:")]
    public void ThePhoneProfileTurnsTheLeftButtonIntoOneFinger(string profile, string expected)
    {
        using var game = new TestGame(registerGame: false, profile: profile);
        game.Script = new InputScript().MoveMouse(new Vector2(100, 100), 1).HoldMouseButton(0, 2, 5).MoveMouse(new Vector2(110, 100), 3).Apply;
        var probe = InputProbe.Watch(() => string.Join(",", Skyrift.Engine.Input.touches.Select(t =>
            $"{t.FingerId} {t.Phase} {t.Position.X},{t.Position.Y} {t.DeltaPosition.X},{t.DeltaPosition.Y}")));

        game.Step(7);

        // Frame 1 comes before the press and is left out of the comparison.
        Assert.Equal(expected, string.Join("|", probe.Seen.Skip(1)));
        Assert.Equal(profile == "phone", Skyrift.Engine.Input.hasAccelerometer);
    }

    [Fact]
    public void FingerPhasesComeFromComparingIdsAcrossFrames()
    {
        using var game = new TestGame(registerGame: false);
        // Finger 3 travels 30 units over frames 1 to 4 and so moves in each frame after its first,
        // while finger 5 stays in place and rests in frame 3. Focus is lost only in frame 4, so
        // finger 3, lifting in 5, ends normally.
        game.Script = new InputScript()
            .Touch(3, new Vector2(10, 10), new Vector2(10, 40), 1, 4)
            .Touch(5, new Vector2(200, 50), 2, 3)
            .At(4, input => input.FocusLost = true)
            .Apply;
        var probe = InputProbe.Watch(() => string.Join(",", Skyrift.Engine.Input.touches.Select(t => $"{t.FingerId}{t.Phase}")));

        game.Step(5);

        // Finger 5 lifts as the window loses focus: cancelled, not ended.
        Assert.Equal(new[] { "1:3Began", "2:3Moved,5Began", "3:3Moved,5Stationary", "4:3Moved,5Canceled", "5:3Ended" }, probe.Seen);
    }

    [Fact]
    public void WheelGamepadsAndMouseButtonsAreScripted()
    {
        using var game = new TestGame(registerGame: false);
        game.Script = new InputScript()
            .Wheel(2, 2)
            .HoldPadButton(1, PadButton.South, 2, 2)
            .SetPadAxis(1, PadAxis.LeftY, 0.75f, 2, 3)
            .Click(new Vector2(5, 6), 3, button: 1)
            .Apply;
        var probe = InputProbe.Watch(() =>
        {
            // In frame 1 there is no second pad yet, so an empty state stands in and reads as
            // nothing pressed.
            var pad = Skyrift.Engine.Input.gamepads.Count > 1 ? Skyrift.Engine.Input.gamepads[1] : new GamepadState();
            return $"{Skyrift.Engine.Input.mouseWheel:0.0} {(pad.GetButtonDown(PadButton.South) ? "A" : "-")}{(pad.GetButtonUp(PadButton.South) ? "a" : "-")} {pad.GetAxis(PadAxis.LeftY)} "
                + $"{(Skyrift.Engine.Input.GetMouseButtonDown(1) ? "R" : "-")}{(Skyrift.Engine.Input.GetMouseButtonUp(1) ? "r" : "-")} {Skyrift.Engine.Input.mousePosition.X}";
        });

        game.Step(4);

        // A scroll of 2 reads as 0.2 and lasts one frame. South is held for frame 2 alone and so
        // goes up in 3, the axis falls back to 0 after frame 3, and the mouse stays at 5 after the
        // click.
        Assert.Equal(new[] { "1:0.0 -- 0 -- 0", "2:0.2 A- 0.75 -- 0", "3:0.0 -a 0.75 R- 5", "4:0.0 -- 0 -r 5" }, probe.Seen);
        // Pad 0 was never scripted but keeps its place as an empty name, so a name's index matches
        // its pad number.
        Assert.Equal(new[] { "", InputScript.PadName }, Skyrift.Engine.Input.GetJoystickNames());
    }
}
