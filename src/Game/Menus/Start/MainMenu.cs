using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The start menu: it builds its screens (version lines, promotion, language chooser, community or settings
/// screen), then shows the mode choice with its save counters and waits for the player's button. With the mode
/// choice switched off and a mode chosen before, it starts the nation choice by itself in that mode. While the
/// cloud save logs in, a settings or community screen is up, or once one road out of the scene has begun, the
/// menu stays and its buttons lead on.
/// </summary>
public sealed partial class MainMenu : Component
{
    public const string LastSelectedModeKey = "LastSelectedMode", ShowTShirtsKey = "ShowTShirts";
    public const string ShowCommunityScreenKey = "ShowCommunityScreen", OpenSettingsOnStartKey = "OpenSettingsOnStart";
    static readonly int[] communityMilestones = { 10, 20, 30 };
    static readonly Logger log = Log.For("Menus");

    public GameObject? mainScreen, selectModeScreen, settingsScreen, communityScreen, newLanguageChangeScreen;
    public TextMesh? selectModeAdvancedSavesCount, selectModeBasicSavesCount;
    public List<TextMesh?> versionTexts = new(), versionUnderscores = new();
    public TextMesh? versionInfo, specialVersionInfo, updateAvailableInfo, newLanguageChangeText;
    public GameObject? testBuildText;
    public List<GameObject?> showTShirtObjects = new(), hideTShirtObjects = new();
    public GameObject? messageBoxWindow;
    public TextMesh? messageBoxText;
    public Action<bool>? messageBoxCallback;
    public bool loading, checkUpdateAvailableInfo, creditsUpdated;
    public int deleteSaveStep;

    public static MainMenu? instance { get => State.instance is { } m && m ? m : null; private set => State.instance = value; }
    /// <summary>-1 until the first menu of the run decides whether the promotion shows.</summary>
    public static int showTShirts { get => State.showTShirts; set => State.showTShirts = value; }

    protected override void Awake()
    {
        if (instance == null) instance = this;
        PromoCatalogueLink.Current.Init(Trl.GetCurrentLanguageCode, CloudSaveLink.Current.SetNewsletterSettingVoid, GameConfig.GetConfigValue);
    }

    protected override void OnDestroy()
    {
        if (State.instance == this) State.instance = null;
    }

    protected override void Start()
    {
        Promotion();
        FillLanguagesScreen();
        if (Platform.testVersionWithoutSaves && specialVersionInfo != null) specialVersionInfo.text = "INTERNAL TESTING VERSION";
        if (updateAvailableInfo != null) updateAvailableInfo.GameObject.SetActive(false);
        checkUpdateAvailableInfo = true;
        testBuildText?.SetActive(false);
        VersionLines();
        // A settings or community screen opened for this start stays until the player leaves it for the start button.
        if (!OpeningScreen()) OnStartGame();
    }

    protected override void Update()
    {
        CheckUpdateLine();
        // The mode choice stands in for the main screen at start-up, so a new language is offered over either.
        if (OnFirstScreen() && GameConfig.HaveNewLanguageInfo() && newLanguageChangeScreen != null)
        {
            if (newLanguageChangeText != null) newLanguageChangeText.text = GameConfig.GetNewLanguageInfoMessage();
            mainScreen?.SetActive(false);
            selectModeScreen?.SetActive(false);
            newLanguageChangeScreen.SetActive(true);
        }
    }

    // The promotion shows on every second run, and only when the configuration names its link.
    void Promotion()
    {
        if (showTShirts == -1 && showTShirtObjects.Count > 0)
        {
            showTShirts = Prefs.GetInt(ShowTShirtsKey, 0);
            Prefs.SetInt(ShowTShirtsKey, showTShirts <= 0 ? 1 : 0);
            if (GameConfig.GetConfigValue("TShirtLink").Length == 0) showTShirts = 0;
        }
        foreach (var o in showTShirtObjects)
        {
            if (!o) continue;
            o!.SetActive(showTShirts > 0);
            if (showTShirts > 0) o.SendMessage("SetUrl", GameConfig.GetConfigValue("TShirtLink"));
        }
        if (showTShirts > 0)
            foreach (var o in hideTShirtObjects) o?.SetActive(false);
    }

    bool OnFirstScreen() => (mainScreen != null && mainScreen.ActiveSelf) || (selectModeScreen != null && selectModeScreen.ActiveSelf);

    // The settings after a restart the settings asked for; else the community screen at a milestone. True when one shows.
    bool OpeningScreen()
    {
        if (Prefs.GetInt(OpenSettingsOnStartKey, 0) >= 1)
        {
            Prefs.DeleteKey(OpenSettingsOnStartKey);
            Prefs.Save();
            Swap(settingsScreen);
            return true;
        }
        int total = Player.GetFinishedMessionsInAllNations();
        bool shown = false;
        foreach (int milestone in communityMilestones)
        {
            if (Prefs.GetInt(ShowCommunityScreenKey, 0) == milestone || total != milestone) continue;
            Prefs.SetInt(ShowCommunityScreenKey, milestone);
            Prefs.Save();
            Swap(communityScreen);
            shown = true;
        }
        return shown;
    }

    void Swap(GameObject? screen)
    {
        mainScreen?.SetActive(false);
        screen?.SetActive(true);
    }

    [MessageReceiver]
    public void SaveSettings() => MUI_data.Save();
}
