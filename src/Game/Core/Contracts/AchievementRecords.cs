namespace Skyrift.Core;

/// <summary>The achievements block of the nation save, as the profile writes, reads and resets it.</summary>
public interface IAchievementsRecord
{
    /// <summary>The "Ach|" block (no ';').</summary>
    string GetSaveString();
    /// <summary>Restores the counters; false when the block could not be read in full.</summary>
    bool LoadFromString(string block);
    /// <summary>The kill and solo-mission counters back to 0 (new or deleted profile).</summary>
    void ResetValues();
    /// <summary>Rebuilds the claimed flags for the profile just chosen in the nation choice.</summary>
    void Init_FromInitNationOnClick() { }
    /// <summary>How far the achievements are done altogether, 0 to 1.</summary>
    float GetTotalProgressF() => 0f;
}

/// <summary>The achievements in use: the airbase's own unless a test puts a fake in their place.</summary>
public static partial class AchievementRecords
{
    static IAchievementsRecord? current { get => State.current; set => State.current = value; }

    public static IAchievementsRecord Current
    {
        get => current ??= Airbase.Achievements.Record.Instance;
        set => current = value;
    }
}
