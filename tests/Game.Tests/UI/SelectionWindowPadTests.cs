using System.Numerics;
using Skyrift.Showcase;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.UI;

/// <summary>The navigation driven by a scripted pad: moves, a held stick, the click and the focus.</summary>
public class SelectionWindowPadTests
{
    sealed class Pad
    {
        public bool South, Down;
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
            SetAxis(p, GamepadElement.LeftY, pad.StickY);
        };
        StartLayer(game);
        return (game, pad);
    }

    static void Tap(TestGame game, Action<bool> set)
    {
        set(true);
        game.Step();
        set(false);
        game.Step();
    }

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
        Assert.Equal(1, recorder.Got);
    }
}

public sealed class ControllerClickRecorder : Component
{
    public int Got;

    void ControllerClick() => Got++;
}
