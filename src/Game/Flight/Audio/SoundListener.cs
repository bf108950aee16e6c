using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The point of view battle sounds are measured from: the chase camera while a flight runs, none elsewhere
/// (then every sound is near enough).
/// TODO: read the chase camera's class-level transform once the chase camera is in; until then the flight scene sets it.
/// </summary>
public static class SoundListener
{
    public static Transform? t;

    internal static void Reset() => t = null;
}
