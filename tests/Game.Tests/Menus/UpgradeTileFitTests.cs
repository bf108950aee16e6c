/*
 * Measures the upgrade window's rendered text against limits in pixels and against the bounds of
 * the things around it. One test looks at the tiles of the open window, and the other two open the
 * first upgrade through OpenFirstUpgrade and look at its effect text and its buttons. Sizes in
 * world units become pixels through the interface camera, and positions are compared in world
 * units. Where many labels are measured, the faults are gathered and asserted together.
 */
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The upgrade window's tiles keep their names and prices large enough to read and inside the tile, on a narrow and a wide screen, in every language.</summary>
public class UpgradeTileFitTests
{
    [Theory]
    [MemberData(nameof(ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void TheTileNamesReadAndStayOnTheirTiles(string language, int width, int height)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        new MenuPointer(game).Click("MenuUpgrades");
        game.Step(30);
        Assert.True(Window("Upgrades").ActiveSelf);
        // The camera shows twice its orthographicSize in height, so 720 pixels and a size of 6
        // would give 60 pixels a unit.
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;
        var tiles = GameObject.FindObjectsOfType<UpgradeButton>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Without this an empty window would pass, as the loop below would have nothing to
        // measure.
        Assert.NotEmpty(tiles);
        var faults = new List<string>();
        foreach (var tile in tiles)
        {
            // The name has no field used here, so it is found as the first direct child with a
            // text that is not the price; a new text placed before it among the children would be
            // measured in its stead.
            var name = tile.Transform.Children.Select(c => c.GameObject.GetComponent<TextMesh>()).First(t => t != null && t != tile.price)!;
            var tileBox = Box(tile);
            float em = name.characterSize * name.Transform.LossyScale.Y * pixelsPerUnit;
            if (em < 11f) faults.Add($"'{name.text}' at {em:0.0}px");
            float priceEm = tile.price!.characterSize * tile.price.Transform.LossyScale.Y * pixelsPerUnit;
            if (priceEm < 10f) faults.Add($"the price of '{name.text}' at {priceEm:0.0}px");
            var box = Box(name);
            if (box.Min.X < tileBox.Min.X || box.Max.X > tileBox.Max.X || box.Min.Y < tileBox.Min.Y || box.Max.Y > tileBox.Max.Y)
                faults.Add($"'{name.text}' leaves its tile");
            // Neither the icon above nor the level bar below is written over.
            if (box.Max.Y > Box(tile.icon!).Min.Y || box.Min.Y < Box(tile.bar!).Max.Y) faults.Add($"'{name.text}' runs over its icon or bar");
            // The price belongs below the tile, so its top may touch the tile's lower edge but not
            // pass it: with that edge at 2.0, a top at 1.9 is fine and one at 2.1 is a fault.
            if (Box(tile.price).Max.Y > tileBox.Min.Y) faults.Add($"the price of '{name.text}' runs into its tile");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void AnOpenedUpgradesEffectReadsAt800x600AndKeepsClearOfItsPrice(string language)
    {
        using var game = Base(language);
        var (buy, pixelsPerUnit) = OpenFirstUpgrade(game, 800, 600);
        var effect = buy.tmD!;
        Assert.NotEmpty(effect.text);
        float em = effect.characterSize * effect.Transform.LossyScale.Y * pixelsPerUnit;
        Assert.True(em >= 11f, $"the effect's text at {em:0.0}px");
        // An upgrade shows its price in one of two texts; tmPs is taken when it is active and tmP
        // otherwise, so the measuring follows the one on show.
        var price = buy.tmPs!.GameObject.ActiveInHierarchy ? buy.tmPs : buy.tmP!;
        // The currency is the first child of the price text, so it has to be looked up from the
        // price chosen above.
        var currency = price.Transform.GetChild(0).GameObject.GetComponent<TextMesh>()!;
        float currencyEm = currency.characterSize * currency.Transform.LossyScale.Y * pixelsPerUnit;
        Assert.True(currencyEm >= 10f, $"the currency at {currencyEm:0.0}px");
        var text = effect.GetComponent<Renderer>()!.bounds;
        var sheet = Window("Upgrades").Transform.Find("Sheet")!.GameObject.GetComponent<Renderer>()!.bounds;
        // The effect text must end left of both the price and the buy button, whichever comes
        // first.
        Assert.True(text.Max.X < price.GetComponent<Renderer>()!.bounds.Min.X && text.Max.X < buy.buyButton!.GetComponent<Renderer>()!.bounds.Min.X, "the effect runs into the price or the buy button");
        // Only the lower edge is checked against the sheet, which is where a text with too many
        // lines would run out.
        Assert.InRange(text.Min.Y, sheet.Min.Y, sheet.Max.Y);
    }
    [Theory]
    [MemberData(nameof(ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void AnOpenedUpgradesButtonLabelsReadAndStayOnTheirButtons(string language, int width, int height)
    {
        using var game = Base(language);
        // A token in hand shows the token button beside the other two.
        Premium.AddToken(eToken.upgrade);
        var (buy, pixelsPerUnit) = OpenFirstUpgrade(game, width, height);
        Assert.True(buy.buyForTokenButton!.ActiveSelf);
        Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;
        // Two boxes are apart when a gap lies between them on either axis, and touching edges
        // count as apart. X ranges 0 to 2 and 2 to 4 are apart at once; 0 to 3 and 2 to 4 overlap,
        // so the Y ranges decide.
        static bool Apart(Bounds a, Bounds b) => a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y;
        var price = buy.tmPs!.GameObject.ActiveInHierarchy ? buy.tmPs : buy.tmP!;
        var currency = price.Transform.GetChild(0).GameObject.GetComponent<TextMesh>()!;
        var back = buy.Transform.Find("Back")!.GameObject;
        var faults = new List<string>();
        foreach (var button in new[] { back, buy.buyButton!, buy.buyForTokenButton })
        {
            // Each button carries its label as its first child, so the order of the children
            // matters here.
            var label = button.Transform.GetChild(0).GameObject.GetComponent<TextMesh>()!;
            float em = label.characterSize * label.Transform.LossyScale.Y * pixelsPerUnit;
            if (em < 12f) faults.Add($"'{label.text}' at {em:0.0}px");
            var box = Box(label);
            var pill = button.GetComponent<Renderer>()!.bounds;
            if (box.Min.X < pill.Min.X || box.Max.X > pill.Max.X || box.Min.Y < pill.Min.Y || box.Max.Y > pill.Max.Y) faults.Add($"'{label.text}' leaves its button");
            // The labels are compared with the price, the currency and the effect text, but not
            // with one another.
            foreach (var other in new[] { price, currency, buy.tmD! })
                if (!Apart(box, Box(other))) faults.Add($"'{label.text}' runs into '{other.text}'");
        }
        Assert.Empty(faults);
    }

    /// <summary>Opens the first upgrade at the given screen size; gives its window and the interface's pixels a unit.</summary>
    static (UpgradeBuyWindow Buy, float PixelsPerUnit) OpenFirstUpgrade(TestGame game, int width, int height)
    {
        // The size is set before the window opens, and the same height gives the returned pixels a
        // unit, so callers must not change the resolution afterwards.
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        var pointer = new MenuPointer(game);
        pointer.Click("MenuUpgrades");
        game.Step(10);
        pointer.Click("Upgrade0");
        game.Step(30);
        var buy = GameObject.FindObjectOfType<UpgradeBuyWindow>()!;
        Assert.True(buy.GameObject.ActiveInHierarchy);
        return (buy, height / (2f * MUI_Input.pCamera!.orthographicSize));
    }
}
