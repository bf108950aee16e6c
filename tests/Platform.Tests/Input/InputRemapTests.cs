/*
 * Rebinds actions on an InputPlayer and checks which mappings result and, in two tests, what the
 * actions then read. A test opens a TestGame, gets its player from Install, and may set
 * game.Script, which writes the input of a frame while game.Step runs. The scripts read captured
 * locals, so changing one takes effect only at the next Step. Binding and Elements read the
 * outcome from player.Maps, while Key builds a captured key directly, so conflicts and assignments
 * can be tested without running a capture.
 */
using static Skyrift.Tests.Input.InputMapperFixture;

namespace Skyrift.Tests.Input;

/// <summary>Remapping: capturing the next element, conflicts within one group, replace and swap, and one kind's defaults.</summary>
public class InputRemapTests
{
    /// <summary>
    /// Takes the first enabled mapping of the action and throws if there is none, so call it only
    /// while the action is still bound on that controller.
    /// </summary>
    static ElementMapping Binding(InputPlayer player, ControllerKind kind, string action) =>
        player.Maps.First(m => m.controller == kind).mappings.First(m => m.enabled && m.action == action);

    /// <summary>
    /// Skips disabled mappings and gives an empty array for an unbound action, so a test need not
    /// care whether a binding was removed or only switched off.
    /// </summary>
    static string[] Elements(InputPlayer player, ControllerKind kind, string action) =>
        player.Maps.First(m => m.controller == kind).mappings.Where(m => m.enabled && m.action == action).Select(m => m.element).ToArray();

    /// <summary>
    /// The method hides the enum of the same name in expressions, which is why key values in this
    /// class are written Engine.Key.
    /// </summary>
    static CapturedElement Key(Key key) => new(ControllerKind.Keyboard, (int)key, false, 1);

    [Fact]
    public void ACaptureTakesTheNextNewElementAndIgnoresOneHeldAtItsStartUntilReleased()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        bool g = true, h = false;
        game.Script = (input, _) =>
        {
            input.SetKey(Engine.Key.G, g);
            input.SetKey(Engine.Key.H, h);
        };
        // G has to be down in a frame before the capture begins, or it would count as a new press.
        game.Step();
        player.BeginCapture(ControllerKind.Keyboard);
        game.Step();
        Assert.False(player.TryCapture(out _));
        // G is still held here, so getting H shows that the capture passes over the old key rather
        // than waiting for it.
        h = true;
        game.Step();
        Assert.True(player.TryCapture(out var got));
        Assert.Equal("H", got.Element);
        (g, h) = (false, false);
        game.Step();
        Assert.False(player.TryCapture(out _));
        // No second BeginCapture is called: the capture goes on after giving H, and G counts now
        // because a frame with it released lies between.
        g = true;
        game.Step();
        Assert.True(player.TryCapture(out got));
        Assert.Equal("G", got.Element);
    }

    /// <summary>
    /// The rows lie on either side of half way: -0.8 is taken with sign -1, while 0.4 is not taken
    /// and its sign column goes unread.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, true, -1)]
    [InlineData(0.4f, false, 0)]
    public void APadCaptureTakesAnAxisPastHalfWayWithItsDirection(float stick, bool taken, int sign)
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        float x = 0f;
        game.Script = (input, _) => Pad(input).Axes[0] = x;
        // The pad's first frame has the stick at rest, so the later push is a change made during
        // the capture.
        game.Step();
        player.BeginCapture(ControllerKind.Gamepad);
        x = stick;
        game.Step();
        Assert.Equal(taken, player.TryCapture(out var got));
        if (!taken) return;
        Assert.Equal("LeftX", got.Element);
        Assert.True(got.IsAxis);
        Assert.Equal(sign, got.Sign);
    }

    [Fact]
    public void AFlightAndAnInterfaceActionShareAKeyWithoutConflict()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        // Space starts out on both Fire and Confirm, yet only Fire may be reported for Boost.
        var conflicts = player.FindConflicts(ControllerKind.Keyboard, "Boost", AxisRange.Full, Binding(player, ControllerKind.Keyboard, "Boost"), Key(Engine.Key.Space));
        Assert.Equal(new[] { "Fire" }, conflicts.Select(m => m.action));
    }

    /// <summary>
    /// Boost starts on W and Fire on Space. Replace leaves Fire with no key, Swap hands it W, and
    /// both leave Confirm on Space.
    /// </summary>
    [Theory]
    [InlineData(ConflictAnswer.Replace, new string[0])]
    [InlineData(ConflictAnswer.Swap, new[] { "W" })]
    public void ReplaceTakesTheKeyAwayAndSwapGivesTheOldKeyInOneChange(ConflictAnswer answer, string[] fireAfter)
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        var boost = Binding(player, ControllerKind.Keyboard, "Boost");
        Assert.True(player.Assign(ControllerKind.Keyboard, "Boost", AxisRange.Full, boost, Key(Engine.Key.Space), answer));
        Assert.Equal(new[] { "Space" }, Elements(player, ControllerKind.Keyboard, "Boost"));
        Assert.Equal(fireAfter, Elements(player, ControllerKind.Keyboard, "Fire"));
        Assert.Equal(new[] { "Space" }, Elements(player, ControllerKind.Keyboard, "Confirm"));
        // Pressing the key shows that the new mapping works in play, and that one key drives both
        // groups in the same frame.
        game.Script = (input, _) => input.SetKey(Engine.Key.Space, true);
        game.Step();
        Assert.True(player.GetButton("Boost"));
        Assert.True(player.GetButton("Confirm"));
    }

    /// <summary>
    /// The mapping is inverted when the push and the row's direction differ: the stick pushed to 1
    /// for the Negative row needs invert to steer -1, while -1 for that row already steers the
    /// right way.
    /// </summary>
    [Theory]
    [InlineData(AxisRange.Negative, -1f, false, -1f)]
    [InlineData(AxisRange.Negative, 1f, true, -1f)]
    [InlineData(AxisRange.Positive, 1f, false, 1f)]
    public void AStickGivenToOneDirectionOfAnAxisDrivesItThatWay(AxisRange row, float pushed, bool invert, float steer)
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        var stick = new CapturedElement(ControllerKind.Gamepad, (int)GamepadElement.RightX, true, Math.Sign(pushed));
        // With null no existing mapping is replaced, so the new one is added and can be read as
        // the last in the gamepad's map.
        Assert.True(player.Assign(ControllerKind.Gamepad, "Steer", row, null, stick, ConflictAnswer.Replace));
        var added = player.Maps.First(m => m.controller == ControllerKind.Gamepad).mappings.Last();
        Assert.Equal((AxisRange.Full, invert), (added.range, added.invert));
        game.Script = (input, _) => Pad(input).Axes[(int)PadAxis.RightX] = pushed;
        game.Step();
        Assert.Equal(steer, player.GetAxis("Steer"), 3);
    }

    [Fact]
    public void RestoringOnePagesDefaultsLeavesTheOtherKindsAsChanged()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        // Fire is unbound on two kinds so that a restore reaching too far would show on the mouse.
        player.Unbind(ControllerKind.Keyboard, "Fire");
        player.Unbind(ControllerKind.Mouse, "Fire");
        player.RestoreDefaultBindings(ControllerKind.Keyboard);
        Assert.Equal(new[] { "Space" }, Elements(player, ControllerKind.Keyboard, "Fire"));
        Assert.Empty(Elements(player, ControllerKind.Mouse, "Fire"));
    }

    [Fact]
    public void ReloadingDropsWhatWasNotSaved()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        player.Unbind(ControllerKind.Keyboard, "Boost");
        // Only Boost's removal comes before the save. After the reload Boost must stay empty,
        // which also tells a reload from a return to the defaults.
        player.SaveBindings();
        player.Unbind(ControllerKind.Keyboard, "Fire");
        player.ReloadSavedBindings();
        Assert.Empty(Elements(player, ControllerKind.Keyboard, "Boost"));
        Assert.Equal(new[] { "Space" }, Elements(player, ControllerKind.Keyboard, "Fire"));
    }
}
