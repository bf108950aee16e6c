namespace Skyrift.Flight;

/// <summary>
/// The services of other subsystems that planes and units call, one slot per contract. The profile and the
/// run state read the game core; the projectiles are the scene's pool; every other slot starts as the offline stand-in (no mission, no match,
/// silent) until its owning subsystem installs its own. Tests install recording fakes; each engine has its own slots.
/// </summary>
public static partial class FlightServices
{
    static readonly OfflineFlightServices offline = new();
    static readonly RunStateBridge runState = new();
    static readonly ProfileBridge profile = new();

    public static IProfileReader Profile { get => State.Profile; set => State.Profile = value; }
    public static IFlightRunState RunState { get => State.RunState; set => State.RunState = value; }
    public static IMultiplayer Multiplayer { get => State.Multiplayer; set => State.Multiplayer = value; }
    public static IMissionState Mission { get => State.Mission; set => State.Mission = value; }
    public static IProgression Progression { get => State.Progression; set => State.Progression = value; }
    public static IEffects Effects { get => State.Effects; set => State.Effects = value; }
    public static ISoundEffects Sounds { get => State.Sounds; set => State.Sounds = value; }
    public static IRadio Radio { get => State.Radio; set => State.Radio = value; }
    public static IRadar Radar { get => State.Radar; set => State.Radar = value; }
    public static IProjectiles Projectiles { get => State.Projectiles; set => State.Projectiles = value; }
    public static IPlaneLife PlaneLife { get => State.PlaneLife; set => State.PlaneLife = value; }
    public static IPlayerFlight PlayerFlight { get => State.PlayerFlight; set => State.PlayerFlight = value; }
    public static IControllerFeedback Controller { get => State.Controller; set => State.Controller = value; }
    public static ITreeHits Trees { get => State.Trees; set => State.Trees = value; }

}
