using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// A campaign: its mission templates are the child objects that carry a <see cref="MissionTemplate"/>, in child
/// order. On the generator's own object the flags are the location needs of the current mission instead.
/// </summary>
public sealed class CampaignTemplate : Component
{
    /// <summary>The mission template objects in play order; gathered from the children when first asked.</summary>
    [NotCopied] public List<GameObject>? missions;
    /// <summary>Location needs: a road, a bridge, water for boats, water for ships, ground for vehicles, a town.</summary>
    public bool road, bridge, boats, ships, tanks, town;
    /// <summary>The mission has an own-base task; no location test reads it.</summary>
    public bool ourBase;

    public int MissionsNum()
    {
        if (missions == null) LoadMissions();
        return missions?.Count ?? 0;
    }

    /// <summary>The mission template of entry i; the caller keeps i in range.</summary>
    public MissionTemplate GetMission(int i)
    {
        if (missions == null) LoadMissions();
        return missions![i].GetComponent<MissionTemplate>()!;
    }

    /// <summary>Every need set here is offered by the location.</summary>
    public bool IsLocationOK(Location l) =>
        (!road || l.road) && (!bridge || l.bridge) && (!boats || l.boats) && (!ships || l.ships) && (!tanks || l.tanks) && (!town || l.town);

    /// <summary>Adds the location needs of a unit kind: ground for balloons and vehicles, a road for convoys and trains, water, a bridge or a town.</summary>
    public void Require(eqType kind)
    {
        switch ((int)kind)
        {
            case 21 or (>= 31 and <= 34): tanks = true; break;
            case (>= 35 and <= 37) or (>= 51 and <= 54): road = true; break;
            case 71: boats = true; break;
            case >= 72 and <= 76: ships = true; break;
            case 101: bridge = true; break;
            case >= 102 and <= 109: town = true; break;
            case 110: ourBase = true; break;
        }
    }

    /// <summary>Clears the location needs (not <see cref="ourBase"/>).</summary>
    public void Clear() => tanks = town = road = bridge = boats = ships = false;

    /// <summary>Gathers the mission children in child order; each then gathers its tasks.</summary>
    public void LoadMissions()
    {
        var found = new List<GameObject>();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<MissionTemplate>() is { } m)
            {
                found.Add(child.GameObject);
                m.LoadTasks();
            }
        missions = found.Count > 0 ? found : null;
    }
}
