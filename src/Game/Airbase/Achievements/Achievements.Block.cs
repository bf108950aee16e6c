using System.Globalization;
using System.Text;
using Skyrift.Core;

namespace Skyrift.Airbase;

/// <summary>
/// The "Ach|" block of the nation save: six counters, then the claimed flags as one '0'/'1' per row, so a row
/// reached but not claimed stays claimable after a restart. Written without a final '|'; read with or without it.
/// </summary>
static partial class Achievements
{
    const string Tag = "Ach";
    const int Counters = 6;

    public static string GetSaveString()
    {
        var s = new StringBuilder(Tag);
        foreach (int v in new[] { destroyedFighters, destroyedBombers, destroyedShips, destroyedVechicles, destroyedStructures, finishedMissionsSolo })
            s.Append('|').Append(v.ToString(CultureInfo.InvariantCulture));
        s.Append('|');
        foreach (int c in State.aClosed) s.Append(c > 0 ? '1' : '0');
        return s.ToString();
    }

    /// <summary>
    /// Starts from zero, then reads what the block holds; false when it is not a whole block. Never throws,
    /// so a damaged block keeps nothing of the nation read before. Damaged claimed flags also give false
    /// (the caller backs the record up), keeping every flag that reads as claimed.
    /// </summary>
    public static bool LoadFromString(string? block)
    {
        ResetValues();
        Array.Clear(State.aClosed);
        State.flagsRead = false;
        var f = (block ?? "").Split('|');
        if (f[0] != Tag || f.Length < Counters + 1) return false;
        var v = new int[Counters];
        for (int i = 0; i < Counters; i++)
            if (!int.TryParse(f[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out v[i]) || v[i] < 0) return false;
        (destroyedFighters, destroyedBombers, destroyedShips, destroyedVechicles, destroyedStructures, finishedMissionsSolo) =
            (v[0], v[1], v[2], v[3], v[4], v[5]);
        // An older block has no flags (or an empty field after its last '|'); the nation choice rebuilds them.
        if (f.Length == Counters + 1 || (f.Length == Counters + 2 && f[Counters + 1].Length == 0)) return true;
        State.flagsRead = true;
        return ReadFlags(f[Counters + 1]) && f.Length == Counters + 2;
    }

    // With damaged flags no position can be trusted to be unclaimed: a row counts as claimed when its flag
    // says so or when it is reached, so nothing claimed before can be claimed again.
    static bool ReadFlags(string text)
    {
        bool whole = text.Length == Num() && text.All(c => c is '0' or '1');
        for (int t = 0; t < Num(); t++)
        {
            bool claimed = t < text.Length && text[t] == '1';
            State.aClosed[t] = claimed || (!whole && GetProgressF(t) >= 1f) ? 1 : 0;
        }
        return whole;
    }

    /// <summary>The achievements as the profile saves, reads and resets them.</summary>
    public sealed class Record : IAchievementsRecord
    {
        public static readonly Record Instance = new();
        public string GetSaveString() => Achievements.GetSaveString();
        public bool LoadFromString(string block) => Achievements.LoadFromString(block);
        public void ResetValues() => Achievements.ResetValues();
        public void Init_FromInitNationOnClick() => Achievements.Init_FromInitNationOnClick();
        public float GetTotalProgressF() => Achievements.GetTotalProgressF();
    }
}
