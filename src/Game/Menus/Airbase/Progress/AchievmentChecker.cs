using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// Opens the claim window as soon as an achievement can be claimed: one row tested per frame, and any change of
/// gold, silver or experience jumps to the first claimable row. It waits for the fade-in, a message box and the
/// window itself.
/// </summary>
public sealed class AchievmentChecker : Component
{
    public GameObject? window;
    /// <summary>Pressed before the window opens (it hides the other windows).</summary>
    public GameObject? hideButton;
    public int ac = -1;
    public int prevCash;

    protected override void Update()
    {
        int sum = Player.GetGold() + Player.GetSilver() + Player.GetExp();
        if (ac < 0 || sum != prevCash)
        {
            prevCash = sum;
            ac = Math.Max(0, Achievements.FindAchievementToClaim());
        }
        if (ScreenFadeLink.Current.IsFadingIn() || MessageBox.IsOpen() || window == null || window.ActiveSelf) return;
        if (Achievements.IsReadyToClaim(ac))
        {
            hideButton?.SendMessage("Click");
            AchievementWindow.achievement = ac;
            window.SetActive(true);
            return;
        }
        ac = (ac + 1) % Achievements.Num();
    }
}
