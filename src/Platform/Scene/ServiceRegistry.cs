namespace Skyrift.Engine;

/// <summary>Backend services by type: the renderer, audio, device and input sources of the running host.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal void DisposeAll()
    {
        foreach (var s in services.Values.Distinct())
            if (s is IDisposable d) d.Dispose();
        services.Clear();
    }
}

/// <summary>Choices fixed for the engine's lifetime.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>Tests rethrow exceptions from game code instead of logging them.</summary>
    public bool RethrowExceptions { get; init; }
    /// <summary>"desktop" or "phone"; decides the platform flags.</summary>
    public string Profile { get; init; } = "desktop";
    public bool Headless { get; init; }
    /// <summary>The player's data folder (preferences, saves, caches); null keeps data files unavailable.</summary>
    public string? DataDirectory { get; init; }
}
