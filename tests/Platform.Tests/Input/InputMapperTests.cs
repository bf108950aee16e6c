/*
 * Checks how raw key, mouse and gamepad states become the named axes and buttons a player reads,
 * and how gamepads are recognised. The usual path is to install the fixture, set a script that
 * writes the raw state, step the game and ask the player. Input is evaluated per frame, so a
 * script has no effect until a step. Where the exact frame matters, a probe notes the player's
 * answer in each one. The last class builds its own setup, because it needs id rules that the
 * fixture lacks.
 */
using static Skyrift.Tests.Input.InputMapperFixture;

namespace Skyrift.Tests.Input;

public class InputMapperTests
{
    /// <summary>
    /// The gamepad's dead zone of 0.2 is cut off and the rest stretched to full range: 0.6 gives
    /// (0.6 - 0.2) / 0.8 = 0.5, and 0.15 gives 0 with no source. D with the stick at -0.6 sums to 1
    /// - 0.5 = 0.5, and the keyboard is named as the stronger part. A and D cancel out, yet the
    /// keyboard still counts as the source.
    /// </summary>
    [Theory]
    [InlineData("D", 1f, ControllerKind.Keyboard)]
    [InlineData("A", -1f, ControllerKind.Keyboard)]
    [InlineData("A+D", 0f, ControllerKind.Keyboard)]
    [InlineData("stick 0.6", 0.5f, ControllerKind.Gamepad)]
    [InlineData("stick -1", -1f, ControllerKind.Gamepad)]
    [InlineData("stick 0.15", 0f, null)]
    [InlineData("D+stick -0.6", 0.5f, ControllerKind.Keyboard)]
    public void AnAxisSumsItsBindingsAndNamesTheStrongestSource(string held, float value, ControllerKind? source)
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        game.Script = (input, _) =>
        {
            input.SetKey(Key.D, held.Contains('D'));
            input.SetKey(Key.A, held.Contains('A'));
            // The number is the piece after the last space, "-0.6" in "D+stick -0.6". The
            // invariant culture keeps the dot a decimal point on any machine. Without "stick" in
            // the text, no pad is connected at all.
            if (held.Contains("stick")) Pad(input).Axes[0] = float.Parse(held.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        };
        game.Step();
        Assert.Equal(value, player.GetAxis("Steer"), 3);
        Assert.Equal(source, player.GetCurrentInputSource("Steer"));
    }

    [Fact]
    public void AButtonIsHeldWhileDownAndPressedInItsFirstFrameOnly()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        game.Script = (input, frame) => input.SetKey(Key.Space, frame is >= 2 and <= 4);
        // The probe must be watching before the first step. Its entries carry the frame number, so
        // "2:held+pressed" followed by "3:held" shows that the press lasts one frame while the
        // hold goes on.
        var probe = InputProbe.Watch(() => $"{(player.GetButton("Fire") ? "held" : "-")}{(player.GetButtonDown("Fire") ? "+pressed" : "")}");
        game.Step(5);
        Assert.Equal(new[] { "1:-", "2:held+pressed", "3:held", "4:held", "5:-" }, probe.Seen);
    }

    [Fact]
    public void AKeyTappedBetweenFramesPressesItsButtonForOneFrame()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        game.Script = new InputScript().Tap(Key.Space, 2).Apply;
        var probe = InputProbe.Watch(() => $"{(player.GetButton("Fire") ? "held" : "-")}{(player.GetButtonDown("Fire") ? "+pressed" : "")}");
        game.Step(4);
        // A tap is over at once, yet it must be held and pressed in frame 2 and gone in frame 3,
        // or quick taps would be lost.
        Assert.Equal(new[] { "1:-", "2:held+pressed", "3:-", "4:-" }, probe.Seen);
    }

    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.3f, false)]
    [InlineData(0f, false)]
    public void AnAxisHoldsAButtonPastHalfWay(float trigger, bool held)
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        // Axis 4 is the one the fixture binds to Boost as "LeftTriggerAxis"; the cases lie on
        // either side of one half.
        game.Script = (input, _) => Pad(input).Axes[4] = trigger;
        game.Step();
        Assert.Equal(held, player.GetButton("Boost"));
    }

    [Fact]
    public void AnUnknownActionWarnsOnceAndReadsAsNothing()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        game.Step();
        Assert.Equal(0f, player.GetAxis("Barrel roll"));
        Assert.False(player.GetButton("Barrel roll"));
        // Two reads, one as an axis and one as a button, share a single warning, so polling a
        // wrong name each frame does not flood the log.
        Assert.Single(game.LogLines, l => l.Contains("'Barrel roll' does not exist"));
    }

    [Fact]
    public void BrokenPackagedBindingsAreReportedAndTheRestWorks()
    {
        using var game = new TestGame(registerGame: false);
        // Both errors are logged while Install runs, so they have to be expected before it.
        game.ExpectError("unknown action 'Loop'");
        game.ExpectError("'Thumb' is no Keyboard element");
        var player = Install(new ElementMapping { action = "Loop", element = "L" }, new ElementMapping { action = "Fire", element = "Thumb" });
        game.Script = (input, _) => input.SetKey(Key.Space, true);
        game.Step();
        Assert.True(player.GetButton("Fire"));
        Assert.True(game.Logged("unknown action 'Loop'"));
    }

    [Fact]
    public void GamepadsAreListedWhileConnectedAndKnownByTheirNames()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        bool connected = true;
        // Pad sets Connected to true, and the assignment then overrides it. The lambda captures
        // the variable, so changing it below takes effect at the next step.
        game.Script = (input, _) => Pad(input).Connected = connected;
        game.Step();
        Assert.Equal("Xbox One", Assert.Single(player.Joysticks).Kind.Name);
        var bound = new List<BoundElement>();
        player.GetElementMappings("Fire", bound);
        Assert.Equal(new[] { ControllerKind.Keyboard, ControllerKind.Mouse, ControllerKind.Gamepad }, bound.Select(b => b.Controller));
        connected = false;
        game.Step();
        Assert.Empty(player.Joysticks);
        // The same list is passed again and must no longer hold the gamepad, so the call has to
        // replace the contents and not append to them.
        player.GetElementMappings("Fire", bound);
        Assert.DoesNotContain(bound, b => b.Controller == ControllerKind.Gamepad);
    }

    [Fact]
    public void DetachedKeyboardAndMouseDriveNothing()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        game.Script = (input, _) =>
        {
            input.SetKey(Key.Space, true);
            input.SetMouseButton(0, true);
        };
        // Space and the left button are both bound to Fire and both held, so a false reading shows
        // that neither device gets through.
        player.DetachKeyboardAndMouse();
        game.Step();
        Assert.False(player.GetButton("Fire"));
        Assert.False(player.HasMouse);
    }

    [Fact]
    public void ASecondSetUpLeavesTheRunningServiceAlone()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        var mapper = InputMapper.Current;
        Assert.Same(player, Install());
        Assert.Same(mapper, InputMapper.Current);
        Assert.True(game.Logged("second input set-up"));
    }

    [Fact]
    public void PadsCannotVibrateWithoutABackendThatCan()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        game.Script = (input, _) => Pad(input);
        game.Step();
        Assert.False(player.Joysticks[0].SupportsVibration);
        // With no vibration service present, this call must simply do nothing; the request list
        // below shows that it is not kept for later either.
        player.SetVibration(0, 1f, 0.5f);

        var rumble = new RecordingVibration(2);
        // The service is looked up when asked for, so the pad already listed supports vibration at
        // once, without another step.
        game.Engine.Services.Set<IGamepadVibration>(rumble);
        Assert.True(player.Joysticks[0].SupportsVibration);
        player.SetVibration(1, 0.5f, 0.1f);
        player.SetVibration(2, 1f, 0.1f);
        // Only the request with index 1 arrives, recorded behind the pad's index 0; index 2 is
        // dropped without an error.
        Assert.Equal(new[] { (0, 1, 0.5f, 0.1f) }, rumble.Requests);
    }
}

/// <summary>The id table of gamepad kinds: exact products, a maker's catch-all, and lines that do not read.</summary>
public class GamepadIdRuleTests
{
    [Fact]
    public void IdsComeBeforeNamesAndABadLineIsReportedAndSkipped()
    {
        using var game = new TestGame(registerGame: false);
        // The rule with vendor "zz" cannot be read as hexadecimal, so it is reported during the
        // build below and must be expected first.
        game.ExpectError("Gamepad id rule");
        using (Runtime.Current!.BeginBuild())
        {
            var setup = new GameObject("Input").AddComponent<InputMapperSetup>();
            setup.gamepadIds = new List<GamepadIdRule>
            {
                new() { vendor = "zz", kind = "Xbox One" },
                new() { vendor = "054c", product = "0ce6", kind = "Sony DualSense" },
                new() { vendor = "054c", kind = "Sony DualShock 4" },
            };
            setup.gamepadNames = new List<GamepadNameRule> { new() { match = "Xbox One", kind = "Xbox One" } };
        }
        var mapper = InputMapper.Current!;
        // The name matches the name rule in the first three calls, so the ids must win where a
        // rule fits. Product 0x0ce6 finds its exact rule, 0x1234 falls to the rule that gives only
        // the vendor, and the unlisted pair 1 and 2 is left to the name. "Pad" without ids matches
        // nothing and becomes Generic.
        Assert.Equal(GamepadKinds.DualSense, mapper.IdentifyGamepad("Xbox One pad", 0x054c, 0x0ce6));
        Assert.Equal(GamepadKinds.DualShock4, mapper.IdentifyGamepad("Xbox One pad", 0x054c, 0x1234));
        Assert.Equal(GamepadKinds.XboxOne, mapper.IdentifyGamepad("Xbox One pad", 0x0001, 0x0002));
        Assert.Equal(GamepadKinds.Generic, mapper.IdentifyGamepad("Pad"));
    }
}
