using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>
/// The airbase's canvas menu: the home panel in the top left corner, and beside it the screens the menu
/// switches between. Everything keeps to the left of the 3D frame's right column and above its bottom row.
/// </summary>
public static class MainMenuLook
{
    /// <summary>Where the screens' pieces start, right of the home panel.</summary>
    public const float Left = 170f, Top = 76f, Hidden = -720f;

    public static MainMenuUIManager Build(Airbase.UpgradeBuyWindow? upgradeWindow)
    {
        var canvas = new GameObject("MainMenuCanvas").AddComponent<Canvas>();
        canvas.GameObject.Layer = Layers.UI;
        canvas.GameObject.AddComponent<CanvasMenuStepAside>();
        canvas.GameObject.AddComponent<CanvasFollowsFade>();
        var root = canvas.Transform;
        var screens = new GameObject("MainMenuScreens").AddComponent<MainMenuUIManager>();
        screens.mainMenuScreen = MainScreen(root, screens);
        screens.campaignModeScreen = CampaignLook.Build(root);
        screens.shopScreen = ShopLook.Build(root, upgradeWindow);
        screens.settingsScreen = SettingsLook.Build(root);
        screens.ProfileScreen = ProfileLook.Build(root);
        screens.rewardScreen = RewardsLook.Build(root);
        screens.leaderboardScreen = LeaderboardLook.Build(root, screens);
        screens.logoutScreen = LogoutLook.Build(root, screens.ProfileScreen);
        HomePanel(root);
        return screens;
    }

    /// <summary>A screen: a rectangle over the whole canvas that takes no pointer by itself.</summary>
    public static RectTransform Screen(Transform root, string name) => Fill(root, name);

    static GameObject MainScreen(Transform root, MainMenuUIManager screens)
    {
        var screen = Screen(root, "MainMenuScreen");
        var script = screen.GameObject.AddComponent<MainMenuScreenScript>();
        var campaign = Button(screen.Transform, "CampaignPanel", "", Hidden, Top, 300f, 120f, script.CampaignModeBtnClicked, Sheet);
        Label(campaign.Transform, Trl.Get("tCanvasCampaigns"), 26, Gold, TextAnchor.UpperCenter, new(0f, 14f, 300f, 34f));
        Subtitle(campaign.Transform, "tCanvasCampaignsInfo");
        var online = Button(screen.Transform, "MultiplayerPanel", "", Hidden, Top, 300f, 120f, script.MultiplayerModeBtnClicked, Sheet);
        Label(online.Transform, Trl.Get("tCanvasMultiplayer"), 26, Gold, TextAnchor.UpperCenter, new(0f, 14f, 300f, 34f));
        Subtitle(online.Transform, "tCanvasMultiplayerInfo");
        script.campaignModePnlTranform = campaign.GetComponent<RectTransform>();
        script.multiModePnlTranform = online.GetComponent<RectTransform>();
        (script.campaignModePnlTranformTarget, script.campaignModePnlTranformInitial) = (Marker(screen.Transform, "CampaignPanelTarget", Left, Top), Marker(screen.Transform, "CampaignPanelInitial", Hidden, Top));
        (script.multiModePnlTranformTarget, script.multiModePnlTranformInitial) = (Marker(screen.Transform, "MultiplayerPanelTarget", Left + 310f, Top), Marker(screen.Transform, "MultiplayerPanelInitial", Hidden, Top));
        (string Key, Action Click)[] row = { ("tCanvasRewards", script.RewardsBtnClicked), ("tCanvasLeaderboard", script.LeaderboardBtnClicked), ("tCanvasShop", script.ShopsBtnclicked) };
        script.buttons = new RectTransform[row.Length];
        script.buttonsRefPositions = new RectTransform[row.Length * 2];
        for (int i = 0; i < row.Length; i++)
        {
            float y = Top + 130f;
            script.buttons[i] = Button(screen.Transform, row[i].Key, row[i].Key, Hidden, y, 196f, 46f, row[i].Click).GetComponent<RectTransform>()!;
            script.buttonsRefPositions[i] = Marker(screen.Transform, row[i].Key + "Target", Left + i * 207f, y);
            script.buttonsRefPositions[i + row.Length] = Marker(screen.Transform, row[i].Key + "Initial", Hidden, y);
        }
        return screen.GameObject;
    }

    // A panel's subtitle breaks onto a second line rather than shrinking below reading on a small screen.
    static void Subtitle(Transform panel, string key)
    {
        var label = Label(panel, Trl.Get(key), 16, Dim, TextAnchor.UpperCenter, new(10f, 58f, 280f, 50f));
        (label.wrap, label.shrinkToFit, label.minFontSize) = (true, true, 15);
    }

    static void HomePanel(Transform root)
    {
        const float x = 16f, width = 140f;
        var panel = Panel(root, "HomePanel", x, -320f, width, 290f);
        var home = panel.GameObject.AddComponent<HomePanelScript>();
        home.homePnlMyTransform = panel;
        home.homePnlTargetTransform = Marker(root, "HomePanelTarget", x, Top);
        // The long rank names take up to three lines at a size that reads at 800 x 600 (where the canvas shrinks
        // to 0.72) rather than one shrunk line; the buttons below give up a little height for them.
        home.myRanktxt = Label(panel.Transform, "", 15, Gold, TextAnchor.MiddleCenter, new(4f, 3f, width - 8f, 62f));
        (home.myRanktxt.wrap, home.myRanktxt.shrinkToFit, home.myRanktxt.minFontSize) = (true, true, 14);
        home.levelSlider = Bar(panel.Transform, "LevelBar", 12f, 67f, width - 24f, 7f, Gold);
        home.homeBtn = Button(panel.Transform, "HomeButton", "tCanvasHome", 10f, 80f, width - 20f, 44f, home.HomeBtnClicked);
        home.shopBtn = Button(panel.Transform, "ShopButton", "tCanvasShop", 10f, 128f, width - 20f, 44f, home.ShopsBtnclicked);
        home.settingsBtn = Button(panel.Transform, "SettingsButton", "tCanvasSettings", 10f, 176f, width - 20f, 44f, home.SettingsBtnClicked);
        home.profileBtn = Button(panel.Transform, "ProfileButton", "tCanvasProfile", 10f, 224f, width - 20f, 44f, home.ProfileBtnClicked);
    }
}
