using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Keeps world-space particles with their emitter when it jumps more than 100 units in one frame
/// (a pooled effect shown elsewhere, a plane placed anew), so they are not smeared across the sky.
/// </summary>
public sealed class ParticleMover : Component
{
    const float JumpSquared = 10000f;

    public ParticleSystem?[] particle = Array.Empty<ParticleSystem?>();
    public Vector3 lastPos;
    Particle[]? m_Particles;

    protected override void Awake() => lastPos = Transform.Position;

    protected override void LateUpdate()
    {
        var position = Transform.Position;
        var offset = position - lastPos;
        if (offset.LengthSquared() > JumpSquared)
            foreach (var p in particle)
                if (p != null) MoveParticles(p, offset);
        lastPos = position;
    }

    /// <summary>Adds the offset to the position of every live particle of the system.</summary>
    public void MoveParticles(ParticleSystem system, Vector3 offset) => EffectParticles.Move(system, offset, ref m_Particles);
}
