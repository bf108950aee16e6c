using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>One interface sound: its clip, volume and pitch.</summary>
public sealed class SoundParameters
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
}

/// <summary>
/// The interface sound player: one object kept across scene loads with one audio source, playing numbered
/// sounds at the interface volume. Sound 0 is every button's press, 2 the end of a mission.
/// </summary>
public sealed partial class MUI_Sound : Component
{
    /// <summary>Every button's press.</summary>
    public const int PressSound = 0;
    /// <summary>The end of a mission.</summary>
    public const int MissionEndSound = 2;

    public List<SoundParameters> soundParam = new();
    public int clipToPlay = -1;
    public AudioSource? audios;

    public static MUI_Sound? instance
    {
        get => State.instance;
        private set => State.instance = value;
    }

    protected override void Awake()
    {
        audios = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audios.playOnAwake = false;
        if (instance && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays interface sound <paramref name="n"/> unless the interface volume is below 0.1.</summary>
    public static void Play(int n)
    {
        if (MUI_data.GetFloat(eSlider.volumeInterface) < 0.1f) return;
        var player = FindInstance();
        if (!player) return;
        player!.clipToPlay = n;
        player.Play();
    }

    /// <summary>The packaged player's template.</summary>
    public const string TemplateId = "_PARAMETERS/MUI_Sound";

    /// <summary>Makes the packaged player when the run has none yet.</summary>
    public static void Ensure()
    {
        if (FindInstance()) return;
        Templates.Instantiate(TemplateId, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }

    /// <summary>The registered player, else the first one in the scene.</summary>
    public static MUI_Sound? FindInstance()
    {
        if (!instance) instance = GameObject.FindObjectOfType<MUI_Sound>();
        return instance;
    }

    /// <summary>Plays <see cref="clipToPlay"/>; a new sound replaces the one playing.</summary>
    public void Play()
    {
        if (clipToPlay < 0 || clipToPlay >= soundParam.Count || audios == null) return;
        var record = soundParam[clipToPlay];
        audios.clip = record.clip;
        audios.volume = record.volume * MUI_data.GetFloat(eSlider.volumeInterface);
        audios.pitch = record.pitch;
        audios.Play();
    }
}
