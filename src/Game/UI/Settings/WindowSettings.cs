using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The settings window of the start menu, the airbase and the flight pause. The switches and sliders bind to
/// the settings store themselves; this adds the display rows, the controls button, the tutorial buttons, the
/// newsletter, data privacy, the hidden mission code and the tester rows.
/// </summary>
public sealed partial class WindowSettings : Component
{
    static readonly Logger log = Log.For("UI");
    const float QuickClickSeconds = 0.4f;

    public List<GameObject?> buttonSkipTutorial = new(), buttonHideIfSkipTutorial = new(), testButtons = new();
    public GameObject? missionTestCode;
    public MUI_Checkbox_CloudSave? testCheckboxImmortal, testCheckboxFPS, testCheckboxDisableColorSetup, testCheckboxForceNightMission;
    public MUI_InputText? testInputSetMissionNum;
    public GameObject? testButtonSetMissionNum, testButtonSetFinishedMissions;
    public MUI_Checkbox_CloudSave? newsletterCheckbox;
    public GameObject? newsletterInfo, newsletterDisabled;
    public TextMesh? hardcoreModeText;

    public bool showMissionCode;
    public float prevClickCodeTime = -10f;
    public int clickCodeCnt;

    protected override void Awake()
    {
        showMissionCode = (GameConfig.GetVersionNumber(GameConfig.GetConfigValue("ApplicationVersion")) <= 999_999 && GameConfig.GetConfigValueAsBool("ShowMissionTestCode"))
            || TestingHelper.IsTesterAccountLoggedIn();
    }

    protected override void Start()
    {
        bool finished = TutorialLink.Current.IsFinished();
        foreach (var b in buttonSkipTutorial) b?.SetActive(!finished);
        if (!finished) foreach (var b in buttonHideIfSkipTutorial) b?.SetActive(false);
        missionTestCode?.SetActive(showMissionCode);
        bool tester = TestingHelper.IsTesterAccountLoggedIn();
        foreach (var b in testButtons) b?.SetActive(tester);
        var tools = TestingHelper.instance;
        testCheckboxImmortal?.SetState(tools?.immortal ?? false);
        testCheckboxFPS?.SetState(tools?.showFPS ?? false);
        testCheckboxDisableColorSetup?.SetState(tools?.dontUseColorSetup ?? false);
        foreach (var hidden in new Component?[] { testCheckboxForceNightMission, testInputSetMissionNum })
            hidden?.GameObject.SetActive(false);
        testButtonSetMissionNum?.SetActive(false);
        testButtonSetFinishedMissions?.SetActive(false);

        bool signedIn = CloudSaveLink.Current.logged_account_id != 0;
        newsletterCheckbox?.GameObject.SetActive(signedIn);
        if (signedIn) newsletterCheckbox?.SetState(CloudSaveLink.Current.newsletter_agree);
        newsletterInfo?.SetActive(signedIn);
        newsletterDisabled?.SetActive(!signedIn);
        ShowHardcoreModeText();
    }

    void ShowHardcoreModeText()
    {
        if (!Player.basicMode || hardcoreModeText == null) return;
        hardcoreModeText.text = Trl.Get("tHardcoreMode_basicMode").Replace("{0}", Missions.MissionGenerator.GetHardcoreMode_basicModeGoldReward().ToString());
        hardcoreModeText.GameObject.SendMessage("TextChanged");
    }

    /// <summary>The window took its narrow or wide arrangement: the gold note wraps again to its column's room.</summary>
    [MessageReceiver]
    public void LayoutChanged()
    {
        if (hardcoreModeText == null) return;
        hardcoreModeText.GameObject.SendMessage("SetWidth", SettingsWindowLook.GoldNoteWidth(GetComponent<NarrowPlaces>()?.IsNarrow ?? false));
        ShowHardcoreModeText();
    }

    /// <summary>Four clicks in quick succession on the hidden spot reveal the mission test code.</summary>
    [MessageReceiver]
    public void OnClickMissionCode()
    {
        float now = Time.unscaledTime;
        if (now - prevClickCodeTime < QuickClickSeconds)
        {
            if (++clickCodeCnt >= 3)
            {
                showMissionCode = true;
                missionTestCode?.SetActive(true);
            }
        }
        else clickCodeCnt = 0;
        prevClickCodeTime = now;
    }

    [MessageReceiver]
    public void OnChangedSignToNewsletterCheckbox(bool signed)
    {
        CloudSaveLink.Current.newsletter_agree = signed;
        CloudSaveLink.Current.SetNewsletterSetting(signed, stored =>
        {
            // The server did not take it: the switch shows what the account still holds.
            if (stored) return;
            CloudSaveLink.Current.newsletter_agree = !signed;
            if (newsletterCheckbox) newsletterCheckbox!.SetState(!signed);
        });
    }

    /// <summary>The cloud-save account screens, also from the airbase: the start menu goes on by itself.</summary>
    [MessageReceiver]
    public void OnOpenCloudSave()
    {
        if (Platform.testVersionWithoutSaves || CloudSaveLink.Current.IsLoggingIn) return;
        SaveSettings();
        CloudSaveLink.OpenScreens(GameObject.Engine.Scenes);
    }

    /// <summary>This build has no analytics service to give the data-privacy page; the failure is logged.</summary>
    [MessageReceiver]
    public void OnManageDataPrivacy() => OnDataPrivacyFailure("no analytics service in this build");

    public void OnDataPrivacyURLReceived(string url)
    {
        log.Info("Data privacy page: " + LogText.Quote(url));
        OpenUrl.Open(url);
    }

    public void OnDataPrivacyFailure(string reason) => log.Warn("Data privacy page not available: " + reason);

    /// <summary>The settings are stored when the window closes.</summary>
    [MessageReceiver]
    public void SaveSettings() => MUI_data.Save();

    public void OnDataPrivacyOptOutResult(bool optedOut) => log.Info("Data privacy opt-out: " + optedOut);
}
