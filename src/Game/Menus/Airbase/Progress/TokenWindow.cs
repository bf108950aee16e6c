using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The window of one token: icon, name and description and four buttons: 0 uses it, 1 and 2 close it back to the
/// mission or airbase shelf, 3 confirms a reward the free-reward button presents. A tapped mission token that is
/// switched on is switched off at once.
/// </summary>
public sealed partial class TokenWindow : Component
{
    public Renderer? icon;
    public TextMesh? tm, tmD;
    public readonly GameObject?[] buttons = new GameObject?[4];

    /// <summary>The window presents a reward of the free-reward button instead of offering use.</summary>
    public static bool videoRewardInfo { get => State.videoRewardInfo; set => State.videoRewardInfo = value; }

    protected override void OnEnable()
    {
        if (videoRewardInfo || !Premium.IsUsed(Tokens.token)) Print();
        else buttons[0]?.SendMessage("Click");
    }

    public void Print()
    {
        var t = Tokens.token;
        Write(tm, Premium.GetTokenName(t));
        Write(tmD, Premium.GetTokenDescription(t));
        if (icon != null) icon.sharedMaterial = Premium.GetTokenMaterial(t);
        bool onShelf = !videoRewardInfo;
        buttons[0]?.SetActive(onShelf && (Tokens.mission ? (int)t > 40 : (int)t < 20));
        buttons[1]?.SetActive(onShelf && Tokens.mission);
        buttons[2]?.SetActive(onShelf && !Tokens.mission);
        buttons[3]?.SetActive(videoRewardInfo);
    }

    static void Write(TextMesh? text, string value)
    {
        if (text == null) return;
        text.text = value;
        text.SendMessage("TextChanged");
    }

    /// <summary>Uses the shown token; currency tokens are spent before they pay, so a second click pays nothing.</summary>
    [MessageReceiver]
    public void Click()
    {
        var t = Tokens.token;
        switch (t)
        {
            case eToken.healAll when Premium.HasToken(t):
                bool healed = Player.HealAll();
                if (healed) Premium.RemoveToken(t);
                MessageBox.ShowNurse(Trl.Get(healed ? "t_NursePilotsHealed" : "t_NurseNoWoundedPilots"));
                break;
            case eToken.fixAll when Premium.HasToken(t):
                bool fixedAny = Player.FixAll();
                if (fixedAny) Premium.RemoveToken(t);
                MessageBox.ShowMechanic(Trl.Get(fixedAny ? "t_MechanicAllPlanesRepaired" : "t_MechanicNoDamagedPlanesToRepair"));
                break;
            case eToken.doubleSilver when Premium.RemoveToken(t):
                Player.AddSilver(Player.GetSilver());
                break;
            case eToken.doubleFuel when Premium.RemoveToken(t):
                Player.AddFuelIfPossible(Player.GetFuel());
                break;
            case eToken.doubleGold when Premium.RemoveToken(t):
                Player.AddGold(Player.GetGold());
                break;
            case >= eToken.callBombers and <= eToken.useKamikaze:
                Premium.SetUsed(t, !Premium.IsUsed(t));
                break;
        }
        Player.Save();
    }
}
