using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The few particle operations the effects use, in one place.</summary>
internal static class EffectParticles
{
    /// <summary>Starts a system over from its first moment.</summary>
    public static void Restart(ParticleSystem? system)
    {
        if (system == null) return;
        system.Time = 0f;
        system.Play();
    }

    /// <summary>Moves every live particle of a system by an offset, through a buffer kept by the caller.</summary>
    public static void Move(ParticleSystem system, Vector3 offset, ref Particle[]? buffer)
    {
        if (buffer == null || buffer.Length < system.maxParticles) buffer = new Particle[system.maxParticles];
        int count = system.GetParticles(buffer);
        for (int i = 0; i < count; i++) buffer[i].position += offset;
        system.SetParticles(buffer, count);
    }
}
