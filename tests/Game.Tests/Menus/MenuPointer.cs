using System.Numerics;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>The scripted mouse of the menu tests: it clicks 3D controls by name where the interface camera shows them.</summary>
internal sealed class MenuPointer
{
    readonly TestGame game;
    Vector2 at;
    bool held;

    public MenuPointer(TestGame game)
    {
        this.game = game;
        game.Script = Apply;
    }

    void Apply(InputState input, int frame)
    {
        input.MousePosition = at;
        input.SetMouseButton(0, held);
    }

    /// <summary>Presses and releases the mouse over the active control of that name.</summary>
    public void Click(string name)
    {
        var control = GameObject.FindObjectsOfType<BoxCollider>().FirstOrDefault(c => c.GameObject.Name == name && c.GameObject.ActiveInHierarchy)
            ?? throw new InvalidOperationException("No control '" + name + "' is shown.");
        Click(control.GameObject);
    }

    /// <summary>Presses and releases the mouse over that control, where several share its name.</summary>
    public void Click(GameObject control)
    {
        var p = MUI_Input.pCamera!.WorldToScreenPoint(control.Transform.Position);
        at = new Vector2(p.X, p.Y);
        // Another script may have taken the input since; the pointer takes it back.
        game.Script = Apply;
        held = true;
        game.Step();
        held = false;
        game.Step();
    }

    /// <summary>From the airbase's menu: the briefing tab, a defence mission, the commander's briefing once, then fly.</summary>
    public static void OpenAndFlyADefenceMission(TestGame game, Action? beforeFlying = null) => OpenAndFly(game, "tMissionDefence", beforeFlying);

    /// <summary>As <see cref="OpenAndFlyADefenceMission"/> with the mission kind of that control ("tMissionNaval", ...).</summary>
    public static void OpenAndFly(TestGame game, string missionKind, Action? beforeFlying = null)
    {
        game.Step(5);
        var pointer = new MenuPointer(game);
        pointer.Click("MenuMissionType");
        pointer.Click(missionKind);
        game.StepUntil("the commander's briefing or the mission panel", () => MessageBox.IsOpen() || Shown("Fly"), 10);
        if (MessageBox.IsOpen()) pointer.Click("OK");
        beforeFlying?.Invoke();
        pointer.ClickWhenShown("Fly", 10);
    }

    static bool Shown(string name) => GameObject.FindObjectsOfType<BoxCollider>().Any(c => c.GameObject.Name == name && c.GameObject.ActiveInHierarchy);

    /// <summary>Clicks once the control shows, waiting at most the frames given.</summary>
    public void ClickWhenShown(string name, int maxFrames = 200)
    {
        game.StepUntil(name + " shows", () => Shown(name), maxFrames);
        Click(name);
    }
}
