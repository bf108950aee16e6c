using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// One nation record read into fresh values, not yet put into the profile. The reader never reads past
/// the record's end; what it could not take over is listed in <see cref="Problems"/>.
/// </summary>
public sealed partial class NationSave
{
    /// <summary>Mission indexes 1 to 5 of the generator are stored (index 0 follows the finished missions).</summary>
    public const int SavedMissionIndexes = 5;
    /// <summary>
    /// Highest building or skill level taken from a record: far above what play reaches, low enough that
    /// the sums of all levels can never overflow.
    /// </summary>
    public const int MaxLevel = 10000;

    public PlayerPlane?[] planes = [];
    public IPilot?[]? pilots;
    public int[] structures = new int[(int)eBuilding.num];
    public int[] skills = new int[(int)eSkills.num];
    public int[] cash = new int[(int)eCash.num];
    public int repairsDone, finishedMissions, tutorialStep, countryID;
    public int[] missionIndexes = new int[SavedMissionIndexes];
    public string progressionBlock = "";
    public string achievementsBlock = "";
    public readonly List<string> Problems = new();

    /// <summary>
    /// Reads a nation record. Null, with the reason, when it cannot be used at all: another version, no
    /// readable plane, or counts and currencies that are not there. A bad plane or pilot record leaves
    /// an empty entry (so crew indexes still point right) and is listed as a problem.
    /// </summary>
    public static NationSave? Parse(string text, out string reason)
    {
        var f = new RecordFields(text, ';');
        reason = "";
        if (!f.TryInt(0, out int version) || version != Player.saveVer)
        {
            reason = "is of another version (" + LogText.Quote(f.Text(0), 16) + ")";
            return null;
        }
        var s = new NationSave();
        // Counts are compared by subtraction: a count near the integer limit must not wrap the check.
        if (!f.TryInt(2, out int n) || n <= 0 || n > f.Count - 3)
        {
            reason = "holds no plane";
            return null;
        }
        s.planes = new PlayerPlane?[n];
        for (int k = 0; k < n; k++) s.planes[k] = s.ReadPlane(f.Text(3 + k), "plane " + k);
        if (s.planes.All(p => p == null))
        {
            reason = "holds no readable plane";
            return null;
        }
        if (!f.TryInt(3 + n, out int m) || m < 0 || m > f.Count - 4 - n)
        {
            reason = "has a damaged pilot list";
            return null;
        }
        if (m > 0) s.pilots = Enumerable.Range(0, m).Select(k => s.ReadPilot(f.Text(4 + n + k), "pilot " + k)).ToArray();
        int b = 4 + n + m;
        if (!f.TryInts(b, (int)eBuilding.num, out s.structures) || !f.TryInts(b + 6, (int)eSkills.num, out s.skills)
            || !f.TryInts(b + 17, (int)eCash.num, out s.cash))
        {
            reason = "has damaged buildings, skills or currencies";
            return null;
        }
        for (int k = 0; k < s.cash.Length; k++) s.cash[k] = Math.Max(s.cash[k], 0);
        for (int k = 0; k < s.structures.Length; k++) s.structures[k] = Math.Clamp(s.structures[k], 0, MaxLevel);
        for (int k = 0; k < s.skills.Length; k++) s.skills[k] = Math.Clamp(s.skills[k], 0, MaxLevel);
        s.ReadTail(f, b);
        return s;
    }

    // Counters and embedded blocks: a missing one takes its new-profile value and is reported.
    void ReadTail(RecordFields f, int b)
    {
        bool ok = f.TryInt(b + 21, out repairsDone) & f.TryInt(b + 22, out finishedMissions) & f.TryInt(b + 23, out tutorialStep);
        ok &= f.TryInts(b + 24, SavedMissionIndexes, out missionIndexes) & f.TryInt(b + 29, out countryID);
        if (!ok) Problems.Add("counters damaged");
        progressionBlock = f.Has(b + 30) ? f.Text(b + 30) : "";
        achievementsBlock = f.Has(b + 31) ? f.Text(b + 31) : "";
        if (achievementsBlock.Length == 0) Problems.Add("achievements missing");
        if (f.Has(b + 32) && f.Text(b + 32).Length > 0) ReadKeptAside(f.Text(b + 32));
    }

    PlayerPlane? ReadPlane(string record, string label)
    {
        if (record.Length == 0) return null;
        var plane = PlayerPlane.LoadFromString(record, out bool paintLost, out bool paintInPart);
        if (plane == null) Problems.Add(label + " unreadable");
        else if (paintLost) Problems.Add("paint of " + label + " unreadable");
        else if (paintInPart) Problems.Add("paint of " + label + " read in part");
        return plane;
    }

    IPilot? ReadPilot(string record, string label)
    {
        if (record.Length == 0) return null;
        var pilot = PilotRecords.Create();
        if (pilot.LoadFromString(record))
        {
            if (pilot.ReadInPart) Problems.Add(label + " read in part");
            return pilot;
        }
        Problems.Add(label + " unreadable");
        return null;
    }
}
