namespace Skyrift.Core;

public sealed partial class Player
{
    public static int GetPilotsCount() => pilots?.Length ?? 0;

    /// <summary>The pilots in order (entries may be empty); null when there are none.</summary>
    public static IPilot?[]? GetPilotsArray() => pilots;

    public static void SetPilotsArray(IPilot?[]? array) => pilots = array;

    /// <summary>The pilot at index i taken modulo the count; none for a negative index.</summary>
    public static IPilot? GetPilot(int i) => i < 0 || pilots == null || pilots.Length == 0 ? null : pilots[i % pilots.Length];

    /// <summary>The pilot's index, compared by identity.</summary>
    public static int GetPilotIndex(IPilot? pilot) => pilot == null || pilots == null ? -1 : Array.IndexOf(pilots, pilot);

    /// <summary>Stores the pilot in the first empty entry, else one entry longer; the index used.</summary>
    public static int AddPilot(IPilot pilot)
    {
        pilots = PutInFirstFree(pilots, pilot, out int index);
        return index;
    }

    /// <summary>A new recruit of that role at level 1, added; his index.</summary>
    public static int CreateAndAddPilot(ePilotSkill skill)
    {
        var pilot = PilotRecords.Create();
        pilot.Init((int)skill);
        return AddPilot(pilot);
    }

    /// <summary>Heals every wounded pilot; true when one was wounded.</summary>
    public static bool HealAll()
    {
        bool any = false;
        foreach (var p in pilots ?? [])
        {
            if (p == null || !p.IsWounded()) continue;
            p.Heal();
            any = true;
        }
        return any;
    }

    /// <summary>Wounded pilots (the nurse's count).</summary>
    public static int GetWoundedPilotsCount() => pilots?.Count(p => p != null && p.IsWounded()) ?? 0;
}
