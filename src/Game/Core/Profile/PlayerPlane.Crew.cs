namespace Skyrift.Core;

public sealed partial class PlayerPlane
{
    /// <summary>At most this many crew seats are kept.</summary>
    public const int MaxSeats = 5;

    /// <summary>Crew seats of a template.</summary>
    public static int GetPilotsCount(string id) => GetCachedPrefab(id)?.SeatRoles.Count ?? 0;

    /// <summary>The template's seat roles.</summary>
    public IReadOnlyList<ePilotSkill> GetPilotTypes() => GetPrefab()?.SeatRoles ?? [];

    /// <summary>All seats empty.</summary>
    public void InitPilots() => pilotsI = Enumerable.Repeat(-1, Math.Min(GetPilotTypes().Count, MaxSeats)).ToArray();

    /// <summary>New seats, each taken by a new recruit of the seat's role.</summary>
    public void FillAllPilots()
    {
        InitPilots();
        var roles = GetPilotTypes();
        for (int seat = 0; seat < pilotsI!.Length; seat++) pilotsI[seat] = Player.CreateAndAddPilot(roles[seat]);
    }

    public void SetPilot(int seat, int pilot)
    {
        if (pilotsI == null) InitPilots();
        if (seat >= 0 && seat < pilotsI!.Length) pilotsI[seat] = pilot;
    }

    /// <summary>The pilot index in a seat; -1 for an empty or missing seat.</summary>
    public int GetPilotID(int seat) => pilotsI != null && seat >= 0 && seat < pilotsI.Length ? pilotsI[seat] : -1;

    public int GetPilotAtIndex(int seat) => GetPilotID(seat);

    public bool HasPilot(int pilot) => pilotsI != null && Array.IndexOf(pilotsI, pilot) >= 0;

    /// <summary>The seat that holds the pilot, -1 when none.</summary>
    public int GetPilotIndex(int pilot) => pilotsI == null ? -1 : Array.IndexOf(pilotsI, pilot);

    public void RemovePilot(int pilot)
    {
        int seat = GetPilotIndex(pilot);
        if (seat >= 0) pilotsI![seat] = -1;
    }

    /// <summary>True when no seat is empty (also for a plane without seats).</summary>
    public bool HasPilots() => pilotsI == null || Array.IndexOf(pilotsI, -1) < 0;
}
