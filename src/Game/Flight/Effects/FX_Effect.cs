using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// One pooled effect: shown at a place, optionally drifting or stuck to a moving object, it restarts its
/// particles, may start a sound after a delay, and hides itself after its lifetime, back to the pool.
/// A new copy hides itself as it comes into being, until the pool shows it.
/// </summary>
public sealed class FX_Effect : Component
{
    /// <summary>Seconds until it hides itself.</summary>
    public float lifeTime = 2f;
    /// <summary>Sound started with the effect; none is silent.</summary>
    public eSoundFX sound;
    /// <summary>Seconds between showing and the sound; 0 or less plays it at once.</summary>
    public float soundDelay;
    /// <summary>Particle systems restarted on every show.</summary>
    public ParticleSystem?[] particle = Array.Empty<ParticleSystem?>();
    /// <summary>Drift velocity, units per second (run time).</summary>
    public Vector3 speed;
    public bool useSpeed;
    /// <summary>The object the effect sticks to (run time), and its offset from it.</summary>
    public Transform? follow;
    public Vector3 offset;
    /// <summary>Copies of this kind the pool makes as it is created (behind the loading screen), so a busy fight finds them ready.</summary>
    public int prepared;

    // Timers instead of routines: showing an effect then makes no garbage.
    float hideAt;
    float soundAt;
    bool soundPending;

    protected override void Awake() => GameObject.SetActive(false);

    /// <summary>Shows the effect at a position; the pool calls this.</summary>
    public void Show(Vector3 position, Vector3 velocity)
    {
        useSpeed = velocity.LengthSquared() > 1f;
        speed = velocity;
        follow = null;
        Transform.Position = position;
        GameObject.SetActive(true);
        float now = Time.time;
        soundPending = sound != eSoundFX.none;
        soundAt = now + Math.Max(0f, soundDelay);
        if (soundPending && soundDelay <= 0f) PlaySound();
        foreach (var p in particle) EffectParticles.Restart(p);
        hideAt = now + lifeTime;
    }

    /// <summary>The effect keeps its present offset to t from now on.</summary>
    public void Follow(Transform t)
    {
        follow = t;
        offset = Transform.Position - t.Position;
    }

    /// <summary>Hides the effect at once, back to the pool.</summary>
    public void Hide()
    {
        follow = null;
        soundPending = false;
        if (!GameObject.IsDestroyed) GameObject.SetActive(false);
    }

    /// <summary>True while the effect is free.</summary>
    public bool Hidden() => !GameObject.ActiveSelf;

    protected override void Update()
    {
        float now = Time.time;
        if (now >= hideAt)
        {
            Hide();
            return;
        }
        if (soundPending && now >= soundAt) PlaySound();
    }

    protected override void LateUpdate()
    {
        if (useSpeed)
        {
            float dt = Time.deltaTime;
            Transform.Position += speed * dt;
            speed -= speed * Math.Clamp(2f * dt, 0f, 1f);
        }
        if (follow != null) Transform.Position = follow.Position + offset;
    }

    void PlaySound()
    {
        soundPending = false;
        SoundManager.Play(sound, GameObject);
    }
}
