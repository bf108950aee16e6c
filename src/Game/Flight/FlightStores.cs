namespace Skyrift.Flight;

/// <summary>
/// Flight's class-level state (the unit registry, the shared callout times, the plane constants, the service
/// slots and the template cache) and its hook into the game's set-up: the plane catalogue of the profile.
/// </summary>
internal static class FlightStores
{
    public static void Register()
    {
        Core.PlaneCatalog.Current = new PlaneTemplateCatalog();
        Core.RadioLineLink.Current = RadioService.Instance;
    }

    public static void Reset()
    {
        HullManager.Reset();
        Hull.ResetClassState();
        PlaneBody.ResetClassState();
        FlightServices.Reset();
        PlaneTemplates.Reset();
        WeaponStores.Reset();
    }
}
