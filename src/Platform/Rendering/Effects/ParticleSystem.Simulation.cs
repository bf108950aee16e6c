/*
 * Moves a particle system forward by one time step. Simulate emits by rate and from bursts, then
 * ages and moves the particles, the newborn ones included, and writes the mesh last. State makes
 * the pool on first use, and random values come from that pool's generator, so the order of the
 * draws in EmitNow and SpawnPoint decides what a seed produces.
 */
using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class ParticleSystem
{
    const float Gravity = 9.81f;
    OwnedState<ParticlePool>? pool;

    ParticlePool State
    {
        get
        {
            if (pool == null || !pool.IsOwnedBy(this)) pool = new OwnedState<ParticlePool>(this, new ParticlePool(maxParticles, randomSeed));
            if (pool.Value.Limit != maxParticles) pool.Value.SetLimit(maxParticles);
            return pool.Value;
        }
    }

    /// <summary>Advances the system by a step of game time: emission, bursts, ageing and motion, then the mesh.</summary>
    internal void Simulate(float step)
    {
        var s = State;
        // A stopped, empty system (a plane's smoke before it is hit) has nothing to age or lay out.
        if (!s.Playing && s.Count == 0 && s.Mesh.ActiveVertexCount == 0) return;
        if (s.Playing && s.Emitting)
        {
            float previous = s.Time, now = previous + step;
            // The fraction of a particle left over is carried to the next step: at rate 10 and
            // step 0.016 the seventh step reaches 1.12, emits one and keeps 0.12.
            s.EmitCarry += Math.Max(0f, rateOverTime) * step;
            int byRate = (int)s.EmitCarry;
            s.EmitCarry -= byRate;
            EmitNow(byRate);
            // Windows include their start but not their end, so a burst on the border of two steps
            // fires once. With duration 5, a step from 4.99 to 5.01 covers 4.99 to 5 here and 0 to
            // 0.01 after the wrap.
            FireBursts(previous, MathF.Min(now, duration));
            if (now >= duration)
            {
                if (looping && duration > 0)
                {
                    while (now >= duration) now -= duration;
                    FireBursts(0f, now);
                }
                else
                {
                    s.Emitting = false;
                    now = duration;
                }
            }
            s.Time = now;
        }
        Age(s, step);
        // Playing outlasts Emitting until the last particle has died; testing after Age ends it in
        // that same step.
        if (s.Playing && !s.Emitting && s.Count == 0) s.Playing = false;
        UpdateMesh(s);
    }

    void FireBursts(float from, float to)
    {
        foreach (var burst in bursts)
            for (int i = 0; i < Math.Max(1, burst.cycles); i++)
            {
                float at = burst.time + i * burst.interval;
                if (at >= from && at < to) EmitNow(burst.count);
            }
    }

    void Age(ParticlePool s, float step)
    {
        var gravity = new Vector3(0, -Gravity * gravityModifier, 0);
        if (simulationSpace == ParticleSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        var particles = s.Particles;
        for (int i = 0; i < s.Count;)
        {
            ref var p = ref particles[i];
            p.remainingLifetime -= step;
            if (p.remainingLifetime <= 0f)
            {
                // The last particle fills the gap, and i stays put so that the moved one is aged
                // too; order is not kept.
                particles[i] = particles[--s.Count];
                continue;
            }
            p.velocity += gravity * step;
            p.position += p.velocity * step;
            p.rotation += p.angularVelocity * step;
            i++;
        }
    }

    void EmitNow(int count)
    {
        var s = State;
        // At the limit the rest of the count is dropped. MakeRoom may replace the Particles array,
        // so it is read from the pool again for each particle.
        for (int n = 0; n < count && s.MakeRoom(); n++)
        {
            var (position, direction) = SpawnPoint(s);
            float speed = s.Range(startSpeed) * startSpeedMultiplier;
            // Spawn points are in the emitter's space; world particles are converted once, at
            // birth, and no longer follow the emitter.
            if (simulationSpace == ParticleSpace.World)
            {
                position = Transform.TransformPoint(position);
                direction = Transform.TransformDirection(direction);
            }
            float life = MathF.Max(0.001f, s.Range(startLifetime));
            s.Particles[s.Count++] = new Particle
            {
                position = position,
                velocity = direction * speed,
                startLifetime = life,
                remainingLifetime = life,
                startSize = s.Range(startSize),
                rotation = s.Range(startRotation),
                angularVelocity = s.Range(angularVelocity),
                startColor = startColor,
            };
        }
    }

    (Vector3 Position, Vector3 Direction) SpawnPoint(ParticlePool s)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                var dir = RandomDirection(s);
                if (shape == ParticleShape.Hemisphere) dir.Z = MathF.Abs(dir.Z);
                return (dir * shapeRadius * s.Next(), dir);
            case ParticleShape.Cone:
                // The square root spreads births evenly over the disc. The same f sets the tilt,
                // so a draw of 0.25 gives half the radius and, at 25 degrees, a lean of 12.5.
                float phi = s.Next() * MathF.Tau, f = MathF.Sqrt(s.Next());
                float tilt = f * shapeAngle * MathF.PI / 180f;
                var radial = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0);
                return (radial * shapeRadius * f, Vector3.Normalize(radial * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt)));
            case ParticleShape.Box:
                return (new Vector3(s.Next() - 0.5f, s.Next() - 0.5f, s.Next() - 0.5f) * shapeBox, Vector3.UnitZ);
            default:
                return (Vector3.Zero, Vector3.UnitZ);
        }
    }

    static Vector3 RandomDirection(ParticlePool s)
    {
        // Even steps in z cover equal areas of a sphere, so no direction is favoured.
        float z = s.Next() * 2f - 1f, phi = s.Next() * MathF.Tau, r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }
}
