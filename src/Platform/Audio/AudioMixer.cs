namespace Skyrift.Engine;

/// <summary>
/// Mixes every playing voice into interleaved stereo floats for a backend's output stream: each voice at its
/// source's heard volume and pan, resampled by the clip's rate and the source's pitch. It keeps its own
/// cursor per voice and jumps to the engine's play head after a start or a seek, so what is heard follows
/// the engine's timing. Packaged clips are decoded through <see cref="Decoder"/> on first use and dropped
/// again when they have not been heard for <see cref="KeepDecodedSeconds"/>.
/// </summary>
public sealed class AudioMixer
{
    public const float KeepDecodedSeconds = 10f;
    static readonly Logger log = Log.For("Audio");

    readonly AudioSystem audio;
    readonly Dictionary<AudioClip, (float[] Samples, long LastUsed)> decoded = new();
    readonly List<AudioClip> stale = new();
    long renderedFrames;

    internal AudioMixer(AudioSystem audio) => this.audio = audio;

    /// <summary>Decodes a packaged clip to interleaved floats in its own channels and rate; null when it cannot.</summary>
    public Func<AudioClip, float[]?>? Decoder { get; set; }

    /// <summary>Clips held decoded now.</summary>
    public int DecodedCount => decoded.Count;

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, ...) with the next frames at the output rate.</summary>
    public void Render(Span<float> stereo, int outputRate)
    {
        stereo.Clear();
        foreach (var source in audio.Sources)
        {
            var (volume, pan) = source.Heard();
            float left = volume * Math.Min(1f, 1f - pan), right = volume * Math.Min(1f, 1f + pan);
            Mix(source.MainVoice, source.loop, source.pitch, left, right, stereo, outputRate);
            foreach (var shot in source.OneShots)
                Mix(shot, false, source.pitch, left * shot.VolumeScale, right * shot.VolumeScale, stereo, outputRate);
        }
        for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        renderedFrames += stereo.Length / 2;
        Evict(outputRate);
    }

    void Mix(AudioVoice voice, bool loop, float pitch, float left, float right, Span<float> stereo, int outputRate)
    {
        if (voice.Clip is not { } clip) return;
        if (voice.MixedGeneration != voice.Generation)
        {
            voice.MixedGeneration = voice.Generation;
            voice.MixCursor = voice.Position * clip.Frequency;
            voice.MixEnded = false;
        }
        if (!voice.Playing || voice.MixEnded) return;
        var samples = SamplesOf(clip);
        int channels = clip.Channels;
        int frames = samples.Length / channels;
        if (frames == 0) return;
        double step = clip.Frequency / (double)outputRate * pitch;
        double cursor = voice.MixCursor;
        for (int o = 0; o + 1 < stereo.Length; o += 2)
        {
            if (cursor >= frames)
            {
                if (!loop) { voice.MixEnded = true; break; }
                cursor %= frames;
            }
            int i0 = (int)cursor;
            int i1 = i0 + 1 < frames ? i0 + 1 : loop ? 0 : i0;
            float t = (float)(cursor - i0);
            float l = Lerp(samples[i0 * channels], samples[i1 * channels], t);
            float r = channels == 2 ? Lerp(samples[i0 * 2 + 1], samples[i1 * 2 + 1], t) : l;
            stereo[o] += l * left;
            stereo[o + 1] += r * right;
            cursor += step;
        }
        voice.MixCursor = cursor;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    float[] SamplesOf(AudioClip clip)
    {
        if (clip.Samples != null) return clip.Samples;
        if (decoded.TryGetValue(clip, out var entry))
        {
            decoded[clip] = (entry.Samples, renderedFrames);
            return entry.Samples;
        }
        float[]? samples = null;
        if (Decoder != null) samples = Decoder(clip);
        if (samples == null) log.Error($"Audio clip '{clip.Name}' could not be decoded; it stays silent.");
        samples ??= Array.Empty<float>();
        decoded[clip] = (samples, renderedFrames);
        return samples;
    }

    void Evict(int outputRate)
    {
        long limit = renderedFrames - (long)(KeepDecodedSeconds * outputRate);
        if (decoded.Count == 0 || limit <= 0) return;
        stale.Clear();
        foreach (var (clip, entry) in decoded)
            if (entry.LastUsed < limit) stale.Add(clip);
        foreach (var clip in stale) decoded.Remove(clip);
    }
}
