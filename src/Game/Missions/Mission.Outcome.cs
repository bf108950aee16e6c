using System.Collections;
using System.Text;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Missions;

/// <summary>What the mission came to; only the first outcome counts.</summary>
public enum eMissionOutcome { none, completed, failed }

public sealed partial class Mission
{
    public const float FirstCheckSeconds = 5f, CheckSeconds = 2.1f, ObjectivesSeconds = 1.123f;

    /// <summary>The one outcome of this mission; set once by completion, failure or game over.</summary>
    public eMissionOutcome outcome { get; private set; }
    /// <summary>The reward was paid; a second claim pays nothing.</summary>
    public bool claimed { get; private set; }

    /// <summary>Failed at the first failed objective; won when every destroy objective is done.</summary>
    public eTaskResult Evaluate()
    {
        var list = tasks ?? new List<Task>();
        foreach (var t in list)
        {
            if (t == null || t.GetResult(true) != eTaskResult.failed) continue;
            reason = t.GetReason();
            return eTaskResult.failed;
        }
        foreach (var t in list)
            if (t != null && t.type == eTask.destroyEnemy && t.result == eTaskResult.none) return eTaskResult.none;
        return eTaskResult.completed;
    }

    IEnumerator Idle()
    {
        if (IsMultiplayer) yield break;
        yield return Wait.Seconds(FirstCheckSeconds);
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            if (gameOver || outcome != eMissionOutcome.none) yield break;
            var result = Evaluate();
            if (result == eTaskResult.completed) { StartRoutine(PrimaryCompleted()); yield break; }
            if (result == eTaskResult.failed) { StartRoutine(MissionFailed()); yield break; }
        }
    }

    IEnumerator ShowObjectives()
    {
        if (IsMultiplayer) yield break;
        stopObjectives = false;
        while (true)
        {
            yield return Wait.Seconds(ObjectivesSeconds);
            if (stopObjectives || gameOver) yield break;
            var text = new StringBuilder();
            foreach (var t in tasks ?? new List<Task>())
                if (t?.GetText() is { Length: > 0 } line) text.Append("     ").Append(line).Append('\n');
            if (goalText) goalText!.text = text.ToString();
        }
    }

    IEnumerator PrimaryCompleted()
    {
        EndFlyingTime();
        HideObjectives();
        stopObjectives = true;
        yield return Wait.Seconds(3f);
        if (MUI_click_LoadScene_Fade.IsLoading() || gameOver) yield break;
        primaryCompleted = true;
        if (HullManager.CountEnemy() <= 0) secondaryCompleted = true;
        EndMission();
    }

    IEnumerator MissionFailed()
    {
        if (IsMultiplayer) yield break;
        EndFlyingTime();
        stopObjectives = true;
        HideObjectives();
        yield return Wait.Seconds(1f);
        if (MUI_click_LoadScene_Fade.IsLoading()) yield break;
        Decide(eMissionOutcome.failed, reason);
    }

    public void EndMission()
    {
        EndFlyingTime();
        if (MUI_click_LoadScene_Fade.IsLoading()) return;
        if (!Decide(eMissionOutcome.completed, Trl.Get("tMissionCompleted"))) return;
        stopObjectives = true;
        MUI_Sound.Play(MUI_Sound.MissionEndSound);
    }

    public void PrepareGameOver()
    {
        gameOver = true;
        HideObjectives();
    }

    public void GameOver() => Decide(eMissionOutcome.failed, Trl.Get("tFailReason_PlaneDestroyed"));

    /// <summary>Settles the mission in the profile, saves and leaves; only once, and only for a completed mission.</summary>
    public void ClaimMissionReward()
    {
        if (claimed || outcome != eMissionOutcome.completed) return;
        claimed = true;
        log.Info("ClaimMissionReward");
        Player.EndMission();
        if (MissionGenerator.IsPremiumMission()) Premium.FinishedPremiumMission();
        Premium.EndMission(solo);
        Player.Save();
        var user = UserDetails.Instance;
        IOnlineServices.Current.UpdateProfilePostRequest(user?.teamMatchWon ?? 0, user?.totalKills ?? 0, user?.flyingTime ?? 0);
        Leave();
    }

    /// <summary>Back to the airbase through its loader, once the outcome is shown.</summary>
    public void Leave() => MUI_click_LoadScene_Fade.LoadScane(SceneNames.BaseLoader, LeaveFadeSeconds);

    bool Decide(eMissionOutcome result, string text)
    {
        if (outcome != eMissionOutcome.none) return false;
        outcome = result;
        if (outcomeText) outcomeText!.text = text + "\n" + Trl.Get(result == eMissionOutcome.completed ? "tMissionClaimKey" : "tMissionLeaveKey");
        return true;
    }

    static void EndFlyingTime()
    {
        if (GameManager.instance) GameManager.instance!.missionStarted = false;
    }

    protected override void Update()
    {
        if (outcome == eMissionOutcome.none || !Input.GetKeyDown(Key.Enter)) return;
        if (outcome == eMissionOutcome.completed) ClaimMissionReward();
        else Leave();
    }
}
