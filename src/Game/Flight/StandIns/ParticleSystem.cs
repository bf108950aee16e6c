using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// One live particle.
/// TODO: stands in for the engine's particle record, which is being written; remove this folder when it lands.
/// </summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float remainingLifetime;
}

/// <summary>
/// An emitter of particles.
/// TODO: stands in for the engine's particle system, which is being written; remove this folder when it lands.
/// </summary>
public sealed class ParticleSystem : Component
{
    public int maxParticles = 100;
    public float Time { get; set; }
    public bool IsPlaying { get; private set; }

    Particle[] live = Array.Empty<Particle>();
    int count;

    public int ParticleCount => count;

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(count, buffer.Length);
        Array.Copy(live, buffer, n);
        return n;
    }

    public void SetParticles(Particle[] buffer, int size)
    {
        count = Math.Min(size, maxParticles);
        if (live.Length < count) live = new Particle[maxParticles];
        Array.Copy(buffer, live, count);
    }
}
