using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>One tag of a token shelf: count and name, the icon, green while the mission token is switched on.</summary>
public sealed class TokenTag : Component
{
    static readonly Color SwitchedOn = new(0.7f, 1f, 0.8f, 1f);

    public eToken type;
    public Renderer? icon;
    public TextMesh? tm;

    [MessageReceiver]
    public void SetupToken(int t)
    {
        type = (eToken)t;
        if (tm != null)
        {
            tm.text = Premium.GetTokenCount(type) + "x " + Premium.GetTokenName(type);
            if (Premium.IsUsed(type)) tm.color = SwitchedOn;
        }
        if (icon != null) icon.sharedMaterial = Premium.GetTokenMaterial(type);
    }

    // Before the scene's action opens the token window.
    void Click()
    {
        TokenWindow.videoRewardInfo = false;
        Tokens.token = type;
    }
}
