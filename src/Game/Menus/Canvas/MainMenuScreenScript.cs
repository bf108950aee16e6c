using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The canvas menu's first screen: the campaign and multiplayer panels slide in with sine ease-in-out, its
/// three buttons one after the other with back ease-out; leaving it plays the same backwards, and a pressed
/// button's screen (rewards, leaderboard, the online lobby) follows 1.25 s after the press.
/// </summary>
public sealed class MainMenuScreenScript : Component, IHandOver
{
    const float SlideSeconds = 1f, ButtonGap = 0.5f, PanelGap = 0.25f, FollowUpSeconds = 1.25f, HideAfterSeconds = 1f;

    public RectTransform[] buttons = Array.Empty<RectTransform>();
    /// <summary>0 to 2: the buttons' shown places; 3 to 5: their hidden places.</summary>
    public RectTransform[] buttonsRefPositions = Array.Empty<RectTransform>();
    public RectTransform? campaignModePnlTranform, campaignModePnlTranformTarget, campaignModePnlTranformInitial;
    public RectTransform? multiModePnlTranform, multiModePnlTranformTarget, multiModePnlTranformInitial;

    static MainMenuUIManager? Menu => MainMenuUIManager.Instance;

    protected override void OnEnable()
    {
        StartAnimation(true);
        ButtonsAnimation(0);
    }

    public void CampaignModeBtnClicked()
    {
        if (Menu is not { } menu) return;
        menu.LastBtnStatus(null);
        menu.LastScreenStatus(menu.campaignModeScreen);
    }

    public void RewardsBtnClicked() => CallBeforeDisable(true, 1);

    public void LeaderboardBtnClicked() => CallBeforeDisable(true, 2);

    public void MultiplayerModeBtnClicked() => CallBeforeDisable(true, 3);

    public void ShopsBtnclicked()
    {
        if (Menu is not { } menu) return;
        menu.MainmenuScreenStatus(false);
        menu.ShopScreenStatus(true);
        BaseMenu.instance?.Hangar();
    }

    public void SettingsBtnClicked() => Swap(m => m.SettingsScreenStatus(true));

    public void ProfileBtnClicked() => Swap(m => m.ProfileScreenStatus(true));

    static void Swap(Action<MainMenuUIManager> show)
    {
        if (Menu is not { } menu) return;
        menu.MainmenuScreenStatus(false);
        show(menu);
    }

    void IHandOver.CallBeforeDisable() => CallBeforeDisable(false, 0);

    /// <summary>The closing animation; with a pressed button, the screen of that index follows.</summary>
    public void CallBeforeDisable(bool buttonPressed, int screenIndex)
    {
        ButtonsAnimation(3);
        StartAnimation(false);
        if (buttonPressed && Menu is { } menu) menu.StartRoutine(FollowUp(menu, screenIndex));
    }

    static IEnumerator FollowUp(MainMenuUIManager menu, int screenIndex)
    {
        yield return Wait.Seconds(FollowUpSeconds);
        switch (screenIndex)
        {
            case 1:
            case 2:
                if (screenIndex == 1) menu.RewardsScreenstatus(true);
                else menu.LeaderboardScreenStatus(true);
                yield return Wait.Seconds(HideAfterSeconds);
                menu.MainmenuScreenStatus(false);
                break;
            case 3:
                if (GameManager.instance is { } run) run.isMultiplayer = true;
                menu.GameObject.Engine.Scenes.Load(SceneNames.MultiplayerMainMenu);
                break;
        }
    }

    // In: the campaign panel, then 0.25 s later the multiplayer one. Out: the other way round.
    void StartAnimation(bool goingIn)
    {
        if (Menu is not { } menu) return;
        if (goingIn)
        {
            menu.SlideAnimationX(campaignModePnlTranform, campaignModePnlTranformTarget, SlideSeconds, Ease.InOutSine);
            menu.SlideAnimationX(multiModePnlTranform, multiModePnlTranformTarget, SlideSeconds, Ease.InOutSine, PanelGap);
            return;
        }
        menu.SlideAnimationX(multiModePnlTranform, multiModePnlTranformInitial, SlideSeconds, Ease.InOutSine);
        menu.SlideAnimationX(campaignModePnlTranform, campaignModePnlTranformInitial, SlideSeconds, Ease.InOutSine, PanelGap);
    }

    // Button i goes to marker first + i, each 0.5 s after the one before.
    void ButtonsAnimation(int firstMarker)
    {
        if (Menu is not { } menu) return;
        for (int i = 0; i < buttons.Length && firstMarker + i < buttonsRefPositions.Length; i++)
            menu.SlideAnimationX(buttons[i], buttonsRefPositions[firstMarker + i], SlideSeconds, Ease.OutBack, i * ButtonGap);
    }
}
