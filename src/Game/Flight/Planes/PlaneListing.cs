using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Which list of the hangar and shop a plane belongs to.</summary>
public enum PlaneGroup { Starter, Token, Shop, Kamikaze }

/// <summary>
/// Data only: where a plane template stands in the catalogue: its nation, its list, its place in that list
/// and the configuration switch it needs to be sold. Read from the template without building the plane.
/// </summary>
public sealed class PlaneListing : Component
{
    /// <summary>The nation whose lists hold the plane (<see cref="eNation.num"/> for the kamikaze plane, shared by all).</summary>
    public eNation nation = eNation.num;
    public PlaneGroup group = PlaneGroup.Shop;
    /// <summary>Place within its list; the starter with order 0 is the nation's default plane.</summary>
    public int order;
    /// <summary>A configuration switch that must be on for the shop to sell it; empty for none.</summary>
    public string requiresConfig = "";
}
