using System.Text;
using Skyrift.Core;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>The briefing window's text: where the mission is and its objectives.</summary>
    public static string GetBriefing()
    {
        if (country == null || location == null) return "";
        if (IsOurBaseMission()) return "\n" + GetTasksText();
        string head = Trl.Get("tLocation") + "\n" + Trl.Get("tRegion_" + country.countryName);
        string phrase = PlacePhrase(country, location.terrainType);
        return phrase.Length > 0 ? head + ", " + phrase + "." + "\n" + GetTasksText() : head + "\n" + GetTasksText();
    }

    /// <summary>The town, river, island, archipelago, canal, sea or strait of the mission; empty when the country names none.</summary>
    public static string PlacePhrase(Country c, eTerrainType terrain)
    {
        if (IsTown()) return Trl.GetFormat("tTown", c.GetTownName());
        if (terrain is eTerrainType.river or eTerrainType.delta && c.GetRiverName() != "") return Trl.GetFormat("tRiver", c.GetRiverName());
        if (terrain == eTerrainType.island && c.GetIslandName() != "") return Trl.GetFormat("tIsland", c.GetIslandName());
        if (terrain == eTerrainType.islands && c.GetArchipelagoName() != "") return Trl.GetFormat("tArchipelago", c.GetArchipelagoName());
        if (terrain == eTerrainType.canal && c.GetCanalName() != "") return Trl.GetFormat("tCanal", c.GetCanalName());
        if (terrain == eTerrainType.sea && c.GetSeaName() != "") return Trl.Get(c.GetSeaName());
        if (terrain == eTerrainType.strait && c.GetStraitName() != "") return Trl.Get(c.GetStraitName());
        return "";
    }

    /// <summary>"Mission objectives" and one line per task that has an objective text.</summary>
    public static string GetTasksText()
    {
        var sb = new StringBuilder(Trl.Get("tMissionObjectives")).Append('\n');
        foreach (var t in missionT?.Tasks() ?? Enumerable.Empty<TaskTemplate>())
            if (t.GetText() is { Length: > 0 } line) sb.Append("- ").Append(line).Append('\n');
        return sb.ToString();
    }
}
