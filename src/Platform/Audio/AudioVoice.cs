namespace Skyrift.Engine;

/// <summary>
/// One clip playing on a source: its play head in clip seconds and whether it runs. The engine advances it
/// every frame; the mixer follows it with its own sample cursor and jumps whenever <see cref="Generation"/>
/// changes (a start or a seek).
/// </summary>
internal sealed class AudioVoice
{
    public AudioClip? Clip;
    public double Position;
    public bool Playing;
    public bool Paused;
    /// <summary>Extra gain of a one-shot voice.</summary>
    public float VolumeScale = 1f;
    public int Generation;

    // Mixer side: where the mixer's own cursor stands, in clip sample frames.
    public int MixedGeneration = -1;
    public double MixCursor;
    public bool MixEnded;

    public void Start(double position)
    {
        Position = position;
        Playing = true;
        Paused = false;
        Generation++;
    }

    public void Seek(double position)
    {
        Position = position;
        Generation++;
    }

    public void Stop()
    {
        Playing = false;
        Paused = false;
        Position = 0;
    }

    public void Pause()
    {
        if (!Playing) return;
        Playing = false;
        Paused = true;
    }

    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        Playing = true;
    }

    /// <summary>Moves the play head on by clip seconds; a voice past its end wraps when looping, else stops.</summary>
    public void Advance(double clipSeconds, bool loop)
    {
        if (!Playing || Clip == null) return;
        Position += clipSeconds;
        double length = Clip.Seconds;
        if (Position < length) return;
        if (loop && length > 0) Position %= length;
        else Stop();
    }
}
