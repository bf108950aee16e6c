/*
 * Builds the settings screen and connects it to a SettingsScreenScript, which reacts to the tabs,
 * sliders and steering buttons. Unlike the tabs, which are placed at their final position at once,
 * the volume and controls panels start far down at Below and have markers for sliding up and back.
 * Their shown places don't overlap, so both can be visible together.
 */
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MainMenuLook;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>The canvas settings screen: tabs with save and close, the three volume sliders and the steering buttons.</summary>
public static class SettingsLook
{
    /// <summary>
    /// Below is the y where the two panels wait, under the shown area; they keep x = Left
    /// throughout, so they only move vertically.
    /// </summary>
    const float Width = 470f, Below = 900f;

    public static GameObject Build(Transform root)
    {
        var screen = Screen(root, "SettingsScreen");
        var s = screen.GameObject.AddComponent<SettingsScreenScript>();
        var t = screen.Transform;
        var bg = Panel(t, "SettingsBackground", Left, Top, Width, 330f, new Color(0.03f, 0.05f, 0.08f, 0.55f));
        // Transparent at first: the background is already in place and needs its alpha raised to
        // be seen.
        bg.GameObject.AddComponent<CanvasGroup>().alpha = 0f;
        s.BgImageRect = bg.GameObject.GetComponent<Image>();
        var tabs = Panel(t, "SettingsTabs", Left, Top, Width, 44f);
        s.volumeBtn = Button(tabs.Transform, "VolumeTab", "tCanvasVolume", 4f, 4f, 130f, 36f, s.VolumeBtnClicked, size: 18);
        s.gameModeBtn = Button(tabs.Transform, "ControlsTab", "tCanvasControls", 138f, 4f, 130f, 36f, s.GameModeBtnClicked, size: 18);
        Button(tabs.Transform, "SaveButton", "tCanvasSave", 272f, 4f, 150f, 36f, s.SaveBtnClicked, Go, 18);
        Button(tabs.Transform, "SettingsHomeButton", "tCanvasClose", 426f, 4f, 40f, 36f, s.HomeBtnClicked, Stop, 18);
        // 76 + 54 = 130, a gap of 10 under the tabs. Volume then covers 130 to 290 and controls,
        // at y + 170, covers 300 to 390; the background ends at 406.
        float y = Top + 54f;
        var volume = Panel(t, "VolumePanel", Left, Below, Width, 160f);
        (s.volumeSettingsPnl, s.volumeSettingsPnlRect) = (volume.GameObject, volume);
        (s.volumeSettingsPnlTarget, s.volumeSettingsPnlInitial) = (Marker(t, "VolumePanelTarget", Left, y), Marker(t, "VolumePanelInitial", Left, Below));
        string[] names = { "tCanvasSound", "tCanvasMusic", "tCanvasVoice" };
        var sliders = new Slider[3];
        // Rows start at 12, 60 and 108, with each slider 10 lower than its label's top. The order
        // of names must match the sound, music and voice assignment after the loop.
        for (int i = 0; i < 3; i++)
        {
            Label(volume.Transform, Core.Trl.Get(names[i]), 17, Ink, TextAnchor.MiddleLeft, new(14f, 12f + i * 48f, 150f, 36f));
            sliders[i] = Slider(volume.Transform, names[i], 170f, 22f + i * 48f, 270f, 0.8f);
        }
        (s.soundSlider, s.musicSlider, s.inGameSlider) = (sliders[0], sliders[1], sliders[2]);
        var controls = Panel(t, "ControlsPanel", Left, Below, Width, 90f);
        (s.gameModePnl, s.gameModePnlRect) = (controls.GameObject, controls);
        (s.gameModePnlTarget, s.gameModePnlInitial) = (Marker(t, "ControlsPanelTarget", Left, y + 170f), Marker(t, "ControlsPanelInitial", Left, Below));
        // Each button's handler needs the button itself, which doesn't exist until Button returns.
        // Declaring the variables first lets the lambdas capture them; they are read only on a
        // click, when both are set.
        Button? stick = null, tilt = null;
        stick = Button(controls.Transform, "StickButton", "tCanvasStick", 14f, 18f, 214f, 54f, () => s.OnButtonClick(stick!));
        tilt = Button(controls.Transform, "TiltButton", "tCanvasTilt", 242f, 18f, 214f, 54f, () => s.OnButtonClick(tilt!));
        (s.joyStickModeBtn, s.accelerometerModeBtn) = (stick, tilt);
        return screen.GameObject;
    }
}
