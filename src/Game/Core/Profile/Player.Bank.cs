namespace Skyrift.Core;

public sealed partial class Player
{
    static int BankSlot => advancedMode ? 1 : 0;

    /// <summary>Gold in the nations bank of the current mode.</summary>
    public static int GetBankNationsExchangeGold() => bankNationsExchangeGold[BankSlot];

    /// <summary>Moves gold into the bank less the commission. Does not save.</summary>
    public static void TransferGoldToBankNationsExchange(int val)
    {
        if (val <= 0 || GetGold() < val) return;
        AddGold(-val);
        bankNationsExchangeGold[BankSlot] = CashMath.AddFloored(bankNationsExchangeGold[BankSlot], val - Commission(val));
    }

    /// <summary>Moves gold out of the bank less the commission. Does not save.</summary>
    public static void TransferGoldFromBankNationsExchange(int val)
    {
        if (val <= 0 || bankNationsExchangeGold[BankSlot] < val) return;
        bankNationsExchangeGold[BankSlot] -= val;
        AddGold(val - Commission(val));
    }

    // The nearest whole number, halves to the even neighbour.
    static int Commission(int val)
    {
        int percent = Airbase.Premium.bankNationsExchangeCommisionPercent;
        return percent > 0 ? (int)Math.Round((double)val * percent / 100, MidpointRounding.ToEven) : 0;
    }
}
