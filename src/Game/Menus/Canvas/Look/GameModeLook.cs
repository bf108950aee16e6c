/*
 * Builds the steering popup under a holder that starts inactive, and returns the
 * GameModeScreenScript that handles its three buttons and holds the popup with the two markers it
 * slides between.
 */
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MainMenuLook;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>The steering popup beside the campaign screen's mission panel: a question, the two control buttons, start.</summary>
public static class GameModeLook
{
    const float Width = 250f, Height = 210f;

    /// <summary>Hidden until a screen shows it; placed at x, y of the screen.</summary>
    public static GameModeScreenScript Build(Transform screen, float x, float y)
    {
        var holder = Fill(screen, "GameModeScreen");
        holder.GameObject.SetActive(false);
        var s = holder.GameObject.AddComponent<GameModeScreenScript>();
        // The markers are children of the holder and not of the popup, so they stay put while the
        // popup moves.
        var popUp = Panel(holder.Transform, "ControlChoice", Hidden, y, Width, Height);
        s.myPopUp = popUp.GameObject;
        (s.myPopUpTargetRef, s.myPopUpInitialRef) = (Marker(holder.Transform, "ControlChoiceTarget", x, y), Marker(holder.Transform, "ControlChoiceInitial", Hidden, y));
        var p = popUp.Transform;
        Label(p, Trl.Get("tCanvasControlChoice"), 17, Gold, TextAnchor.MiddleCenter, new(10f, 6f, Width - 20f, 40f));
        // Declared before the buttons exist because each click handler refers to its own button.
        // The handlers read the variables when clicked, by which time both are assigned, hence the
        // null-forgiving marks.
        Button? stick = null, tilt = null;
        stick = Button(p, "ChoiceStickButton", "tCanvasStick", 12f, 50f, Width - 24f, 44f, () => s.OnButtonClick(stick!), size: 17);
        tilt = Button(p, "ChoiceTiltButton", "tCanvasTilt", 12f, 100f, Width - 24f, 44f, () => s.OnButtonClick(tilt!), size: 17);
        (s.joyStickModeBtn, s.accelerometerModeBtn) = (stick, tilt);
        Button(p, "ChoiceStartButton", "tCanvasChoiceStart", 12f, 154f, Width - 24f, 46f, s.OnStartBtnClick, Go, 19);
        return s;
    }
}
