using System.Collections;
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
    // Shared: the outcome is checked all mission long.
    static readonly Wait FirstCheck = Wait.Seconds(FirstCheckSeconds), NextCheck = Wait.Seconds(CheckSeconds);
    public const float QuestionDelaySeconds = 3f, FailDelaySeconds = 1f;
    /// <summary>Fighters per wave of each of the two squadrons sent for the secondary objective.</summary>
    public const int SecondaryFighters = 2;

    /// <summary>The one outcome of this mission; set once by completion, failure or game over.</summary>
    public eMissionOutcome outcome { get; private set; }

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
        yield return FirstCheck;
        while (true)
        {
            yield return NextCheck;
            if (gameOver || outcome != eMissionOutcome.none) yield break;
            var result = Evaluate();
            if (result == eTaskResult.completed) { StartRoutine(PrimaryCompleted()); yield break; }
            if (result == eTaskResult.failed) { StartRoutine(MissionFailed()); yield break; }
        }
    }

    IEnumerator PrimaryCompleted()
    {
        EndFlyingTime();
        HideObjectives();
        stopObjectives = true;
        yield return Wait.Seconds(QuestionDelaySeconds);
        if (MUI_click_LoadScene_Fade.IsLoading() || gameOver || outcome != eMissionOutcome.none) yield break;
        primaryCompleted = true;
        if (HullManager.CountEnemy() <= 0)
        {
            secondaryCompleted = true;
            EndMission();
            yield break;
        }
        CancelHiddenUiMode();
        Press(questionButton);
        if (Player.basicMode && questionText)
        {
            questionText!.text = Trl.GetFormat("tMissionQuestion_basicMode", MissionGenerator.GetSecondaryReward_basicModeGold().ToString());
            questionText.GameObject.SendMessage("TextChanged");
        }
    }

    /// <summary>The question window's answer to fly on: destroy every enemy left for the secondary bonus.</summary>
    public void ContinueMission()
    {
        if (IsMultiplayer) return;
        if (GameManager.instance) GameManager.instance!.missionStarted = true;
        secondaryCompleted = false;
        MissionGenerator.SpawnSecondaryFighters(SecondaryFighters);
        MissionGenerator.SpawnSecondaryFighters(SecondaryFighters);
        StartRoutine(SecondaryCheck());
        StartRoutine(ShowSecondaryObjectives());
    }

    /// <summary>The question window's other answer: the mission ends now, without the secondary bonus.</summary>
    public void EndWithoutSecondary() => EndMission();

    IEnumerator SecondaryCheck()
    {
        while (true)
        {
            yield return NextCheck;
            if (gameOver || outcome != eMissionOutcome.none) yield break;
            if (Evaluate() == eTaskResult.failed)
            {
                StartRoutine(MissionFailed());
                yield break;
            }
            if (HullManager.CountEnemy() > 0) continue;
            secondaryCompleted = true;
            EndMission();
            yield break;
        }
    }

    IEnumerator MissionFailed()
    {
        if (IsMultiplayer) yield break;
        EndFlyingTime();
        stopObjectives = true;
        HideObjectives();
        yield return Wait.Seconds(FailDelaySeconds);
        if (MUI_click_LoadScene_Fade.IsLoading() || !Decide(eMissionOutcome.failed)) yield break;
        ShowFailure(reason);
    }

    public void EndMission()
    {
        EndFlyingTime();
        if (MUI_click_LoadScene_Fade.IsLoading() || !Decide(eMissionOutcome.completed)) return;
        PlaneSteering.HoldFlightDamage();
        stopObjectives = true;
        Print();
        Radio.Stop();
        Radio.Message(tasks?.Any(t => t?.type == eTask.protectFriend) == true ? eRadio.missionCompleteProtect : eRadio.missionCompleteAttack);
        CloseQuestion();
        CancelHiddenUiMode();
        Press(completeButton);
        MUI_Sound.Play(MUI_Sound.MissionEndSound);
    }

    public void PrepareGameOver()
    {
        gameOver = true;
        HideObjectives();
    }

    /// <summary>Every plane is lost: the failure shows, unless the mission was already decided.</summary>
    public void GameOver()
    {
        if (!Decide(eMissionOutcome.failed)) return;
        CloseQuestion();
        ShowFailure(Trl.Get(leftArea ? "tFailReason_LeftMissionArea" : "tFailReason_PlaneDestroyed"));
    }

    /// <summary>Leaves the hidden-interface mode before a window opens.</summary>
    public void CancelHiddenUiMode()
    {
        if (hiddenUIWindow && hiddenUIWindow!.ActiveSelf) hiddenUIWindow.SetActive(false);
    }

    /// <summary>Back to the airbase through its loader, once the outcome is shown.</summary>
    public void Leave() => MUI_click_LoadScene_Fade.LoadScane(SceneNames.BaseLoader, LeaveFadeSeconds);

    void ShowFailure(string text)
    {
        CancelHiddenUiMode();
        if (failText) failText!.text = text;
        Press(failButton);
    }

    void CloseQuestion()
    {
        if (questionWindow && questionWindow!.ActiveSelf) questionWindow.SetActive(false);
    }

    bool Decide(eMissionOutcome result)
    {
        if (outcome != eMissionOutcome.none) return false;
        outcome = result;
        // The flight's banner has nothing more to say once the outcome's window opens.
        PlayerFlightLinks.Banner.Hide();
        return true;
    }

    static void Press(GameObject? control)
    {
        if (control) control!.SendMessage("Click");
    }

    static void EndFlyingTime()
    {
        if (GameManager.instance) GameManager.instance!.missionStarted = false;
    }
}
