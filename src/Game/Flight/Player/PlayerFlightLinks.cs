namespace Skyrift.Flight;

/// <summary>
/// The neighbours of the player's flight controller that other subsystems provide: banner, mission end,
/// radio queue, interface overlays and the plane-ahead query. Each slot starts as a stand-in; the owner
/// installs the real one, test scenes and tests their own. Each engine has its own slots and stand-in.
/// </summary>
public static partial class PlayerFlightLinks
{
    public static IMissionBanner Banner { get => State.Banner; set => State.Banner = value; }
    public static IMissionEnd MissionEnd { get => State.MissionEnd; set => State.MissionEnd = value; }
    public static IRadioQueue Radio { get => State.Radio; set => State.Radio = value; }
    public static IFlightOverlays Overlays { get => State.Overlays; set => State.Overlays = value; }
    public static IPlanesAhead PlanesAhead { get => State.PlanesAhead; set => State.PlanesAhead = value; }
}
