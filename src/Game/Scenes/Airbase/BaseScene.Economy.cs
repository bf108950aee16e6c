/*
 * Builds the structures and resources windows and wires their controls to the scripts that run
 * them. EconomyWindows creates both windows, fills them and links them to each other; BuildingRow
 * makes one purchase row, and ResourcesContent lays out exchange, upkeep and bank. The texts for
 * changing values start empty and are handed to components such as BuildingTag, ResourcesMenu and
 * ExchangePrice. Clicks reach those components by method name, so each component is added before
 * the buttons that call it.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    // The structures window's rows: kind, base price and whether gold pays (balloons and guns) or silver.
    static readonly (eBuilding Kind, int Price, bool Gold)[] buildingRows =
    {
        (eBuilding.hangar, 300, false), (eBuilding.workshop, 250, false), (eBuilding.barracks, 200, false),
        (eBuilding.fuelTank, 150, false), (eBuilding.baloon, 20, true), (eBuilding.aa, 30, true),
    };

    /// <summary>The structures window (in the right-hand column) and the resources window ("Economy" in the bottom row), each leading to the other.</summary>
    static void EconomyWindows(Transform layer, BaseWindows w)
    {
        var structures = Window(layer, w, "Structures", "tStructures", new Vector2(9.6f, 6.4f), Vector3.Zero, out _);
        structures.AddComponent<StructuresMenu>();
        // Rows go from y = 2.0 down to 2.0 - 5 * 0.78 = -1.9. A seventh would stand at -2.68, on
        // top of the button that leads to the resources window.
        for (int i = 0; i < buildingRows.Length; i++) BuildingRow(structures.Transform, buildingRows[i], 2.0f - i * 0.78f);
        var resources = Window(layer, w, "Economy", "tEconomy", new Vector2(9.6f, 6.4f), Vector3.Zero, out _);
        ResourcesContent(resources);
        // The link buttons come last because each needs both windows: Switches takes the window to
        // show, then the one to hide.
        var toResources = Button("ToResources", "tEconomy", structures.Transform, new Vector3(3.2f, -2.7f, -0.1f), new Vector2(2.6f, 0.6f), Brass, 0.2f);
        Switches(toResources, resources, structures);
        var toStructures = Button("ToStructures", "tStructures", resources.Transform, new Vector3(3.2f, -2.7f, -0.1f), new Vector2(2.6f, 0.6f), Brass, 0.2f);
        Switches(toStructures, structures, resources);
    }

    static void BuildingRow(Transform window, (eBuilding Kind, int Price, bool Gold) row, float y)
    {
        // The parts below are placed relative to this node, so y alone moves the whole row.
        var go = Node("Building_" + row.Kind, window, new Vector3(0f, y, -0.1f));
        Panel("Back", go.Transform, new Vector3(0f, 0f, 0.05f), new Vector2(9f, 0.68f), new Color(1f, 1f, 1f, 0.06f));
        // The tag carries the row's kind, price and currency, since the click on Build passes none
        // of them.
        var tag = go.AddComponent<BuildingTag>();
        (tag.type, tag.price, tag.useGold) = (row.Kind, row.Price, row.Gold);
        tag.tmN = Text("", go.Transform, new Vector3(-4.3f, 0f, 0f), 0.2f, Ink, TextAnchor.MiddleLeft);
        // The currency ends at 0.1 and the price starts at 0.25, so the gap between them holds
        // however long either text grows.
        var currency = Text(row.Gold ? "tRewardGold" : "tRewardSilver", go.Transform, new Vector3(0.1f, 0f, 0f), NoteSize, Dim, TextAnchor.MiddleRight);
        Beside(tag.tmN, currency);
        tag.tmP = Text("", go.Transform, new Vector3(0.25f, 0f, 0f), 0.22f, Gold, TextAnchor.MiddleLeft);
        tag.progress = FlightWidgets.Bar("Fill", go.Transform, new Vector3(1.3f, 0f, 0f), new Vector2(1.6f, 0.16f), Go, remaining: false);
        var build = Button("Build", "tBuild", go.Transform, new Vector3(3.85f, 0f, -0.02f), new Vector2(1.3f, 0.52f), Go, 0.18f);
        Calls(build, tag, nameof(BuildingTag.Build));
        tag.btn = build;
    }

    static void ResourcesContent(GameObject window)
    {
        // The script sits on the window itself, outside the two mode nodes, because the bank uses
        // it in both modes.
        var menu = window.AddComponent<ResourcesMenu>();
        // Basic mode keeps no silver, fuel or upkeep: only the nations bank stands there.
        var trade = Node("Advanced", window.Transform, Vector3.Zero);
        trade.AddComponent<ShowWhenAdvancedMode>();
        var t = trade.Transform;
        Text("tExchange", t, new Vector3(-4.4f, 2.2f, -0.1f), 0.2f, Gold, TextAnchor.MiddleLeft);
        // The middle value goes to ExchangePrice.type and the number to ResourcesMenu.Exchange.
        // They are separate selectors: the third row pairs eCash.gold with 2.
        var rates = new[] { ("tExchangeGoldSilver", eCash.silver, 0), ("tExchangeSilverFuel", eCash.fuel, 1), ("tExchangeGoldFuel", eCash.gold, 2) };
        for (int i = 0; i < rates.Length; i++)
        {
            var (key, rate, exchange) = rates[i];
            // The rows stand at 1.6, 0.98 and 0.36; a fourth at -0.26 would run into the bank's
            // panel, whose top is at -0.1.
            float y = 1.6f - i * 0.62f;
            var label = Text(key, t, new Vector3(-4.4f, y, -0.1f), 0.17f, Ink, TextAnchor.MiddleLeft);
            var price = Text("", t, new Vector3(-1.2f, y, -0.1f), 0.2f, Gold, TextAnchor.MiddleLeft);
            price.GameObject.AddComponent<ExchangePrice>().type = rate;
            Beside(label, price);
            var swap = Button("Exchange" + exchange, "tExchangeButton", t, new Vector3(0.1f, y, -0.1f), new Vector2(1.2f, 0.5f), Steel, 0.17f);
            // The three buttons share one method, and param tells it which exchange was pressed.
            Calls<MUI_click_CallFunction_Int>(swap, menu, nameof(ResourcesMenu.Exchange)).param = exchange;
        }
        Upkeep(t);
        var note = Node("Basic", window.Transform, Vector3.Zero);
        note.AddComponent<ShowWhenBasicMode>();
        Text("tSuppliesBasicNote", note.Transform, new Vector3(0f, 1.4f, -0.1f), 0.18f, Dim).GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 8.4f;
        // Parented to the window rather than to a mode node, so switching modes does not hide it.
        Bank(window.Transform, menu);
    }

    // From just right of the exchange buttons to the window's edge: the Russian crew line is long.
    const float UpkeepLeft = 1.1f, UpkeepRight = 4.5f;

    static void Upkeep(Transform t)
    {
        Text("tBaseUpkeep", t, new Vector3(UpkeepLeft, 2.2f, -0.1f), 0.2f, Gold, TextAnchor.MiddleLeft);
        // Names and costs are two multi-line texts, not pairs of rows. They stay level only while
        // both keep the same top, text size and line spacing, so change these on both together.
        var labels = Text("tBaseUpkeepLines", t, new Vector3(UpkeepLeft, 1.6f, -0.1f), 0.17f, Dim, TextAnchor.UpperLeft);
        labels.lineSpacing = 1.25f;
        var counter = Text("", t, new Vector3(UpkeepRight, 1.6f, -0.1f), 0.17f, Ink, TextAnchor.UpperRight);
        counter.alignment = TextAlignment.Right;
        counter.lineSpacing = 1.25f;
        counter.GameObject.AddComponent<BaseCostCounter>();
        Beside(labels, counter);
    }

    // The smallest text of these windows: 10 pixels on a 800 x 600 screen.
    const float NoteSize = 0.17f;

    static void Bank(Transform t, ResourcesMenu menu)
    {
        // The panel spans y from -0.1 to -2.4, just down to the top edge of the window's link
        // button.
        Panel("BankBack", t, new Vector3(0f, -1.25f, 0.05f), new Vector2(9f, 2.3f), new Color(1f, 1f, 1f, 0.06f));
        var bank = Text("tBankNationsGold", t, new Vector3(-4.3f, -0.35f, -0.1f), 0.2f, Gold, TextAnchor.MiddleLeft);
        menu.nationsBankCurrentValue = Text("", t, new Vector3(-1.2f, -0.35f, -0.1f), 0.24f, Gold, TextAnchor.MiddleLeft);
        Beside(bank, menu.nationsBankCurrentValue);
        // Wrapped at 4.4, the text ends near x = 0.1, short of the transfer buttons, which begin
        // at 0.4.
        var help = Text("", t, new Vector3(-4.3f, -0.75f, -0.1f), NoteSize, Dim, TextAnchor.UpperLeft);
        help.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 4.4f;
        menu.nationsBankDescription = help;
        // Dark, so an amount that cannot move still reads on the steel and on the brass buttons.
        menu.colorTransferImpossible = new Color(0.16f, 0.04f, 0.04f);
        // The number fixes a button's place, its colour and the menu field that gets its amount,
        // so an entry cannot be renumbered without changing the switch below.
        var moves = new[]
        {
            (nameof(ResourcesMenu.OnTransferGoldToBank_100), "tToBank", 0), (nameof(ResourcesMenu.OnTransferGoldToBank_10), "tToBank", 1),
            (nameof(ResourcesMenu.OnTransferGoldFromBank_100), "tFromBank", 2), (nameof(ResourcesMenu.OnTransferGoldFromBank_10), "tFromBank", 3),
        };
        foreach (var (call, key, i) in moves)
        {
            // Remainder and whole division by 2 give column and row: 3 lands at x = 2.95, y =
            // -1.65. Deposits fill the upper row and withdrawals the lower, with the 100 variants
            // on the left.
            var at = new Vector3(1.2f + (i % 2) * 1.75f, -0.8f - (i / 2) * 0.85f, -0.1f);
            var button = Button("Bank" + i, "", t, at, new Vector2(1.6f, 0.7f), i < 2 ? Steel : Brass, 0.2f);
            Calls(button, menu, call);
            Text(key, button.Transform, new Vector3(0f, 0.17f, -0.05f), NoteSize, Dim);
            // The button's own caption, created empty, becomes the amount. It is child 0 because
            // the key text was added after it, and it moves down to leave that text room above.
            var amount = button.Transform.GetChild(0).GameObject.GetComponent<TextMesh>()!;
            amount.Transform.LocalPosition = new Vector3(0f, -0.1f, -0.05f);
            // ResourcesMenu keeps a separate field for each amount; a swapped case would show one
            // transfer's figure on another's button.
            switch (i)
            {
                case 0: menu.transferToNationsBankValue_100 = amount; break;
                case 1: menu.transferToNationsBankValue_10 = amount; break;
                case 2: menu.transferFromNationsBankValue_100 = amount; break;
                default: menu.transferFromNationsBankValue_10 = amount; break;
            }
        }
    }

    /// <summary>
    /// Shared by the class's other parts too: the cash counters of the top line pair their names
    /// and values through it.
    /// </summary>
    static void Beside(TextMesh label, TextMesh value) => LabelBeside.Attach(label, value);
}
