namespace Skyrift.Airbase;

/// <summary>The base's building plots; until the buildings are placed in the airbase there are none of any kind.</summary>
public static class BaseStructures
{
    public static int GetTotalBuildingsCount(Core.eBuilding type) => 0;
}
