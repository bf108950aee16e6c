using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>Today's challenge: its text and reward while active, the claim button once its goal is reached.</summary>
public sealed class DailyChallengeWindow : Component
{
    public TextMesh? tm, tReward;
    public GameObject? claimRewardButton;

    protected override void OnEnable() => Print();

    public void Print()
    {
        bool active = Premium.IsActiveDC();
        claimRewardButton?.SetActive(Premium.IsFinishedDC());
        tReward?.GameObject.SetActive(active);
        if (active && tReward != null) tReward.text = Trl.Get("tReward") + ": " + Premium.GetDCReward();
        if (tm == null) return;
        tm.text = active ? Premium.GetDCText() : Trl.Get("tDailyChallengeFinished");
        tm.SendMessage("TextChanged");
    }

    /// <summary>Pays a finished challenge, ends it and saves; nothing before its goal.</summary>
    [MessageReceiver]
    public void ClaimReward()
    {
        Premium.ClaimDCReward();
        Print();
    }
}
