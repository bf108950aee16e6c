namespace Skyrift.Flight;

/// <summary>The class-level state of the player's flight: controller, flight list, chase camera, sight and neighbour slots.</summary>
internal static class PlayerFlightStores
{
    public static void Reset()
    {
        PlaneSteering.ResetClassState();
        PlaneCamera.ResetClassState();
        Crosshair.ResetClassState();
        PlayerFlightLinks.Reset();
    }
}
