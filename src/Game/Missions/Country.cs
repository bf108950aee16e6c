using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>A country where missions happen: its climate, the terrain it allows, who fights there and its names.</summary>
public sealed class Country : Component
{
    /// <summary>The prefixes of the seven name lists; the key is prefix + <see cref="countryName"/>.</summary>
    public static readonly string[] names = { "tTowns_", "tRivers_", "tSeas_", "tStraits_", "tIslands_", "tArchipelagos_", "tCanal_" };

    /// <summary>Name in text keys: "tRegion_" + name, the name lists, "FlyOver_" + name.</summary>
    public string countryName = "";
    /// <summary>Id kept in the nation save.</summary>
    public int countryID;
    /// <summary>Climate.</summary>
    public eCondition condition = eCondition.england;
    /// <summary>Terrain types allowed.</summary>
    public bool land = true, river = true, delta = true, seashore = true, strait = true, island = true, islands = true, sea = true;
    public bool canal;
    /// <summary>Nations whose units may fight here.</summary>
    public List<eNation> nations = new();
    /// <summary>The country stays for the next mission only when it is in the list of that mission's kind.</summary>
    public bool requiredValidMissionType;

    /// <summary>A random name of name list i; empty when the list is missing or empty.</summary>
    public string GetAreaName(int i)
    {
        string key = names[i] + countryName;
        if (!Trl.Has(key)) return "";
        string text = Trl.Get(key);
        if (text.Length == 0) return "";
        char separator = UI.MUI_data.lineBreakCH && text.Contains('\u3001') ? '\u3001' : ',';
        var parts = text.Split(separator);
        return parts[Rng.Range(0, parts.Length)].Trim();
    }

    public string GetTownName() => GetAreaName(0);
    public string GetRiverName() => GetAreaName(1);
    public string GetSeaName() => GetAreaName(2);
    public string GetStraitName() => GetAreaName(3);
    public string GetIslandName() => GetAreaName(4);
    public string GetArchipelagoName() => GetAreaName(5);
    public string GetCanalName() => GetAreaName(6);

    public bool HasNation(eNation n) => nations.Contains(n);

    public bool HasTerrain(eTerrainType t) => t switch
    {
        eTerrainType.land => land, eTerrainType.river => river, eTerrainType.delta => delta,
        eTerrainType.seashore => seashore, eTerrainType.strait => strait, eTerrainType.island => island,
        eTerrainType.islands => islands, eTerrainType.sea => sea, eTerrainType.canal => canal,
        _ => false,
    };
}
