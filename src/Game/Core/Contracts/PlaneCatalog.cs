using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// What the profile rules read of a plane template "Planes/" + id. The plane subsystem fills it from its
/// templates; the profile never loads a plane object.
/// </summary>
public sealed record PlaneInfo
{
    /// <summary>The template id, for example "Af__F4F_Wildcat".</summary>
    public required string PrefabID { get; init; }
    /// <summary>Translation key of the name; + "_S" the short name, + "_D" the description.</summary>
    public string NameKey { get; init; } = "";
    /// <summary>Asset path of the shop icon; empty for none.</summary>
    public string Icon { get; init; } = "";
    /// <summary>Shop price in gold (advanced mode).</summary>
    public int Price { get; init; }
    /// <summary>Maximum hit points.</summary>
    public int MaxHP { get; init; }
    /// <summary>Crew seat roles, one per seat.</summary>
    public IReadOnlyList<ePilotSkill> SeatRoles { get; init; } = [];
    /// <summary>Whether the plane carries a cannon at all.</summary>
    public bool HasCannon { get; init; }
    /// <summary>Whether the plane carries a 20 mm cannon.</summary>
    public bool HasCannon20mm { get; init; }
    /// <summary>Sortie fuel per bomb-bay loadout, by loadout index.</summary>
    public IReadOnlyList<int> SortieFuelByLoadout { get; init; } = [];
    /// <summary>Sortie fuel when the loadout index names no loadout (or the plane has no bay).</summary>
    public int SortieFuelWithoutLoadout { get; init; }

    /// <summary>The fuel one sortie with this loadout costs, before engine upgrades.</summary>
    public int SortieFuel(int loadoutID) =>
        loadoutID >= 0 && loadoutID < SortieFuelByLoadout.Count ? SortieFuelByLoadout[loadoutID] : SortieFuelWithoutLoadout;

    /// <summary>The translated full name.</summary>
    public string GetPlaneName() => Trl.Get(NameKey);

    /// <summary>The translated short name, the full name when no short key exists.</summary>
    public string GetPlaneNameShort() => Trl.Has(NameKey + "_S") ? Trl.Get(NameKey + "_S") : Trl.Get(NameKey);
}

/// <summary>Looks plane templates up by id (case-insensitive, as template ids are).</summary>
public interface IPlaneCatalog
{
    /// <summary>The plane of that id, or null when no such template exists.</summary>
    PlaneInfo? Find(string prefabID);
}

/// <summary>The plane catalogue in use; the plane subsystem installs the one built from its templates.</summary>
public static partial class PlaneCatalog
{
    static IPlaneCatalog? current { get => State.current; set => State.current = value; }

    public static IPlaneCatalog Current
    {
        get => current ??= new NoPlanes();
        set => current = value;
    }

    /// <summary>Stand-in until plane templates exist: knows no plane, says so once per id.</summary>
    sealed class NoPlanes : IPlaneCatalog
    {
        static readonly Logger log = Log.For("Core");
        readonly HashSet<string> told = new(StringComparer.OrdinalIgnoreCase);

        public PlaneInfo? Find(string prefabID)
        {
            if (told.Add(prefabID)) log.Warn($"No plane template 'Planes/{prefabID}'.");
            return null;
        }
    }
}
