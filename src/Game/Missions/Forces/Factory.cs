using System.Collections;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// Marks its unit as a counted structure: it adds itself to the mission's structure counts at frame 3 and, in a
/// mission with a structure objective, becomes an objective of the town's side. A factory gone before it was
/// counted never lowers the counts, and a late one never clears the others'.
/// </summary>
public sealed partial class Factory : Component
{
    public bool counted;

    protected override void Awake() => StartRoutine(CountIn());

    IEnumerator CountIn()
    {
        yield return Wait.Frames(3);
        count += 1;
        max += 1;
        counted = true;
        if (MissionGenerator.GetTownType() == 0) yield break;
        GameObject.SendMessage("SetObjective", true, false);
        GameObject.SendMessage("SetParty", (eParty)MissionGenerator.GetTownParty(), false);
    }

    protected override void OnDestroy()
    {
        if (counted) count -= 1;
    }
}
