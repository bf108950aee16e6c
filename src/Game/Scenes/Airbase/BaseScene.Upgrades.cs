using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    /// <summary>The upgrade buttons in a row: advanced mode shows slots 0 to 5, basic mode the crew slot 6 too.</summary>
    public static int UpgradeButtons => Player.basicMode ? PlayerPlane.CrewSlot + 1 : PlayerPlane.CrewSlot;

    /// <summary>
    /// The upgrade window, a strip under the stand plane: the row of upgrade buttons, or one upgrade with its
    /// effect, price and the buy and token buttons.
    /// </summary>
    static void Upgrades(Transform layer, BaseWindows w)
    {
        // Its top grows up over the stand while its bottom keeps clear of the airbase's row.
        var size = new Vector2(15f, 3.6f);
        var window = Window(layer, w, "Upgrades", "tUpgrades", size, new Vector3(0f, -2.15f, 0f), out var close);
        NamesStandPlane(window, size);
        window.GetComponent<Menus.BaseWindow>()!.lockCamera = false;
        Switches(close, w.hangar);
        var rows = Node("UpgradeButtons", window.Transform, Vector3.Zero);
        var buy = UpgradeBuy(window.Transform, rows);
        Switches(close, rows, buy.GameObject);
        var list = rows.AddComponent<UpgradesList>();
        list.spacing = 2.05f;
        rows.AddComponent<ControllerSelectionWindow>();
        int n = UpgradeButtons;
        for (int i = 0; i < n; i++)
        {
            var b = ChoiceButton("Upgrade" + i, "tUpgrade_" + i, rows.Transform, new Vector3((i - (n - 1) / 2f) * 2.05f, -0.2f, -0.1f), BaseIcons.Upgrades(i), out var icon, out var bar);
            var button = b.AddComponent<UpgradeButton>();
            (button.upgrade, button.icon, button.bar, button.buyWindow) = (i, icon, bar, buy);
            // The next level's price under each button, so the row compares costs before a card is opened.
            button.price = Text("", b.Transform, new Vector3(0f, -1.02f, -0.05f), 0.2f, Gold);
            if (i == (int)eUpgrade.cannonAmmp20mm) list.button20mm = b;
            if (i == (int)eUpgrade.cannonCooling) list.buttonCannon = b;
        }
    }

    /// <summary>A tile with an icon on top, its name under it (on two lines where it is long) and a level bar at the foot.</summary>
    static GameObject ChoiceButton(string name, string key, Transform parent, Vector3 at, Material picture, out Renderer icon, out Renderer bar)
    {
        var size = new Vector2(1.95f, 1.6f);
        var b = Panel(name, parent, at, size, Steel, round: false);
        b.AddComponent<BoxCollider>().size = new Vector3(size.X, size.Y, 0.1f);
        b.AddComponent<MUI_click_Effect>();
        b.AddComponent<ControllerSelectable>();
        icon = Picture("Icon", b.Transform, new Vector3(0f, 0.43f, -0.05f), 0.6f, picture).GetComponent<MeshRenderer>()!;
        // Large enough to read where the window shrinks onto a 4:3 screen.
        var label = Text(key, b.Transform, new Vector3(0f, -0.19f, -0.05f), 0.23f, Ink);
        label.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = size.X - 0.12f;
        bar = LevelBar(b.Transform, new Vector3(0f, -0.63f, -0.05f), 1.6f);
        return b;
    }

    /// <summary>Five steps lit up to the level: the bar's colour alpha is level × 0.2.</summary>
    static Renderer LevelBar(Transform parent, Vector3 at, float width)
    {
        var go = Node("LevelBar", parent, at);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(width, 0.12f);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material("LevelBar") { color = Gold with { a = 0f } };
        return r;
    }

    static UpgradeBuyWindow UpgradeBuy(Transform window, GameObject rows)
    {
        var panel = Node("UpgradeBuy", window, Vector3.Zero);
        var buy = panel.AddComponent<UpgradeBuyWindow>();
        buy.hangarWindow = rows;
        buy.icon = Picture("Icon", panel.Transform, new Vector3(-6.5f, -0.25f, -0.1f), 1.3f, BaseIcons.Upgrades(0)).GetComponent<MeshRenderer>();
        buy.tm = Text("", panel.Transform, new Vector3(-5.55f, 0.6f, -0.1f), 0.26f, Gold, TextAnchor.MiddleLeft);
        buy.progress = LevelBar(panel.Transform, new Vector3(-4.05f, 0.2f, -0.1f), 3f);
        buy.tmD = Text("", panel.Transform, new Vector3(-5.55f, -0.05f, -0.1f), 0.22f, Ink, TextAnchor.UpperLeft);
        buy.tmD.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 7.5f;
        buy.tmP = Price(panel.Transform, "tRewardGold");
        buy.tmPs = Price(panel.Transform, "tRewardSilver");
        buy.buyButton = Button("Buy", "tUpgradeBuy", panel.Transform, new Vector3(PriceX, -0.65f, -0.1f), new Vector2(2.4f, 0.7f), Go, 0.24f);
        Calls(buy.buyButton, buy, nameof(UpgradeBuyWindow.Click));
        // The right column is wide enough for the longest "all upgrades" and token labels at the buy button's size on a 4:3 screen.
        buy.buyForTokenButton = Button("BuyForToken", "tUpgradeByToken", panel.Transform, new Vector3(5.95f, -0.65f, -0.1f), new Vector2(2.7f, 0.7f), Brass, 0.24f);
        Calls(buy.buyForTokenButton, buy, nameof(UpgradeBuyWindow.UpgradeByToken));
        var back = Button("Back", "tUpgradesBack", panel.Transform, new Vector3(5.95f, 0.35f, -0.1f), new Vector2(2.7f, 0.6f), Steel, 0.24f);
        Switches(back, rows, panel);
        // The pad walks the card from its buy button; B turns back to the row, as its Back does.
        panel.AddComponent<ControllerSelectionWindow>().defaultFirstSelected = buy.buyButton;
        back.AddComponent<ControllerSelectable>().action = ControllerInput.eAction.UI_Action_Cancel;
        panel.SetActive(false);
        return buy;
    }

    // The price column: the price, its currency and the buy button under them.
    const float PriceX = 3.3f;

    // The price and the currency under it; one of the two prices shows.
    static TextMesh Price(Transform parent, string currency)
    {
        var price = Text("", parent, new Vector3(PriceX, 0.45f, -0.1f), 0.34f, Gold);
        Text(currency, price.Transform, new Vector3(0f, -0.45f, 0f), 0.2f, Dim);
        return price;
    }
}
