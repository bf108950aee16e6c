using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>One row of the achievements list: its medal, its name (or the claim call) and its progress as the plate's alpha.</summary>
public sealed class AchievementButton : Component
{
    public int achievment;
    public TextMesh? tm;
    public Renderer? icon;

    protected override void OnEnable() => Print();

    public void Print()
    {
        // The plate's material is the row's own, made with it.
        if (GetComponent<Renderer>()?.sharedMaterial is { } m) m.color = m.color with { a = 0.35f + 0.65f * Achievements.GetProgressF(achievment) };
        if (icon != null) icon.sharedMaterial = Achievements.GetMaterial(achievment);
        if (tm == null) return;
        tm.text = Achievements.IsReadyToClaim(achievment) ? Trl.Get("tClaimReward") : Achievements.GetAName(achievment);
        tm.SendMessage("TextChanged");
    }

    // Before the scene's action opens the window.
    void Click() => AchievementWindow.achievement = achievment;
}
