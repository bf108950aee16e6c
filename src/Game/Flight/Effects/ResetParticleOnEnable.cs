using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Restarts a particle system each time its object is shown again; the first showing only finds it.</summary>
public sealed class ResetParticleOnEnable : Component
{
    public ParticleSystem? particle;

    protected override void OnEnable()
    {
        if (particle != null) EffectParticles.Restart(particle);
        else particle = GetComponent<ParticleSystem>();
    }
}
