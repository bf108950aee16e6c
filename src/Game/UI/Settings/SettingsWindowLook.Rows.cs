/*
 * Builds the settings window's display column, language row, bottom buttons and tester strip. Each
 * builder creates its widgets at their wide-screen places, stores in WindowSettings those it must
 * reach later, ties clicks to its methods by name, and registers a second place for the narrow
 * arrangement. NarrowPlaces must already be on the settings object when the builders run. Buttons
 * must come before TesterRows, because it adds the ClosedUpRow that the tester strip's narrow
 * layout looks up.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.UI;

public static partial class SettingsWindowLook
{
    /// <summary>
    /// The middle of the right-hand column; the arrows stand 1.9 to either side, at 4.1 and 7.9.
    /// </summary>
    const float DisplayX = 6f;

    static void DisplayRows(Transform parent, WindowSettings settings)
    {
        var narrow = settings.GetComponent<NarrowPlaces>()!;
        settings.checkboxFullScreen = Toggle(parent, "tSettingsFullScreen", new Vector3(DisplayX - 2f, 3.1f, 0f), settings, nameof(WindowSettings.OnSwitchFullscreen));
        // The checkbox's parent is registered, not the checkbox, so what hangs under that parent
        // moves along. On a narrow screen it shares the line at NarrowLowY with the newsletter box
        // and the Apply button.
        narrow.Add(settings.checkboxFullScreen.GameObject.Transform.Parent!.GameObject, new Vector3(-6.3f, NarrowLowY, 0f));
        // The last argument picks the row's slot in NarrowRowX, so these must stay within 0 to 2
        // and differ, or two rows land on each other.
        settings.resolution = DisplayRow(parent, "tSettingsResolution", 2.3f, settings, nameof(WindowSettings.OnPrevResolution), nameof(WindowSettings.OnNextResolution), 0);
        settings.monitor = DisplayRow(parent, "tSettingsMonitor", 1.1f, settings, nameof(WindowSettings.OnPrevMonitor), nameof(WindowSettings.OnNextMonitor), 1);
        settings.quality = DisplayRow(parent, "tSettingsQuality", -0.1f, settings, nameof(WindowSettings.OnPrevQuality), nameof(WindowSettings.OnNextQuality), 2);
        var apply = Button("Apply", "tSettingsApply", parent, new Vector3(DisplayX, -1.15f, 0f), new Vector2(2.8f, 0.6f), Go, 0.22f);
        Calls(apply, settings, nameof(WindowSettings.OnApplyResolutionChanges));
        apply.AddComponent<ControllerSelectable>();
        settings.buttonApplyResolution = apply;
        narrow.Add(apply, new Vector3(4.9f, NarrowLowY, 0f));
    }

    // In its column on a wide screen; side by side with the other display rows below the switches on a narrow one.
    static DisplayRow DisplayRow(Transform parent, string key, float y, WindowSettings settings, string prev, string next, int place)
    {
        var row = Row(parent, key, y, settings, prev, next);
        // The whole row moves by one offset, which keeps its parts' spacing. For the monitor row
        // (y 1.1, place 1) that is (0 - 6, -1.45 - 1.1) = (-6, -2.55), taking the value from y 0.6
        // to -1.95.
        NarrowRow(settings.GetComponent<NarrowPlaces>()!, row, new Vector3(DisplayX, y, 0f), new Vector3(NarrowRowX[place], NarrowBandY, 0f));
        return row;
    }

    // Below the sliders, in their column.
    static void LanguageRow(Transform parent, WindowSettings settings, float y, NarrowPlaces narrow, Vector3 narrowShift)
    {
        settings.language = Row(parent, "tSettingsLanguage", y, settings, nameof(WindowSettings.OnPrevLanguage), nameof(WindowSettings.OnNextLanguage), -6f);
        // Starting from zero makes narrowShift an offset to add, not a place to go to as in
        // DisplayRow.
        NarrowRow(narrow, settings.language, Vector3.Zero, narrowShift);
    }

    /// <summary>
    /// The label stands at y, with the value and arrows half a unit lower. The value starts empty;
    /// DisplayRow.Show fills it and decides which arrow of each pair is seen.
    /// </summary>
    static DisplayRow Row(Transform parent, string key, float y, WindowSettings settings, string prev, string next, float x = DisplayX)
    {
        var row = new DisplayRow { label = Text(key, parent, new Vector3(x, y, 0f), 0.2f, Dim).GameObject };
        row.value = Text("", parent, new Vector3(x, y - 0.5f, 0f), 0.24f, Ink);
        (row.prev, row.prevOff) = Arrow(parent, "<", new Vector3(x - 1.9f, y - 0.5f, 0f), settings, prev);
        (row.next, row.nextOff) = Arrow(parent, ">", new Vector3(x + 1.9f, y - 0.5f, 0f), settings, next);
        return row;
    }

    /// <summary>
    /// Makes two versions of an arrow at the same place. DisplayRow.Show turns on exactly one: the
    /// button where a step exists, the dim one at the end of the list.
    /// </summary>
    static (GameObject On, GameObject Off) Arrow(Transform parent, string glyph, Vector3 at, WindowSettings settings, string method)
    {
        var on = Button("Arrow" + glyph, glyph, parent, at, new Vector2(0.6f, 0.5f), Steel, 0.26f);
        Calls(on, settings, method);
        on.AddComponent<ControllerSelectable>();
        // The dim version gets neither a click call nor a ControllerSelectable, so an arrow with
        // no step left is only a picture.
        var off = Panel("Arrow" + glyph + "Off", parent, at, new Vector2(0.6f, 0.5f), Sheet, round: true);
        Text(glyph, off.Transform, new Vector3(0f, 0f, -0.05f), 0.26f, Dim with { a = 0.4f });
        return (on, off);
    }

    /// <summary>
    /// Adds the bottom row, the newsletter lines and the mission code spot. The places given to the
    /// five buttons match the wide look set on ClosedUpRow below; change them together.
    /// </summary>
    static void Buttons(Transform parent, WindowSettings settings, GameObject? back)
    {
        float y = -3.95f;
        var controls = Button("Controls", "tSettingsControls", parent, new Vector3(-6.3f, y, 0f), new Vector2(2.9f, 0.7f), Steel, 0.22f);
        Calls(controls, settings, nameof(WindowSettings.OnShowControlsSetup));
        // Whether this button shows is asked of the settings object through the named Condition_
        // method.
        var shown = controls.AddComponent<ShowWhenScriptCondition>();
        (shown.callbackObject, shown.callbackFunction) = (settings.GameObject, nameof(WindowSettings.Condition_CanShowControllerSetupButton));
        var skip = Button("SkipTutorial", "tSettingsSkipTutorial", parent, new Vector3(-3.2f, y, 0f), new Vector2(2.9f, 0.7f), Brass, 0.22f);
        Calls(skip, settings, nameof(WindowSettings.OnSkipTutorial));
        settings.buttonSkipTutorial.Add(skip);
        var privacy = Button("Privacy", "tSettingsDataPrivacy", parent, new Vector3(-0.1f, y, 0f), new Vector2(2.9f, 0.7f), Steel, 0.22f);
        Calls(privacy, settings, nameof(WindowSettings.OnManageDataPrivacy));
        var cloud = Button("Cloud", "tMenuCloud", parent, new Vector3(3.1f, y, 0f), new Vector2(2.9f, 0.7f), Brass, 0.22f);
        Calls(cloud, settings, nameof(WindowSettings.OnOpenCloudSave));
        var close = Button("Back", "tBack", parent, new Vector3(6.3f, y, 0f), new Vector2(2.9f, 0.7f), Go, 0.24f);
        // Back carries this call to SaveSettings besides its window switch, so leaving by this
        // button also stores the settings.
        var saves = close.AddComponent<MUI_click_CallFunction>();
        (saves.objectToCall, saves.functionToCall) = (settings.GameObject, nameof(WindowSettings.SaveSettings));
        Switches(close, back, settings.GameObject);
        var narrow = settings.GetComponent<NarrowPlaces>()!;
        var buttons = new[] { controls, skip, privacy, cloud, close };
        // The row closes up where a button is hidden (the tutorial's skip once it is done, the pad's setup without a pad).
        // Five in one row would shrink the long labels on a narrow screen, so there they take two rows at full size;
        // the tester strip, which takes the second row's room, keeps them in one.
        var row = settings.GameObject.AddComponent<ClosedUpRow>();
        // 3.15 is the gap between neighbours when five buttons run from -6.3 to 6.3: 12.6 / 4.
        row.wide = new ClosedUpRow.Look(3.15f, y, 1f);
        row.narrow = new ClosedUpRow.Look(2.6f, NarrowButtonsY, 0.85f);
        row.twoRows = new ClosedUpRow.Look(4.3f, NarrowTwoRowsY, 1.05f, NarrowRowStep);
        row.buttons.AddRange(buttons);
        foreach (var button in buttons) button.AddComponent<ControllerSelectable>();
        BackKeys(close);

        // The checkbox row and the sign-in note below are given the same spot in both
        // arrangements, so they overlap unless only one of them is shown.
        settings.newsletterCheckbox = Toggle(parent, "tSettingsNewsletter", new Vector3(2.3f, -2.3f, 0f), settings, nameof(WindowSettings.OnChangedSignToNewsletterCheckbox));
        settings.newsletterInfo = Text("tSettingsNewsletterInfo", parent, new Vector3(2.3f, -2.75f, 0f), 0.14f, Dim, TextAnchor.MiddleLeft).GameObject;
        settings.newsletterDisabled = Text("tSettingsNewsletterSignIn", parent, new Vector3(2.3f, -2.3f, 0f), 0.16f, Dim, TextAnchor.MiddleLeft).GameObject;
        narrow.Add(settings.newsletterCheckbox.GameObject.Transform.Parent!.GameObject, new Vector3(-3.3f, NarrowLowY, 0f));
        // The last argument is a size factor, wanted size over built size: 0.19 / 0.14 is about
        // 1.36. A change to the 0.14 in the Text call has to be repeated here.
        narrow.Add(settings.newsletterInfo, new Vector3(-3.3f, NarrowLowY - 0.45f, 0f), NarrowNote / 0.14f);
        narrow.Add(settings.newsletterDisabled, new Vector3(-3.3f, NarrowLowY, 0f), NarrowNote / 0.16f);

        // The hidden spot of the mission test code: the corner of the title.
        var spot = Node("MissionCodeSpot", parent, new Vector3(8.2f, 4.1f, 0f));
        // The node draws nothing; the collider gives it an area to click, 0.9 by 0.7.
        spot.AddComponent<BoxCollider>().size = new Vector3(0.9f, 0.7f, 0.1f);
        var count = spot.AddComponent<MUI_click_CallFunction>();
        (count.objectToCall, count.functionToCall) = (settings.GameObject, nameof(WindowSettings.OnClickMissionCode));
        var code = Text("", parent, new Vector3(8.3f, 3.65f, 0f), 0.16f, Dim, TextAnchor.MiddleRight);
        code.GameObject.AddComponent<Missions.MissionCode>();
        settings.missionTestCode = code.GameObject;
        // The narrow sheet is 13.6 wide, so it ends at x 6.8; the spot's right edge comes to 6.1 +
        // 0.45 = 6.55 and stays on it.
        narrow.Add(spot, new Vector3(6.1f, 4.1f, 0f));
        narrow.Add(code.GameObject, new Vector3(6.2f, 3.65f, 0f), NarrowTesterLabel / 0.16f);
    }

    /// <summary>
    /// The strip hangs under one node, so the places below are relative to it and testButtons needs
    /// just that one entry. Must run after Buttons: NarrowTesterRow hands this node to the
    /// ClosedUpRow, which keeps the buttons in one row while the strip is there.
    /// </summary>
    static void TesterRows(Transform parent, WindowSettings settings)
    {
        var row = Node("TesterRows", parent, new Vector3(0f, -3.05f, 0f));
        settings.testButtons.Add(row);
        // NarrowTesterRow divides by this width of 17 to shrink the strip to 13.6 - 0.4 = 13.2, a
        // factor of about 0.78; the two numbers must change together.
        var strip = Panel("Strip", row.Transform, new Vector3(0f, 0f, 0.5f), new Vector2(17f, 0.62f), Stop with { a = 0.35f });
        var label = Text("tSettingsTester", row.Transform, new Vector3(-8.3f, 0f, 0f), 0.16f, Gold, TextAnchor.MiddleLeft).GameObject;
        var killAll = Button("KillAll", "tSettingsTestKillAll", row.Transform, new Vector3(-5.4f, 0f, 0f), new Vector2(2.2f, 0.5f), Stop, 0.17f);
        Calls(killAll, settings, nameof(WindowSettings.OnClickTestKillAllEnemies));
        var killTask = Button("KillTask", "tSettingsTestKillTask", row.Transform, new Vector3(-3f, 0f, 0f), new Vector2(2.2f, 0.5f), Stop, 0.17f);
        Calls(killTask, settings, nameof(WindowSettings.OnClickTestKillTaskEnemies));
        settings.testCheckboxImmortal = Toggle(row.Transform, "tSettingsTestImmortal", new Vector3(-1.4f, 0f, 0f), settings, nameof(WindowSettings.OnSwitchTestImmortal));
        settings.testCheckboxFPS = Toggle(row.Transform, "tSettingsTestFPS", new Vector3(1.2f, 0f, 0f), settings, nameof(WindowSettings.OnSwitchTestFPS));
        settings.testCheckboxDisableColorSetup = Toggle(row.Transform, "tSettingsTestNoColorPass", new Vector3(3.6f, 0f, 0f), settings, nameof(WindowSettings.OnSwitchTestColorSetup));
        settings.testCheckboxForceNightMission = Toggle(row.Transform, "tSettingsTestNight", new Vector3(6.4f, 0f, 0f), settings, nameof(WindowSettings.OnSwitchTestForceNightMission));
        // The toggles' order must match NarrowTesterToggleX, which has four places; a fifth toggle
        // would index past its end.
        NarrowTesterRow(settings, settings.GetComponent<NarrowPlaces>()!, row, strip, label, killAll, killTask,
            Toggles(settings.testCheckboxImmortal, settings.testCheckboxFPS, settings.testCheckboxDisableColorSetup, settings.testCheckboxForceNightMission));
    }

    /// <summary>
    /// Gives each checkbox's parent object, the piece that is moved, in the order passed in.
    /// </summary>
    static GameObject[] Toggles(params MUI_Checkbox_CloudSave[] boxes) => boxes.Select(b => b.GameObject.Transform.Parent!.GameObject).ToArray();
}
