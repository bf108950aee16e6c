using System.Globalization;
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Menus;

public sealed partial class ShopScreenScript
{
    const int MaxLevel = 5;
    const float BarStep = 0.2f;

    /// <summary>Every upgrade's price label, for the plane now on the stand.</summary>
    public void WritePrices()
    {
        for (int i = 0; i < upgradePriceTexts.Length; i++) WritePrice(i);
    }

    // "MAX" at the top level; gold in plain numbers; a silver price (advanced mode below level 3) says so.
    void WritePrice(int i)
    {
        var window = StandWindow();
        if (window == null || i >= upgradePriceTexts.Length) return;
        window.upgrade = i;
        var label = upgradePriceTexts[i];
        if (window.Level() >= MaxLevel) label.text = "MAX";
        else if (window.UseGold) label.text = window.PriceGold(i).ToString(CultureInfo.InvariantCulture);
        else label.text = Trl.GetFormat("tCanvasSilverPrice", window.PriceSilver.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Buys one level of the upgrade for the stand plane, paid as the airbase's upgrade window would be.</summary>
    public void BuyUpgrades(int i)
    {
        var window = StandWindow();
        if (window?.playerPlane is not { } plane || window.planeBody is not { } body) return;
        window.upgrade = i;
        if (window.Level() >= MaxLevel) return;
        if (i == (int)eUpgrade.cannonAmmp20mm && window.canon20mm == null) return;
        if (i == (int)eUpgrade.cannonCooling && body.cannon == null) return;
        if (!Pay(window)) return;
        plane.AddUpgrade(i);
        Radio.Message(eRadio.planeUpgraded);
        WritePrice(i);
        if (i < upgradesSlider.Length) upgradesSlider[i].value += BarStep;
        Player.Save();
    }

    static bool Pay(Airbase.UpgradeBuyWindow window)
    {
        if (window.UseGold)
        {
            int gold = window.PriceGold();
            if (Player.GetGold() < gold)
            {
                Radio.MessageBase("NotEnoughGold");
                return false;
            }
            Player.AddGold(-gold);
            return true;
        }
        int silver = window.PriceSilver;
        if (Player.GetSilver() < silver)
        {
            Radio.MessageBase("NoSilver");
            return false;
        }
        Player.AddSilver(-silver);
        return true;
    }
}
