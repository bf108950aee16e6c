namespace Skyrift.Engine;

/// <summary>
/// A 3D sound voice on a scene object. Playback time runs on the unscaled clock, as sound does while paused.
/// TODO: stands in for the engine's source, which is being written; remove this folder when it lands.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public float spatialBlend = 1f;
    public float minDistance = 1f;
    public float maxDistance = 500f;

    bool playing;
    float startedAt;
    float startOffset;

    float Now => GameObject.Engine.Time.UnscaledTime;

    float Elapsed => startOffset + (Now - startedAt) * pitch;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get
        {
            if (!playing || clip == null) return startOffset;
            float len = clip.length;
            return loop && len > 0 ? Elapsed % len : Math.Min(Elapsed, len);
        }
        set
        {
            startOffset = Math.Max(0f, value);
            startedAt = Now;
        }
    }

    public bool isPlaying => playing && clip != null && (loop || Elapsed < clip.length);

    public void Play()
    {
        playing = true;
        startedAt = Now;
    }

    public void Stop()
    {
        playing = false;
        startOffset = 0f;
    }

    public void Pause()
    {
        startOffset = time;
        playing = false;
    }
}
