namespace Skyrift.Engine;

/// <summary>
/// The engine's sound state: the enabled sources and listeners, advanced once per frame right after the
/// clocks, and the mixer a backend with an audio device pulls samples from.
/// </summary>
public sealed class AudioSystem
{
    static readonly Logger log = Log.For("Audio");
    // Room for a battle's sources, so units waking in flight do not grow it.
    readonly List<AudioSource> sources = new(256);
    readonly List<AudioListener> listeners = new();

    public AudioSystem() => Mixer = new AudioMixer(this);

    /// <summary>The listener in use: the first one enabled, or null.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[0] : null;
    /// <summary>Enabled sources, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;
    public AudioMixer Mixer { get; }

    internal void Add(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void Add(AudioListener listener)
    {
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        if (listeners.Count > 1)
            log.Warn($"{listeners.Count} audio listeners are enabled; only '{listeners[0].Name}' is heard from.");
    }

    internal void Remove(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Runs every playing sound on by one unscaled frame step.</summary>
    internal void Advance(float unscaledSeconds)
    {
        if (unscaledSeconds <= 0f) return;
        foreach (var source in sources) source.Advance(unscaledSeconds);
    }
}
