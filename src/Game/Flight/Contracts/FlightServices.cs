namespace Skyrift.Flight;

/// <summary>
/// The services of other subsystems that planes and units call, one slot per contract. The profile and the
/// run state read the game core; the projectiles are the scene's pool; every other slot starts as the offline stand-in (no mission, no match,
/// silent) until its owning subsystem installs its own. Tests install recording fakes. <see cref="Reset"/> is called by the stores' reset point.
/// </summary>
public static class FlightServices
{
    static readonly OfflineFlightServices offline = new();
    static readonly RunStateBridge runState = new();
    static readonly ProfileBridge profile = new();

    public static IProfileReader Profile { get; set; } = profile;
    public static IFlightRunState RunState { get; set; } = runState;
    public static IMultiplayer Multiplayer { get; set; } = offline;
    public static IMissionState Mission { get; set; } = offline;
    public static IProgression Progression { get; set; } = offline;
    public static IEffects Effects { get; set; } = offline;
    public static ISoundEffects Sounds { get; set; } = offline;
    public static IRadio Radio { get; set; } = RadioService.Instance;
    public static IRadar Radar { get; set; } = offline;
    public static IProjectiles Projectiles { get; set; } = MissilePool.Shared;
    public static IPlaneLife PlaneLife { get; set; } = offline;
    public static IPlayerFlight PlayerFlight { get; set; } = offline;
    public static IControllerFeedback Controller { get; set; } = offline;
    public static ITreeHits Trees { get; set; } = offline;

    /// <summary>Every slot back to the offline stand-in.</summary>
    public static void Reset()
    {
        Profile = profile; RunState = runState; Multiplayer = offline; Mission = offline; Progression = offline;
        Effects = offline; Sounds = offline; Radio = RadioService.Instance; Radar = offline; Projectiles = MissilePool.Shared;
        PlaneLife = offline; PlayerFlight = offline; Controller = offline; Trees = offline;
    }
}
