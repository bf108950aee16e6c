using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// The run-time state of one particle system: its particles, playback clock, own random generator and the
/// pre-sized mesh it is drawn from. The pool starts small and doubles when full, up to the system's limit,
/// so pooled effects that never fill up stay cheap; once grown it allocates nothing.
/// </summary>
internal sealed class ParticlePool
{
    uint random;

    const int FirstCapacity = 32;

    public ParticlePool(int limit, int seed)
    {
        random = (uint)(seed != 0 ? seed : NextSeed() * 7919) | 1u;
        SetLimit(limit);
    }

    /// <summary>Systems without a seed of their own are numbered per engine, so a run looks the same whatever ran beside it.</summary>
    sealed class Seeds
    {
        public int last;
    }

    static int detachedSeed;

    static int NextSeed() => Runtime.Current is { } engine ? ++engine.Services.GetOrAdd<Seeds>().last : Interlocked.Increment(ref detachedSeed);

    public Particle[] Particles = Array.Empty<Particle>();
    public int Count;
    public float Time;
    public bool Playing;
    public bool Emitting;
    public float EmitCarry;
    public readonly Mesh Mesh = new("particles");
    public Vector3[] Vertices = Array.Empty<Vector3>();
    public Vector2[] Corners = Array.Empty<Vector2>();
    public Vector2[] SizeAndRotation = Array.Empty<Vector2>();
    public Color[] Colors = Array.Empty<Color>();

    public int Capacity => Particles.Length;
    /// <summary>The most particles the system may hold (its maximum particle count).</summary>
    public int Limit { get; private set; }

    public void SetLimit(int limit)
    {
        Limit = Math.Clamp(limit, 1, 16000);
        if (Particles.Length == 0 || Particles.Length > Limit) Resize(Math.Min(FirstCapacity, Limit));
    }

    /// <summary>Room for one more particle: doubles the pool when it is full and below the limit.</summary>
    public bool MakeRoom()
    {
        if (Count < Capacity) return true;
        if (Capacity >= Limit) return false;
        Resize(Math.Min(Limit, Capacity * 2));
        return true;
    }

    /// <summary>Grows the pool to hold at least n particles (never past the limit).</summary>
    public void Reserve(int n)
    {
        while (Capacity < n && Capacity < Limit) Resize(Math.Min(Limit, Capacity * 2));
    }

    void Resize(int capacity)
    {
        if (capacity == Particles.Length) return;
        Array.Resize(ref Particles, capacity);
        Count = Math.Min(Count, capacity);
        Vertices = new Vector3[capacity * 4];
        SizeAndRotation = new Vector2[capacity * 4];
        Colors = new Color[capacity * 4];
        Corners = new Vector2[capacity * 4];
        var triangles = new int[capacity * 6];
        for (int p = 0; p < capacity; p++)
        {
            int v = p * 4;
            Corners[v] = new Vector2(0, 0); Corners[v + 1] = new Vector2(0, 1); Corners[v + 2] = new Vector2(1, 1); Corners[v + 3] = new Vector2(1, 0);
            triangles[p * 6] = v; triangles[p * 6 + 1] = v + 1; triangles[p * 6 + 2] = v + 2;
            triangles[p * 6 + 3] = v; triangles[p * 6 + 4] = v + 2; triangles[p * 6 + 5] = v + 3;
        }
        Mesh.Clear();
        Mesh.Vertices = Vertices;
        Mesh.Uv = Corners;
        Mesh.Uv2 = SizeAndRotation;
        Mesh.Colors = Colors;
        Mesh.Triangles = triangles;
        Mesh.SetActiveRange(0, 0, default);
    }

    public void SetTime(float time) => Time = time;

    public void Play()
    {
        Playing = true;
        Emitting = true;
    }

    /// <summary>A float in [0, 1) from this system's own generator (xorshift).</summary>
    public float Next()
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random >> 8) / 16777216f;
    }

    public float Range(Vector2 range) => range.X + (range.Y - range.X) * Next();
}
