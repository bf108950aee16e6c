/*
 * Answers service calls with neutral results: lookups give null, zero or false, and notifications
 * do nothing, so planes and units can call a slot without checking that a service exists. Two
 * members differ: IsMine says true, so local objects count as owned, and NetworkDestroy really
 * destroys the object. The class keeps no state, which lets one instance fill many slots at once.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The stand-in for every contract until its owner exists: offline, no mission running, no effects, sounds,
/// radio, projectiles, wrecks or trees.
/// </summary>
internal sealed class OfflineFlightServices : IMultiplayer, IMissionState, IProgression,
    IEffects, ISoundEffects, IRadio, IRadar, IProjectiles, IPlayerFlight, IControllerFeedback, ITreeHits
{
    public bool IsMine(GameObject go) => true;
    public int ViewId(GameObject go) => 0;
    public int OwnerActor(GameObject go) => 0;
    public GameObject? MyPlayer => null;
    public void TakeDamage(GameObject owner, float damage) { }
    public void ChangePlayerStatusToDead(int actor) { }
    public void SyncTeamsOnKilled(int actor) { }
    public void SyncWinStatus() { }
    public void ShowChangeCameraButton() { }
    public void NetworkDestroy(GameObject go) => GameObject.Destroy(go);

    /// <summary>
    /// IMissionState members not written here use the interface's defaults: over and
    /// isOurBaseMission read false, GetSpawnArea gives null.
    /// </summary>
    public bool on => false;
    public void ShowUI(bool show) { }
    public void EnemyPlaneDestroyed() { }

    public void PremiumHullDestroyed(Hull hull) { }
    public void AchievementsHullDestroyed(Hull hull) { }

    /// <summary>
    /// Null is also the contract's answer for a full pool, so callers must already accept it.
    /// </summary>
    public Transform? Get(eFX type, Vector3 position, Vector3 velocity) => null;
    public void AnimateTestBones(PlaneBody plane) { }
    public void Play(eSoundFX type, GameObject at) { }
    public void Message(eRadio id) { }
    public void MessageD(eRadio id) { }
    public void Add(Transform target, eParty party, eRadarType type, bool isObjective) { }
    public IMissile? Get(eMissile type, Hull owner) => null;


    public PlaneBody? GetPlane() => null;
    public Hull? GetHull() => null;
    public Transform? CameraTransform => null;
    public void Shake(int strength) { }
    public void OnPlaneHit() { }
    public bool Check(Vector3 position) => false;
}
