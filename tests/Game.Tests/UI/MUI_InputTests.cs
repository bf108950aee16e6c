/*
 * Drives the interface dispatcher with scripted mouse, touch, wheel and focus input and checks the
 * messages that controls receive together with the static state left in MUI_Input. A test creates
 * a game, a camera and controls, assigns a script that is applied frame by frame, and steps past
 * the release so that late messages would show. PressAndRelease is the shared script for plain
 * clicks; the other tests write their own. Values that may last only a frame, such as the zoom or
 * the picked object, are gathered by a Probe during the steps, because reading them afterwards
 * could miss them.
 */
using System.Numerics;
using Skyrift.UI;
using static Skyrift.Tests.UI.InterfaceFixture;

namespace Skyrift.Tests.UI;

/// <summary>Presses, releases, drags, zooms and the world pick of the interface dispatcher.</summary>
public class MUI_InputTests
{
    static readonly Vector3 Left = new(-1.5f, 0, 0), Right = new(1.5f, 0, 0), Empty = new(0, 1.6f, 0);

    // Mouse button 0 down over one point in frame 2, up over another in frame 4.
    static void PressAndRelease(TestGame game, Camera cam, Vector3 press, Vector3 release)
    {
        // The pointer jumps to the release point in frame 4, the same frame in which the button is
        // first seen up. Frame 3 is therefore still a hold over the press point, and the fifth
        // step leaves one frame after the release.
        game.Script = (input, frame) =>
        {
            input.MousePosition = ScreenOf(cam, frame < 4 ? press : release);
            input.SetMouseButton(0, frame is 2 or 3);
        };
        game.Step(5);
    }

    [Fact]
    public void PressAndReleaseOnOneControlSendDownUpClickInOrder()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        var button = Control("Button", Left);
        // Press and release lie on different spots of the same control, which still makes a click.
        // The hit point must then be that of the release: x is -1.5 + 0.3 = -1.2 and y is -0.2,
        // compared to two decimals.
        PressAndRelease(game, cam, Left + new Vector3(-0.2f, 0.1f, 0), Left + new Vector3(0.3f, -0.2f, 0));
        Assert.Equal(new[] { "Down", "Up", "Click" }, button.Got);
        Assert.Equal(Left.X + 0.3f, MUI_Input.hitPointMUI.X, 2);
        Assert.Equal(Left.Y - 0.2f, MUI_Input.hitPointMUI.Y, 2);
        Assert.True(MUI_Input.lastMUIClickTimeUnscaled > 0f);
        Assert.True(MUI_Input.MUIObject == null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReleasingElsewhereIsNoClick(bool overAnotherControl)
    {
        using var game = new TestGame();
        var cam = Camera(game);
        var first = Control("First", Left);
        var other = Control("Other", Right);
        // One case lets go over a second control and the other over a point with no control. In
        // both the pressed control gets its Up, and the click time stays at 0 because no click
        // took place.
        PressAndRelease(game, cam, Left, overAnotherControl ? Right : Empty);
        Assert.Equal(new[] { "Down", "Up" }, first.Got);
        Assert.Empty(other.Got);
        Assert.Equal(0f, MUI_Input.lastMUIClickTimeUnscaled);
    }

    [Fact]
    public void TheNearestControlAlongTheRayGetsThePress()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        // The farther control is created first, so creation order cannot be what gives the press
        // to the front one.
        var behind = Control("Behind", new Vector3(0, 0, 3));
        var front = Control("Front", new Vector3(0, 0, 1));
        PressAndRelease(game, cam, Vector3.Zero, Vector3.Zero);
        Assert.Equal(new[] { "Down", "Up", "Click" }, front.Got);
        Assert.Empty(behind.Got);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressCancelledByFocusLossReleasesTheControlWithoutAClick(bool touch)
    {
        using var game = new TestGame();
        var cam = Camera(game);
        var button = Control("Button", Left);
        var at = ScreenOf(cam, Left);
        // Focus is lost in frame 4 while the scripted finger or button stays down until frame 5.
        // The Up has to come without a Click, and the eight steps run past the end of the hold to
        // show that none follows later.
        var script = new InputScript().At(4, input => input.FocusLost = true);
        if (touch) script.Touch(1, at, 2, 5);
        else script.MoveMouse(at, 1).HoldMouseButton(0, 2, 5);
        game.Script = script.Apply;
        game.Step(8);
        Assert.Equal(new[] { "Down", "Up" }, button.Got);
        Assert.True(MUI_Input.MUIObject == null);
    }

    [Fact]
    public void TwoFingersZoomAndLetThePressedControlGo()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        var button = Control("Button", Left);
        var at = ScreenOf(cam, Left);
        float zoomed = 0f;
        // Sums the zoom over the frames that report one, so the test checks the total of the
        // gesture and not how it is split between frames.
        Probe(() => zoomed += MUI_Input.zoom ? MUI_Input.zoomVal : 0f);
        // Finger 0 slides 30 pixels left over frames 2 to 6, and finger 1 slides 72 pixels right
        // over frames 3 to 6. In frame 3 the first has gone a quarter of its way, so the gap is
        // 100 + 7.5 = 107.5; in frame 6 it is 172 + 30 = 202. The spread of 94.5 pixels times 50 /
        // 720 gives a zoom of about 6.56.
        game.Script = new InputScript()
            .Touch(0, at, at - new Vector2(30, 0), 2, 6)
            .Touch(1, at + new Vector2(100, 0), at + new Vector2(172, 0), 3, 6)
            .Apply;
        game.Step(8);
        Assert.Equal(new[] { "Down", "Up" }, button.Got);
        // Both fingers move in frames 4 to 6: they spread from 107.5 to 202 pixels apart.
        Assert.Equal((202f - 107.5f) * 50f / 720f, zoomed, 2);
    }

    [Fact]
    public void ASliderMovesInEveryFrameOfItsDragAndGetsNoClickFromAScrollArea()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        var area = new GameObject("Scroll").AddComponent<TestScrollArea>();
        var slider = Control("Slider", Vector3.Zero, area.Transform);
        slider.GameObject.AddComponent<TestSlider>();
        game.Script = (input, frame) =>
        {
            // The pointer moves 0.1 units a frame, from x -0.2 at the press in frame 2 to x 0.2 in
            // frame 6, the last held frame.
            input.MousePosition = ScreenOf(cam, new Vector3(-0.4f + 0.1f * frame, 0, 0));
            input.SetMouseButton(0, frame is >= 2 and <= 6);
        };
        // Stops in frame 4, in the middle of the drag, to see moveSlider set; the next four steps
        // pass the release in frame 7, after which it must be cleared.
        game.Step(4);
        Assert.True(MUI_Input.moveSlider);
        game.Step(4);
        Assert.False(MUI_Input.moveSlider);
        Assert.Equal("Down", slider.Got[0]);
        // Asks for a minimum of three moves, so the test does not depend on whether the press and
        // release frames send one too.
        Assert.True(slider.Got.Count(m => m == "MoveSlider") >= 3);
        Assert.Equal(new[] { "Up", "Click" }, slider.Got.TakeLast(2));
    }

    [Fact]
    public void ADragThatStartsOnAButtonInAScrollAreaScrollsInsteadOfClicking()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        var area = new GameObject("Scroll").AddComponent<TestScrollArea>();
        var button = Control("Row", Vector3.Zero, area.Transform);
        game.Script = (input, frame) =>
        {
            // H div 20 = 36 pixels; move 60.
            input.MousePosition = ScreenOf(cam, Vector3.Zero) + new Vector2(0, frame >= 3 ? 60 : 0);
            input.SetMouseButton(0, frame is >= 2 and <= 4);
        };
        game.Step(6);
        // The 60 pixel move exceeds the 36 pixel limit, so the release sends Up without Click. The
        // slider above, also under a scroll area, does get its Click after a drag.
        Assert.Equal(new[] { "Down", "Up" }, button.Got);
        Assert.False(MUI_Input.drag);
    }

    [Theory]
    [InlineData(0.04f, false)]
    [InlineData(0.1f, true)]
    [InlineData(-0.1f, true)]
    public void TheWheelZoomsPastATenthAndSuppressesClicksInThatFrame(float wheel, bool zooms)
    {
        using var game = new TestGame();
        var cam = Camera(game);
        var button = Control("Button", Left);
        bool sawZoom = false;
        Probe(() => sawZoom |= MUI_Input.zoom);
        // The button is down in frame 2 alone, so frame 3 carries both the release and the wheel
        // turn. That makes the zoom compete with the click in the same frame.
        game.Script = (input, frame) =>
        {
            input.MousePosition = ScreenOf(cam, Left);
            input.SetMouseButton(0, frame == 2);
            input.MouseWheel = frame == 3 ? wheel : 0f;
        };
        game.Step(5);
        Assert.Equal(zooms, sawZoom);
        // When the wheel zooms, the control is left with its Down and gets neither Up nor Click,
        // even by frame 5. A turn of 0.04 is too small to zoom, and the normal three messages
        // arrive.
        Assert.Equal(zooms ? new[] { "Down" } : new[] { "Down", "Up", "Click" }, button.Got);
    }

    [Fact]
    public void APressThatMissesTheInterfacePicksTheWorldOnTheExtraLayers()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        // The target is moved off the layer it was created on and onto Hull, so the press can find
        // it only through the layer added here.
        MUI_Input.AddLayer("Hull");
        var target = Control("Target", new Vector3(1, 1, 20)).GameObject;
        target.Layer = Layers.Hull;
        bool picked = false;
        Probe(() => picked |= MUI_Input.hitObject == target);
        PressAndRelease(game, cam, new Vector3(1, 1, 0), new Vector3(1, 1, 0));
        Assert.True(picked);
        // A world pick only names the object in hitObject; the Down, Up and Click messages are for
        // interface controls, so the recorder stays empty.
        Assert.Empty(target.GetComponent<MessageRecorder>()!.Got);
        MUI_Input.RemoveLayer("Hull");
        Assert.Equal(0, MUI_Input.layerMask);
    }
}
