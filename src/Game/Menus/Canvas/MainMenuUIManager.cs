using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The airbase's canvas menu: the registry of its screens, of which one is shown at a time. A switch plays the
/// closing animation of the screen being left, waits 1.5 s of game time, hides it and shows the next one; a
/// switch started while another waits replaces it, so two quick switches never leave two screens shown.
/// </summary>
public sealed partial class MainMenuUIManager : Component
{
    /// <summary>Game seconds between a screen's closing animation and the next screen.</summary>
    public const float HandOverSeconds = 1.5f;

    public static MainMenuUIManager? Instance { get => State.Instance is { } m && m ? m : null; private set => State.Instance = value; }

    public GameObject? mainMenuScreen, rewardScreen, ProfileScreen, settingsScreen, campaignModeScreen;
    public GameObject? jetsScreen, performanceScreen, performanceUpgradeScreen, payloadsScreen, payloadsUpgradeScreen,
        fuelUpgradeScreen, multiplayerModeScreen, jetPurchasedScreen, trainingScreen, missionScreen;
    public GameObject? shopScreen, leaderboardScreen, logoutScreen;
    public Sprite? selectedSprite, defaultSprite;
    public GameObject? activeScreen;
    public Button? lastButton;

    Routine? switching;

    /// <summary>The 18 screens of the registry, unset ones left out.</summary>
    public IEnumerable<GameObject> Screens()
    {
        GameObject?[] all =
        {
            mainMenuScreen, rewardScreen, ProfileScreen, settingsScreen, campaignModeScreen, jetsScreen, performanceScreen,
            performanceUpgradeScreen, payloadsScreen, payloadsUpgradeScreen, fuelUpgradeScreen, multiplayerModeScreen,
            jetPurchasedScreen, trainingScreen, missionScreen, shopScreen, leaderboardScreen, logoutScreen,
        };
        foreach (var s in all)
            if (s) yield return s!;
    }

    protected override void Awake()
    {
        Instance = this;
        ChangeAllScreensStatus(false);
        activeScreen = null;
        lastButton = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Switches to the next screen (see the class summary).</summary>
    public void LastScreenStatus(GameObject? next)
    {
        switching?.Stop();
        switching = StartRoutine(Switch(next));
    }

    IEnumerator Switch(GameObject? next)
    {
        if (activeScreen)
        {
            HandOver(activeScreen!);
            yield return Wait.Seconds(HandOverSeconds);
            activeScreen!.SetActive(false);
        }
        activeScreen = next;
        next?.SetActive(true);
        switching = null;
    }

    static void HandOver(GameObject screen)
    {
        foreach (var c in screen.Components)
            if (c is IHandOver handOver && c.Enabled) handOver.CallBeforeDisable();
    }

    /// <summary>Makes the last pressed home-panel button usable again and, given one, presses the new one.</summary>
    public void LastBtnStatus(Button? button)
    {
        if (lastButton) lastButton!.interactable = true;
        if (button == null) return;
        lastButton = button;
        button.interactable = false;
    }

    /// <summary>The tab pair of a screen: the previous tab usable in the default image, the next one chosen.</summary>
    public static void AdjustBtnStatus(Button? previous, Button? next, Sprite? defaultImage, Sprite? selectedImage)
    {
        if (previous)
        {
            if (previous!.GetComponent<Image>() is { } image) image.sprite = defaultImage;
            previous.interactable = true;
        }
        if (!next) return;
        if (next!.GetComponent<Image>() is { } nextImage) nextImage.sprite = selectedImage;
        next.interactable = false;
    }
}
