/*
 * Plays scripted pad, pointer and click input into the controller layer and checks which device it
 * follows, what the sticks and menu buttons report, and which events make the pad vibrate. A
 * script sets the device state for a frame, and a probe reads the layer's answers while that frame
 * runs. `StartLayer` has to finish first because the layer starts with a delay. Menus and flying
 * change hands separately, so a pad can own the menus while the pointer still steers.
 */
using System.Numerics;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;
using static Skyrift.Tests.UI.InterfaceFixture;

namespace Skyrift.Tests.UI;

/// <summary>Gamepad mode, the pad's menu buttons and sticks, and vibration.</summary>
public class ControllerInputGamepadTests
{
    [Fact]
    public void AGamepadTakesOverAndTheLayerReportsGamepadMode()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        Control("Button", new Vector3(-1.5f, 0, 0));
        var fly = Vector2.Zero;
        Probe(() => fly = ControllerInput.GetFlyVector());
        // Frame numbers at which the script acts. Zero means "not yet" for the first three, and
        // `letGo` starts at the largest number so that the stick stays held until a frame is
        // chosen.
        int attach = 0, click = 0, stick = 0, letGo = int.MaxValue;
        game.Script = (input, frame) =>
        {
            // The pointer visits the button for the click frame and the one after, so press and
            // release both land on it. It otherwise rests at (1000, 540), which steers to (1,
            // 0.5).
            input.MousePosition = click > 0 && frame >= click && frame <= click + 1 ? ScreenOf(cam, new Vector3(-1.5f, 0, 0)) : new Vector2(1000, 540);
            input.SetMouseButton(0, click > 0 && frame == click);
            if (attach == 0 || frame < attach) return;
            var pad = Pad(input, "Xbox One Controller");
            // Left and forward: a left turn and a dive.
            bool deflected = stick > 0 && frame >= stick && frame < letGo;
            SetAxis(pad, GamepadElement.LeftX, deflected ? -0.6f : 0f);
            SetAxis(pad, GamepadElement.LeftY, deflected ? 0.6f : 0f);
        };
        StartLayer(game);
        game.Step();
        Assert.False(ControllerInput.HaveAttachedJoystick());
        AssertNear(new Vector2(1f, 0.5f), fly);

        // The coming step runs as `Frame + 1`, so that is the number the script must wait for. The
        // later phases are scheduled the same way.
        attach = game.Frame + 1;
        game.Step();
        Assert.True(ControllerInput.HaveAttachedJoystick());
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        // Connecting the pad gives it the menus at once, but an untouched stick does not take over
        // the steering.
        AssertNear(new Vector2(1f, 0.5f), fly);

        click = game.Frame + 1;
        game.Step(3);
        Assert.False(ControllerInput.HaveUIInputFromJoystick());

        stick = game.Frame + 1;
        game.Step(2);
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        // The first 0.15 of the stick is dead and the rest is stretched over 0 to 1: 0.45 / 0.85 =
        // 0.529. Pushing forward (+0.6) gives a negative Y when flying.
        float past = (0.6f - 0.15f) / 0.85f;
        AssertNear(new Vector2(-past, -past), fly);

        // The pad has the stick now: a centred stick flies straight, wherever the pointer is.
        letGo = game.Frame + 1;
        game.Step(90);
        Assert.Equal(Vector2.Zero, fly);
    }

    [Fact]
    public void TheStartButtonOpensTheMenuAndTheBackButtonPauses()
    {
        using var game = new TestGame();
        StartLayer(game);
        // Read after `StartLayer`, because the number of frames that takes is not fixed.
        int start = game.Frame;
        game.Script = (input, frame) =>
        {
            var pad = Pad(input, "PS4 Controller");
            SetButton(pad, GamepadElement.Start, frame == start + 1);
            SetButton(pad, GamepadElement.Back, frame == start + 2);
        };
        var menu = new List<bool>();
        var pause = new List<bool>();
        Probe(() =>
        {
            menu.Add(ControllerInput.GetMenu());
            pause.Add(ControllerInput.GetPause());
        });
        game.Step(3);
        // One entry per frame: each button reports in the frame it goes down and not in the next,
        // and neither button triggers the other's action.
        Assert.Equal(new[] { true, false, false }, menu);
        Assert.Equal(new[] { false, true, false }, pause);
    }

    [Fact]
    public void TheInterfaceSticksReadUpAsPositiveAndOnlyAFirmPushCountsAsGamepadUse()
    {
        using var game = new TestGame();
        bool firm = false;
        game.Script = (input, _) =>
        {
            var pad = Pad(input, "Xbox One Controller");
            // The light values of 0.2 lie beyond the 0.15 dead zone, so the stick does read as
            // moved; they are still too small to count as using the pad.
            SetAxis(pad, GamepadElement.RightX, firm ? -1f : -0.2f);
            SetAxis(pad, GamepadElement.LeftY, firm ? 0.5f : 0.2f);
        };
        Vector2 cameraStick = default, selection = default;
        Probe(() =>
        {
            cameraStick = ControllerInput.GetUIBaseCameraVector();
            selection = ControllerInput.GetUISelectionVector(true);
        });
        StartLayer(game);
        // A click on the interface hands the menus to the pointer; a light push does not take them back.
        MUI_Input.lastMUIClickTimeUnscaled = Time.unscaledTime;
        game.Step(3);
        Assert.False(ControllerInput.HaveUIInputFromJoystick());
        firm = true;
        game.Step(2);
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        // Full deflection stays at -1 after the stretch, as 0.85 / 0.85 = 1. The selection gives
        // 0.35 / 0.85 = 0.412, positive for up, unlike the flying vector.
        Assert.Equal(-1f, cameraStick.X, 3);
        Assert.Equal((0.5f - 0.15f) / 0.85f, selection.Y, 3);
    }

    /// <summary>
    /// With two motors, bombs and the 20mm gun use motor 1 and a hit uses motor 0. The rows with a
    /// single motor expect motor 0.
    /// </summary>
    [Theory]
    [InlineData(2, "bomb", 1, 1f, 0.2f)]
    [InlineData(2, "hit", 0, 0.8f, 0.2f)]
    [InlineData(2, "20mm", 1, 0.5f, 0.1f)]
    [InlineData(1, "rocket", 0, 1f, 0.2f)]
    [InlineData(1, "torpedo", 0, 1f, 0.2f)]
    public void FlightEventsRumbleTheirMotor(int motors, string happening, int motor, float level, float seconds)
    {
        using var game = new TestGame();
        var rumble = new RecordingVibration(motors);
        game.Engine.Services.Set<IGamepadVibration>(rumble);
        game.Script = (input, _) => Pad(input, "Xbox 360 Controller");
        StartLayer(game);
        // The last arm catches any other word, so a misspelt row would run the torpedo event.
        Action happen = happening switch
        {
            "bomb" => ControllerInput.OnPlaneDropBomb,
            "hit" => ControllerInput.OnPlaneHit,
            "20mm" => ControllerInput.OnPlaneShoot20mm,
            "rocket" => ControllerInput.OnPlaneLaunchRocket,
            _ => ControllerInput.OnPlaneDropTorpedo,
        };
        happen();
        // Compares the whole list, so one event must make exactly one request.
        Assert.Equal(new[] { (0, motor, level, seconds) }, rumble.Requests);
    }

    /// <summary>
    /// The first two rows use a hit, which does rumble under normal conditions, so the missing
    /// backend or the setting must be what stops it. The other two have everything enabled and
    /// differ only in the call.
    /// </summary>
    [Theory]
    [InlineData("no rumble backend")]
    [InlineData("setting off")]
    [InlineData("level 0")]
    [InlineData("primary guns")]
    public void NothingRumblesWhenItShouldNot(string why)
    {
        using var game = new TestGame();
        var rumble = new RecordingVibration(2);
        if (why != "no rumble backend") game.Engine.Services.Set<IGamepadVibration>(rumble);
        if (why == "setting off") MUI_data.Set((int)eCheck.useJoystickVibration, false);
        game.Script = (input, _) => Pad(input, "Xbox 360 Controller");
        StartLayer(game);
        // Support depends on the backend and not on the player's setting: with the setting off it
        // is still reported as true.
        Assert.Equal(why != "no rumble backend", ControllerInput.HaveAttachedJoystickSupportingVibration());
        if (why == "level 0") ControllerInput.StartVibration(0, 0f, 1f);
        else if (why == "primary guns") ControllerInput.OnPlaneShoot();
        else ControllerInput.OnPlaneHit();
        Assert.Empty(rumble.Requests);
    }
}
