using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>The plane on the hangar stand, as the airbase camera and windows read it; none until the hangar puts one there.</summary>
public static partial class PlayerPlanes
{
    public static PlaneBody? planeBody => null;
}
