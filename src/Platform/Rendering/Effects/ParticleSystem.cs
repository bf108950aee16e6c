using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A small particle system, simulated by the engine after the after-frame calls of its object each frame
/// (headless runs too) and drawn as camera-facing quads. Emits at a rate and in bursts over a cycle of
/// <see cref="duration"/> seconds; particles get a lifetime, speed, size, rotation and colour at birth, fall
/// with gravity and change size and colour over their life. Ranges are (min, max); a single number sets both.
/// The particle pool is allocated once per capacity: running it makes no garbage.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    public float duration = 5f;
    public bool looping = true;
    /// <summary>Restart from time 0 whenever the object is enabled.</summary>
    public bool playOnAwake = true;
    public Vector2 startLifetime = new(5f, 5f);
    public Vector2 startSpeed = new(5f, 5f);
    /// <summary>Scales every start speed; may be set at run time (negative mirrors the direction).</summary>
    public float startSpeedMultiplier = 1f;
    public Vector2 startSize = new(1f, 1f);
    /// <summary>Start rotation in radians.</summary>
    public Vector2 startRotation;
    /// <summary>Spin in radians per second.</summary>
    public Vector2 angularVelocity;
    public Color startColor = Color.White;
    /// <summary>Multiples of 9.81 units per second² downward.</summary>
    public float gravityModifier;
    public ParticleSpace simulationSpace = ParticleSpace.Local;
    public int maxParticles = 1000;
    /// <summary>Particles per second while emitting; may be set at run time.</summary>
    public float rateOverTime = 10f;
    public Burst[] bursts = Array.Empty<Burst>();
    public ParticleShape shape = ParticleShape.Cone;
    public float shapeRadius = 1f;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float shapeAngle = 25f;
    public Vector3 shapeBox = Vector3.One;
    /// <summary>Size multipliers spaced evenly from birth to death (empty: constant).</summary>
    public float[] sizeOverLifetime = Array.Empty<float>();
    /// <summary>Colour tints spaced evenly from birth to death (empty: constant).</summary>
    public Color[] colorOverLifetime = Array.Empty<Color>();
    /// <summary>Seed of this system's own random draws (0: taken from the order systems start in); never the shared generator.</summary>
    public int randomSeed;

    /// <summary>The playback position in the current cycle, in seconds; setting it re-arms the bursts after it.</summary>
    public float Time
    {
        get => State.Time;
        set => State.SetTime(Math.Max(0f, value));
    }

    /// <summary>Playing: emitting (until a non-looping cycle ends) or still holding live particles.</summary>
    public bool IsPlaying => State.Playing;
    public bool IsEmitting => State.Playing && State.Emitting;
    public int ParticleCount => State.Count;

    /// <summary>Starts or resumes emission from the current time.</summary>
    public void Play() => State.Play();

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        State.Emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        State.Count = 0;
        UpdateMesh(State);
    }

    /// <summary>Clears the particles and plays from time 0.</summary>
    public void Restart()
    {
        Clear();
        State.SetTime(0f);
        State.Play();
    }

    /// <summary>Makes the particle pool now at its full size, so the system's later plays allocate nothing.</summary>
    public void Prepare()
    {
        State.Reserve(maxParticles);
        // Without a material of its own it draws the default one: made now, not in the frame it first shows,
        // and its program compiled by the next frame's cameras.
        DrawMaterial(0);
        GameObject.Engine.Drawing.Prepare(this);
    }

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int count) => EmitNow(count);

    /// <summary>Copies the live particles into the buffer (as many as fit); returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        int n = Math.Min(buffer.Length, State.Count);
        Array.Copy(State.Particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="count"/> of the buffer.</summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        var s = State;
        int n = Math.Clamp(count, 0, Math.Min(buffer.Length, s.Limit));
        s.Reserve(n);
        n = Math.Min(n, s.Capacity);
        Array.Copy(buffer, s.Particles, n);
        s.Count = n;
        UpdateMesh(s);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Restart();
    }

    protected internal override void OnDisable() => Stop(clear: true);

    protected internal override void LateUpdate() => Simulate(Engine.Time.DeltaTime);

    internal override bool InWorldSpace => simulationSpace == ParticleSpace.World;

    internal override Mesh? RenderMesh => State.Count > 0 ? State.Mesh : null;

    /// <summary>The soft white dot particles show when their material has no texture of its own.</summary>
    public static Texture2D DefaultTexture => ParticleTextures.SoftDot;

    protected override Material DefaultMaterial() => new("Particles") { mainTexture = DefaultTexture };

    Runtime Engine => GameObject.Engine;
}
