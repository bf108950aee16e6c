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
    public RectTransform? specificationsPnlRect, specificationsPnlRectInitial, specificationsPnlRectTarget;
    public RectTransform? backBtnRect, backBtnRectInitial, backBtnRectTarget;
    /// <summary>Dims the hangar view and takes the presses while the shop slides away.</summary>
    public RectTransform? viewBlocker;
    /// <summary>The stand plane's buy, state and default buttons, faded out before their panel slides away.</summary>
    public RectTransform[] PlaneStatusBtnsRect = Array.Empty<RectTransform>();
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
            if (specificationsPanel.Length > 0) ChangePlaneStatisticsPanel(specificationsPanel[0]);
        }
        ShowStandButtons(PlayerPlanes.playerPlane);
        JetsBtnClicked();
    }

    void IHandOver.CallBeforeDisable() => CallBeforeDisable();

    /// <summary>Reports the player's planes, then slides the planes' pieces away.</summary>
    public void CallBeforeDisable()
    {
        UpdateShopDataForPost();
        AniamtionSequenceDelay(opening: false, toUpgrades: false, backToPlanes: false);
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

    public void JetsBtnClicked()
    {
        MarkTab(jetsBtn);
        AniamtionSequenceDelay(opening: true, toUpgrades: false, backToPlanes: true);
    }

    public void PerformanceBtnClicked()
    {
        WritePrices();
        MarkTab(performanceBtn);
        AniamtionSequenceDelay(opening: false, toUpgrades: true, backToPlanes: false);
    }

    /// <summary>The fuel panel takes the last panel's place at once; a sequence still running ends here.</summary>
    public void FuelBtnClicked()
    {
        if (StopSequence()) FadeStatusButtons(1f);
        MarkTab(fuelBtn);
        ShowPanel(fuelPnl);
    }

    void MarkTab(Button? tab)
    {
        MainMenuUIManager.AdjustBtnStatus(lastBtn == tab ? null : lastBtn, tab, defaultSprite, selectedSprite);
        lastBtn = tab;
    }

    void ShowPanel(GameObject? panel)
    {
        if (lastPanel != null && lastPanel != panel) lastPanel.SetActive(false);
        panel?.SetActive(true);
        lastPanel = panel;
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
