using System.Collections;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Menus;

/// <summary>
/// The canvas shop over the airbase's hangar view: the nation's planes as a list whose items put a plane on
/// the stand, the stand plane's buy, default and state buttons, and its upgrades priced by the upgrade window's
/// rules. Leaving it through the menu's switch reports the player's planes to the account server.
/// </summary>
public sealed partial class ShopScreenScript : Component, IHandOver
{
    const float SlideSeconds = 1.5f;

    public GameObject? jetsPnl, upgradesPnl, fuelPnl;
    public GameObject? menuPlanesList;
    public GameObject? planeItemTemplate;
    public Transform? planesScroller;
    public Slider[] upgradesSlider = Array.Empty<Slider>();
    public Text[] upgradePriceTexts = Array.Empty<Text>();
    public UpgradeBuyWindow? upgradeBuyWindowScript;
    public Button? jetsBtn, performanceBtn, fuelBtn, buyBtn, defaultBtn, stateBtn;
    public GameObject? stateBadge;
    public Sprite? selectedSprite, defaultSprite;
    public RectTransform? planesHolderRect, planesHolderRectInitial, planesHolderRectTarget;
    public RectTransform? btnsPnlRect, btnsPnlRectInitial, btnsPnlRectTarget;
    public RectTransform? upgradesPnlRect, upgradesPnlRectInitial, upgradesPnlRectTarget;
    public GameObject? lastPanel;
    public Button? lastBtn;

    /// <summary>The list items, built the first time the shop is shown.</summary>
    public readonly List<PlaneShopItemHolder> items = new();
    bool built;

    static MainMenuUIManager? Menu => MainMenuUIManager.Instance;

    protected override void OnEnable()
    {
        AccountServerLink.Current.SendShopGetRequest();
        if (!built)
        {
            built = true;
            lastPanel = jetsPnl;
            lastBtn = jetsBtn;
            WritePrices();
            BuildList();
        }
        ShowPanel(jetsPnl, jetsBtn);
        ShowStandButtons(PlayerPlanes.playerPlane);
    }

    void IHandOver.CallBeforeDisable() => CallBeforeDisable();

    /// <summary>Reports the player's planes, then slides the shop away.</summary>
    public void CallBeforeDisable()
    {
        UpdateShopDataForPost();
        Menu?.SlideAnimationY(planesHolderRect, planesHolderRectInitial, SlideSeconds);
        Menu?.SlideAnimationX(btnsPnlRect, btnsPnlRectInitial, SlideSeconds);
        Menu?.SlideAnimationY(upgradesPnlRect, upgradesPnlRectInitial, SlideSeconds);
    }

    public void UpdateShopDataForPost() => AccountServerLink.Current.UpdateShopPostRequest(ShopRecords.OwnedPlanes());

    /// <summary>The stand plane's upgradable values, under its own short code.</summary>
    public void UpdateJetUpgradeDataForPost()
    {
        var window = StandWindow();
        if (window?.planeBody is not { } body) return;
        AccountServerLink.Current.UpdateJetUpgradePostRequest(body.shortCode, ShopRecords.Upgrades(body, window.hull));
    }

    /// <summary>Hides the shop and the airbase's plane list and shows the main menu; nothing is reported.</summary>
    public void HomeBtnclicked()
    {
        menuPlanesList?.SetActive(false);
        if (Menu is not { } menu) return;
        menu.ShopScreenStatus(false);
        menu.MainmenuScreenStatus(true);
    }

    public void JetsBtnClicked() => ShowPanel(jetsPnl, jetsBtn);

    public void PerformanceBtnClicked()
    {
        WritePrices();
        ShowPanel(upgradesPnl, performanceBtn);
    }

    public void FuelBtnClicked() => ShowPanel(fuelPnl, fuelBtn);

    // The last panel goes, the chosen one slides in, and the tabs show which one it is.
    void ShowPanel(GameObject? panel, Button? tab)
    {
        if (lastPanel != null && lastPanel != panel) lastPanel.SetActive(false);
        MainMenuUIManager.AdjustBtnStatus(lastBtn == tab ? null : lastBtn, tab, defaultSprite, selectedSprite);
        (lastPanel, lastBtn) = (panel, tab);
        panel?.SetActive(true);
        Menu?.SlideAnimationY(planesHolderRect, panel == jetsPnl ? planesHolderRectTarget : planesHolderRectInitial, SlideSeconds);
        Menu?.SlideAnimationY(upgradesPnlRect, panel == upgradesPnl ? upgradesPnlRectTarget : upgradesPnlRectInitial, SlideSeconds);
        // The stand plane's buttons belong to the planes panel; elsewhere they would cover the upgrade rows' buy buttons.
        Menu?.SlideAnimationX(btnsPnlRect, panel == jetsPnl ? btnsPnlRectTarget : btnsPnlRectInitial, SlideSeconds);
    }

    public void BuyPlaneInShop()
    {
        PlayerPlanes.instance?.TryPurchasePlane();
        ShowStandButtons(PlayerPlanes.playerPlane);
    }

    public void MakePlaneDefaultInShop() => PlayerPlanes.instance?.OnSwitchIsDefaultPlane();

    public void SelectPlaneInShop() => PlayerPlanes.instance?.ChangePlaneState();

    UpgradeBuyWindow? StandWindow()
    {
        upgradeBuyWindowScript?.TakeStand();
        return upgradeBuyWindowScript;
    }
}
