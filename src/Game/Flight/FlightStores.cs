namespace Skyrift.Flight;

/// <summary>The class-level state of flight: the unit registry, the shared callout times, the plane constants and the service slots.</summary>
internal static class FlightStores
{
    public static void Reset()
    {
        HullManager.Reset();
        Hull.ResetClassState();
        PlaneBody.ResetClassState();
        FlightServices.Reset();
        PlaneCatalog.Reset();
        WeaponStores.Reset();
    }
}
