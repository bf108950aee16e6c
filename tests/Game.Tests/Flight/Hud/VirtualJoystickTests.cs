using System.Numerics;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.Hud;

/// <summary>The touch stick: where a finger may take it, its deflection, its size setting and other fingers.</summary>
public class VirtualJoystickTests
{
    const float W = 1280f, H = 720f;

    sealed class Rig : IDisposable
    {
        public readonly TestGame Game = new(profile: "phone");
        public readonly InputScript Input = new();
        public readonly VirtualJoystick Stick;

        public Rig()
        {
            Game.Script = (input, frame) => Input.Apply(input, frame);
            var frame = new GameObject("StickFrame");
            var pivot = new GameObject("Pivot").Transform;
            pivot.SetParent(frame.Transform, false);
            var ring = new GameObject("Base").Transform;
            ring.SetParent(pivot, false);
            var knob = new GameObject("Knob").Transform;
            knob.SetParent(pivot, false);
            Stick = frame.AddComponent<VirtualJoystick>();
            (Stick.pivot, Stick.bkg, Stick.stick) = (pivot, ring, knob);
        }

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(640f, 100f, false)]  // the bottom fifth
    [InlineData(100f, 400f, false)]  // the left strip
    [InlineData(1200f, 400f, false)] // the right strip
    [InlineData(640f, 400f, true)]
    public void OnlyATouchDownAwayFromTheBottomAndTheSidesTakesTheStick(float x, float y, bool taken)
    {
        using var rig = new Rig();
        rig.Input.Touch(0, new Vector2(x, y), 2, 6);
        rig.Game.Step(3);
        Assert.Equal(taken, rig.Stick.fingerID == 0);
        Assert.Equal(taken, rig.Stick.pivot!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATouchThatMovesIntoTheBottomStripKeepsTheStickAndAFarDragIsFullDeflection()
    {
        using var rig = new Rig();
        rig.Input.Touch(0, new Vector2(640f, 400f), new Vector2(640f, 50f), 2, 12);
        rig.Game.Step(12);
        Assert.Equal(0, rig.Stick.fingerID);
        Assert.Equal(-1f, VirtualJoystick.axis.Y, 3);
        Assert.Equal(0.1f, VirtualJoystick.axis.Z);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.5f)]  // scale 2: twice the drag for the same deflection, the base twice as large
    public void TheSizeSettingScalesTheDrag(float size, float expected)
    {
        using var rig = new Rig();
        MUI_data.SetFloat(eSlider.virtualJoystickSize, size);
        // A tenth of the screen height to the right.
        rig.Input.Touch(0, new Vector2(640f, 400f), new Vector2(640f + H / 10f, 400f), 2, 3);
        rig.Input.Touch(0, new Vector2(640f + H / 10f, 400f), 4, 8);
        rig.Game.Step(5);
        Assert.Equal(expected, VirtualJoystick.axis.X, 2);
        Assert.Equal(2f * (1f + size), rig.Stick.bkg!.LocalScale.X, 3);
    }

    [Fact]
    public void ASecondFingerNeitherTakesTheStickNorFreesItWhenAnotherLifts()
    {
        using var rig = new Rig();
        rig.Input.Touch(0, new Vector2(500f, 400f), 2, 6);
        rig.Input.Touch(1, new Vector2(800f, 400f), 3, 20);
        rig.Game.Step(4);
        Assert.Equal(0, rig.Stick.fingerID);
        rig.Game.Step(8);
        // Finger 0 was lifted: the stick is free and finger 1, which did not just begin, does not take it.
        Assert.Equal(-1, rig.Stick.fingerID);
        rig.Input.Touch(2, new Vector2(600f, 400f), 13, 30);
        rig.Game.Step(2);
        Assert.Equal(2, rig.Stick.fingerID);
        rig.Game.Step(3);
        Assert.Equal(2, rig.Stick.fingerID); // finger 1 still down, finger 2 holds on
    }

    [Fact]
    public void LiftingAnotherFingerLeavesTheHeldStickHeld()
    {
        using var rig = new Rig();
        rig.Input.Touch(0, new Vector2(640f, 60f), 2, 8);   // in the bottom strip: never takes the stick
        rig.Input.Touch(1, new Vector2(640f, 400f), 3, 20);
        rig.Game.Step(4);
        Assert.Equal(1, rig.Stick.fingerID);
        rig.Game.Step(8);
        Assert.Equal(1, rig.Stick.fingerID);
    }
}
