using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>
/// The resources window: the exchange and the nations bank, where gold is parked for every nation of the mode
/// (a commission is taken each way). Both directions are saved at once, because the bank belongs to every
/// nation and a nation change before the next save would otherwise lose a withdrawal.
/// </summary>
public sealed class ResourcesMenu : Component
{
    public TextMesh? transferToNationsBankValue_100, transferToNationsBankValue_10;
    public TextMesh? transferFromNationsBankValue_100, transferFromNationsBankValue_10;
    public Color colorTransferImpossible = new(0.55f, 0.4f, 0.4f);
    public TextMesh? nationsBankDescription, nationsBankCurrentValue;

    bool started;
    Color colorTransferNormal = Color.White;
    public int transferToBankVal_100 = 100, transferToBankVal_10 = 10, transferFromBankVal_100 = 100, transferFromBankVal_10 = 10;

    sealed class Store { public bool isOpen; }
    static Store State => Runtime.Context<Store>();

    /// <summary>True while the window shows; the tutorial reads it.</summary>
    public static bool isOpen { get => State.isOpen; private set => State.isOpen = value; }

    protected override void Start()
    {
        if (transferToNationsBankValue_100 != null) colorTransferNormal = transferToNationsBankValue_100.color;
        if (nationsBankDescription != null)
        {
            string text = Trl.Get("tBankNationsGoldExchangeHelp1");
            int percent = Premium.bankNationsExchangeCommisionPercent;
            if (percent > 0) text += "\n" + Trl.GetFormat("tBankNationsGoldExchangeHelp2", percent.ToString());
            nationsBankDescription.text = text;
            nationsBankDescription.GameObject.SendMessage("TextChanged");
        }
        UpdateValues();
        started = true;
    }

    protected override void OnEnable()
    {
        isOpen = true;
        if (started) UpdateValues();
    }

    protected override void OnDisable() => isOpen = false;

    static int Gold => Player.GetGold();
    static int Bank => Player.GetBankNationsExchangeGold();

    public void UpdateValues()
    {
        int g = Gold, b = Bank;
        transferToBankVal_10 = Math.Min(10, g);
        Show(transferToNationsBankValue_10, transferToBankVal_10, g <= 0);
        Show(transferToNationsBankValue_100, transferToBankVal_100, g < 100);
        transferFromBankVal_10 = Math.Min(10, b);
        Show(transferFromNationsBankValue_10, transferFromBankVal_10, b <= 0);
        Show(transferFromNationsBankValue_100, transferFromBankVal_100, b < 100);
        if (nationsBankCurrentValue != null) nationsBankCurrentValue.text = CashCounter.GetFormattedValue(b);
    }

    void Show(TextMesh? tm, int amount, bool impossible)
    {
        if (tm == null) return;
        tm.text = Math.Max(amount, 0).ToString();
        tm.color = impossible ? colorTransferImpossible : colorTransferNormal;
    }

    [MessageReceiver]
    public void OnTransferGoldToBank_100()
    {
        if (Gold >= 100) Move(() => Player.TransferGoldToBankNationsExchange(transferToBankVal_100));
    }

    [MessageReceiver]
    public void OnTransferGoldToBank_10()
    {
        if (Gold > 0) Move(() => Player.TransferGoldToBankNationsExchange(transferToBankVal_10));
    }

    [MessageReceiver]
    public void OnTransferGoldFromBank_100()
    {
        if (Bank >= 100) Move(() => Player.TransferGoldFromBankNationsExchange(transferFromBankVal_100));
    }

    [MessageReceiver]
    public void OnTransferGoldFromBank_10()
    {
        if (Bank > 0) Move(() => Player.TransferGoldFromBankNationsExchange(transferFromBankVal_10));
    }

    /// <summary>One step of the exchange beside the bank (0 gold for silver, 1 silver for fuel, 2 gold for fuel).</summary>
    [MessageReceiver]
    public void Exchange(int i)
    {
        if (Player.TryExchange(i)) UpdateValues();
    }

    void Move(Action transfer)
    {
        transfer();
        Player.Save();
        UpdateValues();
    }
}
