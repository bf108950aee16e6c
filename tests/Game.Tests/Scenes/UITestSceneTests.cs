/*
 * Plays the interface scene with a simulated mouse and checks buttons, the scrolling list, wheel
 * zoom, the canvas and the fade to the next scene. Start loads the scene and installs a script
 * that copies a Mouse object into the engine's input, so a test acts by writing to that object and
 * then stepping the game. Click and Drag are built on this, and ScreenOf turns world positions
 * into the pixels they need. The caller of Start owns the game and must dispose of it.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Showcase;
using Skyrift.UI;

namespace Skyrift.Tests.Scenes;

/// <summary>The interface showcase played with the scripted mouse.</summary>
public class UITestSceneTests
{
    /// <summary>
    /// Shared by the test and the input script. It has to be a class: with a struct, the copy
    /// handed back by Start would be cut off from the one the script reads.
    /// </summary>
    sealed class Mouse
    {
        public Vector2 At;
        public bool Held;
        public float Wheel;
    }

    static (TestGame Game, Mouse Mouse) Start(string profile = "desktop")
    {
        var game = new TestGame(SceneNames.UITest, profile: profile);
        var mouse = new Mouse();
        game.Script = (input, _) =>
        {
            input.MousePosition = mouse.At;
            input.SetMouseButton(0, mouse.Held);
            // The wheel is applied each time the script runs, so a non-zero value keeps scrolling
            // until the test sets it back to zero.
            input.MouseWheel = mouse.Wheel;
        };
        // Three frames with the pointer at (0, 0) and nothing held, so that the scene settles
        // before a test acts.
        game.Step(3);
        return (game, mouse);
    }

    static Vector2 ScreenOf(Vector3 world)
    {
        // Goes through the interface camera, which must exist by now, and drops the depth.
        var p = MUI_Input.pCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// One press frame and one release frame at the same point. The callback runs between them, for
    /// checks that hold only while the button is down.
    /// </summary>
    static void Click(TestGame game, Mouse mouse, Vector2 at, Action? whilePressed = null)
    {
        mouse.At = at;
        mouse.Held = true;
        game.Step();
        whilePressed?.Invoke();
        mouse.Held = false;
        game.Step();
    }

    [Fact]
    public void AButtonShrinksAndClicksAtThePressSoundZeroPlays()
    {
        var (game, mouse) = Start();
        using var _ = game;
        var button = GameObject.Find("Press me")!;
        var readout = GameObject.FindObjectOfType<UITestReadout>()!;
        var authored = button.Transform.LocalScale;
        Click(game, mouse, ScreenOf(button.Transform.Position), () =>
        {
            // A button authored at scale 2 would show 1.9 while held; the authored scale must be
            // back after the release.
            Assert.Equal(authored.X * 0.95f, button.Transform.LocalScale.X, 4);
            Assert.Equal(0, MUI_Sound.instance!.clipToPlay);
            Assert.True(MUI_Sound.instance.audios!.isPlaying);
        });
        Assert.Equal(authored, button.Transform.LocalScale);
        Assert.Equal(1, readout.clicks);
    }

    [Fact]
    public void TheListDragsAndWheelsToBothLimits()
    {
        var (game, mouse) = Start();
        using var _ = game;
        var list = GameObject.Find("List")!.GetComponent<MUI_Scroll>()!;
        float start = list.Transform.LocalPosition.Y;
        // The list's window spans about 150 to 580 pixels up the 720-pixel screen.
        var centre = ScreenOf(list.Transform.Position) with { Y = 360f };
        // Both ends lie inside the window given above, so the press lands on the list. The drag is
        // vertical and covers 415 pixels.
        Vector2 low = centre with { Y = 160f }, high = centre with { Y = 575f };
        Drag(game, mouse, low, high);
        Assert.True(list.IsScrolledToBottom());
        // Dragging upwards moves the list by its full travel of 16 units, and the opposite drag
        // must bring it back to the start.
        Assert.Equal(start + 16f, list.Transform.LocalPosition.Y, 3);
        Drag(game, mouse, high, low);
        Assert.Equal(start, list.Transform.LocalPosition.Y, 3);
        mouse.At = centre;
        // A negative wheel scrolls towards the bottom. It stays at -3 for six frames, and the list
        // must stop at the same limit as the drag did.
        mouse.Wheel = -3f;
        game.Step(6);
        Assert.Equal(start + 16f, list.Transform.LocalPosition.Y, 3);
        mouse.Wheel = 3f;
        game.Step(6);
        mouse.Wheel = 0f;
        Assert.Equal(start, list.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheWheelOutsideTheListZoomsTheIconWithinItsLimits()
    {
        var (game, mouse) = Start();
        using var _ = game;
        var icon = GameObject.Find("Icon")!;
        var place = icon.Transform.Position;
        // Y 700 is above the list's window, which ends at about 580, so the wheel reaches the icon
        // and not the list.
        mouse.At = new Vector2(640, 700);
        mouse.Wheel = 3f;
        game.Step(30);
        mouse.Wheel = 0f;
        // Thirty frames of wheel must end at the limit of 1.5, and zooming must scale the icon
        // without moving it.
        Assert.Equal(1.5f, icon.Transform.LocalScale.X, 3);
        Assert.Equal(place, icon.Transform.Position);
    }

    /// <summary>
    /// Presses at one end, moves in ten equal steps with a frame for each, then releases. From Y
    /// 160 to 575 a step is 41.5 pixels, so the list sees a gradual movement and not one jump.
    /// </summary>
    static void Drag(TestGame game, Mouse mouse, Vector2 from, Vector2 to)
    {
        mouse.At = from;
        mouse.Held = true;
        game.Step();
        for (int i = 1; i <= 10; i++)
        {
            mouse.At = Vector2.Lerp(from, to, i / 10f);
            game.Step();
        }
        mouse.Held = false;
        game.Step();
    }

    [Theory]
    [InlineData("desktop")]
    [InlineData("phone")]
    public void TheCanvasButtonTakesTheClickFromTheThreeDimensionalButtonUnderIt(string profile)
    {
        var (game, mouse) = Start(profile);
        using var _ = game;
        game.Step(60);
        var readout = GameObject.FindObjectOfType<UITestReadout>()!;
        var canvasButton = GameObject.Find("CanvasButton")!.GetComponent<RectTransform>()!;
        var r = canvasButton.ScreenRect;
        // ScreenRect holds a corner in X and Y and the size in Z and W, so the centre is the
        // corner plus half the size: X 100 with Z 40 gives 120.
        var centre = new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f);
        var under = GameObject.Find("Under the canvas")!;
        // Guards the setup: unless the two buttons overlap on screen, the click would prove
        // nothing about which of them takes it.
        Assert.True(Vector2.Distance(centre, ScreenOf(under.Transform.Position)) < 2f);
        Click(game, mouse, centre);
        Assert.Equal(1, readout.canvasClicks);
        Assert.Equal(0, readout.underCanvasClicks);
        Assert.Equal(1f, GameObject.Find("Panel")!.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void TheFadeButtonLoadsTheSecondSceneAfterItsFadeTime()
    {
        var (game, mouse) = Start();
        using var _ = game;
        var next = GameObject.Find("Next scene")!;
        float fadeTime = next.GetComponent<MUI_click_LoadScene_Fade>()!.fadeTime;
        Click(game, mouse, ScreenOf(next.Transform.Position));
        Assert.True(MUI_click_LoadScene_Fade.IsLoading());
        // The clock is read once the click's two frames have run, and the load must still come at
        // least fadeTime after that.
        float clicked = Time.time;
        game.StepUntil("the second scene loads", () => game.Engine.Scenes.ActiveSceneName == SceneNames.UITestSecond, 120);
        Assert.True(Time.time - clicked >= fadeTime);
        Assert.False(MUI_click_LoadScene_Fade.IsLoading());
        Assert.True(MUI_Sound.instance);
    }

    [Fact]
    public void EveryClickActionOfTheShowcaseReachesAMarkedReceiver()
    {
        var (game, _) = Start();
        using var _game = game;
        // Only objects without a parent are handed over, copied to a list first so that the loop
        // does not walk the engine's live collection.
        foreach (var root in game.Engine.Objects.Where(o => o.Transform.Parent == null).ToList())
            Assert.Empty(DataLintTests.UnansweredClickCalls(game, root));
    }
}
