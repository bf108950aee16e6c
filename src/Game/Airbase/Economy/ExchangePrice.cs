using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>An exchange rate label: fuel or silver per gold, or fuel per five silver.</summary>
public sealed class ExchangePrice : Component
{
    public eCash type;

    protected override void OnEnable()
    {
        if (GetComponent<TextMesh>() is not { } tm) return;
        tm.text = type switch
        {
            eCash.gold => "1:" + Player.GoldFuelPrice(),
            eCash.silver => "1:" + Player.SilverPrice(),
            eCash.fuel => "5:" + Player.FuelPrice(),
            _ => tm.text,
        };
    }
}
