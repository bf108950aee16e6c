/*
 * Builds the token shelves, the token and booster windows, the booster tags, the strip of held
 * tokens and the colour editor's unlock button. TokenWindows makes the frames first and fills them
 * afterwards, because the shelves and the token window each refer to the other. BoosterTags and
 * ColorEditorUnlock find their windows in the BaseWindows registry, so they belong after the
 * windows are built. What the windows display is left to the components attached here.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    /// <summary>
    /// Handed to each shelf as its offsetY. A tag is 0.6 high, so tags set this far apart keep a
    /// gap of 0.08.
    /// </summary>
    const float ShelfStep = 0.68f;

    /// <summary>The two token shelves (airbase and mission tokens), the token window and the booster window.</summary>
    static void TokenWindows(Transform layer, BaseWindows w)
    {
        var airbase = Window(layer, w, "Tokens", "tTokens", new Vector2(8f, 6.6f), Vector3.Zero, out _);
        var mission = Window(layer, w, "MissionTokens", "tMissionTokens", new Vector2(8f, 6.6f), Vector3.Zero, out _);
        // Comes after both frames, since its back buttons lead to them, and before the shelves are
        // filled, since their tags open it.
        var token = TokenWindow(layer, w, airbase, mission);
        Shelf(airbase, token, missionShelf: false);
        Shelf(mission, token, missionShelf: true);
        // Switches takes the window to show and then the one to hide, so the two shelves replace
        // each other and are not open together.
        Switches(Button("ToMission", "tMissionTokens", airbase.Transform, new Vector3(2.2f, -2.75f, -0.1f), new Vector2(3.2f, 0.7f), Brass, 0.22f), mission, airbase)
            .GameObject.AddComponent<ControllerSelectable>();
        Switches(Button("ToAirbase", "tTokens", mission.Transform, new Vector3(2.2f, -2.75f, -0.1f), new Vector2(3.2f, 0.7f), Brass, 0.22f), airbase, mission)
            .GameObject.AddComponent<ControllerSelectable>();
        // Registers the name "Booster", which BoosterTags looks up.
        BoosterWindowFrame(layer, w);
    }

    /// <summary>
    /// Fills one shelf frame. Both shelves share this layout and differ by the missionShelf flag
    /// and the window their tag hides.
    /// </summary>
    static void Shelf(GameObject window, GameObject tokenWindow, bool missionShelf)
    {
        var shelf = window.AddComponent<Tokens>();
        shelf.missionWindow = missionShelf;
        shelf.offsetY = ShelfStep;
        shelf.textTokens = Text("", window.Transform, new Vector3(-3.7f, 2.25f, -0.1f), 0.2f, Dim, TextAnchor.MiddleLeft);
        shelf.textNoTokens = Text("", window.Transform, new Vector3(0f, 0f, -0.1f), 0.24f, Dim);
        shelf.textNoTokens.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 6.5f;
        var tag = Panel("TokenTag", window.Transform, new Vector3(0f, 1.7f, -0.1f), new Vector2(7.2f, 0.6f), Steel, round: true);
        tag.AddComponent<BoxCollider>().size = new Vector3(7.2f, 0.6f, 0.1f);
        tag.AddComponent<MUI_click_Effect>();
        tag.AddComponent<ControllerSelectable>();
        var t = tag.AddComponent<TokenTag>();
        t.icon = Icon("Icon", tag.Transform, new Vector3(-3.25f, 0f, -0.03f), 0.56f);
        t.tm = Text("", tag.Transform, new Vector3(-2.8f, 0f, -0.05f), 0.22f, Ink, TextAnchor.MiddleLeft);
        // A press swaps the shelf for the token window; the way back is wired on that window's own
        // buttons.
        Switches(tag, tokenWindow, window);
        shelf.tokenGO = t;
        window.AddComponent<ControllerSelectionWindow>();
    }

    /// <summary>
    /// The order of the buttons array matters: 0 uses the token, 1 returns to the mission shelf, 2
    /// returns to the airbase shelf, 3 confirms. Slots 1 and 2 share one spot, and the centred slot
    /// 3 overlaps the others, so they cannot all be shown together.
    /// </summary>
    static GameObject TokenWindow(Transform layer, BaseWindows w, GameObject airbase, GameObject mission)
    {
        var window = Window(layer, w, "Token", "tToken", new Vector2(6.6f, 4.4f), Vector3.Zero, out _);
        var token = window.AddComponent<TokenWindow>();
        token.icon = Icon("Icon", window.Transform, new Vector3(-2.3f, 0.45f, -0.1f), 1.4f);
        token.tm = Text("", window.Transform, new Vector3(-1.3f, 1.25f, -0.1f), 0.26f, Gold, TextAnchor.MiddleLeft);
        token.tmD = Text("", window.Transform, new Vector3(-1.3f, 0.85f, -0.1f), 0.2f, Ink, TextAnchor.UpperLeft);
        token.tmD.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 4.3f;
        var at = new Vector3(0f, -1.55f, -0.1f);
        var use = Button("Use", "tUseToken", window.Transform, at + new Vector3(-1.5f, 0f, 0f), new Vector2(2.6f, 0.75f), Go, 0.24f);
        // The Menus prefix is needed because inside this class the bare name TokenWindow in an
        // expression means the method above, not the component.
        Calls(use, token, nameof(Menus.TokenWindow.Click));
        // The use button has no fixed Switches target, so this component is given the window and
        // both shelves.
        var back = use.AddComponent<BackToShelf>();
        (back.window, back.airbaseShelf, back.missionShelf) = (window, airbase, mission);
        token.buttons[0] = use;
        token.buttons[1] = Switches(Button("BackMission", "tBack", window.Transform, at + new Vector3(1.5f, 0f, 0f), new Vector2(2.6f, 0.75f), Steel, 0.24f), mission, window).GameObject;
        token.buttons[2] = Switches(Button("BackAirbase", "tBack", window.Transform, at + new Vector3(1.5f, 0f, 0f), new Vector2(2.6f, 0.75f), Steel, 0.24f), airbase, window).GameObject;
        // Null as the window to show: confirming closes this window and opens nothing in its
        // place.
        token.buttons[3] = Switches(Button("Confirm", "tConfirm", window.Transform, at, new Vector2(2.6f, 0.75f), Go, 0.24f), null, window).GameObject;
        // Runs once all four slots are set; OfType drops empty slots, so a button assigned later
        // would be missing from the list.
        Pad(window, [.. token.buttons.OfType<GameObject>()]);
        return window;
    }

    static void BoosterWindowFrame(Transform layer, BaseWindows w)
    {
        var window = Window(layer, w, "Booster", "tBooster", new Vector2(6.6f, 3.8f), Vector3.Zero, out var close);
        // The close button is the only one here, so it is all the pad is given.
        Pad(window, close);
        var booster = window.AddComponent<BoosterWindow>();
        booster.icon = Icon("Icon", window.Transform, new Vector3(-2.3f, 0.1f, -0.1f), 1.4f);
        booster.tm = Text("", window.Transform, new Vector3(-1.3f, 0.95f, -0.1f), 0.26f, Gold, TextAnchor.MiddleLeft);
        booster.tmD = Text("", window.Transform, new Vector3(-1.3f, 0.55f, -0.1f), 0.2f, Ink, TextAnchor.UpperLeft);
        booster.tmD.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 4.3f;
    }

    /// <summary>
    /// One tag per booster kind at the left edge, each opening the booster window; hidden while a window shows.
    /// The held ones stand between the canvas menu's home panel and the free reward button.
    /// </summary>
    static void BoosterTags(Transform bar, BaseMenu menu, BaseWindows w)
    {
        var column = Node("Boosters", bar, Vector3.Zero);
        // Registered as one column, so the menu handles the tags as a group.
        menu.hideBoostersButtons.Add(column);
        var layout = column.AddComponent<BoosterColumn>();
        // Stays null when no object of that name is found, so the free reward button has to be
        // built before this runs for the column to get its floor.
        layout.floor = GameObject.Find("MenuFreeReward")?.GetComponent<Renderer>();
        // The indexer throws if the booster window has not been built yet.
        var window = w.byName["Booster"];
        for (var b = eBooster.merchant; b < eBooster.num; b++)
        {
            // The kind with value 1 stands at AuthoredTop and each next value one Step lower, so
            // value 3 is two steps down.
            var tag = Node("Booster" + (int)b, column.Transform, new Vector3(BoosterColumn.Left, BoosterColumn.AuthoredTop - ((int)b - 1) * BoosterColumn.Step, 0f));
            tag.AddComponent<BoxCollider>().size = new Vector3(1.4f, 2f * BoosterColumn.HalfTag, 0.1f);
            tag.AddComponent<MUI_click_Effect>();
            var t = tag.AddComponent<BoosterTag>();
            layout.tags.Add(t);
            t.booster = b;
            t.icon = Icon("Icon", tag.Transform, new Vector3(-0.3f, 0f, 0f), 0.7f);
            t.tm = Text("", tag.Transform, new Vector3(0.1f, 0f, -0.02f), 0.18f, Ink, TextAnchor.MiddleLeft);
            var open = tag.AddComponent<MUI_click_ShowHideObjects>();
            // Copies the list as it is now, so windows added later would stay open. The booster
            // window is in it too and therefore stands in both the hide and the show list.
            open.objectToHide.AddRange(w.all);
            open.objectToShow.Add(window);
        }
    }

    /// <summary>Up to six icons of the kinds held over the tokens button; they go with the button while a window shows.</summary>
    static void HeldTokens(GameObject tokensButton)
    {
        var strip = Node("HeldTokens", tokensButton.Transform, new Vector3(0f, 0.72f, 0f)).AddComponent<HeldTokensStrip>();
        // Offsets run from -0.75 to 0.75 in steps of 0.3, which centres the six icons over the
        // button.
        for (int i = 0; i < 6; i++) strip.icons.Add(Icon("Held" + i, strip.Transform, new Vector3(-0.75f + i * 0.3f, 0f, 0f), 0.32f));
    }

    /// <summary>The colour editor is fully unlocked: its paid unlock sits under a marker that removes it at once.</summary>
    static void ColorEditorUnlock(BaseWindows w)
    {
        // Without a paint window there is nothing to attach to, so the method does nothing.
        if (!w.byName.TryGetValue("Paint", out var paint)) return;
        var locked = Node("EditorLocked", paint.Transform, new Vector3(0f, -2f, -0.1f));
        // The same level as the unlock button's below; keep the two equal, or the marker and the
        // purchase would refer to different levels.
        locked.AddComponent<RemoveIfColorEditor>().level = 2;
        var unlock = Button("UnlockEditor", "tUnlockColorEditor", locked.Transform, Vector3.Zero, new Vector2(3f, 0.7f), Brass, 0.22f).AddComponent<UnlockColorEditor>();
        (unlock.level, unlock.price) = (2, 50);
        unlock.textPrice = Text("", unlock.Transform, new Vector3(1.9f, 0f, -0.05f), 0.22f, Gold);
        // The marker is the button's parent, so deleting it takes the button and its price along.
        unlock.deleteIfPurchased = locked;
    }
}
