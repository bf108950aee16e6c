/*
 * Checks the static ControllerInput reads against scripted devices. A test gives TestGame a Script
 * callback that writes mouse and key state for each engine frame, steps the game, then asserts on
 * what the reads return. The layer answers only some frames after it is made, so the tests either
 * call StartLayer or force the creation and step by hand. Vector checks read once after stepping,
 * while the key test samples a read on each frame through Probe to tell held actions from
 * one-frame ones.
 */
using System.Numerics;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;
using static Skyrift.Tests.UI.InterfaceFixture;

namespace Skyrift.Tests.UI;

/// <summary>The layer's life, mouse and key steering, and the flight actions on desktop keys.</summary>
public class ControllerInputTests
{
    /// <summary>
    /// The instance exists right after ForceCreate, but IsCreated and the reads wait for the
    /// delayed start. W stays scripted down throughout, so once the three steps have run, a false
    /// read can only come from SetEnabled(false).
    /// </summary>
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

    /// <summary>
    /// The step lets the destruction go through before the instance is tested. Assert.False relies
    /// on the object's conversion to bool, which is false once destroyed, while NotSame compares
    /// plain references.
    /// </summary>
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

    /// <summary>
    /// The offset from the centre (640, 360) is divided by 360, half the screen height, on both
    /// axes and then clamped. So 820 gives (820 - 640) / 360 = 0.5, and 1280 gives 640 / 360 =
    /// 1.78, which is cut to 1.
    /// </summary>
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

    /// <summary>
    /// The mouse alone would give (0.5, 0.5). The left key replaces X with -1 and must leave the
    /// mouse's 0.5 on Y.
    /// </summary>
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

    /// <summary>
    /// Attribute arguments must be constants, so the cases name a read by its key here instead of
    /// passing the delegate.
    /// </summary>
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

    /// <summary>
    /// The last argument tells a read that stays true while the control is down from one that is
    /// true only on the frame it goes down.
    /// </summary>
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
        // Scripted frames are engine frames: the keys go down in the second of the six frames stepped below.
        int start = game.Frame;
        // The control is down at offsets 2, 3 and 4. The six samples cover offsets 1 to 6, so a
        // held read gives one false, three trues and two falses, and a press read is true only in
        // the second sample.
        game.Script = (input, frame) =>
        {
            bool down = frame - start is >= 2 and < 5;
            // The last character is the button number, so "mouse1" gives '1' - '0' = 1. Other
            // names must match a Key member exactly or Enum.Parse throws.
            if (control.StartsWith("mouse")) input.SetMouseButton(control[^1] - '0', down);
            else input.SetKey(Enum.Parse<Key>(control), down);
        };
        var seen = new List<bool>();
        Probe(() => seen.Add(flightReads[action]()));
        game.Step(6);
        var expected = held ? new[] { false, true, true, true, false, false } : new[] { false, true, false, false, false, false };
        Assert.Equal(expected, seen);
    }
}
