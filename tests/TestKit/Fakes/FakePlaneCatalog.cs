/*
 * Serves plane data from a dictionary that the constructor fills through the Fighter and Bomber
 * helpers, both of which end in Add. Find reads the same dictionary, so a plane that a test adds
 * later is found like the built-in ones.
 */
using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>
/// Plane data for tests: the ten starter planes and the token planes with fixed figures. Seat counts
/// match the starter crews (us and jap bombers two seats, en three, rus and ger five).
/// </summary>
public sealed class FakePlaneCatalog : IPlaneCatalog
{
    /// <summary>
    /// Short aliases that keep the seat lists below readable.
    /// </summary>
    const ePilotSkill F = ePilotSkill.fighterPilot, B = ePilotSkill.bomberPilot, G = ePilotSkill.gunner, D = ePilotSkill.bombardier;

    /// <summary>
    /// Ids match whatever their case, so "af__f4f_wildcat" finds the Wildcat.
    /// </summary>
    readonly Dictionary<string, PlaneInfo> planes = new(StringComparer.OrdinalIgnoreCase);

    public FakePlaneCatalog()
    {
        Fighter("Af__F4F_Wildcat", 100, 300, cannon20mm: false);
        Bomber("Ab__SBD_Dauntless", 140, [B, G], [120, 150]);
        Fighter("Ef__Hurricane", 90, 280, cannon20mm: false);
        Bomber("Eb__Blenheim", 160, [B, D, G], [130, 170]);
        Fighter("Rs__Polikarpow", 80, 260, cannon20mm: true);
        Bomber("Rb__JER2", 220, [B, D, G, G, G], [200, 260]);
        Fighter("Gf__BF109_E4", 95, 290, cannon20mm: true);
        Bomber("Gb__Hs129", 180, [B, D, G, G, G], [180, 230]);
        Fighter("Jf__Ki27", 70, 250, cannon20mm: false);
        Bomber("Jb__B5N", 130, [B, D], [110, 140]);
        // The token planes share one set of figures, so a test cannot tell them apart by hit
        // points or fuel.
        foreach (var id in Skyrift.Airbase.Premium.TokenPlanes) Fighter(id, 120, 320, cannon20mm: true);
    }

    public PlaneInfo? Find(string prefabID) => planes.GetValueOrDefault(prefabID);

    /// <summary>
    /// Adding an id that is already present replaces the plane, which lets a test override a
    /// starter plane.
    /// </summary>
    public void Add(PlaneInfo info) => planes[info.PrefabID] = info;

    void Fighter(string id, int hp, int fuel, bool cannon20mm) => Add(new PlaneInfo
    {
        PrefabID = id,
        NameKey = "t" + id,
        Price = 100,
        MaxHP = hp,
        SeatRoles = [F],
        HasCannon = true,
        HasCannon20mm = cannon20mm,
        SortieFuelWithoutLoadout = fuel,
    });

    /// <summary>
    /// The fuel without a loadout is half the first loadout's, in whole numbers: 120 gives 60 for
    /// the Dauntless. The fuel array therefore needs at least one entry.
    /// </summary>
    void Bomber(string id, int hp, ePilotSkill[] seats, int[] fuelByLoadout) => Add(new PlaneInfo
    {
        PrefabID = id,
        NameKey = "t" + id,
        Price = 200,
        MaxHP = hp,
        SeatRoles = seats,
        SortieFuelByLoadout = fuelByLoadout,
        SortieFuelWithoutLoadout = fuelByLoadout[0] / 2,
    });
}
