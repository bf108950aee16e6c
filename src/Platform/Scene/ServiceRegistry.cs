namespace Skyrift.Engine;

/// <summary>
/// The one registry of an engine: backend services (renderer, audio, device, input sources) and the game's
/// context objects, looked up by type. A type's slot is a number fixed for the process, so a lookup is an
/// array read, cheap enough for the static facades that go through it every call.
/// </summary>
public sealed class ServiceRegistry
{
    static int slotCount;
    object?[] slots = new object?[64];

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }

    public void Set<T>(T service) where T : class
    {
        int i = Slot<T>.Index;
        if (i >= slots.Length) Array.Resize(ref slots, Math.Max(slots.Length * 2, i + 1));
        slots[i] = service;
    }

    public T? Get<T>() where T : class
    {
        int i = Slot<T>.Index;
        return i < slots.Length ? (T?)slots[i] : null;
    }

    /// <summary>The registered object of type T, made and registered on first use.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (Get<T>() is { } found) return found;
        var made = new T();
        Set(made);
        return made;
    }

    internal void DisposeAll()
    {
        foreach (var s in slots.Distinct())
            if (s is IDisposable d) d.Dispose();
        Array.Clear(slots);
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
