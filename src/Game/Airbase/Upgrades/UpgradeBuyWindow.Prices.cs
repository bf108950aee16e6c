using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Airbase;

public sealed partial class UpgradeBuyWindow
{
    static float H => Premium.HasBooster(eBooster.mechanic) ? 0.5f : 1f;

    /// <summary>Basic mode pays in gold, advanced mode from level 3 on.</summary>
    public bool UseGold => UsesGoldAt(Level());

    public int PriceSilver => SilverAt(Level());

    public int PriceGold() => PriceGold(upgrade);

    /// <summary>The gold price with the below-3 test on upgrade i; from level 3 the window's own upgrade sets it.</summary>
    public int PriceGold(int i)
    {
        if (Level(i) < 3) return Player.basicMode ? PriceSilver / 10 : 0;
        return GoldAt(Level());
    }

    static bool UsesGoldAt(int level) => Player.basicMode || level > 2;

    static int SilverAt(int level) => level > 2 ? 0 : (int)((50 + 20 * level) * H);

    static int GoldAt(int level) => level < 3 ? (Player.basicMode ? SilverAt(level) / 10 : 0) : (int)(5 * level * H);

    /// <summary>What the next level of that upgrade costs, with its money, or that it is at the top level.</summary>
    public static string PriceLabel(PlayerPlane plane, int upgrade)
    {
        int level = plane.GetUpgrade(upgrade);
        if (!plane.CanUpgrade(upgrade)) return Trl.Get("tUpgradePriceMax");
        bool gold = UsesGoldAt(level);
        string price = (gold ? GoldAt(level) : SilverAt(level)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Trl.GetFormat(gold ? "tUpgradePriceGold" : "tUpgradePriceSilver", price);
    }

    /// <summary>A level at 5, or a cannon upgrade for a plane without that cannon, cannot be bought.</summary>
    bool CanBuy()
    {
        if (playerPlane == null || Level() >= 5) return false;
        if (upgrade == (int)eUpgrade.cannonAmmp20mm && canon20mm == null) return false;
        return upgrade != (int)eUpgrade.cannonCooling || planeBody?.cannon != null;
    }

    /// <summary>Buys the next level with gold or silver.</summary>
    [MessageReceiver]
    public void Click()
    {
        if (!CanBuy()) return;
        if (UseGold)
        {
            int price = PriceGold();
            if (Player.GetGold() < price)
            {
                Radio.MessageBase("NotEnoughGold");
                MessageBox.ShowGoldInApp(Trl.Get("t_NotEnoughGold"));
                return;
            }
            Player.AddGold(-price);
        }
        else
        {
            int price = PriceSilver;
            // The tutorial's upgrade step gives the first upgrade's silver.
            if (Player.GetSilver() < price && Tutorial.GetStep() == (int)eTutorial.upgradePlanes) Player.AddSilver(price);
            if (Player.GetSilver() < price)
            {
                Radio.MessageBase("NoSilver");
                MessageBox.Show(Trl.Get("t_NoSilver"));
                return;
            }
            Player.AddSilver(-price);
        }
        Bought();
    }

    /// <summary>Pays the next level with an upgrade token.</summary>
    [MessageReceiver]
    public void UpgradeByToken()
    {
        if (!CanBuy() || !Premium.RemoveToken(eToken.upgrade)) return;
        Bought();
    }

    void Bought()
    {
        playerPlane!.AddUpgrade(upgrade);
        Radio.Message(eRadio.planeUpgraded);
        Print();
        PlayerPlanes.instance?.PrintStats();
        Premium.MakeUpgrade();
        Player.Save();
    }
}
