using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The canvas menu's home panel: home, shop, settings and profile buttons and the player's rank with a level
/// bar. It slides in when it comes into being and at once shows the main menu screen.
/// </summary>
public sealed class HomePanelScript : Component
{
    const float SlideInSeconds = 2f;

    public Button? shopBtn, settingsBtn, profileBtn, homeBtn;
    public Slider? levelSlider;
    public Text? myRanktxt;
    public RectTransform? homePnlMyTransform, homePnlTargetTransform;

    static MainMenuUIManager? Menu => MainMenuUIManager.Instance;

    protected override void Start()
    {
        Menu?.SlideAnimationY(homePnlMyTransform, homePnlTargetTransform, SlideInSeconds);
        if (profileBtn != null && profileBtn.GetComponent<Image>() is { } portrait && UserDetails.Instance?.UserImage is { } picture)
            portrait.sprite = picture;
        HomeBtnClicked();
    }

    public void HomeBtnClicked()
    {
        if (Menu is not { } menu) return;
        menu.LastBtnStatus(homeBtn);
        menu.LastScreenStatus(menu.mainMenuScreen);
        ShowRank();
    }

    /// <summary>Leaving the shop through here posts the player's planes (the shop's hand-over does).</summary>
    public void ShopsBtnclicked()
    {
        if (Menu is not { } menu) return;
        menu.LastBtnStatus(shopBtn);
        menu.LastScreenStatus(menu.shopScreen);
        BaseMenu.instance?.Hangar();
    }

    public void SettingsBtnClicked() => Open(settingsBtn, m => m.settingsScreen);

    public void ProfileBtnClicked() => Open(profileBtn, m => m.ProfileScreen);

    static void Open(Button? button, Func<MainMenuUIManager, GameObject?> screen)
    {
        if (Menu is not { } menu) return;
        menu.LastBtnStatus(button);
        menu.LastScreenStatus(screen(menu));
    }

    void ShowRank()
    {
        var user = AccountServerLink.Current.getUserProfileObj.user;
        if (string.IsNullOrEmpty(user.current_rank))
        {
            if (myRanktxt != null && GameManager.instance is { Ranks.Count: > 0 } run) myRanktxt.text = GameManager.ShownRank(run.Ranks[0]);
            return;
        }
        if (myRanktxt != null) myRanktxt.text = GameManager.ShownRank(user.current_rank);
        if (levelSlider != null) levelSlider.value = LevelFraction(UserDetails.Instance?.totalKills ?? 0, user.rank_complete_target);
    }

    /// <summary>Kills over the rank's target as a bar of 0..1; a target of 0 or less gives 0.</summary>
    public static float LevelFraction(int kills, int target) => target <= 0 ? 0f : Math.Clamp((float)kills / target, 0f, 1f);
}
