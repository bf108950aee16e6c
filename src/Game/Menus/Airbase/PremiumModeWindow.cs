using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>The premium-mode window: the premium status text each time it shows.</summary>
public sealed class PremiumModeWindow : Component
{
    public TextMesh? tm;

    protected override void OnEnable()
    {
        if (tm == null) return;
        tm.text = Premium.GetPremiumModeText();
        tm.SendMessage("TextChanged");
    }
}
