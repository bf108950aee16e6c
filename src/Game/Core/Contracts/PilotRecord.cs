/*
 * Keeps one pilot's skills and health and turns them into a '|'-separated record and back. Init or
 * a successful LoadFromString fills the skills; until then they are null and count as 0. Hurt
 * notes the plane and seat that Player finds for him and Heal uses the notes to seat him again, so
 * Hurt has to run while he still holds the seat.
 */
using System.Globalization;
using System.Text;

namespace Skyrift.Core;

/// <summary>
/// Stand-in pilot until the airbase's own pilot type exists: the save record and the crew rules the
/// profile relies on (recruit, wound, heal, skills), without portrait or name.
/// </summary>
public sealed class PilotRecord : IPilot
{
    public int textureID { get; private set; }
    public int state { get; private set; }
    public int[]? skills { get; private set; }
    public int planeBeforeHurtIdx { get; private set; } = -1;
    public int pilotBeforeHurtIdx { get; private set; } = -1;

    public void Init(int skill)
    {
        textureID = Engine.Rng.Range(0, 1000000);
        state = 0;
        skills = new int[(int)ePilotSkill.num];
        if (skill >= 0 && skill < skills.Length) skills[skill] = 1;
    }

    public bool IsWounded() => state == 2;

    public void Hurt()
    {
        if (Player.basicMode) return;
        var plane = Player.GetPlayerPlaneWithPilot(this);
        int index = Player.GetPilotIndex(this);
        planeBeforeHurtIdx = plane == null ? -1 : Player.GetPlaneIndex(plane);
        pilotBeforeHurtIdx = plane == null ? -1 : plane.GetPilotIndex(index);
        state = 2;
    }

    public void Heal()
    {
        state = 0;
        var planes = Player.GetPlanesArray();
        // Both stored indexes are checked against the present arrays, and he is seated only where
        // the seat reads -1, so a replacement keeps the place.
        if (planes != null && planeBeforeHurtIdx >= 0 && planeBeforeHurtIdx < planes.Length && planes[planeBeforeHurtIdx] is { } plane)
        {
            int seats = plane.pilotsI?.Length ?? 0;
            if (pilotBeforeHurtIdx >= 0 && pilotBeforeHurtIdx < seats && plane.pilotsI![pilotBeforeHurtIdx] == -1)
                plane.SetPilot(pilotBeforeHurtIdx, Player.GetPilotIndex(this));
        }
        // Clearing the plane index is enough to end the note: a second Heal fails the check above
        // and seats nobody.
        planeBeforeHurtIdx = -1;
    }

    public int GetSkill(int role) => skills != null && role >= 0 && role < skills.Length ? skills[role] : 0;

    public int GetSkillsSum() => skills?.Sum() ?? 0;

    public void BasicMode_UpgradeOneSkill()
    {
        if (skills == null) return;
        // The first of equal highest skills wins, and levels stop at 5: {0, 3, 3, 0} becomes {0,
        // 4, 3, 0}, while {5, 0, 0, 0} passes the point on and becomes {5, 1, 0, 0}.
        int main = 0;
        for (int k = 1; k < skills.Length; k++)
            if (skills[k] > skills[main]) main = k;
        if (skills[main] > 4) main = (main + 1) % skills.Length;
        if (skills[main] <= 4) skills[main]++;
    }

    /// <summary>
    /// Writes eight fields, each closed by '|', in the order LoadFromString reads them by position,
    /// for example "1234|0|1|0|0|0|-1|-1|".
    /// </summary>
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

    public bool LoadFromString(string record)
    {
        var f = record.Split('|');
        if (f.Length < 6) return false;
        // The first six numbers are parsed aside, so a refused record leaves the pilot as he was.
        var head = new int[6];
        for (int k = 0; k < 6; k++)
            if (!int.TryParse(f[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out head[k])) return false;
        textureID = head[0];
        state = head[1];
        skills = head[2..6];
        // An older six-field record ends in '|': its empty seventh field reads as 0.
        planeBeforeHurtIdx = f.Length > 6 ? ReadOrZero(f[6]) : -1;
        pilotBeforeHurtIdx = f.Length > 7 ? ReadOrZero(f[7]) : -1;
        return true;
    }

    static int ReadOrZero(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
}
