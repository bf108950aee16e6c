using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>Direct show and hide of the screens, and the animations every canvas screen of the airbase uses.</summary>
public sealed partial class MainMenuUIManager
{
    public void MainmenuScreenStatus(bool show) => mainMenuScreen?.SetActive(show);
    public void CampaignModeScreenStatus(bool show) => campaignModeScreen?.SetActive(show);
    public void RewardsScreenstatus(bool show) => rewardScreen?.SetActive(show);
    public void SettingsScreenStatus(bool show) => settingsScreen?.SetActive(show);
    public void ProfileScreenStatus(bool show) => ProfileScreen?.SetActive(show);
    public void ShopScreenStatus(bool show) => shopScreen?.SetActive(show);
    public void LeaderboardScreenStatus(bool show) => leaderboardScreen?.SetActive(show);
    public void LogoutScreenStatus(bool show) => logoutScreen?.SetActive(show);

    public void ChangeAllScreensStatus(bool show)
    {
        foreach (var s in Screens()) s.SetActive(show);
    }

    /// <summary>Slides the rect's anchored x to the marker's; back ease-out unless told otherwise.</summary>
    public void SlideAnimationX(RectTransform? rect, RectTransform? marker, float seconds, Ease ease = Ease.OutBack, float delay = 0f)
    {
        if (rect != null && marker != null) CanvasMotion.SlideX(rect, marker, seconds, ease, delay);
    }

    public void SlideAnimationY(RectTransform? rect, RectTransform? marker, float seconds, Ease ease = Ease.OutBack, float delay = 0f)
    {
        if (rect != null && marker != null) CanvasMotion.SlideY(rect, marker, seconds, ease, delay);
    }

    /// <summary>Fades the rect's graphics to the alpha, linearly.</summary>
    public void AlphaAnimation(Component? rect, float alpha, float seconds, float delay = 0f)
    {
        if (rect != null) CanvasMotion.Fade(rect, alpha, seconds, delay);
    }
}
