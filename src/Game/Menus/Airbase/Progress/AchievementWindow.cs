using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The claim window of one achievement: medal, name, description, progress and reward. The claim pays, saves and
/// moves on to the next claimable row; after the last one it presses its close control.
/// </summary>
public sealed partial class AchievementWindow : Component
{
    public TextMesh? tName, tm, tReward;
    public Renderer? icon;
    /// <summary>Its material's alpha shows the progress (the window's own material).</summary>
    public Renderer? progress;
    public GameObject? claimRewardButton, closeButton;

    /// <summary>The row shown; the list's buttons and the checker set it before the window opens.</summary>
    public static int achievement { get => State.achievement; set => State.achievement = value; }

    public static void SetAchievement(int a) => achievement = a;

    protected override void OnEnable() => Print();

    public void Print()
    {
        int a = achievement;
        if (tName != null) tName.text = Achievements.GetAName(a);
        if (progress != null && progress.sharedMaterial is { } m) m.color = m.color with { a = Achievements.GetProgressF(a) };
        if (icon != null) icon.sharedMaterial = Achievements.GetMaterial(a);
        bool ready = Achievements.IsReadyToClaim(a);
        claimRewardButton?.SetActive(ready);
        closeButton?.SetActive(!ready);
        tReward?.GameObject.SetActive(!Achievements.IsClosed(a));
        if (tm != null)
        {
            tm.text = Achievements.GetDescription(a);
            tm.SendMessage("TextChanged");
        }
        if (tReward != null) tReward.text = Trl.Get("tReward") + ": " + Achievements.GetReward(a);
    }

    [MessageReceiver]
    public void ClaimReward()
    {
        if (!Achievements.ClaimReward(achievement)) return;
        int next = Achievements.FindAchievementToClaim();
        if (next >= 0)
        {
            achievement = next;
            Print();
            return;
        }
        Print();
        closeButton?.SendMessage("Click");
    }
}
