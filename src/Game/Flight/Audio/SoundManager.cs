using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The battle sound player, kept across scene loads: finds a kind's pack, skips sounds too far from the
/// camera, takes one of three voices (stealing the quietest when all play) and plays a random clip of the pack.
/// Built from the template "_PARAMETERS/SoundManager": packs are its children, <see cref="source"/> its voice.
/// </summary>
public sealed partial class SoundManager : Component
{
    public const string TemplateId = "_PARAMETERS/SoundManager";
    const int VoiceCount = 3;
    static readonly Logger log = Log.For("Flight");

    /// <summary>The player; created once per run.</summary>
    public static SoundManager? instance { get => State.instance; set => State.instance = value; }
    static bool created { get => State.created; set => State.created = value; }
    static bool unavailable { get => State.unavailable; set => State.unavailable = value; }

    /// <summary>The packs, in the order of the template's children.</summary>
    public SoundPack[] soundPack = Array.Empty<SoundPack>();
    /// <summary>The voice template: an object with one audio source.</summary>
    public GameObject? source;
    /// <summary>Voice slots; the first three hold the voices, the others stay empty.</summary>
    public AudioSource?[] sources = new AudioSource?[15];

    /// <summary>Creates the player when there is none; a second call does nothing.</summary>
    public static void Init()
    {
        if (instance || unavailable) return;
        if (created)
        {
            log.Warn("SoundManager.Init called after destroyed");
            return;
        }
        created = true;
        var go = Templates.Instantiate(TemplateId, Vector3.Zero, Quaternion.Identity);
        var player = go?.GetComponent<SoundManager>();
        if (player == null)
        {
            log.Error($"The template \"{TemplateId}\" has no SoundManager; battle sounds are off.");
            unavailable = true;
            if (go != null) GameObject.Destroy(go);
            return;
        }
        Adopt(player);
    }

    /// <summary>Makes a built player the one of the run: kept across loads, packs taken, voices made.</summary>
    internal static void Adopt(SoundManager player)
    {
        created = true;
        GameObject.DontDestroyOnLoad(player.GameObject);
        instance = player;
        player.TakePacks();
        player.MakeVoices();
    }

    void TakePacks()
    {
        var packs = new List<SoundPack>();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<SoundPack>() is { } pack) packs.Add(pack);
        soundPack = packs.ToArray();
        if (soundPack.Length == 0) log.Error("Missing SoundPack  children in SoundManager object");
    }

    void MakeVoices()
    {
        if (source == null) return;
        for (int i = 0; i < VoiceCount; i++)
        {
            var voice = GameObject.Instantiate(source, Transform);
            voice.Name = "Voice " + i;
            voice.SetActive(true);
            sources[i] = voice.GetComponent<AudioSource>();
        }
        source.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

}
