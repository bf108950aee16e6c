using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// One objective of the generated mission. It counts its units from its squadron or from the shared counter of
/// the train, the convoy, the bridge or the structures, and decides once: completed or failed.
/// </summary>
public sealed class Task
{
    public eTask type;
    public eqType eType;
    /// <summary>Units per wave × waves at creation; the current maximum after each evaluation.</summary>
    public int num;
    /// <summary>The squadron generated for the task, or none.</summary>
    public Squadron? squadron;
    /// <summary>Which shared counter the task reads, tested in this order.</summary>
    public bool train, convoy, bridge, factory, airfield, aa;
    public eTaskResult result;

    public void Reset() => result = eTaskResult.none;

    /// <summary>The decided result; an undecided one is evaluated first when asked to.</summary>
    public eTaskResult GetResult(bool evaluate)
    {
        if (result == eTaskResult.none && evaluate) Evaluate();
        return result;
    }

    public void Evaluate()
    {
        num = GetMax();
        switch (type)
        {
            case eTask.protectFriend: EvaluateProtect(GetCount()); break;
            case eTask.destroyEnemy: EvaluateDestroy(GetCount()); break;
            default: result = eTaskResult.completed; break;
        }
    }

    public int GetCount()
    {
        if (train) return TrainSetup.currentCars;
        if (convoy) return ConvoySetup.currentCars;
        if (bridge) return World.Bridge.count;
        if (factory || airfield || aa) return Factory.count;
        return squadron != null && squadron ? squadron.GetCount() : 0;
    }

    public int GetMax()
    {
        if (train) return TrainSetup.maxCars;
        if (convoy) return ConvoySetup.maxCars;
        if (bridge) return 1;
        if (factory || airfield || aa) return Factory.max;
        return num;
    }

    public void EvaluateDestroy(int count)
    {
        if (count > 0) return;
        result = eTaskResult.completed;
        Radio.Message(eRadio.objectiveFulfilled);
    }

    /// <summary>Fails below half of the units (or at none); a protect task is never completed by itself.</summary>
    public void EvaluateProtect(int count)
    {
        if (count > 0 && count >= num / 2) return;
        result = eTaskResult.failed;
        Radio.Message(MissionGenerator.IsOurBaseMission() ? eRadio.missionFailedBaseDestroyed : eRadio.missionFailedProtect);
    }

    public string GetReason() => type == eTask.protectFriend ? Trl.Get("tFailReason") : "";

    /// <summary>The objective list's progress line: destroyed so far for a destroy task, standing for the others.</summary>
    public string GetText()
    {
        var line = new System.Text.StringBuilder();
        return AppendText(line) ? line.ToString() : "";
    }

    /// <summary>The progress line added to the list; false (nothing added) for a finished task or one without text.</summary>
    public bool AppendText(System.Text.StringBuilder line)
    {
        if (result != eTaskResult.none) return false;
        int start = line.Length;
        if (!TaskTemplate.AppendTaskText(line, type, eType)) return false;
        int max = GetMax();
        int n = type == eTask.destroyEnemy ? max - GetCount() : GetCount();
        line.Append(' ').Append(n).Append('/').Append(max);
        return line.Length > start;
    }
}
