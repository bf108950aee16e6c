using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>The window of the booster chosen last: icon, name and description with the time left.</summary>
public sealed class BoosterWindow : Component
{
    public Renderer? icon;
    public TextMesh? tm, tmD;

    protected override void OnEnable()
    {
        var b = Tokens.booster;
        Write(tm, Premium.GetBoosterName(b));
        Write(tmD, Premium.GetBoosterDescription(b, true));
        if (icon != null) icon.sharedMaterial = Premium.GetBoosterMaterial(b);
    }

    static void Write(TextMesh? text, string value)
    {
        if (text == null) return;
        text.text = value;
        text.SendMessage("TextChanged");
    }
}
