namespace Skyrift.Engine;

/// <summary>
/// Sound data: mono or interleaved samples at a rate.
/// TODO: stands in for the engine's clip, which is being written; remove this folder when it lands.
/// </summary>
public sealed class AudioClip
{
    public string name = "";
    public int channels = 1;
    public int frequency = 22050;
    public float[] data = Array.Empty<float>();
    /// <summary>Samples per channel of a clip read from a file without its data.</summary>
    public int sampleCount = -1;

    public int samples => sampleCount >= 0 ? sampleCount : channels <= 0 ? 0 : data.Length / channels;
    public float length => frequency <= 0 ? 0f : samples / (float)frequency;

    public static AudioClip Create(string name, float[] samples, int channels, int frequency) =>
        new() { name = name, data = samples, channels = channels, frequency = frequency };

    public override string ToString() => name;
}
