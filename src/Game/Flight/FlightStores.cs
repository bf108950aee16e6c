namespace Skyrift.Flight;

/// <summary>Flight's hook into the game's set-up: the plane catalogue of the profile.</summary>
internal static class FlightStores
{
    public static void Register()
    {
        Core.PlaneCatalog.Current = new PlaneTemplateCatalog();
        Core.RadioLineLink.Current = RadioService.Instance;
    }
}
