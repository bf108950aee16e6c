/*
 * Builds the settings window as a tree of nodes in code and wires it to WindowSettings. Build
 * makes the inactive window first, adds the shared components, then lets one helper after another
 * add its rows. Helpers write into WindowSettings fields or give a component the name of a window
 * method to call, so those names tie this class to WindowSettings. NarrowPlaces must exist before
 * the rows, because they hand it their places for a narrow screen.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.UI;

/// <summary>
/// Builds the settings window in the menus' look, for a screen 10 units tall: sliders and switches for each
/// setting the platform profile uses, the display rows, the buttons and the tester rows.
/// </summary>
public static partial class SettingsWindowLook
{
    static readonly eCheck[] desktopSwitches =
    {
        eCheck.friendsOnRadar, eCheck.hardcoreMode, eCheck.fogOff, eCheck.invertAxisY, eCheck.showControlsHelpers, eCheck.useJoystickVibration,
        eCheck.showSubtitles, eCheck.autoFire, eCheck.showCursor, eCheck.useNationalVoices, eCheck.showSelectMode, eCheck.showSelectModeInfo,
    };
    static readonly eCheck[] phoneSwitches = { eCheck.switchInterfaceSides, eCheck.useVirtualJoystick };
    static readonly eSlider[] desktopSliders = { eSlider.volumeInterface, eSlider.volumeBattle, eSlider.volumeMusic, eSlider.UItransparency };
    static readonly eSlider[] phoneSliders = { eSlider.virtualJoystickSize, eSlider.accelerometerSensitivity };

    static readonly Vector2 SheetSize = new(17.4f, 9.4f);
    static readonly Color BoxOff = new(0.2f, 0.25f, 0.32f), BoxOn = new(0.93f, 0.75f, 0.32f), Track = new(0.2f, 0.25f, 0.32f);

    /// <summary>
    /// The platform is asked at each read, and on mobile each read builds a new array with the
    /// phone entries last, so a loop should keep the list in a local, as Build does.
    /// </summary>
    public static IReadOnlyList<eCheck> Switches => Core.Platform.mobile ? desktopSwitches.Concat(phoneSwitches).ToArray() : desktopSwitches;
    public static IReadOnlyList<eSlider> Sliders => Core.Platform.mobile ? desktopSliders.Concat(phoneSliders).ToArray() : desktopSliders;

    /// <summary>The window under a parent, inactive until opened; the back button returns to <paramref name="back"/>.</summary>
    public static WindowSettings Build(Transform parent, GameObject? back)
    {
        var window = Node("WindowSettings", parent, new Vector3(0f, 0f, -0.5f));
        // Switched off before any component is added: WindowSettings.OnEnable refreshes the
        // display rows, which are handed over only further down.
        window.SetActive(false);
        var settings = window.AddComponent<WindowSettings>();
        window.AddComponent<ControllerSelectionWindow>();
        // Below 3:2 the window takes a narrower arrangement, so its texts keep a readable size.
        var narrow = window.AddComponent<NarrowPlaces>();
        // Laid out for 16:9; a narrower screen gets it whole, a little smaller.
        window.AddComponent<MUI_setup_FitScreen>();
        // Opaque whatever the button opacity: the window stands over other windows (the flight menu), whose texts must not show through.
        var sheet = Panel("Sheet", window.Transform, new Vector3(0f, -0.2f, 1f), SheetSize, Sheet with { a = 1f });
        ModalShade.KeepOpaque(sheet.GetComponent<Renderer>()!);
        // Only the width changes for a narrow screen: the scale is NarrowWidth over the sheet's
        // 17.4, while place and height stay.
        narrow.Add(sheet, sheet.Transform.LocalPosition, new Vector3(NarrowWidth / SheetSize.X, 1f, 1f));
        ModalShade.Under(window, 1.05f);
        Text("tSettingsTitle", window.Transform, new Vector3(0f, 4f, 0f), 0.42f, Gold);
        var sliders = Sliders;
        // Rows go down from y = 3 in steps of 1, so four sliders stand at 3, 2, 1 and 0. The
        // narrow shift lifts each row 0.15 more than the one above, which closes the step to 0.85:
        // the fourth row moves from 0 to 0.45.
        for (int i = 0; i < sliders.Count; i++) Slider(window.Transform, sliders[i], new Vector3(-6f, 3f - i * 1f, 0f), narrow, new Vector3(1.8f, i * 0.15f, 0f));
        // The language row follows the last slider, whatever their number: at -0.8 after four, at
        // -2.8 after six. Its narrow shift goes on with the same 0.15 per row.
        LanguageRow(window.Transform, settings, 3.2f - sliders.Count * 1f, narrow, new Vector3(1.8f, sliders.Count * 0.15f, 0f));
        SwitchColumns(window.Transform, settings, narrow);
        DisplayRows(window.Transform, settings);
        Buttons(window.Transform, settings, back);
        TesterRows(window.Transform, settings);
        return settings;
    }

    /// <summary>
    /// The label and the track are separate children of the window, so both are given to the narrow
    /// shift; the knob hangs on the track and moves with it.
    /// </summary>
    static void Slider(Transform parent, eSlider id, Vector3 at, NarrowPlaces narrow, Vector3 narrowShift)
    {
        var label = Text("tSettings_" + id, parent, at + new Vector3(-2.1f, 0.25f, 0f), 0.2f, Dim, TextAnchor.MiddleLeft);
        var track = Node("Slider " + id, parent, at + new Vector3(0f, -0.15f, 0f));
        // The bar's size lies in the node's scale, not in the mesh, so the collider and the knob
        // below are measured in these stretched units.
        track.Transform.LocalScale = new Vector3(4.2f, 0.16f, 1f);
        track.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
        track.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { color = Track };
        // In the track's units: 1 x 4.2 wide and 3 x 0.16 = 0.48 high, so the area that takes the
        // pointer is three times as tall as the visible bar.
        track.AddComponent<BoxCollider>().size = new Vector3(1f, 3f, 0.1f);
        var slider = track.AddComponent<MUI_Slider>();
        slider.val = id;
        var knob = Panel("Knob", track.Transform, Vector3.Zero, new Vector2(0.36f, 0.36f), BoxOn, round: true);
        // Undoes the track's stretch, so the knob stays round at 0.36 units. These two divisors
        // must change together with the track's scale.
        knob.Transform.LocalScale = new Vector3(1f / 4.2f, 1f / 0.16f, 1f);
        slider.square = knob.Transform;
        track.AddComponent<ControllerSelectable>();
        narrow.Shift(narrowShift, label.GameObject, track);
    }

    static GameObject Switch(Transform parent, eCheck id, Vector3 at, WindowSettings settings)
    {
        var row = Node("Switch " + id, parent, at);
        var box = Panel("Box", row.Transform, Vector3.Zero, new Vector2(0.42f, 0.42f), BoxOff);
        // With the centre at 1.5 the area reaches from -0.2 to 3.2, so a click on the label works
        // as well as one on the box.
        box.AddComponent<BoxCollider>().size = new Vector3(3.4f, 0.6f, 0.1f);
        box.GetComponent<BoxCollider>()!.center = new Vector3(1.5f, 0f, 0f);
        box.AddComponent<MUI_click_Effect>();
        var check = box.AddComponent<MUI_Checkbox>();
        check.stateNum = id;
        (check.materialOff, check.materialOn) = (new Material("Unlit") { color = BoxOff }, new Material("Unlit") { color = BoxOn });
        box.AddComponent<ControllerSelectable>();
        Text("tSettings_" + id, row.Transform, new Vector3(0.4f, 0f, 0f), 0.2f, Ink, TextAnchor.MiddleLeft);
        // The window keeps this text to write the gold reward into it. The lookup relies on Build
        // having added NarrowPlaces before the switches.
        if (id == eCheck.hardcoreMode) settings.hardcoreModeText = GoldNote(row.Transform, settings.GetComponent<NarrowPlaces>()!);
        // The condition is called by name on the window's object; nameof keeps the name in step
        // when the method is renamed. A switch with no entry here gets no condition script.
        string? condition = id switch
        {
            eCheck.showControlsHelpers => nameof(WindowSettings.Condition_CanShowControlsHelpersCheckbox),
            eCheck.useJoystickVibration => nameof(WindowSettings.Condition_CanShowVibrationCheckbox),
            _ => null,
        };
        if (condition == null) return row;
        // The script sits on the row, the parent of both box and label, rather than on the box.
        var script = row.AddComponent<ShowWhenScriptCondition>();
        (script.callbackObject, script.callbackFunction) = (settings.GameObject, condition);
        return row;
    }

    /// <summary>A checkbox with its own state that reports to a marked method of the window.</summary>
    static MUI_Checkbox_CloudSave Toggle(Transform parent, string key, Vector3 at, WindowSettings settings, string method)
    {
        var row = Node("Toggle " + key, parent, at);
        var box = Panel("Box", row.Transform, Vector3.Zero, new Vector2(0.42f, 0.42f), BoxOff);
        // Covers the box alone, from -0.3 to 0.3; the label starts at 0.4, outside it.
        box.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.6f, 0.1f);
        box.AddComponent<MUI_click_Effect>();
        // A click is reported by method name to the window's object, so the name passed in must be
        // that of a message receiver on WindowSettings.
        var toggle = box.AddComponent<MUI_Checkbox_CloudSave>();
        (toggle.materialOff, toggle.materialOn) = (new Material("Unlit") { color = BoxOff }, new Material("Unlit") { color = BoxOn });
        (toggle.objectToCall, toggle.functionToCall) = (settings.GameObject, method);
        box.AddComponent<ControllerSelectable>();
        // The label hangs on the box, so hiding the box hides the whole row.
        Text(key, box.Transform, new Vector3(0.4f, 0f, 0f), 0.2f, Ink, TextAnchor.MiddleLeft);
        return toggle;
    }
}
