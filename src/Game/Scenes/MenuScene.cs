using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

/// <summary>
/// "menu", the start menu: the main screen (start, languages, credits, delete saves, quit), the mode choice with
/// its save counters and the modes explained, the community, credits, languages and new-language screens, the
/// question box, the version and update lines, and the hidden cloud status line and conflict box.
/// </summary>
public static partial class MenuScene
{
    const float SettingsInFront = 1.2f;

    public static void Build(Runtime engine)
    {
        var cam = MenuKit.MuiCamera(MenuLook.Night);
        var root = MenuKit.Root("Menu");
        MenuLook.Sky(root);
        var go = new GameObject("MainMenu");
        var menu = go.AddComponent<MainMenu>();
        Text("tLoginTitle", root, new Vector3(0f, 3.7f, 0f), 0.75f, Gold);
        var (main, languages, credits) = MainScreen(root, menu);
        menu.mainScreen = main;
        PromoScreens.Build(root, main.Transform, new Vector3(4.7f, 0.9f, 0f), main);
        ModeScreens(root, menu);
        menu.communityScreen = Notice(root, "Community", "tCommunityTitle", "tCommunityText", menu);
        menu.settingsScreen = SettingsWindowLook.Build(root, menu.mainScreen).GameObject;
        // The window is taller than the menu's screens: it and its shade stand in front of the title and the version line.
        menu.settingsScreen.Transform.LocalPosition += new Vector3(0f, 0f, -SettingsInFront);
        var settings = Button("Settings", "tSettingsTitle", main.Transform, new Vector3(1.15f, 0.4f, 0f), new Vector2(2.1f, 0.75f), Steel, 0.26f);
        Switches(settings, menu.settingsScreen, main);
        Switches(credits, Credits(root, menu), main);
        Switches(languages, Languages(root, menu), main);
        NewLanguage(root, menu);
        QuestionBox(root, menu);
        VersionLines(root, menu);
        CloudObjects(cam.Transform);
        // Every button takes part in its screen's gamepad navigation, which also brings up the input layer.
        foreach (var button in root.GameObject.GetComponentsInChildren<MUI_click_Effect>(true))
            if (button.GetComponent<ControllerSelectable>() == null) button.GameObject.AddComponent<ControllerSelectable>();
        // Nothing here steers, so the arrows walk the shown screen as the d-pad does.
        new GameObject(nameof(KeyWalk)).AddComponent<KeyWalk>();
    }

    static (GameObject Screen, GameObject Languages, GameObject Credits) MainScreen(Transform root, MainMenu menu)
    {
        var screen = Screen("MainScreen", root);
        Panel("Sheet", screen.Transform, new Vector3(0f, -0.4f, 1f), new Vector2(5.6f, 5.6f), Sheet);
        Calls(Button("Start", "tMenuStart", screen.Transform, new Vector3(0f, 1.5f, 0f), new Vector2(4.4f, 0.9f), Go, 0.36f), menu, nameof(MainMenu.OnStartGame));
        var languages = Button("Languages", "tMenuLanguages", screen.Transform, new Vector3(-1.15f, 0.4f, 0f), new Vector2(2.1f, 0.75f), Steel, 0.26f);
        var credits = Button("Credits", "tMenuCredits", screen.Transform, new Vector3(0f, -0.6f, 0f), new Vector2(4.4f, 0.75f), Steel);
        Calls(credits, menu, nameof(MainMenu.UpdateCreditsText));
        Calls(Button("DeleteSaves", "tMenuDeleteSaves", screen.Transform, new Vector3(0f, -1.6f, 0f), new Vector2(4.4f, 0.75f), Stop), menu, nameof(MainMenu.OnDeleteSave));
        // The cloud takes the wider part of the column's width, so that the German "Cloud-Spielstand" keeps its size.
        Calls(Button("Exit", "tMenuExit", screen.Transform, new Vector3(1.35f, -2.6f, 0f), new Vector2(1.7f, 0.75f), Steel, 0.26f), menu, nameof(MainMenu.OnExit));
        Calls(Button("Cloud", "tMenuCloud", screen.Transform, new Vector3(-0.95f, -2.6f, 0f), new Vector2(2.5f, 0.75f), Brass, 0.26f), menu, nameof(MainMenu.OnCloud));
        return (screen, languages, credits);
    }

    static void ModeScreens(Transform root, MainMenu menu)
    {
        var screen = Screen("SelectMode", root);
        Panel("Sheet", screen.Transform, new Vector3(0f, -0.4f, 1f), new Vector2(11f, 5.6f), Sheet);
        Text("tSelectModeTitle", screen.Transform, new Vector3(0f, 1.9f, 0f), 0.4f, Gold);
        var basic = Button("Basic", "tModeBasic", screen.Transform, new Vector3(-2.6f, 0.4f, 0f), new Vector2(4.4f, 1.1f), Go, 0.36f);
        Calls<MUI_click_CallFunction_Int>(basic, menu, nameof(MainMenu.OnStartGameMode)).param = 0;
        var advanced = Button("Advanced", "tModeAdvanced", screen.Transform, new Vector3(2.6f, 0.4f, 0f), new Vector2(4.4f, 1.1f), Brass, 0.36f);
        Calls<MUI_click_CallFunction_Int>(advanced, menu, nameof(MainMenu.OnStartGameMode)).param = 1;
        screen.GetComponent<ControllerSelectionWindow>()!.defaultFirstSelected = basic;
        Text("tModeBasicShort", screen.Transform, new Vector3(-2.6f, -0.55f, 0f), 0.2f, Dim);
        Text("tModeAdvancedShort", screen.Transform, new Vector3(2.6f, -0.55f, 0f), 0.2f, Dim);
        menu.selectModeBasicSavesCount = SaveCounter(screen.Transform, new Vector3(-0.65f, 0.85f, -0.1f));
        menu.selectModeAdvancedSavesCount = SaveCounter(screen.Transform, new Vector3(4.55f, 0.85f, -0.1f));
        // Room for "What is the difference?" in every language at the size of its neighbour.
        var info = Button("ModeInfo", "tModeInfoButton", screen.Transform, new Vector3(-2.1f, -2.2f, 0f), new Vector2(3.9f, 0.7f), Steel);
        var back = BackKeys(Button("ToMainMenu", "tMenuMainMenu", screen.Transform, new Vector3(2.1f, -2.2f, 0f), new Vector2(3.9f, 0.7f), Steel));
        screen.SetActive(false);
        menu.selectModeScreen = screen;

        var about = Screen("ModeInfo", root);
        Panel("Sheet", about.Transform, new Vector3(0f, -0.4f, 1f), new Vector2(12f, 6f), Sheet);
        Text("tModeInfoTitle", about.Transform, new Vector3(0f, 2.1f, 0f), 0.4f, Gold);
        Wrapped(Text("tModeInfoText", about.Transform, new Vector3(-5.4f, 1.4f, 0f), 0.24f, Ink, TextAnchor.UpperLeft), 10.8f);
        var aboutBack = BackKeys(Button("Back", "tBack", about.Transform, new Vector3(0f, -2.6f, 0f), new Vector2(2.8f, 0.7f), Steel));
        Switches(aboutBack, screen, about);
        about.SetActive(false);
        Switches(info, about, screen);
        Switches(back, menu.mainScreen, screen);
    }

    // The menu switches the number; the badge behind it hangs on it and shows with it.
    static TextMesh SaveCounter(Transform parent, Vector3 at)
    {
        var count = Text("", parent, at, 0.24f, Ink);
        Panel("SavesCount", count.Transform, new Vector3(0f, 0f, 0.05f), new Vector2(0.55f, 0.55f), Stop, round: true);
        count.GameObject.SetActive(false);
        return count;
    }

    /// <summary>A titled screen with a text and a way back to the main screen.</summary>
    static GameObject Notice(Transform root, string name, string title, string text, MainMenu menu)
    {
        var screen = Screen(name, root);
        Panel("Sheet", screen.Transform, new Vector3(0f, -0.4f, 1f), new Vector2(11f, 5.4f), Sheet);
        Text(title, screen.Transform, new Vector3(0f, 1.8f, 0f), 0.4f, Gold);
        Wrapped(Text(text, screen.Transform, new Vector3(-4.9f, 1.1f, 0f), 0.24f, Ink, TextAnchor.UpperLeft), 9.8f);
        Switches(BackKeys(Button("Back", "tBack", screen.Transform, new Vector3(0f, -2.4f, 0f), new Vector2(2.8f, 0.7f), Steel)), menu.mainScreen, screen);
        screen.SetActive(false);
        return screen;
    }

    // A screen of the menu: while it is the one shown, a gamepad moves between its buttons and clicks them.
    static GameObject Screen(string name, Transform root, float z = 0f)
    {
        var screen = Node(name, root, new Vector3(0f, 0f, z));
        screen.AddComponent<ControllerSelectionWindow>();
        return screen;
    }

    static TextMesh Wrapped(TextMesh text, float width)
    {
        text.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = width;
        return text;
    }
}
