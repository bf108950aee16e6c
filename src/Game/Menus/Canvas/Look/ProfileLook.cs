/*
 * Builds the profile screen once and hands its pieces to a ProfileScreenScript, which does all the
 * work after that. Build creates the screen, adds the script to it first so the buttons can be
 * wired to its methods, then fills the script's fields with panels, texts and markers. The sliding
 * pieces start at Hidden, and each marker pair gives the script a shown and a hidden place to move
 * them between. The statistics panel is left switched off, so the profile panel is the one ready
 * to be seen first.
 */
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MainMenuLook;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>The canvas profile screen: tabs with logout or link and close, the profile panel and the statistics panel.</summary>
public static class ProfileLook
{
    const float Width = 470f;

    public static GameObject Build(Transform root)
    {
        var screen = Screen(root, "ProfileScreen");
        var s = screen.GameObject.AddComponent<ProfileScreenScript>();
        var t = screen.Transform;
        var bg = Panel(t, "ProfileBackground", Left, Top, Width, 270f, new Color(0.03f, 0.05f, 0.08f, 0.55f));
        // The background starts fully transparent and already in its shown place, so it has to be
        // faded in rather than slid in like the tabs.
        bg.GameObject.AddComponent<CanvasGroup>().alpha = 0f;
        s.BgImageRect = bg.GameObject.GetComponent<Image>();
        // At x = -720 and 470 wide, the tabs end at -250, wholly left of the canvas. Both markers
        // share the same y, so the slide is purely horizontal.
        var tabs = Panel(t, "ProfileTabs", Hidden, Top, Width, 44f);
        (s.btnsPnlRect, s.btnsPnlTarget, s.btnsPnlInitial) = (tabs, Marker(t, "ProfileTabsTarget", Left, Top), Marker(t, "ProfileTabsInitial", Hidden, Top));
        s.profileBtn = Button(tabs.Transform, "ProfileTab", "tCanvasProfile", 4f, 4f, 130f, 36f, s.ProfileBtnClicked, size: 18);
        s.statisticsBtn = Button(tabs.Transform, "StatisticsTab", "tCanvasStatistics", 138f, 4f, 130f, 36f, s.MyStatsBtnClicked, size: 18);
        // Logout and link take the very same rectangle (272 to 422), so only one of the two arrays
        // should be active at a time; nothing here picks which.
        s.logOutBtnObjs = new[] { Button(tabs.Transform, "LogoutButton", "tCanvasLogout", 272f, 4f, 150f, 36f, s.LogOutBtnClicked, Stop, 16).GameObject };
        s.linkAccountBtnObjs = new[] { Button(tabs.Transform, "LinkButton", "tCanvasLinkAccount", 272f, 4f, 150f, 36f, s.LinkGuestUserFb, Brass, 16).GameObject };
        Button(tabs.Transform, "ProfileHomeButton", "tCanvasClose", 426f, 4f, 40f, 36f, s.HomeBtnClicked, Stop, 18);
        // The tabs are 44 high, so 76 + 54 = 130 leaves a gap of 10 below them. A panel 206 high
        // then ends at 336, inside the background, which ends at 346.
        float y = Top + 54f;
        (s.profilePnlTarget, s.profilePnlInitial) = (Marker(t, "ProfilePanelTarget", Left, y), Marker(t, "ProfilePanelInitial", Hidden, y));
        var profile = Panel(t, "ProfilePanel", Hidden, y, Width, 206f);
        (s.profilePnl, s.profilePnlRect) = (profile.GameObject, profile);
        var p = profile.Transform;
        s.profileImage = Rect(p, "Portrait", 14f, 14f, 110f, 110f).GameObject.AddComponent<Image>();
        s.profileImage.raycastTarget = false;
        s.userNameTxt = Label(p, "", 22, Gold, TextAnchor.MiddleLeft, new(138f, 14f, 320f, 32f));
        s.profileRankTxt = Label(p, "", 15, Ink, TextAnchor.MiddleLeft, new(138f, 50f, 320f, 26f));
        Label(p, Trl.Get("tCanvasRank"), 14, Dim, TextAnchor.MiddleLeft, new(14f, 134f, 120f, 22f));
        s.currentRankTxt = Label(p, "", 13, Ink, TextAnchor.MiddleLeft, new(14f, 156f, 220f, 22f));
        Label(p, Trl.Get("tCanvasNextRank"), 14, Dim, TextAnchor.MiddleRight, new(236f, 134f, 220f, 22f));
        s.nextRankTxt = Label(p, "", 13, Ink, TextAnchor.MiddleRight, new(236f, 156f, 220f, 22f));
        s.rankSlider = Bar(p, "RankBar", 138f, 92f, 240f, 14f, Gold);
        s.rankTargetTxt = Label(p, "", 14, Gold, TextAnchor.MiddleLeft, new(384f, 84f, 80f, 30f));
        profile.GameObject.AddComponent<CanvasGroup>();
        // Sits in the same hidden place and size as the profile panel and gets no markers of its
        // own, so both tabs' panels share one pair of places.
        var stats = Panel(t, "StatisticsPanel", Hidden, y, Width, 206f);
        (s.statisticsPnl, s.statisticsPnlRect) = (stats.GameObject, stats);
        string[] names = { "tCanvasKills", "tCanvasFlyingTime", "tCanvasMatchesWon" };
        var values = new Text[3];
        // Rows start at 24, 80 and 136, the last ending at 176 of 206. The order of names decides
        // which text becomes kills, flying time and matches won below, so reorder both together.
        for (int i = 0; i < 3; i++)
        {
            Label(stats.Transform, Trl.Get(names[i]), 18, Ink, TextAnchor.MiddleLeft, new(20f, 24f + i * 56f, 260f, 40f));
            values[i] = Label(stats.Transform, "", 20, Gold, TextAnchor.MiddleRight, new(280f, 24f + i * 56f, 170f, 40f));
        }
        (s.totalKillsTxt, s.flyingTimeTxt, s.teamMatchWonTxt) = (values[0], values[1], values[2]);
        stats.GameObject.AddComponent<CanvasGroup>().alpha = 0f;
        stats.GameObject.SetActive(false);
        return screen.GameObject;
    }
}
