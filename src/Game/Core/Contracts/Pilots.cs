namespace Skyrift.Core;

/// <summary>
/// One pilot of the profile, as the profile rules use him. Crew seats refer to pilots by their index in
/// <c>Player.pilots</c>. The airbase subsystem owns the real record (portrait, name).
/// </summary>
public interface IPilot
{
    /// <summary>Portrait and name seed, 0..999 999.</summary>
    int textureID { get; }
    /// <summary>Stored state: 0 ready, 2 wounded.</summary>
    int state { get; }
    /// <summary>The four skill levels by <see cref="ePilotSkill"/>, null before <see cref="Init"/>.</summary>
    int[]? skills { get; }
    /// <summary>Owned-plane index and seat held when wounded; -1 for none.</summary>
    int planeBeforeHurtIdx { get; }
    int pilotBeforeHurtIdx { get; }

    /// <summary>A new recruit: random seed, ready, the given skill at level 1.</summary>
    void Init(int skill);
    bool IsWounded();
    /// <summary>Wounds him, remembering his plane and seat (nothing in basic mode); emptying the seat is the caller's part.</summary>
    void Hurt();
    /// <summary>Heals him and seats him again where he was when that seat is still free.</summary>
    void Heal();
    int GetSkill(int role);
    int GetSkillsSum();
    /// <summary>Raises his main skill by one (the basic-mode crew upgrade).</summary>
    void BasicMode_UpgradeOneSkill();
    /// <summary>His '|'-separated record (no ';').</summary>
    string GetSaveString();
    /// <summary>Reads a record; false when it is malformed (the pilot is then not used).</summary>
    bool LoadFromString(string record);
    /// <summary>The last record read had a value changed or dropped to be used (the save is then backed up).</summary>
    bool ReadInPart => false;
}

/// <summary>Makes empty pilots; the airbase subsystem installs the real pilot type.</summary>
public static partial class PilotRecords
{
    static Func<IPilot>? create { get => State.create; set => State.create = value; }

    /// <summary>The factory in use.</summary>
    public static Func<IPilot> Create
    {
        get => create ??= () => new Skyrift.Airbase.Pilot();
        set => create = value;
    }

}
