using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The point of view battle sounds are measured from: the chase camera while a flight runs, else the scene's
/// audio listener; with neither, every sound is near enough.
/// TODO: read the chase camera's class-level transform once the chase camera is in; until then the flight scene sets it.
/// </summary>
public static partial class SoundListener
{
    public static Transform? t { get => State.t; set => State.t = value; }

    /// <summary>The listening point, or null when there is none.</summary>
    public static Transform? Current => t != null && !t.GameObject.IsDestroyed ? t : Runtime.Current?.Audio.Listener?.Transform;

    /// <summary>Makes the point's state with the flight scene, not at the first battle sound in flight.</summary>
    public static void Prepare() => _ = State;

}
