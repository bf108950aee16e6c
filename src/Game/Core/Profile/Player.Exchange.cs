namespace Skyrift.Core;

public sealed partial class Player
{
    /// <summary>Control action of the airbase exchange (0 gold→silver, 1 silver→fuel, 2 gold→fuel, 3 experience→silver).</summary>
    public void Exchange(int i) => TryExchange(i);

    /// <summary>
    /// One exchange step; a refusal is told by radio line and message box and changes nothing.
    /// A done exchange is saved at once; basic mode exchanges nothing.
    /// </summary>
    public static bool TryExchange(int i)
    {
        // Basic mode keeps no silver, fuel or experience: an exchange would only take the gold.
        if (basicMode) return false;
        bool done = i switch
        {
            0 => GoldForSilver(),
            1 => SilverForFuel(),
            2 => GoldForFuel(),
            3 => ExpForSilver(),
            _ => false,
        };
        if (done) Save();
        return done;
    }

    static bool GoldForSilver()
    {
        if (GetGold() <= 0) return RefuseNoGold();
        AddGold(-1);
        AddSilver(SilverPrice());
        return true;
    }

    static bool SilverForFuel()
    {
        if (GetSilver() < 5) return Refuse("NoSilver", "t_NoSilver");
        if (!FuelFits(FuelPrice())) return Refuse("NoStorageForFuel", "t_NoStorageForFuel");
        AddSilver(-5);
        AddFuel(FuelPrice());
        return true;
    }

    // Two gold are asked for although one is taken: the exchange keeps the last gold piece.
    static bool GoldForFuel()
    {
        if (GetGold() < 2) return RefuseNoGold();
        if (!FuelFits(GoldFuelPrice())) return Refuse("NoStorageForFuel", "t_NoStorageForFuel");
        AddGold(-1);
        AddFuel(GoldFuelPrice());
        return true;
    }

    static bool ExpForSilver()
    {
        if (GetExp() < 5)
        {
            MessageBoxLink.Current.Show(Trl.Get("t_NotEnoughReputationForSilver"));
            return false;
        }
        AddSilver(50);
        AddExp(-5);
        return true;
    }

    static bool FuelFits(int amount) => (long)GetFuel() + amount <= GetFuelCapacity();

    static bool RefuseNoGold()
    {
        RadioLineLink.Current.Message("NoGold");
        MessageBoxLink.Current.ShowGoldInApp(Trl.Get("t_NoGold"));
        return false;
    }

    static bool Refuse(string radio, string key)
    {
        RadioLineLink.Current.Message(radio);
        MessageBoxLink.Current.Show(Trl.Get(key));
        return false;
    }
}
