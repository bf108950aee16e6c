using System.Numerics;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;
using static Skyrift.Tests.UI.InterfaceFixture;

namespace Skyrift.Tests.UI;

public class ControllerInputTests
{
    [Fact]
    public void TheLayerIsMadeOnFirstUseAndAnswersAfterItsDelayedStart()
    {
        using var game = new TestGame();
        game.Script = (input, _) => input.SetKey(Key.W, true);
        Assert.False(ControllerInput.IsCreated());
        ControllerInput.ForceCreate();
        Assert.True(ControllerInput.instance);
        Assert.False(ControllerInput.GetAccelerate());
        game.Step(3);
        Assert.True(ControllerInput.IsCreated());
        Assert.True(ControllerInput.GetAccelerate());
        ControllerInput.SetEnabled(false);
        Assert.False(ControllerInput.GetAccelerate());
        Assert.Equal(Vector2.Zero, ControllerInput.GetFlyVector());
    }

    [Fact]
    public void ADestroyedLayerIsMadeAfreshOnTheNextUse()
    {
        using var game = new TestGame();
        StartLayer(game);
        var first = ControllerInput.instance!;
        GameObject.Destroy(first.GameObject);
        game.Step();
        Assert.False(ControllerInput.instance);
        StartLayer(game);
        Assert.NotSame(first, ControllerInput.instance);
    }

    [Theory]
    [InlineData(640, 360, 0, 0)]
    [InlineData(640, 720, 0, 1)]
    [InlineData(640, 0, 0, -1)]
    [InlineData(1000, 360, 1, 0)]
    [InlineData(280, 360, -1, 0)]
    [InlineData(820, 540, 0.5, 0.5)]
    [InlineData(1280, 0, 1, -1)]
    public void TheMouseSteersTheFlyVectorFromTheScreenCentre(float mx, float my, float x, float y)
    {
        using var game = new TestGame();
        game.Script = (input, _) => input.MousePosition = new Vector2(mx, my);
        StartLayer(game);
        game.Step();
        AssertNear(new Vector2(x, y), ControllerInput.GetFlyVector());
    }

    [Fact]
    public void AKeyedAxisTakesOverFromTheMouseOnlyOnItsOwnAxis()
    {
        using var game = new TestGame();
        game.Script = (input, _) =>
        {
            input.MousePosition = new Vector2(820, 540);
            input.SetKey(Key.Left, true);
        };
        StartLayer(game);
        AssertNear(new Vector2(-1f, 0.5f), ControllerInput.GetFlyVector());
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    static readonly Dictionary<string, Func<bool>> flightReads = new()
    {
        ["Accelerate"] = ControllerInput.GetAccelerate,
        ["Brake"] = ControllerInput.GetBrake,
        ["ShootPrimary"] = ControllerInput.GetShootPrimary,
        ["Shoot20mm"] = ControllerInput.GetShoot20mm,
        ["Aim"] = ControllerInput.GetAim,
        ["SwitchGunBomb"] = ControllerInput.GetSwitchGunBomb,
        ["LaunchRocket"] = ControllerInput.GetLaunchRocket,
        ["DropTorpedo"] = ControllerInput.GetDropTorpedo,
        ["MissileView"] = ControllerInput.GetMissileView,
        ["PlanesList"] = ControllerInput.GetPlanesList,
        ["NextPlane"] = ControllerInput.GetNextPlane,
        ["Pause"] = ControllerInput.GetPause,
        ["SwitchBackCannons"] = ControllerInput.GetSwitchBackCannons,
        ["Menu"] = ControllerInput.GetMenu,
    };

    [Theory]
    [InlineData("W", "Accelerate", true)]
    [InlineData("LeftShift", "Accelerate", true)]
    [InlineData("S", "Brake", true)]
    [InlineData("LeftControl", "Brake", true)]
    [InlineData("Space", "ShootPrimary", true)]
    [InlineData("mouse0", "ShootPrimary", true)]
    [InlineData("mouse1", "Aim", true)]
    [InlineData("F", "Shoot20mm", true)]
    [InlineData("B", "SwitchGunBomb", false)]
    [InlineData("R", "LaunchRocket", false)]
    [InlineData("T", "DropTorpedo", false)]
    [InlineData("C", "MissileView", false)]
    [InlineData("Tab", "PlanesList", false)]
    [InlineData("N", "NextPlane", false)]
    [InlineData("P", "Pause", false)]
    [InlineData("G", "SwitchBackCannons", false)]
    [InlineData("Escape", "Menu", false)]
    public void DesktopKeysDriveTheFlightActions(string control, string action, bool held)
    {
        using var game = new TestGame();
        StartLayer(game);
        // Scripted frames count from the first one after the script is set.
        game.Script = (input, frame) =>
        {
            bool down = frame is >= 2 and < 5;
            if (control.StartsWith("mouse")) input.SetMouseButton(control[^1] - '0', down);
            else input.SetKey(Enum.Parse<Key>(control), down);
        };
        var seen = new List<bool>();
        Probe(() => seen.Add(flightReads[action]()));
        game.Step(6);
        var expected = held ? new[] { false, true, true, true, false, false } : new[] { false, true, false, false, false, false };
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void AGamepadTakesOverAndTheLayerReportsGamepadMode()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        Control("Button", new Vector3(-1.5f, 0, 0));
        var fly = Vector2.Zero;
        Probe(() => fly = ControllerInput.GetFlyVector());
        int attach = 0, click = 0, stick = 0, letGo = int.MaxValue;
        game.Script = (input, frame) =>
        {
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

        attach = game.Frame + 1;
        game.Step();
        Assert.True(ControllerInput.HaveAttachedJoystick());
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        AssertNear(new Vector2(1f, 0.5f), fly);

        click = game.Frame + 1;
        game.Step(3);
        Assert.False(ControllerInput.HaveUIInputFromJoystick());

        stick = game.Frame + 1;
        game.Step(2);
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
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
        game.Script = (input, frame) =>
        {
            var pad = Pad(input, "PS4 Controller");
            SetButton(pad, GamepadElement.Start, frame == 1);
            SetButton(pad, GamepadElement.Back, frame == 2);
        };
        var menu = new List<bool>();
        var pause = new List<bool>();
        Probe(() =>
        {
            menu.Add(ControllerInput.GetMenu());
            pause.Add(ControllerInput.GetPause());
        });
        game.Step(3);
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
        Assert.Equal(-1f, cameraStick.X, 3);
        Assert.Equal((0.5f - 0.15f) / 0.85f, selection.Y, 3);
    }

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
        Action happen = happening switch
        {
            "bomb" => ControllerInput.OnPlaneDropBomb,
            "hit" => ControllerInput.OnPlaneHit,
            "20mm" => ControllerInput.OnPlaneShoot20mm,
            "rocket" => ControllerInput.OnPlaneLaunchRocket,
            _ => ControllerInput.OnPlaneDropTorpedo,
        };
        happen();
        Assert.Equal(new[] { (0, motor, level, seconds) }, rumble.Requests);
    }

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
        Assert.Equal(why != "no rumble backend", ControllerInput.HaveAttachedJoystickSupportingVibration());
        if (why == "level 0") ControllerInput.StartVibration(0, 0f, 1f);
        else if (why == "primary guns") ControllerInput.OnPlaneShoot();
        else ControllerInput.OnPlaneHit();
        Assert.Empty(rumble.Requests);
    }

    [Fact]
    public void TheRemappingScreenReportsThatItIsNotAvailable()
    {
        using var game = new TestGame();
        StartLayer(game);
        bool called = false;
        Assert.False(ControllerInput.OpenControlsSetup(() => called = true));
        Assert.True(game.Logged("not available"));
        Assert.False(called);
    }

    [Theory]
    [InlineData(null, ControllerInput.eAction.Accelerate, null, "W")]
    [InlineData(null, ControllerInput.eAction.ShootPrimary, null, "Left Mouse Button")]
    [InlineData(null, ControllerInput.eAction.UI_Action_Prev, null, "Q")]
    [InlineData("Xbox One Controller", ControllerInput.eAction.Accelerate, "INPUT/GlyphFonts/Xbox One", "L")]
    [InlineData("Xbox One Controller", ControllerInput.eAction.Menu, "INPUT/GlyphFonts/Xbox One", "m")]
    [InlineData("PS4 Controller", ControllerInput.eAction.Menu, "INPUT/GlyphFonts/Play Station 4", "o")]
    [InlineData("DualSense Wireless Controller", ControllerInput.eAction.LaunchRocket, "INPUT/GlyphFonts/Play Station 4", "S")]
    [InlineData("Nintendo Switch Pro Controller", ControllerInput.eAction.UI_Action_OK, "INPUT/GlyphFonts/NintendoSwitch", "S")]
    [InlineData("USB Gamepad", ControllerInput.eAction.UI_Action_OK, "INPUT/GlyphFonts/Xbox One", "S")]
    [InlineData("Joy-Con (L)", ControllerInput.eAction.Pause, "INPUT/GlyphFonts/NintendoSwitch", "b")]
    [InlineData("Joy-Con (L)", ControllerInput.eAction.MissileView, null, "D-Pad Up")]
    public void ActionsNameTheirControlByGlyphOrKeyName(string? pad, ControllerInput.eAction action, string? font, string text)
    {
        using var game = new TestGame();
        if (pad != null) game.Script = (input, _) => Pad(input, pad);
        StartLayer(game);
        Assert.True(ControllerInput.GetActionControlText(action, out var glyphFont, out var shown));
        Assert.Equal(font, glyphFont?.Path);
        Assert.Equal(text, shown);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("+", "+")]
    [InlineData("Keypad +", "Keypad +")]
    [InlineData("Left Shift+W", "Left Shift+W")]
    public void KeyNamesKeepTheirPlusKeysAndUntranslatedPieces(string name, string expected) =>
        Assert.Equal(expected, ControllerInput.TranslateControlKeyName(name));
}
