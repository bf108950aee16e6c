using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Plays the engine's mix through one Raylib audio stream. The engine keeps all playback state; this only
/// tops the stream up each frame and decodes packaged clips for the mixer. Without an audio device it does
/// nothing and the game runs silent.
/// </summary>
internal sealed unsafe class RaylibAudio : IDisposable
{
    const int Rate = 44100;
    // Two buffers of this many frames (about 46 ms each) sit between the mix and the speakers.
    const int BufferFrames = 2048;
    static readonly Logger log = Log.For("Raylib");

    readonly bool ready;
    readonly AudioStream stream;
    readonly float[] buffer = new float[BufferFrames * 2];

    public RaylibAudio()
    {
        ready = Raylib_cs.Raylib.IsAudioDeviceReady();
        if (!ready) return;
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib_cs.Raylib.LoadAudioStream(Rate, 32, 2);
        Raylib_cs.Raylib.PlayAudioStream(stream);
    }

    public void Attach(Runtime engine)
    {
        if (ready) engine.Audio.Mixer.Decoder = Decode;
    }

    /// <summary>Mixes as many frames as the stream has room for; called once per frame.</summary>
    public void Pump(Runtime engine)
    {
        if (!ready) return;
        // At most both buffers, so a stream that never reports them done cannot hold up the frame.
        for (int i = 0; i < 2 && Raylib_cs.Raylib.IsAudioStreamProcessed(stream); i++)
        {
            engine.Audio.Mixer.Render(buffer, Rate);
            fixed (float* samples = buffer) Raylib_cs.Raylib.UpdateAudioStream(stream, samples, BufferFrames);
        }
    }

    static float[]? Decode(AudioClip clip)
    {
        if (clip.FilePath == null) return null;
        var wave = Raylib_cs.Raylib.LoadWave(clip.FilePath);
        if (!Raylib_cs.Raylib.IsWaveValid(wave))
        {
            log.Warn($"Raylib could not decode '{clip.FilePath}'.");
            return null;
        }
        try
        {
            var samples = new float[(long)wave.SampleCount * wave.Channels];
            float* decoded = Raylib_cs.Raylib.LoadWaveSamples(wave);
            new ReadOnlySpan<float>(decoded, samples.Length).CopyTo(samples);
            Raylib_cs.Raylib.UnloadWaveSamples(decoded);
            return samples;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadWave(wave);
        }
    }

    public void Dispose()
    {
        if (ready) Raylib_cs.Raylib.UnloadAudioStream(stream);
    }
}
