using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The effect pool, the battle sound player and the bone test mode, as planes and units reach them.</summary>
internal sealed class PooledCombatEffects : IEffects, ISoundEffects
{
    static readonly PooledCombatEffects shared = new();

    /// <summary>Puts the pool and the sound player in the flight services' effect and sound slots.</summary>
    public static void Install()
    {
        FlightServices.Effects = shared;
        FlightServices.Sounds = shared;
    }

    public Transform? Get(eFX type, Vector3 position, Vector3 velocity) => FX_Manager.Get(type, position, velocity)?.Transform;

    public void AnimateTestBones(PlaneBody plane) =>
        PlaneBoneTest.Animate(plane.steer, plane.steerV, plane.steerR, plane.steerL, plane.flapL, plane.flapR, plane.rotor, Time.time, Time.deltaTime);

    public void Play(eSoundFX type, GameObject at) => SoundManager.Play(type, at);
}
