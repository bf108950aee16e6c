namespace Skyrift.Flight;

/// <summary>
/// The neighbours of the player's flight controller that other subsystems provide: banner, mission end,
/// radio queue, interface overlays and the plane-ahead query. Each slot starts as a stand-in; the owner
/// installs the real one, test scenes and tests their own. <see cref="Reset"/> runs at the stores' reset point.
/// </summary>
public static class PlayerFlightLinks
{
    static readonly PlayerFlightStandIn standIn = new();

    public static IMissionBanner Banner { get; set; } = standIn;
    public static IMissionEnd MissionEnd { get; set; } = standIn;
    public static IRadioQueue Radio { get; set; } = RadioService.Instance;
    public static IFlightOverlays Overlays { get; set; } = standIn;
    public static IPlanesAhead PlanesAhead { get; set; } = standIn;

    public static void Reset()
    {
        Banner = standIn; MissionEnd = standIn; Radio = RadioService.Instance; Overlays = standIn; PlanesAhead = standIn;
        standIn.Hide();
    }
}
