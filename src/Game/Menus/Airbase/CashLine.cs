/*
 * Polls the four balances every frame but rebuilds the text only when one differs from the copy
 * kept in shown.
 */
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>The profile's gold, silver, fuel and experience on one line, refreshed when they change.</summary>
public sealed class CashLine : Component
{
    TextMesh? text;
    /// <summary>
    /// Starting at -1 makes even a balance of 0 count as changed, so the line is written on the
    /// first update.
    /// </summary>
    readonly int[] shown = { -1, -1, -1, -1 };

    protected override void Awake() => text = GetComponent<TextMesh>();

    protected override void Update()
    {
        if (text == null || !Changed()) return;
        text.text = Trl.Get("tRewardGold") + "  " + Player.GetCash(eCash.gold) + "      " + Trl.Get("tRewardSilver") + "  " + Player.GetCash(eCash.silver)
            + "      " + Trl.Get("tRewardFuel") + "  " + Player.GetCash(eCash.fuel) + "      " + Trl.Get("tRewardExp") + "  " + Player.GetCash(eCash.exp);
    }

    bool Changed()
    {
        bool changed = false;
        for (int i = 0; i < shown.Length; i++)
        {
            int v = Player.GetCash((eCash)i);
            // No early exit: all four copies must be stored, or a second change would trigger
            // another rebuild next frame.
            changed |= v != shown[i];
            shown[i] = v;
        }
        return changed;
    }
}
