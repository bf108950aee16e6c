/*
 * Builds the leaderboard screen and fills in the fields of its LeaderBoardScreenScript, which
 * works the widgets from then on. The list starts empty: Card makes one inactive template row, and
 * the script gets that template together with the list's transform to fill. The status text and
 * the guest warning lie over the list area and start hidden. The whole screen is deactivated
 * before the script is added and is returned that way.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Online;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MainMenuLook;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>
/// The leaderboard screen: a dimmed background, a panel that slides in with the scrolled list of cards (a
/// medal colour for the first three places), and the warning a guest sees instead.
/// </summary>
public static class LeaderboardLook
{
    static readonly Color Medal = new(0.95f, 0.78f, 0.25f, 1f);

    public static GameObject Build(Transform root, MainMenuUIManager screens)
    {
        var screen = Screen(root, "LeaderboardScreen");
        // Built hidden: the screen asks the server for its table each time it is shown.
        screen.GameObject.SetActive(false);
        // The two status values are read from screens once, here, so they must be set before Build
        // is called.
        var s = screen.GameObject.AddComponent<LeaderBoardScreenScript>();
        (s.mainMenuScreenStatus, s.leaderboardScreenStatus) = (screens.MainmenuScreenStatus, screens.LeaderboardScreenStatus);
        var bg = Fill(screen.Transform, "LeaderboardBackground");
        bg.GameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.35f);
        bg.GameObject.GetComponent<Image>()!.raycastTarget = false;
        // The group's alpha of 0 hides the background at first, whatever the image's own 0.35. The
        // dimming appears as the group's alpha is raised.
        s.BgImageRect = bg.GameObject.AddComponent<CanvasGroup>();
        s.BgImageRect.alpha = 0f;
        var panel = Panel(screen.Transform, "LeaderboardPanel", Hidden, Top, 470f, 420f);
        (s.PopUpPnlRect, s.PopUpPnlTarget, s.PopUpPnlInitial) = (panel, Marker(screen.Transform, "LeaderboardPanelTarget", Left, Top), Marker(screen.Transform, "LeaderboardPanelInitial", Hidden, Top));
        Label(panel.Transform, Trl.Get("tCanvasLeaderboard"), 24, Gold, TextAnchor.MiddleLeft, new(14f, 6f, 300f, 40f));
        Button(panel.Transform, "LeaderboardCloseButton", "tCanvasBack", 300f, 6f, 156f, 40f, s.CloseLeaderboardScreenBtnClicked);
        var view = Rect(panel.Transform, "LeaderboardView", 10f, 56f, 450f, 354f);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // The zero size is made good by the anchors set next: they span the view's top edge, so
        // the list is as wide as the view, and the pivot at the top makes it grow downwards.
        var content = Rect(view.Transform, "LeaderboardList", 0f, 0f, 0f, 0f);
        (content.anchorMin, content.anchorMax, content.pivot) = (new(0f, 1f), new(1f, 1f), new(0.5f, 1f));
        content.GameObject.AddComponent<ListLayout>();
        scroll.content = content;
        s.leaderBoardHolder = content.Transform;
        // The template hangs under the screen and not under the list, so it is not counted among
        // the rows.
        s.leaderboardPrefab = Card(screen.Transform);
        s.statusText = Label(panel.Transform, "", 17, Dim, TextAnchor.MiddleCenter, new(20f, 66f, 430f, 80f));
        (s.statusText.wrap, s.statusText.shrinkToFit) = (true, true);
        s.statusText.GameObject.SetActive(false);
        var warning = Panel(panel.Transform, "GuestWarning", 10f, 56f, 450f, 120f);
        var guestText = Label(warning.Transform, Trl.Get("tCanvasLeaderboardGuest"), 17, Ink, TextAnchor.MiddleCenter, new(10f, 10f, 430f, 100f));
        (guestText.wrap, guestText.shrinkToFit) = (true, true);
        warning.GameObject.SetActive(false);
        s.warningPopup = warning.GameObject;
        return screen.GameObject;
    }

    // The template every row copies: place (a medal for the first three), name and level.
    static GameObject Card(Transform parent)
    {
        // 16 narrower than the 450 wide view that shows the rows.
        var card = Panel(parent, "LeaderboardCard", 0f, 0f, 434f, 48f, Steel);
        card.GameObject.GetComponent<Image>()!.raycastTarget = false;
        var holder = card.GameObject.AddComponent<UserLeaderBoardDataHolder>();
        var medal = Rect(card.Transform, "Medal", 10f, 8f, 32f, 32f);
        holder.rankSprite = medal.GameObject.AddComponent<Image>();
        (holder.rankSprite.color, holder.rankSprite.raycastTarget) = (Medal, false);
        // Shares its centre (26, 24) with the medal and is added after it, so the place number
        // sits on the medal.
        holder.rankText = Label(card.Transform, "", 18, Gold, TextAnchor.MiddleCenter, new(6f, 4f, 40f, 40f));
        holder.userName = Label(card.Transform, "", 17, Ink, TextAnchor.MiddleLeft, new(56f, 4f, 260f, 40f));
        holder.levelText = Label(card.Transform, "", 16, Dim, TextAnchor.MiddleRight, new(320f, 4f, 104f, 40f));
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
