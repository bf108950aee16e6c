using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>The icons of the token kinds held, in a row over the tokens button, so the base shows what waits on the shelves.</summary>
public sealed class HeldTokensStrip : Component
{
    const int Every = 15;

    public readonly List<Renderer?> icons = new();
    int frames;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (++frames % Every == 0) Refresh();
    }

    public void Refresh()
    {
        int slot = 0;
        for (int t = 1; t <= (int)eToken.useKamikaze && slot < icons.Count; t++)
            if (Premium.HasToken((eToken)t) && Premium.GetTokenMaterial((eToken)t) is { } m && icons[slot] is { } r)
            {
                r.sharedMaterial = m;
                r.Enabled = true;
                slot++;
            }
        for (; slot < icons.Count; slot++)
            if (icons[slot] is { } r) r.Enabled = false;
    }
}
