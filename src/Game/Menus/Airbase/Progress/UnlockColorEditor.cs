using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The paid unlock of a colour-editor level. The editor is fully unlocked, so its only answer is the gold
/// shortage; the paint window carries it under a <see cref="RemoveIfColorEditor"/>, which removes it at once.
/// </summary>
public sealed class UnlockColorEditor : Component
{
    public int level = 1;
    public int price = 50;
    public TextMesh? textPrice;
    /// <summary>Removed together with the button.</summary>
    public GameObject? deleteIfPurchased;

    protected override void OnEnable()
    {
        if (textPrice != null) textPrice.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void Click()
    {
        if (Player.GetGold() >= price) return;
        RadioLineLink.Current.Message("NoGold");
        MessageBox.ShowGoldInApp(Trl.Get("t_NotEnoughGold"));
    }
}
