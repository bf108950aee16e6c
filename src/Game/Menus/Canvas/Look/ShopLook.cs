/*
 * Builds the shop screen and fills a ShopScreenScript with its pieces; the script decides what is
 * shown and moved. Build makes the dimming layer and the tabs, then lets Planes, Upgrades,
 * StandButtons and ShopFiguresLook add their parts below the tabs, all measured from the same y.
 * The plane list and the upgrades share one shown place and wait under the canvas, while the stand
 * buttons, figures and back button wait to its left. Upgrades, fuel note, dimming layer and row
 * template start inactive.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MainMenuLook;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>The canvas shop: tabs, the plane list in a scroll view, the stand plane's buttons, the upgrade rows and the fuel note.</summary>
public static class ShopLook
{
    /// <summary>
    /// The waiting height of the plane list and the upgrades panel, which slide vertically; the
    /// pieces that slide sideways wait at Hidden instead.
    /// </summary>
    const float Below = 900f;

    public static GameObject Build(Transform root, UpgradeBuyWindow? window)
    {
        var screen = Screen(root, "ShopScreen");
        var s = screen.GameObject.AddComponent<ShopScreenScript>();
        // Null is accepted here and passed on as it is, so the script must cope with having no
        // window.
        s.upgradeBuyWindowScript = window;
        var t = screen.Transform;
        // Covers the whole screen with black at 35 percent and stays off until the script
        // activates it through viewBlocker.
        var blocker = Fill(t, "ViewBlocker");
        blocker.GameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.35f);
        blocker.GameObject.SetActive(false);
        s.viewBlocker = blocker;
        var tabs = Panel(t, "ShopTabs", Left, Top, 470f, 44f);
        s.jetsBtn = Button(tabs.Transform, "PlanesTab", "tCanvasPlanes", 4f, 4f, 130f, 36f, s.JetsBtnClicked, size: 18);
        s.performanceBtn = Button(tabs.Transform, "UpgradesTab", "tCanvasUpgrades", 138f, 4f, 150f, 36f, s.PerformanceBtnClicked, size: 18);
        s.fuelBtn = Button(tabs.Transform, "FuelTab", "tCanvasFuel", 292f, 4f, 120f, 36f, s.FuelBtnClicked, size: 18);
        Button(tabs.Transform, "ShopHomeButton", "tCanvasClose", 426f, 4f, 40f, 36f, s.HomeBtnclicked, Stop, 18);
        // 76 + 54 = 130, a gap of 10 under the 44 high tabs.
        float y = Top + 54f;
        Planes(t, s, y);
        Upgrades(t, s, y);
        StandButtons(t, s, y);
        // Left + 310 lines the figures up with the stand buttons, and 186 is those buttons' height
        // of 176 plus a gap of 10. Change that height and this offset must follow.
        ShopFiguresLook.Build(t, s, Left + 310f, y + 186f, Hidden);
        var fuel = Panel(t, "FuelPanel", Left, y, 300f, 90f);
        var info = Label(fuel.Transform, Trl.Get("tCanvasFuelInfo"), 16, Ink, TextAnchor.MiddleCenter, new(10f, 0f, 280f, 90f));
        BreakInTwo(info);
        info.shrinkToFit = true;
        fuel.GameObject.SetActive(false);
        s.fuelPnl = fuel.GameObject;
        return screen.GameObject;
    }

    // Buy, state and default, each fading on its own before the panel slides away.
    static void StandButtons(Transform t, ShopScreenScript s, float y)
    {
        // The shown place, Left + 310 = 480, is just right of the plane list, which is 300 wide.
        var buttons = Panel(t, "StandButtons", Hidden, y, 160f, 176f);
        (s.btnsPnlRect, s.btnsPnlRectTarget, s.btnsPnlRectInitial) = (buttons, Marker(t, "StandButtonsTarget", Left + 310f, y), Marker(t, "StandButtonsInitial", Hidden, y));
        s.buyBtn = Button(buttons.Transform, "BuyButton", "tCanvasBuy", 8f, 8f, 144f, 46f, s.BuyPlaneInShop, Go);
        s.stateBtn = Button(buttons.Transform, "StateButton", "tCanvasState", 8f, 64f, 144f, 46f, s.SelectPlaneInShop, size: 16);
        s.defaultBtn = Button(buttons.Transform, "DefaultButton", "tCanvasDefault", 8f, 120f, 144f, 46f, s.MakePlaneDefaultInShop, Brass, 16);
        // The owned badge has the same rectangle as the buy button, so it is meant to be seen in
        // its place and not together with it.
        s.stateBadge = Label(buttons.Transform, Trl.Get("tCanvasOwned"), 14, Gold, TextAnchor.MiddleCenter, new(8f, 8f, 144f, 46f)).GameObject;
        // Keeps the order buy, state, default, so an index here means the same button as in the
        // row above.
        s.PlaneStatusBtnsRect = new[] { s.buyBtn, s.stateBtn, s.defaultBtn }.Select(b => b.GetComponent<RectTransform>()!).ToArray();
    }

    /// <summary>
    /// Builds the scrolling plane list, which is left empty, and one inactive row that serves as
    /// the template for its entries.
    /// </summary>
    static void Planes(Transform t, ShopScreenScript s, float y)
    {
        var view = Panel(t, "PlanesHolder", Left, Below, 300f, 380f);
        (s.planesHolderRect, s.planesHolderRectTarget, s.planesHolderRectInitial) = (view, Marker(t, "PlanesHolderTarget", Left, y), Marker(t, "PlanesHolderInitial", Left, Below));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // The zero size is only a start: the anchors stretch the list across the view's top edge,
        // and the pivot at the top makes added height grow downwards, so the first row stays at
        // the top.
        var content = Rect(view.Transform, "PlanesList", 0f, 0f, 0f, 0f);
        (content.anchorMin, content.anchorMax, content.pivot) = (new(0f, 1f), new(1f, 1f), new(0.5f, 1f));
        content.GameObject.AddComponent<ListLayout>();
        scroll.content = content;
        s.planesScroller = content.Transform;
        s.jetsPnl = view.GameObject;
        // Parented to the screen and not to the list, so the template never counts as a row there.
        // Its holder already points to its own button, icon and texts, which a new field in a row
        // needs as well.
        var item = Panel(t, "PlaneItem", 0f, 0f, 284f, 64f, Steel);
        var holder = item.GameObject.AddComponent<PlaneShopItemHolder>();
        holder.getNowBtn = item.GameObject.AddComponent<Engine.Button>();
        holder.planeBg = item.GameObject.GetComponent<Image>();
        holder.itemSprite = Rect(item.Transform, "Icon", 6f, 6f, 52f, 52f).GameObject.AddComponent<Image>();
        // The icon lies over the row's button; taking no pointer, it leaves the press to the row.
        // The price badge does the same.
        holder.itemSprite.raycastTarget = false;
        holder.itemNameText = Label(item.Transform, "", 16, Ink, TextAnchor.MiddleLeft, new(66f, 4f, 144f, 56f));
        holder.itemNameText.shrinkToFit = true;
        var badge = Panel(item.Transform, "PriceBadge", 214f, 18f, 64f, 28f, Brass);
        badge.GameObject.GetComponent<Image>()!.raycastTarget = false;
        holder.itemPriceText = Label(badge.Transform, "", 15, Ink);
        item.GameObject.SetActive(false);
        s.planeItemTemplate = item.GameObject;
    }

    /// <summary>
    /// Builds one row per upgrade with name, level bar, price and buy button. The row number is the
    /// upgrade's index everywhere: in the text key, in both script arrays and in BuyUpgrades.
    /// </summary>
    static void Upgrades(Transform t, ShopScreenScript s, float y)
    {
        // Gives a height of 16 + 6 * 50 = 316. Raising it needs a text tUpgrade_6 and a script
        // that knows the new index.
        const int rows = 6;
        var panel = Panel(t, "UpgradesPanel", Left, Below, 470f, 16f + rows * 50f);
        (s.upgradesPnlRect, s.upgradesPnlRectTarget, s.upgradesPnlRectInitial) = (panel, Marker(t, "UpgradesPanelTarget", Left, y), Marker(t, "UpgradesPanelInitial", Left, Below));
        s.upgradesSlider = new Engine.Slider[rows];
        s.upgradePriceTexts = new Text[rows];
        for (int i = 0; i < rows; i++)
        {
            // A copy for the lambda; with the shared loop variable each button would buy index 6.
            int upgrade = i;
            // Rows start at 8, 58 and so on to 258; the last label ends at 302.
            float row = 8f + i * 50f;
            Label(panel.Transform, Trl.Get("tUpgrade_" + i), 15, Ink, TextAnchor.MiddleLeft, new(10f, row, 170f, 44f));
            s.upgradesSlider[i] = Bar(panel.Transform, "Level" + i, 184f, row + 16f, 110f, 12f, Gold);
            s.upgradePriceTexts[i] = Label(panel.Transform, "", 15, Gold, TextAnchor.MiddleCenter, new(298f, row, 80f, 44f));
            s.upgradePriceTexts[i].shrinkToFit = true;
            Button(panel.Transform, "BuyUpgrade" + i, "tCanvasBuy", 382f, row + 4f, 80f, 36f, () => s.BuyUpgrades(upgrade), Go, 16);
        }
        panel.GameObject.SetActive(false);
        s.upgradesPnl = panel.GameObject;
        // Follows the panel's height, so more rows push the back button down: 130 + 316 + 8 = 454.
        float below = y + panel.sizeDelta.Y + 8f;
        // Stands outside the upgrades panel because it slides in from the left on its own markers.
        // It runs the same handler as the planes tab, so both lead back to the list in the same
        // way.
        s.backBtnRect = Button(t, "BackButton", "tCanvasBack", Hidden, below, 150f, 40f, s.JetsBtnClicked, size: 18).GetComponent<RectTransform>();
        (s.backBtnRectTarget, s.backBtnRectInitial) = (Marker(t, "BackButtonTarget", Left, below), Marker(t, "BackButtonInitial", Hidden, below));
    }
}
