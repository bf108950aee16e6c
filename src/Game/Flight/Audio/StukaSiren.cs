using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// The dive siren on a dive bomber: it swells and rises in pitch while the plane sinks faster than
/// <see cref="vyTreshold"/>, and dies away after the dive; silent, like all battle sounds, below a battle volume of 0.1.
/// Its looping source sits on the same object.
/// </summary>
public sealed class StukaSiren : Component
{
    public float lastY;
    public AudioSource? audios;
    /// <summary>Sinking speed, units per second.</summary>
    public float vy;
    public float vyTreshold = 20f;
    public float pitchMulIn = 1f;
    public float pitchMulOut = 1f;
    public float volumeMulIn = 1f;
    public float volumeMulOut = 1f;
    public float volume;
    public float pitch = 0.9f;
    public float pitchMin = 0.9f;
    public float pitchMax = 1.1f;

    protected override void Start()
    {
        lastY = Transform.Position.Y;
        audios = GetComponent<AudioSource>();
    }

    protected override void LateUpdate()
    {
        // Paused or slowed down, the sinking speed would read wrong; the siren holds.
        if (Time.timeScale < 1f) return;
        float dt = Time.deltaTime;
        float y = Transform.Position.Y;
        vy = dt > 0f ? (lastY - y) / dt : 0f;
        lastY = y;
        if (vy > vyTreshold)
        {
            volume += dt * volumeMulIn;
            pitch += dt * pitchMulIn;
        }
        else
        {
            volume -= dt * volumeMulOut;
            pitch -= dt * pitchMulOut;
        }
        volume = Math.Clamp(volume, 0f, 1f);
        pitch = Math.Clamp(pitch, pitchMin, pitchMax);
        if (audios == null) return;
        float battle = MUI_data.GetFloat(eSlider.volumeBattle);
        if (volume <= 0f || battle < 0.1f)
        {
            if (audios.isPlaying) audios.Stop();
            return;
        }
        audios.volume = volume * battle;
        audios.pitch = pitch;
        if (!audios.isPlaying) audios.Play();
    }
}
