namespace Skyrift.Engine;

/// <summary>
/// Plays clips from its object. Playback is kept by the engine: <see cref="time"/> runs on at the unscaled
/// frame step × <see cref="pitch"/> (sound goes on while the game is paused), and a clip that is not looped
/// stops at its end, with or without an audio device. <see cref="spatialBlend"/> 1 makes it a 3D sound that
/// fades out between <see cref="minDistance"/> and <see cref="maxDistance"/> from the listener and pans
/// toward the side it is on. Disabling the source stops it; enabling it plays again when
/// <see cref="playOnAwake"/> is set.
/// </summary>
public sealed partial class AudioSource : Component
{
    /// <summary>One-shot voices beyond this cut off the oldest, so a runaway caller cannot pile up sounds.</summary>
    public const int MaxOneShots = 32;
    static readonly Logger log = Log.For("Audio");

    // Playback is running state: a copy of the object starts silent with the same settings.
    [NotCopied] readonly AudioVoice main = new();
    [NotCopied] readonly List<AudioVoice> oneShots = new();
    AudioClip? clipValue;
    float volumeValue = 1f;
    float pitchValue = 1f;

    /// <summary>The clip that <see cref="Play"/> starts; changing it stops the source.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            main.Stop();
            clipValue = value;
            main.Clip = value;
        }
    }

    /// <summary>Gain in [0, 1].</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed in [0, 3]; 2 plays an octave higher and ends in half the time.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Math.Clamp(value, 0f, 3f);
    }

    public bool loop;
    /// <summary>Play the clip when the source is enabled (also when its object becomes active).</summary>
    public bool playOnAwake = true;
    public bool mute;
    /// <summary>0 is a plain stereo sound, 1 a sound placed in the world; values between blend the two.</summary>
    public float spatialBlend;
    /// <summary>Left (-1) to right (1) placement of the plain stereo part.</summary>
    public float panStereo;
    /// <summary>Up to this listener distance a 3D sound is at full volume.</summary>
    public float minDistance = 1f;
    /// <summary>From this listener distance on a 3D sound is silent; it fades linearly in between.</summary>
    public float maxDistance = 500f;

    /// <summary>The clip or a one-shot is playing (false while paused).</summary>
    public bool isPlaying => main.Playing || oneShots.Exists(v => v.Playing);

    /// <summary>
    /// Seconds into the clip. Setting it seeks a playing source, or sets where the next <see cref="Play"/>
    /// starts; it is held within the clip's length.
    /// </summary>
    public float time
    {
        get => (float)main.Position;
        set
        {
            if (clipValue == null) return;
            main.Clip = clipValue;
            main.Seek(Math.Clamp(value, 0.0, clipValue.Seconds));
        }
    }

    internal AudioVoice MainVoice => main;
    internal IReadOnlyList<AudioVoice> OneShots => oneShots;

    /// <summary>Starts the clip from <see cref="time"/>; a source that is already playing restarts from the beginning.</summary>
    public void Play()
    {
        if (!CanPlay("Play") || clipValue == null) return;
        main.Clip = clipValue;
        main.Start(main.Playing ? 0.0 : main.Position);
    }

    /// <summary>Stops the clip and every one-shot; <see cref="time"/> goes back to 0.</summary>
    public void Stop()
    {
        main.Stop();
        oneShots.Clear();
    }

    public void Pause()
    {
        main.Pause();
        foreach (var v in oneShots) v.Pause();
    }

    public void UnPause()
    {
        main.Resume();
        foreach (var v in oneShots) v.Resume();
    }

    /// <summary>Plays a clip once over whatever plays already, with this source's placement and pitch.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            log.Warn($"PlayOneShot on '{Name}' was given no clip.");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        if (oneShots.Count >= MaxOneShots) oneShots.RemoveAt(0);
        var voice = new AudioVoice { Clip = oneShot, VolumeScale = Math.Max(0f, volumeScale) };
        voice.Start(0.0);
        oneShots.Add(voice);
    }

    bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        log.Warn($"{what} on '{Name}' ignored: the audio source is disabled or its object inactive.");
        return false;
    }

    /// <summary>Runs the play heads on by one frame's unscaled step.</summary>
    internal void Advance(float unscaledSeconds)
    {
        double clipSeconds = unscaledSeconds * (double)pitchValue;
        main.Advance(clipSeconds, loop);
        foreach (var v in oneShots) v.Advance(clipSeconds, false);
        oneShots.RemoveAll(v => !v.Playing && !v.Paused);
    }

    protected internal override void OnEnable()
    {
        GameObject.Engine.Audio.Add(this);
        if (playOnAwake && clipValue != null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        GameObject.Engine.Audio.Remove(this);
    }
}
