namespace Skyrift.Engine;

/// <summary>
/// A sound: a packaged WAV or OGG file (loaded by asset path through <see cref="Assets"/>) or samples made in
/// code with <see cref="Create"/>. The engine knows its length without decoding it, so playback timing is the
/// same with and without an audio device; the backend decodes the samples only when it has one.
/// </summary>
public sealed class AudioClip
{
    static readonly Logger log = Log.For("Audio");

    internal AudioClip(string name, int channels, int frequency, long frames, string? filePath, float[]? samples)
    {
        Name = name;
        Channels = channels;
        Frequency = frequency;
        Frames = frames;
        FilePath = filePath;
        Samples = samples;
    }

    public string Name { get; }
    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }
    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }
    /// <summary>Sample frames (one sample per channel each).</summary>
    public long Frames { get; }
    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Seconds;
    internal double Seconds => Frequency > 0 ? (double)Frames / Frequency : 0.0;
    /// <summary>The file of a packaged clip; null for generated clips.</summary>
    public string? FilePath { get; }
    /// <summary>Interleaved samples of a generated clip; null for packaged clips, which the backend decodes.</summary>
    internal float[]? Samples { get; }

    /// <summary>
    /// A clip from interleaved float samples in [-1, 1] (1 or 2 channels). A bad shape is logged and gives an
    /// empty clip, which plays nothing and ends at once.
    /// </summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2 || frequency <= 0 || samples.Length % channels != 0)
        {
            log.Error($"Audio clip '{name}' has {samples.Length} samples, {channels} channels at {frequency} Hz; clips have 1 or 2 channels, whole frames and a positive rate. It stays silent.");
            return new AudioClip(name, 1, Math.Max(1, frequency), 0, null, Array.Empty<float>());
        }
        return new AudioClip(name, channels, frequency, samples.Length / channels, null, (float[])samples.Clone());
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
