namespace Skyrift.Core;

public sealed partial class Player
{
    static int[] Cash => cash ??= new int[(int)eCash.num];

    public static int GetCash(eCash t) => cash != null && t is >= eCash.gold and < eCash.num ? cash[(int)t] : 0;
    public static int GetGold() => GetCash(eCash.gold);
    public static int GetSilver() => GetCash(eCash.silver);
    public static int GetFuel() => GetCash(eCash.fuel);
    public static int GetExp() => GetCash(eCash.exp);

    /// <summary>Gold changes in both modes and are posted to the account server with the stored fuel.</summary>
    public static void AddGold(int i)
    {
        Cash[(int)eCash.gold] = CashMath.AddFloored(Cash[(int)eCash.gold], i);
        AccountServerLink.Current.UpdateFuelCoinRequest(GetFuel(), GetGold());
    }

    /// <summary>Ignored in basic mode.</summary>
    public static void AddSilver(int i) => AddIfAdvanced(eCash.silver, i);

    /// <summary>Ignored in basic mode.</summary>
    public static void AddFuel(int i) => AddIfAdvanced(eCash.fuel, i);

    /// <summary>Ignored in basic mode.</summary>
    public static void AddExp(int i) => AddIfAdvanced(eCash.exp, i);

    static void AddIfAdvanced(eCash t, int i)
    {
        if (basicMode) return;
        Cash[(int)t] = CashMath.AddFloored(Cash[(int)t], i);
    }

    /// <summary>Adds fuel, then cuts it down to what the tanks hold (basic mode: nothing).</summary>
    public static void AddFuelIfPossible(int i)
    {
        if (basicMode) return;
        AddFuel(i);
        Cash[(int)eCash.fuel] = Math.Min(Cash[(int)eCash.fuel], GetFuelCapacity());
    }

    /// <summary>Tops gold up to i.</summary>
    public static void FillGold(int i)
    {
        if (GetGold() < i) AddGold(i - GetGold());
    }

    /// <summary>Control action: 50 gold, saved.</summary>
    public void AddGold()
    {
        AddGold(50);
        Save();
    }

    /// <summary>Control action: 50 experience, saved.</summary>
    public void AddExp()
    {
        AddExp(50);
        Save();
    }
}
