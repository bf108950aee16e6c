namespace Skyrift.Engine;

/// <summary>
/// Game and unscaled clocks. The host advances them once per frame; a time scale of 0 gives a game step of 0.
/// </summary>
public sealed class GameTime
{
    readonly System.Diagnostics.Stopwatch realClock = System.Diagnostics.Stopwatch.StartNew();
    float timeScale = 1f;

    /// <summary>Game seconds since start (scaled).</summary>
    public float Time { get; private set; }
    /// <summary>Game seconds of this frame (scaled).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }
    /// <summary>The fixed step of the physics phase, in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Wall-clock seconds since the engine started, independent of frames.</summary>
    public float RealtimeSinceStartup => (float)realClock.Elapsed.TotalSeconds;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    internal void BeginFrame(float unscaledStep)
    {
        if (unscaledStep < 0f) unscaledStep = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledStep;
        UnscaledTime += unscaledStep;
        DeltaTime = unscaledStep * timeScale;
        Time += DeltaTime;
    }
}

/// <summary>Shorthand for the running engine's clocks.</summary>
public static class Time
{
    static GameTime Clock => Runtime.Current?.Time ?? throw new InvalidOperationException("No engine is running.");

    public static float time => Clock.Time;
    public static float deltaTime => Clock.DeltaTime;
    public static float unscaledTime => Clock.UnscaledTime;
    public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static int frameCount => Clock.FrameCount;
    public static float fixedDeltaTime => Clock.FixedDeltaTime;
    public static float realtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
