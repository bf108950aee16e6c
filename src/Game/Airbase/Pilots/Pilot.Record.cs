using System.Globalization;
using System.Text;
using Skyrift.Core;

namespace Skyrift.Airbase;

public sealed partial class Pilot
{
    /// <summary>Seed, state, the four skills, plane and seat memory, each followed by '|'.</summary>
    public string GetSaveString()
    {
        var sb = new StringBuilder();
        void Field(int v) => sb.Append(v.ToString(CultureInfo.InvariantCulture)).Append('|');
        Field(textureID);
        Field(state);
        for (int k = 0; k < (int)ePilotSkill.num; k++) Field(GetSkill(k));
        Field(planeBeforeHurtIdx);
        Field(pilotBeforeHurtIdx);
        return sb.ToString();
    }

    /// <summary>
    /// Reads a record; false, changing nothing, when it has fewer than six fields or a non-number among them.
    /// Values from an edited save or an import are brought into range so no table lookup leaves its table;
    /// <see cref="ReadInPart"/> then tells that a stored value was changed or dropped.
    /// </summary>
    public bool LoadFromString(string record)
    {
        var f = record.Split('|');
        if (f.Length < 6) return false;
        var head = new int[6];
        for (int k = 0; k < 6; k++)
            if (!int.TryParse(f[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out head[k])) return false;
        textureID = Math.Clamp(head[0], 0, SeedCount - 1);
        state = head[1] == 2 ? 2 : 0;
        skills = head[2..6].Select(level => Math.Clamp(level, 0, MaxSkill)).ToArray();
        bool changed = textureID != head[0] || state != head[1] || !skills.SequenceEqual(head[2..6]);
        // An older six-field record ends in '|': its empty seventh field reads as 0.
        planeBeforeHurtIdx = f.Length > 6 ? ReadOrZero(f[6], ref changed, f.Length == 7) : -1;
        pilotBeforeHurtIdx = f.Length > 7 ? ReadOrZero(f[7], ref changed, f.Length == 8) : -1;
        ReadInPart = changed || f.Length > 9 || (f.Length == 9 && f[8].Length > 0);
        return true;
    }

    /// <summary>The last record read had a value out of range, one that is no number, or fields past the last.</summary>
    public bool ReadInPart { get; private set; }

    // The empty field after the record's last '|' is no value; any other field that is no number is one changed.
    static int ReadOrZero(string text, ref bool changed, bool last)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return v;
        if (!last || text.Length > 0) changed = true;
        return 0;
    }
}
