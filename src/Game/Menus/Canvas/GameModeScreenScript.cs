using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The steering choice on its own, for a screen that asks before playing: the on-screen stick or tilt. Shown,
/// the popup slides in with the current choice marked; its start button slides it away again.
/// </summary>
public sealed class GameModeScreenScript : Component
{
    const float SlideSeconds = 2f;

    public Button? joyStickModeBtn, accelerometerModeBtn;
    public GameObject? myPopUp;
    public RectTransform? myPopUpInitialRef, myPopUpTargetRef;

    RectTransform? PopUp => myPopUp?.GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        Slide(myPopUpTargetRef);
        SettingsScreenScript.ShowChoice(joyStickModeBtn, accelerometerModeBtn);
    }

    /// <summary>Marks the pressed control button as chosen, with the settings store's steering rule.</summary>
    public void OnButtonClick(Button pressed) => SettingsScreenScript.Choose(pressed, joyStickModeBtn, accelerometerModeBtn);

    public void OnStartBtnClick() => Slide(myPopUpInitialRef);

    void Slide(RectTransform? marker)
    {
        if (GameManager.instance is { } run && PopUp is { } popUp && marker != null)
            run.SlideAnimationX(popUp, marker, SlideSeconds, Ease.OutBack);
    }
}
