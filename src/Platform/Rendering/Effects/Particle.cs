using System.Numerics;

namespace Skyrift.Engine;

/// <summary>One live particle, in the system's simulation space; rotations in radians.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float startLifetime;
    public float remainingLifetime;
    public float startSize;
    public float rotation;
    public float angularVelocity;
    public Color startColor;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float AgeFraction => startLifetime <= 0 ? 1f : Math.Clamp(1f - remainingLifetime / startLifetime, 0f, 1f);
}

/// <summary>A number of particles emitted at a time of the cycle, repeated <see cref="cycles"/> times every <see cref="interval"/> seconds.</summary>
public sealed class Burst
{
    public float time;
    public int count = 10;
    public int cycles = 1;
    public float interval = 0.01f;
}

/// <summary>Where particles are simulated: with the emitter (they move when it moves) or in the world.</summary>
public enum ParticleSpace { Local, World }

/// <summary>Where particles are born and which way they start: cones open along the emitter's forward axis.</summary>
public enum ParticleShape { Point, Sphere, Hemisphere, Cone, Box }
