using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    // Places are laid out for a 4:3 screen, half as wide as 13.3 units; the anchors spread them on wider ones.
    const float RowStep = 1.5f, RowButtonWidth = 1.4f, TabX = 6.3f, ColumnX = 5.4f;
    // The column hangs from here, so that its last button keeps as clear of the bottom row as of its neighbour.
    const float ColumnTop = 3.1f, ColumnStep = 1.05f;

    // The bottom row, left to right; the briefing stands out in the middle.
    static readonly (string Name, string Key)[] mainButtons =
    {
        ("Hangar", "tHangar"), ("Planes", "tPlanesList"), ("Upgrades", "tUpgrades"), ("Pilots", "tPilots"),
        ("MissionType", "tBriefing"), ("Paint", "tPaint"), ("Tokens", "tTokens"), ("Economy", "tEconomy"),
    };

    // The right-hand column of progress buttons.
    static readonly (string Name, string Key, BaseButton.eButtonType? Label)[] utilButtons =
    {
        ("Achievements", "tAchievements", BaseButton.eButtonType.achievements), ("DailyChallenge", "tDailyChallenge", BaseButton.eButtonType.dailyChallange),
        ("DailyReward", "tDailyReward", null), ("Premium", "tPremiumModeButtonLabel", BaseButton.eButtonType.premiumMode),
        ("Skills", "tSkills", null),
        ("Structures", "tStructures", null),
        ("Bank", "tBank", BaseButton.eButtonType.bank),
    };

    // A column button that opens a window of another name: the bank is kept in the resources window.
    static readonly Dictionary<string, string> windowOf = new() { ["Bank"] = "Economy" };

    static void MenuBar(Transform root, BaseMenu menu, BaseWindows windows)
    {
        var bar = Node("MenuBase", root, new Vector3(0f, 0f, 3f));
        menu.menuBase = bar;
        var buttons = Node("MenuButtons", bar.Transform, Vector3.Zero);
        // The walk takes the whole bar (the row, the column, the top line and the booster tags), from its first move only.
        var selection = bar.AddComponent<ControllerSelectionWindow>();
        (selection.waitsForFirstMove, menu.controllerWindowMenuButtons) = (true, selection);
        Panel("Strip", bar.Transform, new Vector3(0f, -4.45f, 0.2f), new Vector2(40f, 1.1f), Sheet);
        var selector = Selector(bar.Transform);
        menu.menuButtonsSelector1 = selector;
        for (int i = 0; i < mainButtons.Length; i++)
        {
            var (name, key) = mainButtons[i];
            bool briefing = name == "MissionType";
            var button = Button("Menu" + name, key, buttons.Transform, new Vector3((i - (mainButtons.Length - 1) / 2f) * RowStep, -4.45f, 0f), new Vector2(RowButtonWidth, 0.72f), briefing ? Go : Steel, 0.2f);
            button.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
            Opens(button, windows, name, selector);
            if (name == "Hangar") Calls(button, menu, nameof(BaseMenu.Hangar));
            if (name == "Pilots" && windows.byName[name].GetComponent<Airbase.MenuPilots>() is { } roster) Calls(button, roster, nameof(Airbase.MenuPilots.Train));
            menu.tabButtons.Add(button);
            if (name == "Hangar") (menu.menuButtonHangar, selection.defaultFirstSelected) = (button, button);
            if (name == "Planes") menu.menuButtonPlanes = button;
            if (briefing) menu.menuButtonBriefing = button;
            if (name == "Economy") menu.menuButtonEconomy = button;
            Lesson(menu, button, name);
        }
        var column = Node("UtilButtons", buttons.Transform, Vector3.Zero);
        for (int i = 0; i < utilButtons.Length; i++)
        {
            var (name, key, label) = utilButtons[i];
            var button = Button("Menu" + name, label is null ? key : "", column.Transform, new Vector3(ColumnX, ColumnTop - i * ColumnStep, 0f), new Vector2(2.3f, 0.9f), Steel, 0.19f);
            button.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
            Opens(button, windows, windowOf.GetValueOrDefault(name, name), selector, marks: false);
            if (label is { } type) Label(button, type);
            Lesson(menu, button, name);
            menu.hideUtilsButtons.Add(button);
        }
        FreeRewardButton(column.Transform, menu, windows);
        TabButtons(buttons.Transform, menu);
        TopLine(bar.Transform, menu);
    }

    // The badge of each lesson that asks for this button's window, and the button a gamepad's first tab press picks then.
    static void Lesson(BaseMenu menu, GameObject button, string name)
    {
        TutorialMarkers.AttachForButton(button, name);
        if (!TutorialMarkers.WindowButtonSteps.TryGetValue(name, out var steps)) return;
        foreach (int step in steps)
        {
            menu.preferredButtonsInTutorialKeys.Add(step);
            menu.preferredButtonsInTutorialValues.Add(button);
        }
    }

    // A column button's window hides the column, so its underline would be left floating: it drops the underline instead.
    static void Opens(GameObject button, BaseWindows windows, string window, GameObject selector, bool marks = true)
    {
        button.AddComponent<ControllerSelectable>();
        var open = button.AddComponent<MUI_click_ShowHideObjects>();
        open.objectToHide.AddRange(windows.all);
        if (windows.byName.TryGetValue(window, out var shown)) open.objectToShow.Add(shown);
        if (marks) button.AddComponent<MUI_click_Select>().target = selector.Transform;
        else open.objectToHide.Add(selector);
    }

    static void Label(GameObject button, BaseButton.eButtonType type)
    {
        var label = button.AddComponent<BaseButton>();
        label.buttonType = type;
        label.label = button.Transform.GetChild(0).GameObject.GetComponent<TextMesh>();
        if (type == BaseButton.eButtonType.dailyChallange)
        {
            var bar = Panel("Progress", button.Transform, new Vector3(0f, -0.38f, -0.03f), new Vector2(1.5f, 0.08f), Gold with { a = 0.99f });
            label.progressBar = bar.GetComponent<Renderer>();
        }
    }

    // An underline that the selected menu button carries.
    static GameObject Selector(Transform parent)
    {
        var go = Node("Selector", parent, Vector3.Zero);
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-0.7f, -0.47f, 0f), new Vector3(-0.7f, -0.41f, 0f), new Vector3(0.7f, -0.41f, 0f), new Vector3(0.7f, -0.47f, 0f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateNormals();
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { color = Color.White };
        return go;
    }

    static void TabButtons(Transform bar, BaseMenu menu)
    {
        foreach (var (name, x, dir, action) in new[] { ("PrevTab", -TabX, nameof(BaseMenu.OnMenuButtonSelectionPrev), ControllerInput.eAction.UI_Action_Prev), ("NextTab", TabX, nameof(BaseMenu.OnMenuButtonSelectionNext), ControllerInput.eAction.UI_Action_Next) })
        {
            var button = Button(name, name == "PrevTab" ? "<" : ">", bar, new Vector3(x, -4.45f, 0f), new Vector2(0.6f, 0.6f), Brass);
            button.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
            Calls(button, menu, dir);
            var selectable = button.AddComponent<ControllerSelectable>();
            (selectable.action, selectable.disableSelection) = (action, true);
            // While a lesson asks for a window, the pad's tab glyph blinks: a press on it walks to the next window.
            var blink = button.AddComponent<AnimateActionIconWhenTutorials>();
            blink.controllerSelectable = selectable;
            blink.steps.AddRange(TutorialMarkers.WindowButtonSteps.Values.SelectMany(s => s).Distinct());
            if (name == "PrevTab") menu.controllerButtonPrevWnd = selectable;
            else menu.controllerButtonNextWnd = selectable;
        }
    }

    // The profile's money along the top, the view and the delete-save buttons at the top right: the short
    // "Overview" leaves the delete button room for its longest translation at full size.
    static void TopLine(Transform bar, BaseMenu menu)
    {
        CashCounters(bar);
        var overview = Button("Overview", "tOverview", bar, new Vector3(3.175f, 4.45f, 0f), new Vector2(1.5f, 0.6f), Steel, 0.2f);
        overview.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
        Calls(overview, menu, nameof(BaseMenu.Overview));
        var delete = Button("DeleteSave", "tDeleteSave", bar, new Vector3(5.275f, 4.45f, 0f), new Vector2(2.45f, 0.6f), Stop, 0.2f);
        delete.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
        Calls(delete, menu, nameof(BaseMenu.OnDeleteSave));
    }

    // Gold, silver, fuel and experience along the top left, each beside its name, a gap before the next name.
    // The step leaves the four clear of the settings button on a 4:3 screen.
    const float CashStep = 1.65f, CashValueEnd = 1.42f;

    // Basic mode counts gold only, so there the line ends after the gold and the others stand in advanced mode alone.
    static void CashCounters(Transform bar)
    {
        var line = Node("Cash", bar, new Vector3(-6.3f, 4.45f, 0f));
        var anchor = line.AddComponent<MUI_setup_Anchor>();
        (anchor.hideOnStart, anchor.shrinksWhenNarrow) = (false, true);
        var basic = Node("Basic", line.Transform, Vector3.Zero);
        basic.AddComponent<ShowWhenBasicMode>();
        CashBack(basic.Transform, CashValueEnd);
        var advanced = Node("Advanced", line.Transform, Vector3.Zero);
        advanced.AddComponent<ShowWhenAdvancedMode>();
        CashBack(advanced.Transform, (rewardKeys.Length - 1) * CashStep + CashValueEnd);
        for (int i = 0; i < rewardKeys.Length; i++)
        {
            var parent = i == (int)eCash.gold ? line.Transform : advanced.Transform;
            var label = Text(rewardKeys[i], parent, new Vector3(i * CashStep, 0f, 0f), 0.18f, Gold, TextAnchor.MiddleLeft);
            var counter = Text("", parent, new Vector3(i * CashStep + CashValueEnd, 0f, 0f), 0.2f, Ink, TextAnchor.MiddleRight);
            Beside(label, counter);
            counter.alignment = TextAlignment.Right;
            counter.GameObject.AddComponent<Airbase.CashCounter>().type = (eCash)i;
        }
    }

    // The rounded sheet behind the counters, reaching a little past the last value.
    static void CashBack(Transform parent, float end) =>
        Panel("Back", parent, new Vector3(end / 2f, 0f, 0.05f), new Vector2(end + 0.6f, 0.5f), Sheet, round: true);

    // The settings window over the airbase, opened from the top line.
    static void SettingsButton(Transform root, BaseMenu menu)
    {
        var settings = SettingsWindowLook.Build(root, null);
        var open = Button("Settings", "tSettingsTitle", menu.menuBase!.Transform.Find("MenuButtons")!, new Vector3(1.4f, 4.45f, 0f), new Vector2(1.8f, 0.6f), Steel, 0.2f);
        open.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
        Switches(open, settings.GameObject);
        menu.controllerButtonSettings = open.AddComponent<ControllerSelectable>();
    }
}
