/*
 * Plays a scripted gamepad into ControllerSelectionWindow and checks which object is selected and
 * which messages it gets. Start installs a script that copies the Pad object's fields into the
 * input each frame, so tests steer by changing fields and stepping the game. Tap makes one press
 * out of that, and Column builds a window of rows that record their messages. The tests begin with
 * a tap of South and three more frames, after which the top control is selected.
 */
using System.Numerics;
using Skyrift.Showcase;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.UI;

/// <summary>The navigation driven by a scripted pad: moves, a held stick, the click and the focus.</summary>
public class SelectionWindowPadTests
{
    /// <summary>
    /// The wanted state, not an event: a button left true stays held in the frames that follow.
    /// </summary>
    sealed class Pad
    {
        public bool South, Down, Right;
        public float StickY;
    }

    static (TestGame game, Pad pad) Start()
    {
        var game = new TestGame();
        var pad = new Pad();
        game.Script = (input, _) =>
        {
            var p = ControllerInputFixture.Pad(input, InputScript.PadName);
            SetButton(p, GamepadElement.South, pad.South);
            SetButton(p, GamepadElement.DpadDown, pad.Down);
            SetButton(p, GamepadElement.DpadRight, pad.Right);
            SetAxis(p, GamepadElement.LeftY, pad.StickY);
        };
        StartLayer(game);
        return (game, pad);
    }

    /// <summary>
    /// The second step lets the game see the release; without it the next Tap would look like one
    /// long hold.
    /// </summary>
    static void Tap(TestGame game, Action<bool> set)
    {
        set(true);
        game.Step();
        set(false);
        game.Step();
    }

    /// <summary>
    /// Row i stands at y = -i, so row 0 is the top one. The window with the smaller z is in front.
    /// </summary>
    static (ControllerSelectionWindow w, MessageRecorder[] rows) Column(float z, int count)
    {
        var go = new GameObject("Window" + z);
        go.Transform.Position = new Vector3(0f, 0f, z);
        var w = go.AddComponent<ControllerSelectionWindow>();
        var rows = Enumerable.Range(0, count).Select(i =>
        {
            var b = UIKit.Button("Row" + i, new Vector3(0f, -i, z), new Vector2(2f, 0.6f), go.Transform);
            return b.GameObject.AddComponent<MessageRecorder>();
        }).ToArray();
        return (w, rows);
    }

    [Fact]
    public void APadSelectsTheTopRowMovesOncePerPressAndOnceForAHeldStick()
    {
        var (game, pad) = Start();
        using var _ = game;
        var (w, rows) = Column(0f, 4);
        Tap(game, v => pad.South = v);
        game.Step(3);
        Assert.Same(rows[0].GameObject, w.selected);
        Tap(game, v => pad.Down = v);
        Assert.Same(rows[1].GameObject, w.selected);
        pad.StickY = -1f;
        // Twenty frames with the stick held make one move, from row 1 to row 2. It has to be
        // centred for a frame before the next push counts, which then reaches row 3.
        game.Step(20);
        Assert.Same(rows[2].GameObject, w.selected);
        pad.StickY = 0f;
        game.Step();
        pad.StickY = -1f;
        game.Step();
        Assert.Same(rows[3].GameObject, w.selected);
    }

    [Fact]
    public void OnlyTheFrontWindowClicksAndOnlyOnceAFrame()
    {
        var (game, pad) = Start();
        using var _ = game;
        var (_, backRows) = Column(1f, 2);
        var (front, frontRows) = Column(0.5f, 2);
        Tap(game, v => pad.South = v);
        game.Step(3);
        // The first South may already have left a Click here, so only the difference made by the
        // second press is compared.
        int before = frontRows[0].Got.Count(m => m == "Click");
        Tap(game, v => pad.South = v);
        Assert.Equal(1, frontRows[0].Got.Count(m => m == "Click") - before);
        Assert.DoesNotContain("Click", backRows.SelectMany(r => r.Got));
        Assert.Same(frontRows[0].GameObject, front.selected);
    }

    [Fact]
    public void TheClickActionOnATextFieldSendsControllerClick()
    {
        var (game, pad) = Start();
        using var _ = game;
        var go = new GameObject("Window");
        var w = go.AddComponent<ControllerSelectionWindow>();
        var field = TextFieldFixture.Field("Name", go.Transform);
        field.GameObject.AddComponent<BoxCollider>();
        var recorder = field.GameObject.AddComponent<ControllerClickRecorder>();
        Tap(game, v => pad.South = v);
        game.Step(3);
        Assert.Same(field.GameObject, w.selected);
        Assert.True(field.selected);
        Tap(game, v => pad.South = v);
        // Counts from the start of the test, so the press that first selected the field must not
        // have sent the message.
        Assert.Equal(1, recorder.Got);
    }

    [Fact]
    public void ASelectedSliderMovesWithLeftAndRightNeverClicksAndUpAndDownStillMove()
    {
        var (game, pad) = Start();
        using var _ = game;
        MUI_data.Init();
        var go = new GameObject("Window");
        var w = go.AddComponent<ControllerSelectionWindow>();
        var sliderObject = new GameObject("Slider") { Layer = Layers.UI };
        sliderObject.Transform.SetParent(go.Transform, false);
        // Kept inactive while it is put together, so that val, square and the collider are in
        // place when the slider comes to life.
        sliderObject.SetActive(false);
        var slider = sliderObject.AddComponent<MUI_Slider>();
        slider.val = eSlider.volumeMusic;
        slider.square = new GameObject("Knob").Transform;
        sliderObject.AddComponent<BoxCollider>().size = new Vector3(3f, 0.4f, 0.1f);
        sliderObject.AddComponent<MUI_click_Effect>();
        var heard = sliderObject.AddComponent<MessageRecorder>();
        sliderObject.SetActive(true);
        var below = UIKit.Button("Below", new Vector3(0f, -1f, 0f), new Vector2(2f, 0.6f), go.Transform).GameObject;
        slider.SetVal(0.2f);
        Tap(game, v => pad.South = v);
        game.Step(3);
        Assert.Same(sliderObject, w.selected);
        Tap(game, v => pad.South = v);
        Assert.DoesNotContain("Click", heard.Got);
        pad.Right = true;
        game.Step(30);
        pad.Right = false;
        game.Step();
        Assert.Same(sliderObject, w.selected);
        // Thirty frames to the right must add 0.75 times 0.45 to 0.55, so from 0.2 the value lands
        // between 0.5375 and 0.6125.
        Assert.InRange(slider.GetVal(), 0.2f + 0.75f * 0.45f, 0.2f + 0.75f * 0.55f);
        Tap(game, v => pad.Down = v);
        Assert.Same(below, w.selected);
    }

    [Fact]
    public void AtTheLastRowOfAListAFurtherPressScrollsWhileHeldAndTheSelectionStays()
    {
        var (game, pad) = Start();
        using var _ = game;
        var (w, rows) = Column(0f, 3);
        var scroll = w.GameObject.AddComponent<MUI_Scroll>();
        scroll.SetSize(0f, 4f);
        Tap(game, v => pad.South = v);
        game.Step(3);
        Tap(game, v => pad.Down = v);
        Tap(game, v => pad.Down = v);
        Assert.Same(rows[2].GameObject, w.selected);
        float before = w.Transform.LocalPosition.Y;
        // Held instead of tapped, because the scrolling lasts only while the button is down: one
        // frame after the release scrollingScroller is null again.
        pad.Down = true;
        game.Step(10);
        Assert.Same(scroll, w.scrollingScroller);
        Assert.NotEqual(before, w.Transform.LocalPosition.Y);
        Assert.Same(rows[2].GameObject, w.selected);
        pad.Down = false;
        game.Step();
        Assert.Null(w.scrollingScroller);
    }
}

public sealed class ControllerClickRecorder : Component
{
    public int Got;

    /// <summary>
    /// Reached by its name as a message and not by a direct call, so it must keep this name for the
    /// count to work.
    /// </summary>
    void ControllerClick() => Got++;
}
