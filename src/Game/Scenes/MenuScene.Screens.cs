/*
 * Builds the start menu's secondary screens, its question box, version lines and cloud objects.
 * Build calls these methods with the shared root and the one MainMenu, and each menu part leaves
 * its objects in that component's fields, through which it is filled or shown later.
 * menu.mainScreen must be set beforehand, because the way-back buttons are wired to it at once.
 * The screens and boxes start inactive, yet their buttons still get gamepad navigation, since
 * Build's closing sweep includes inactive objects.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class MenuScene
{
    static GameObject Credits(Transform root, MainMenu menu)
    {
        var screen = Screen("Credits", root);
        var anchor = Node("CreditsAnchor", screen.Transform, Vector3.Zero);
        var bkg = Panel("CreditsBkg", anchor.Transform, new Vector3(0f, 0.6f, 1f), new Vector2(1f, 1f), Sheet);
        // The panel is made one unit square and stretched here, so its scale reads directly as its
        // width and height.
        bkg.Transform.LocalScale = new Vector3(11f, 4.2f, 1f);
        // Starts empty: the main screen's Credits button calls UpdateCreditsText as well as
        // switching to this screen.
        var text = Text("", anchor.Transform, new Vector3(0f, 2.4f, 0f), 0.22f, Ink, TextAnchor.UpperCenter);
        text.alignment = TextAlignment.Center;
        (menu.creditsAnchor, menu.creditsBkg, menu.creditsText) = (anchor, bkg, text);
        // Switches takes the screen to show first and the one to hide second; swapping them would
        // leave the player on the credits.
        Switches(BackKeys(Button("Back", "tBack", screen.Transform, new Vector3(0f, -3.2f, -0.2f), new Vector2(2.8f, 0.7f), Steel)), menu.mainScreen, screen);
        screen.SetActive(false);
        return screen;
    }

    static GameObject Languages(Transform root, MainMenu menu)
    {
        var screen = Screen("Languages", root);
        Panel("Sheet", screen.Transform, new Vector3(0f, -0.4f, 1f), new Vector2(10f, 6.2f), Sheet);
        Text("tLanguagesTitle", screen.Transform, new Vector3(0f, 2.3f, 0f), 0.4f, Gold);
        // Stands at z 0.5, between the sheet at 1 and the buttons at 0, so it shows on the sheet
        // but behind the buttons.
        var area = Panel("LangButtonArea", screen.Transform, new Vector3(0f, -0.6f, 0.5f), new Vector2(8f, 4f), Sheet);
        // A pattern for the language buttons, handed over as langButtonPrefab. Its label is empty
        // and the string for SetLanguage is not set here, so it stands for no language yet.
        var template = Button("LangButton", "", screen.Transform, new Vector3(0f, 0f, 0f), new Vector2(2.8f, 0.7f), Steel);
        Calls<MUI_click_CallFunction_String>(template, menu, nameof(MainMenu.SetLanguage));
        var back = BackKeys(Button("Back", "tBack", screen.Transform, new Vector3(0f, -2.6f, 0f), new Vector2(2.8f, 0.7f), Steel));
        Switches(back, menu.mainScreen, screen);
        (menu.langButtonArea, menu.langButtonPrefab, menu.langButtonBack) = (area, template, back);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns nothing, unlike Credits and Languages, because Build wires no button to open this
    /// screen; it is reached through menu.newLanguageChangeScreen.
    /// </summary>
    static void NewLanguage(Transform root, MainMenu menu)
    {
        var screen = Screen("NewLanguage", root);
        Panel("Sheet", screen.Transform, new Vector3(0f, -0.4f, 1f), new Vector2(10f, 4.6f), Sheet);
        // Starting at -4.4 and wrapping at 8.8, the text ends at 4.4, which leaves 0.6 free on
        // both sides of the 10 wide sheet.
        menu.newLanguageChangeText = Wrapped(Text("", screen.Transform, new Vector3(-4.4f, 1.3f, 0f), 0.26f, Ink, TextAnchor.UpperLeft), 8.8f);
        var yes = Button("Accept", "tBoxYes", screen.Transform, new Vector3(-1.6f, -1.9f, 0f), new Vector2(2.8f, 0.7f), Go);
        // Both answers lead back to the main screen; this call is the only thing that sets Accept
        // apart from Decline.
        Calls(yes, menu, nameof(MainMenu.OnApplyNewLanguageChange));
        Switches(yes, menu.mainScreen, screen);
        Switches(BackKeys(Button("Decline", "tBoxNo", screen.Transform, new Vector3(1.6f, -1.9f, 0f), new Vector2(2.8f, 0.7f), Stop)), menu.mainScreen, screen);
        screen.SetActive(false);
        menu.newLanguageChangeScreen = screen;
    }

    static void QuestionBox(Transform root, MainMenu menu)
    {
        // The z of -1 puts the box nearer the camera than the screens at 0, so it covers the one
        // it is asked over.
        var box = Screen("MessageBoxWindow", root, -1f);
        Panel("Sheet", box.Transform, new Vector3(0f, -0.4f, 1f), new Vector2(10f, 4.4f), Sheet);
        menu.messageBoxText = Wrapped(Text("", box.Transform, new Vector3(-4.4f, 1.2f, 0f), 0.26f, Ink, TextAnchor.UpperLeft), 8.8f);
        // Neither answer has a Switches here, so closing the box is not wired to the buttons; they
        // only report to MainMenu.
        Calls(Button("Yes", "tBoxYes", box.Transform, new Vector3(-1.6f, -1.8f, 0f), new Vector2(2.8f, 0.7f), Go), menu, nameof(MainMenu.OnMessageBoxYes));
        Calls(BackKeys(Button("No", "tBoxNo", box.Transform, new Vector3(1.6f, -1.8f, 0f), new Vector2(2.8f, 0.7f), Stop)), menu, nameof(MainMenu.OnMessageBoxNo));
        box.SetActive(false);
        menu.messageBoxWindow = box;
    }

    static void VersionLines(Transform root, MainMenu menu)
    {
        // Hangs on the root and not on a screen, so switching screens does not hide it.
        var version = Text("", root, new Vector3(-6.3f, -4.55f, 0f), 0.2f, Dim, TextAnchor.LowerLeft);
        var underline = Text("_", root, new Vector3(-6.3f, -4.62f, 0f), 0.2f, MenuWidgets.Brass, TextAnchor.LowerLeft);
        version.GameObject.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
        underline.GameObject.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
        // Version and underscore are added as a pair, so that the same index in both lists means
        // the same line.
        menu.versionTexts.Add(version);
        menu.versionUnderscores.Add(underline);
        var update = Text("", root, new Vector3(0f, -4.4f, 0f), 0.22f, Gold);
        // The text is empty at this point, so the click area gets a fixed size of its own.
        update.GameObject.AddComponent<BoxCollider>().size = new Vector3(8f, 0.5f, 0.1f);
        update.GameObject.AddComponent<MUI_click_OpenUrl>();
        menu.updateAvailableInfo = update;
    }

    // The cloud-save binding finds these two by name under the interface camera.
    static void CloudObjects(Transform camera)
    {
        // The camera stands at z -10, so a local 10 brings this onto the menu's plane at 0; the
        // conflict box at 9 lands at -1, in front of it.
        var anchor = Node("Anchor lower left", Node("MENU", camera, new Vector3(0f, 0f, 10f)).Transform, new Vector3(-8.6f, -4.2f, 0f));
        var status = Text("", anchor.Transform, Vector3.Zero, 0.2f, Dim, TextAnchor.LowerLeft);
        // Text is given no object name, so the name the binding looks for is set afterwards.
        status.GameObject.Name = "Cloud_Status_Text";
        status.GameObject.SetActive(false);
        var conflict = Node("CloudConflictMessage", camera, new Vector3(0f, 0f, 9f));
        Panel("Sheet", conflict.Transform, Vector3.Zero, new Vector2(10f, 4f), Sheet);
        Wrapped(Text("tCloudConflict", conflict.Transform, new Vector3(-4.4f, 1.2f, -0.1f), 0.26f, Ink, TextAnchor.UpperLeft), 8.8f);
        conflict.SetActive(false);
    }
}
