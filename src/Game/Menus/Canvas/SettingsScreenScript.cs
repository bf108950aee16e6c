using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The canvas menu's settings screen: three volume sliders and the steering choice, sent to the account
/// server by the save button. The volumes are not applied or stored here; the game's own live in the
/// settings window.
/// </summary>
public sealed class SettingsScreenScript : Component, IHandOver
{
    const float FadeSeconds = 1.5f, SlideDelay = 1f;

    public GameObject? volumeSettingsPnl, gameModePnl;
    public Button? volumeBtn, gameModeBtn, joyStickModeBtn, accelerometerModeBtn;
    public Slider? soundSlider, musicSlider, inGameSlider;
    public Image? BgImageRect;
    public RectTransform? volumeSettingsPnlRect, gameModePnlRect;
    public RectTransform? volumeSettingsPnlInitial, volumeSettingsPnlTarget, gameModePnlInitial, gameModePnlTarget;

    static MainMenuUIManager? Menu => MainMenuUIManager.Instance;

    protected override void OnEnable()
    {
        AniamtionSequenceDelay(true);
        ShowChoice(joyStickModeBtn, accelerometerModeBtn);
    }

    /// <summary>The chosen control button is the one not interactable.</summary>
    public static void ShowChoice(Button? stick, Button? tilt)
    {
        bool tiltChosen = (GameManager.instance?.gameModeIndex ?? 0) != 0;
        if (stick != null) stick.interactable = tiltChosen;
        if (tilt != null) tilt.interactable = !tiltChosen;
    }

    public void VolumeBtnClicked()
    {
        ShowGameModePnl(false);
        ShowVolumeSettingsPnl(true);
    }

    public void GameModeBtnClicked()
    {
        ShowVolumeSettingsPnl(false);
        ShowGameModePnl(true);
    }

    public void ShowVolumeSettingsPnl(bool show) => volumeSettingsPnl?.SetActive(show);

    public void ShowGameModePnl(bool show) => gameModePnl?.SetActive(show);

    /// <summary>Marks the pressed control button as chosen, and chooses the steering with the settings store's rule.</summary>
    public void OnButtonClick(Button pressed) => Choose(pressed, joyStickModeBtn, accelerometerModeBtn);

    public static void Choose(Button pressed, Button? stick, Button? tilt)
    {
        var other = pressed == stick ? tilt : stick;
        pressed.interactable = false;
        if (other != null) other.interactable = true;
        SteeringChoice.Choose(stick: pressed == stick);
    }

    public void SaveBtnClicked() => AccountServerLink.Current.UpdateSettingsPostRequest(
        SliderValueToInt(soundSlider?.value ?? 0f), SliderValueToInt(musicSlider?.value ?? 0f), SliderValueToInt(inGameSlider?.value ?? 0f),
        GameManager.instance?.gameModeIndex ?? 0);

    /// <summary>The value times 100, truncated toward zero.</summary>
    public static int SliderValueToInt(float value) => (int)MathF.Truncate(value * 100f);

    public void HomeBtnClicked()
    {
        if (Menu is not { } menu) return;
        menu.SettingsScreenStatus(false);
        menu.MainmenuScreenStatus(true);
    }

    void IHandOver.CallBeforeDisable() => AniamtionSequenceDelay(false);

    public void CallOnEnable() => AniamtionSequenceDelay(true);

    // In: the background fades up, then the panels slide in; out: the panels go, then the background fades.
    void AniamtionSequenceDelay(bool opening)
    {
        if (Menu is not { } menu) return;
        float slideDelay = opening ? SlideDelay : 0f, fadeDelay = opening ? 0f : SlideDelay;
        menu.AlphaAnimation(BgImageRect, opening ? 1f : 0f, FadeSeconds, fadeDelay);
        menu.SlideAnimationY(volumeSettingsPnlRect, opening ? volumeSettingsPnlTarget : volumeSettingsPnlInitial, FadeSeconds, Ease.OutBack, slideDelay);
        menu.SlideAnimationY(gameModePnlRect, opening ? gameModePnlTarget : gameModePnlInitial, FadeSeconds, Ease.OutBack, slideDelay);
    }
}
