/*
 * Builds the promotion icon, the list and the game page as object trees and fills in the fields of
 * their scripts, which do the work at run time. Build makes the game page before the list, because
 * the list script keeps a reference to it, and then joins the screens with switches. The icon
 * leads to the list, and the Back buttons lead from page to list and from list to the caller's own
 * screen. Clicks on a row go to the list script by method name. Positions are local to the parent,
 * and a smaller z lies nearer the viewer.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Online;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

/// <summary>
/// The three promotion screens: the rotating icon (a button that opens the list), the list of games and one
/// game's page. The start menu and the "PromoTest" scene build them.
/// </summary>
public static class PromoScreens
{
    /// <summary>
    /// Hands the caller the three scripts, not their objects; List and Game sit on objects that are
    /// still inactive when Build returns.
    /// </summary>
    public sealed record Built(GamesPromoIcon Icon, GamesPromoListScreen List, GamePromoScreen Game);

    /// <summary>The icon at <paramref name="at"/> under <paramref name="iconParent"/>; the screens under <paramref name="root"/>, hidden.</summary>
    public static Built Build(Transform root, Transform iconParent, Vector3 at, GameObject? back)
    {
        var icon = Icon(iconParent, at);
        // The page has to exist before the list, since ListScreen stores it in gameScreen for the
        // rows' "more" clicks.
        var game = GameScreen(root);
        var list = ListScreen(root, game);
        // The arguments are the clicked object, the one to show and the one to hide. The icon
        // therefore opens the list in place of back, which may be null when the caller has no
        // screen to swap out.
        Switches(icon.GameObject, list.GameObject, back);
        Switches(Button("Back", "tBack", list.Transform, new Vector3(0f, -3.9f, -0.3f), new Vector2(2.8f, 0.7f), Steel), back, list.GameObject);
        // Back on the page returns one step, to the list, and not to the caller's screen. The way
        // forward has no switch here: it runs through OnClickMoreInfo on the list.
        Switches(Button("Back", "tBack", game.Transform, new Vector3(-1.6f, -3.9f, -0.3f), new Vector2(2.8f, 0.7f), Steel), list.GameObject, game.GameObject);
        return new Built(icon, list, game);
    }

    static GamesPromoIcon Icon(Transform parent, Vector3 at)
    {
        // Nothing shows until the catalogue is loaded: the frame belongs to the default picture.
        var go = Node("GamesPromoIcon", parent, at);
        // The click area is as large as the frame, 1.9 by 1.9, so the whole tile reacts and not
        // just the 1.5 picture.
        go.AddComponent<BoxCollider>().size = new Vector3(1.9f, 1.9f, 0.1f);
        go.AddComponent<MUI_click_Effect>();
        var icon = go.AddComponent<GamesPromoIcon>();
        // The frame joins the two text lines in textsUnderIcon, so the icon script can treat the
        // default picture as one group. Its z of 0.05 keeps it behind the picture at -0.05.
        icon.textsUnderIcon.Add(Panel("Frame", go.Transform, new Vector3(0f, 0f, 0.05f), new Vector2(1.9f, 1.9f), Sheet));
        icon.gameIcon = Picture("GameIcon", go.Transform, new Vector3(0f, 0.1f, -0.05f), 1.5f).GameObject;
        icon.textsUnderIcon.Add(Text("tGamesPromoMoreGames", go.Transform, new Vector3(0f, 0.25f, -0.05f), 0.22f, Gold).GameObject);
        icon.textsUnderIcon.Add(Text("tGamesPromoLook", go.Transform, new Vector3(0f, -0.25f, -0.05f), 0.16f, Ink).GameObject);
        icon.newLabel = Text("tGamesPromoNew", go.Transform, new Vector3(0.75f, 0.85f, -0.1f), 0.18f, Stop).GameObject;
        // The dots hang below the tile: its lower edge is at -0.95 and they are at -1.2, outside
        // the click area.
        icon.point1 = Panel("Point1", go.Transform, new Vector3(0f, -1.2f, -0.05f), new Vector2(0.16f, 0.16f), Gold, round: true);
        icon.point0 = Panel("Point0", go.Transform, new Vector3(0.26f, -1.2f, -0.05f), new Vector2(0.12f, 0.12f), Dim, round: true);
        return icon;
    }

    static GamesPromoListScreen ListScreen(Transform root, GamePromoScreen game)
    {
        var screen = Node("GamesPromoList", root, new Vector3(0f, 0f, -0.5f));
        screen.AddComponent<ControllerSelectionWindow>();
        var list = screen.AddComponent<GamesPromoListScreen>();
        list.gameScreen = game;
        Panel("Sheet", screen.Transform, new Vector3(0f, -0.2f, 1f), new Vector2(11.6f, 8.2f), Sheet);
        Text("tGamesPromoTitle", screen.Transform, new Vector3(0f, 3.5f, 0f), 0.4f, Gold);
        // A child of the screen and not of the scroller, so scrolling does not move it; it stands
        // at the height of the second row, 0.5.
        list.initializingInfo = Text("tGamesPromoLoading", screen.Transform, new Vector3(0f, 0.5f, 0f), 0.26f, Dim).GameObject;
        var scroller = Node("Scroller", screen.Transform, Vector3.Zero);
        list.scroller = scroller;
        // Made one unit high so that the y scale below is the height itself: 1.3 around 1.75
        // covers 1.1 to 2.4, one row.
        list.background = Panel("RowsBkg", scroller.Transform, new Vector3(0f, 1.75f, 0.5f), new Vector2(11f, 1f), Steel with { a = 0.25f });
        list.background.Transform.LocalScale = new Vector3(1f, 1.3f, 1f);
        list.itemTemplate = Row(scroller.Transform, list, new Vector3(0f, 1.75f, 0f));
        // The distance to the template at 1.75 is the row pitch, 1.25. Change it together with the
        // row's height and its dividing line, or rows overlap or drift apart.
        list.nextItemPosition = Node("NextRow", scroller.Transform, new Vector3(0f, 0.5f, 0f)).Transform;
        var scroll = scroller.AddComponent<MUI_Scroll>();
        (scroll.size, scroll.startOffset, scroll.speed, scroll.scaleSpeed) = (new Vector2(0f, 0f), Vector2.Zero, 20f, true);
        // The visible band, 2.6 to -2.4, holds four rows of 1.25 and ends just above the
        // newsletter line at -2.6.
        var clip = scroller.AddComponent<ClipRows>();
        (clip.top, clip.bottom) = (2.6f, -2.4f);
        // Put under the screen, outside the scroller, so the newsletter strip stays in place while
        // the rows move.
        Newsletter(screen.Transform, list);
        screen.SetActive(false);
        return list;
    }

    static GamesPromoItem Row(Transform parent, GamesPromoListScreen list, Vector3 at)
    {
        var row = Node("GamesPromoItem", parent, at).AddComponent<GamesPromoItem>();
        // Picture and "More" button call the same list method; the row number those calls need is
        // not set here.
        row.icon = Picture("Icon", row.Transform, new Vector3(-4.8f, 0f, -0.05f), 1.1f);
        row.icon.GameObject.AddComponent<BoxCollider>().size = new Vector3(1.1f, 1.1f, 0.1f);
        Calls<MUI_click_CallFunction_Int>(row.icon.GameObject, list, nameof(GamesPromoListScreen.OnClickMoreInfo));
        row.newLabel = Text("tGamesPromoNew", row.Transform, new Vector3(1.1f, 0.3f, -0.1f), 0.2f, Stop).GameObject;
        row.title = Text("", row.Transform, new Vector3(-4.0f, 0.3f, -0.05f), 0.26f, Gold, TextAnchor.MiddleLeft);
        row.info = Text("", row.Transform, new Vector3(-4.0f, -0.2f, -0.05f), 0.18f, Ink, TextAnchor.MiddleLeft);
        // Text starting at -4.0 and wrapped at 5.2 ends at 1.2, short of the "More" button, whose
        // left edge is at 2.5 - 0.95 = 1.55.
        row.info.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 5.2f;
        row.buttonMore = Button("More", "tGamesPromoMore", row.Transform, new Vector3(2.5f, 0f, -0.05f), new Vector2(1.9f, 0.6f), Steel, 0.22f);
        Calls<MUI_click_CallFunction_Int>(row.buttonMore, list, nameof(GamesPromoListScreen.OnClickMoreInfo));
        row.buttonInstall = Button("Install", "tGamesPromoInstall", row.Transform, new Vector3(4.5f, 0f, -0.05f), new Vector2(1.9f, 0.6f), Go, 0.22f);
        Calls<MUI_click_CallFunction_Int_OpenUrl>(row.buttonInstall, list, nameof(GamesPromoListScreen.OnClickInstall));
        // At -0.62 the line falls on the border between two rows, half the 1.25 pitch below the
        // row's centre.
        row.line = Panel("Line", row.Transform, new Vector3(0f, -0.62f, 0f), new Vector2(10.6f, 0.03f), Dim);
        foreach (var b in new[] { row.icon.GameObject, row.buttonMore, row.buttonInstall }) b.AddComponent<ControllerSelectable>();
        return row;
    }

    static void Newsletter(Transform screen, GamesPromoListScreen list)
    {
        // Both dividers are made and handed to the list, one above the checkbox at -3.0 and one
        // below it; nothing here chooses between them.
        list.lineNewsletterVisible = Panel("LineNewsletter", screen, new Vector3(0f, -2.6f, 0f), new Vector2(10.6f, 0.03f), Gold);
        list.lineNewsletterInvisible = Panel("LineNoNewsletter", screen, new Vector3(0f, -3.3f, 0f), new Vector2(10.6f, 0.03f), Dim);
        var box = Panel("NewsletterCheckbox", screen, new Vector3(-4.9f, -3.0f, -0.1f), new Vector2(0.45f, 0.45f), Go, round: true);
        box.AddComponent<BoxCollider>().size = new Vector3(0.45f, 0.45f, 0.1f);
        box.AddComponent<ControllerSelectable>();
        var check = box.AddComponent<CloudSave_Checkbox>();
        check.materialOff = new Material("Unlit") { color = Steel };
        (check.objectToCall, check.functionToCall) = (list.GameObject, nameof(GamesPromoListScreen.OnChangedSignToNewsletterCheckbox));
        list.newsletterCheckbox = check;
        // Text and info button are children of the checkbox, so their offsets count from it: x 6
        // there is 1.1 on the screen.
        list.newsletterText = Text("tGamesPromoNewsletter", box.Transform, new Vector3(0.4f, 0f, -0.05f), 0.2f, Ink, TextAnchor.MiddleLeft);
        list.newsletterInfoButton = Panel("NewsletterInfo", box.Transform, new Vector3(6f, 0f, -0.05f), new Vector2(0.4f, 0.4f), Steel, round: true);
        Text("i", list.newsletterInfoButton.Transform, new Vector3(0f, 0f, -0.05f), 0.2f, Ink);
    }

    static GamePromoScreen GameScreen(Transform root)
    {
        var screen = Node("GamePromo", root, new Vector3(0f, 0f, -0.6f));
        // Hidden before the page's script comes: it opens only with a game to show.
        screen.SetActive(false);
        screen.AddComponent<ControllerSelectionWindow>();
        var game = screen.AddComponent<GamePromoScreen>();
        Panel("Sheet", screen.Transform, new Vector3(0f, -0.2f, 1f), new Vector2(11.6f, 8.2f), Sheet);
        var scroller = Node("Scroller", screen.Transform, Vector3.Zero);
        game.scroller = scroller;
        game.background = Panel("PageBkg", scroller.Transform, new Vector3(0f, 1.8f, 0.5f), new Vector2(11f, 1f), Steel with { a = 0.2f });
        // As in the list, the scale is the height: 3.2 around 1.8 covers 0.2 to 3.4, behind logo,
        // description and install button.
        game.background.Transform.LocalScale = new Vector3(1f, 3.2f, 1f);
        game.logo = Picture("Logo", scroller.Transform, new Vector3(-3.9f, 2.4f, -0.05f), 2.2f);
        game.description = Text("", scroller.Transform, new Vector3(-2.5f, 3.3f, -0.05f), 0.19f, Ink, TextAnchor.UpperLeft);
        game.description.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 7.6f;
        game.installButton = Button("Install", "tGamesPromoInstall", scroller.Transform, new Vector3(3.6f, 0.6f, -0.05f), new Vector2(2.4f, 0.7f), Go, 0.24f);
        Calls<MUI_click_CallFunction_OpenUrl>(game.installButton, game, nameof(GamePromoScreen.OnInstall));
        game.screenshot = Picture("Screenshot", scroller.Transform, new Vector3(0f, -1.4f, -0.05f), 1f);
        // The quad and its collider are both one unit, so this scale stretches picture and click
        // area alike to 4.4 by 2.5.
        game.screenshot.Transform.LocalScale = new Vector3(4.4f, 2.5f, 1f);
        game.screenshot.GameObject.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.1f);
        Calls(game.screenshot.GameObject, game, nameof(GamePromoScreen.OnNextScreenshot));
        game.installButton.AddComponent<ControllerSelectable>();
        return game;
    }

    // A quad that shows a downloaded picture; white until it has one.
    static MeshRenderer Picture(string name, Transform parent, Vector3 at, float size)
    {
        // The full name is needed: a plain Icon would find this class's own Icon method, which
        // takes other arguments.
        var r = Skyrift.Menus.MenuWidgets.Icon(name, parent, at, size);
        // A new material for each picture, so that setting one picture's texture leaves the others
        // alone.
        r.sharedMaterial = new Material("UnlitTransparent") { color = Color.White };
        return r;
    }
}
