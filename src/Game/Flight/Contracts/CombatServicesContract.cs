using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The pooled visual effects.</summary>
public interface IEffects
{
    /// <summary>Shows an effect of a kind at a position, drifting with the velocity; none for <see cref="eFX.none"/> or a full pool.</summary>
    Transform? Get(eFX type, Vector3 position, Vector3 velocity);
    /// <summary>Runs the bone animation of the bone test mode on a plane.</summary>
    void AnimateTestBones(PlaneBody plane);
}

/// <summary>Battle sound effects played at an object.</summary>
public interface ISoundEffects
{
    void Play(eSoundFX type, GameObject at);
}

/// <summary>Radio voice lines.</summary>
public interface IRadio
{
    /// <summary>A line from "Misc/", at most once per its minimum interval.</summary>
    void Message(eRadio id);
    /// <summary>A destruction line from "Destroyed/"; all of them share one minimum interval.</summary>
    void MessageD(eRadio id);
}

/// <summary>Radar markers on units.</summary>
public interface IRadar
{
    void Add(Transform target, eParty party, eRadarType type, bool isObjective);
}

/// <summary>The pooled projectiles.</summary>
public interface IProjectiles
{
    /// <summary>A free projectile of that kind for the owner, or none.</summary>
    IMissile? Get(eMissile type, Hull owner);
}

/// <summary>One pooled projectile, as the plane's kamikaze blast uses it.</summary>
public interface IMissile
{
    void SetupBomb(eParty party, GameObject owner, bool dive, Vector3 position, Quaternion rotation, Vector3 velocity);
    /// <summary>Strikes now: the collider's unit directly and every other unit in range.</summary>
    void Hit(Collider? collider);
}
