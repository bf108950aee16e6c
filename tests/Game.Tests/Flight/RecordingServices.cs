/*
 * Takes the place of the game around planes and units, so that a test can decide what they are
 * told and read what they asked for. Install puts a single instance into all fourteen slots of
 * FlightServices, so calls to different services end up in one list in the order they were made.
 * Members that carry out something add a line, while plain questions are answered from a field or
 * a constant and leave no trace. The slots are static, so the instance stays in use until others
 * are assigned.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>
/// A recording fake of every service that flight calls: each call is written to <see cref="Calls"/> as a short
/// line ("Radio.MessageD planeDestroyed"); the answers are fields the test sets. Installed by <see cref="Install"/>.
/// </summary>
internal sealed class RecordingServices : IProfileReader, IFlightRunState, IMultiplayer, IMissionState, IProgression, IEffects,
    ISoundEffects, IRadio, IRadar, IProjectiles, IPlaneLife, IPlayerFlight, IControllerFeedback, ITreeHits
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// By default a mission is running and every object belongs to the local player; the other
    /// switches are off.
    /// </summary>
    public bool MissionOn = true, Advanced, Online, Mine = true, TimerOn, DuelOrTeam, Guest, InTree, Wreck;
    public int Finished = 5;
    public PlaneBody? Flown;
    public Transform? Camera;
    /// <summary>
    /// A function rather than a value, so a test can hand out a new missile on each request; by
    /// default there is none.
    /// </summary>
    public Func<IMissile?> Bomb = () => null;

    public static RecordingServices Install()
    {
        var s = new RecordingServices();
        FlightServices.Profile = s; FlightServices.RunState = s; FlightServices.Multiplayer = s; FlightServices.Mission = s;
        FlightServices.Progression = s; FlightServices.Effects = s; FlightServices.Sounds = s; FlightServices.Radio = s;
        FlightServices.Radar = s; FlightServices.Projectiles = s; FlightServices.PlaneLife = s; FlightServices.PlayerFlight = s;
        FlightServices.Controller = s; FlightServices.Trees = s;
        return s;
    }

    /// <summary>
    /// Matches by prefix: "Radio.Message" also counts the MessageD lines, while "Radio.Message "
    /// with a space at the end does not.
    /// </summary>
    public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));

    public bool advancedMode => Advanced;
    public int finishedMissions => Finished;
    public bool isMultiplayer => Online;
    public bool matchTimerOn => TimerOn;
    public bool isDuelOrTeamMode => DuelOrTeam;
    public bool isGuestLogin => Guest;
    public void SetMyPlayerDead() => Calls.Add("Run.SetMyPlayerDead");
    public void AddUserKill() => Calls.Add("Run.AddUserKill");
    public void IncreaseRankIndex() => Calls.Add("Run.IncreaseRankIndex");

    public bool IsMine(GameObject go) => Mine;
    public int ViewId(GameObject go) => 7;
    /// <summary>
    /// The same actor for every object, so a caller that passes it on leaves a line such as
    /// "Net.SyncWinStatus" without it or "Net.SyncTeamsOnKilled 3" with it.
    /// </summary>
    public int OwnerActor(GameObject go) => 3;
    public GameObject? MyPlayer => null;
    public void TakeDamage(GameObject owner, float damage) => Calls.Add($"Net.TakeDamage {owner.Name} {damage}");
    public void ChangePlayerStatusToDead(int actor) => Calls.Add($"Net.ChangePlayerStatusToDead {actor}");
    public void SyncTeamsOnKilled(int actor) => Calls.Add($"Net.SyncTeamsOnKilled {actor}");
    public void SyncWinStatus() => Calls.Add("Net.SyncWinStatus");
    public void ShowChangeCameraButton() => Calls.Add("Net.ShowChangeCameraButton");
    public void NetworkDestroy(GameObject go)
    {
        Calls.Add($"Net.NetworkDestroy {go.Name}");
        // The object is really destroyed, so a test can check that it is gone as well as read the
        // call.
        GameObject.Destroy(go);
    }

    public bool on => MissionOn;
    public void ShowUI(bool show) => Calls.Add($"Mission.ShowUI {show}");
    /// <summary>
    /// This line and the next two carry the prefixes Tutorial, Premium and Achievements, so a count
    /// of "Mission." leaves them out.
    /// </summary>
    public void EnemyPlaneDestroyed() => Calls.Add("Tutorial.EnemyPlaneDestroyed");
    public void PremiumHullDestroyed(Hull hull) => Calls.Add($"Premium.HullDestroyed {hull.Name}");
    public void AchievementsHullDestroyed(Hull hull) => Calls.Add($"Achievements.HullDestroyed {hull.Name}");

    /// <summary>
    /// Returns null after noting the type, so callers run without an effect to hold, just as they
    /// do when the real pool is asked for eFX.none.
    /// </summary>
    public Transform? Get(eFX type, Vector3 position, Vector3 velocity)
    {
        Calls.Add($"FX {type}");
        return null;
    }

    public void AnimateTestBones(PlaneBody plane) => Calls.Add("FX.AnimateTestBones");
    public void Play(eSoundFX type, GameObject at) => Calls.Add($"Sound {type}");
    public void Message(eRadio id) => Calls.Add($"Radio.Message {id}");
    public void MessageD(eRadio id) => Calls.Add($"Radio.MessageD {id}");
    public void Add(Transform target, eParty party, eRadarType type, bool isObjective) => Calls.Add($"Radar.Add {party} {type} {isObjective}");

    public IMissile? Get(eMissile type, Hull owner)
    {
        // Noted before Bomb runs, so the request is on record even when no missile comes back.
        Calls.Add($"Missile.Get {type}");
        return Bomb();
    }

    public void AddToRegistry(PlaneBody plane) => Calls.Add($"PlaneManager.Add {plane.Name}");
    /// <summary>
    /// Leaves no line in Calls; a test sees it only through the answer set in Wreck.
    /// </summary>
    public bool SetupWreck(PlaneBody plane) => Wreck;
    public PlaneBody? GetPlane() => Flown;
    /// <summary>
    /// Taken from Flown, so plane and hull always belong together, and null when no plane is flown.
    /// </summary>
    public Hull? GetHull() => Flown?.GetComponent<Hull>();
    public Transform? CameraTransform => Camera;
    public void Shake(int strength) => Calls.Add($"Camera.Shake {strength}");
    public void OnPlaneHit() => Calls.Add("Controller.OnPlaneHit");
    /// <summary>
    /// The position is ignored: with InTree set, every point counts as inside a tree.
    /// </summary>
    public bool Check(Vector3 position) => InTree;
}
