using Skyrift.Core;

namespace Skyrift.Missions;

public sealed partial class TaskTemplate
{
    /// <summary>The word of each unit kind that has one: objective key "t" + word, clips "BD_"/"BP_" + word.</summary>
    public static readonly IReadOnlyDictionary<eqType, string> words = new Dictionary<eqType, string>
    {
        [eqType.fighter] = "Fighters", [eqType.hBomber] = "Bombers", [eqType.tBomber] = "TorpedoBombers",
        [eqType.baloon] = "Baloons", [eqType.tank] = "Tanks", [eqType.static_aa] = "AAguns",
        [eqType.vehicle_aa] = "AAvechicles", [eqType.truck] = "Trucks", [eqType.convoyAmmo] = "AmmoConvoy",
        [eqType.convoyFuel] = "FuelConvoy", [eqType.convoyTanks] = "TanksConvoy", [eqType.train] = "Train",
        [eqType.trainFuel] = "FuelTrain", [eqType.trainAmmo] = "AmmoTrain", [eqType.trainTanks] = "TanksTrain",
        [eqType.boat] = "Boat", [eqType.cutter] = "Cutter", [eqType.destroyer] = "Destroyer",
        [eqType.cruiser] = "Cruiser", [eqType.carrier] = "Carrier", [eqType.ship] = "Ship",
        [eqType.bridge] = "Bridge", [eqType.refinery] = "Refinery", [eqType.storage] = "Storage",
        [eqType.fuelTank] = "FuelTanks", [eqType.factory] = "AmmoFactory", [eqType.airfield] = "Airfield",
        [eqType.townAA] = "TownAA", [eqType.headquaters] = "Headquaters", [eqType.coalMine] = "CoalMine",
        [eqType.ourBase] = "OurBase",
    };

    // The objective keys, made once: the flight's objective list names its units every few seconds.
    static readonly Dictionary<eqType, string> wordKeys = words.ToDictionary(w => w.Key, w => "t" + w.Value);

    public static string GetTaskText(eTask type, eqType eqType) => GetTaskText(type, eqType, false);

    /// <summary>
    /// The objective text: the verb and the unit word. The ignore kinds give nothing unless the text names
    /// an authored task object.
    /// </summary>
    public static string GetTaskText(eTask type, eqType eqType, bool showIgnore)
    {
        string prefix;
        switch (type)
        {
            case eTask.destroyEnemy: prefix = Trl.Get("tDestroy"); break;
            case eTask.protectFriend: prefix = Trl.Get("tProtect"); break;
            case eTask.ignoreFriend when showIgnore: prefix = "Friend"; break;
            case eTask.ignoreEnemy when showIgnore: prefix = "Enemy"; break;
            default: return "";
        }
        return wordKeys.TryGetValue(eqType, out var key) ? prefix + " " + Trl.Get(key) : prefix + " ";
    }

    /// <summary>The objective text of a destroy or protect task added to a line without a new string; false for the others.</summary>
    public static bool AppendTaskText(System.Text.StringBuilder line, eTask type, eqType eqType)
    {
        string prefix = type switch
        {
            eTask.destroyEnemy => Trl.Get("tDestroy"),
            eTask.protectFriend => Trl.Get("tProtect"),
            _ => "",
        };
        if (prefix.Length == 0) return false;
        line.Append(prefix).Append(' ');
        if (wordKeys.TryGetValue(eqType, out var key)) line.Append(Trl.Get(key));
        return true;
    }

    /// <summary>The commander's clip naming the target; empty for the ignore kinds.</summary>
    public static string GetTaskBriefing(eTask type, eqType eqType)
    {
        string prefix = type switch { eTask.destroyEnemy => "BD_", eTask.protectFriend => "BP_", _ => "" };
        if (prefix == "") return "";
        return words.TryGetValue(eqType, out var word) ? prefix + word : prefix;
    }

    /// <summary>The letter of the commander's opening line: air, land, naval or defence.</summary>
    public static string GetTaskGeneral(eTask type, eqType eqType)
    {
        bool destroy = type == eTask.destroyEnemy;
        int k = (int)eqType;
        return k switch
        {
            1 or 4 or 5 => "A",
            21 => destroy ? "A" : "D",
            34 => destroy ? "L" : "",
            (>= 31 and <= 33) or (>= 35 and <= 37) or (>= 51 and <= 54) or (>= 101 and <= 110) => destroy ? "L" : "D",
            >= 71 and <= 76 => "N",
            _ => "",
        };
    }
}
