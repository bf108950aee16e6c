using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class Mission
{
    /// <summary>
    /// The orders for the flight: the intro, one line per objective kind, the outro and the pilot's answer. A new
    /// pilot's first two missions speak the tutorial's own lines instead, and are not counted as flown alone.
    /// </summary>
    void OpeningRadioLines()
    {
        if (Tutorial.RadioOnMissionStart()) return;
        solo = playerPlanesCount <= 1 && !MissionGenerator.bombersAssist && !MissionGenerator.fightersAssist;
        Radio.MessageO(solo ? eRadio.orders_intro_solo : eRadio.orders_intro);
        // The orders folder stays chosen, so each objective's clip plays from it.
        foreach (var clip in ObjectiveClips(tasks)) Radio.PlayFile(clip);
        Radio.MessageO(eRadio.orders_outro);
        Radio.Message(playerPlanesCount < 2 ? eRadio.pilotCopySolo : eRadio.pilotCopy);
    }

    /// <summary>"destroy_" or "protect_" and the unit kind of each objective, once for a run of the same clip.</summary>
    public static List<string> ObjectiveClips(IEnumerable<Task?>? list)
    {
        var clips = new List<string>();
        string previous = "", name = "";
        foreach (var t in list ?? Array.Empty<Task?>())
        {
            if (t == null) continue;
            if (t.type == eTask.protectFriend) name = "protect_" + t.eType;
            else if (t.type == eTask.destroyEnemy) name = "destroy_" + t.eType;
            if (name != previous && name.Length > 0) clips.Add(name);
            previous = name;
        }
        return clips;
    }
}
