using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The music player. Each scene that wants music carries one of these with the kind it wants; the first
/// becomes the player and is kept across scene loads, every later one hands its kind over and removes itself.
/// Songs: 0 menu, 1 airbase, 2 first battle, 3 and above the battle rotation.
/// </summary>
public sealed partial class MusicManager2 : Component
{
    static readonly Logger log = Log.For("Flight");
    bool toldNoSongs;

    /// <summary>The single music player.</summary>
    public static MusicManager2? instance { get => State.instance; set => State.instance = value; }

    /// <summary>The kind this object stands for, then the kind being played.</summary>
    public eMusic type;
    /// <summary>0 menu, 1 airbase, 2 first battle, 3 and above the battle rotation.</summary>
    public AudioClip?[] songs = Array.Empty<AudioClip?>();
    public int songNum;
    /// <summary>The kind a later scene asked for, or -1.</summary>
    public int nextTypeAfterLoad = -1;
    public AudioSource? audios;
    /// <summary>Fade factor 0..1.</summary>
    public float volMul;
    public bool fadeIn = true;
    public bool fadeOut;
    /// <summary>Seconds a song plays before it is faded out.</summary>
    public int playTime = 180;
    /// <summary>When the current song is faded out, on the unscaled clock.</summary>
    public float time;

    public const string TemplatePrefix = "Music/Music_";

    /// <summary>Puts a scene's music object of a kind into the scene being built (template "Music/Music_" + kind).</summary>
    public static void Place(eMusic kind) => Templates.Instantiate(TemplatePrefix + kind, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            if (type != instance!.type) instance.nextTypeAfterLoad = (int)type;
            GameObject.Destroy(GameObject);
            return;
        }
        audios = GetComponent<AudioSource>();
        instance = this;
        Play(type);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (instance == this) StartRoutine(FadeRoutine());
    }

    /// <summary>Plays the first song of a kind: the menu, airbase or first battle song.</summary>
    public void Play(eMusic kind)
    {
        type = kind;
        if (kind is eMusic.menu or eMusic.inbase or eMusic.battle) songNum = (int)kind;
        StartSong();
    }

    /// <summary>The next song of the kind: the airbase song for menu and airbase, a random rotation song in battle.</summary>
    public void PlayNext()
    {
        songNum = type == eMusic.battle ? Rng.Range(Math.Min(3, songs.Length - 1), songs.Length) : 1;
        StartSong();
    }

    void StartSong()
    {
        if (audios == null) return;
        audios.Stop();
        if (songs.Length == 0)
        {
            if (!toldNoSongs) log.Warn($"The music player '{Name}' has no songs; it stays silent.");
            toldNoSongs = true;
            return;
        }
        // A short list plays its last song wherever a later one is asked for.
        songNum = Math.Clamp(songNum, 0, songs.Length - 1);
        audios.clip = songs[songNum];
        time = Now + playTime;
        audios.Play();
    }

    static float Now => Time.unscaledTime;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

}
