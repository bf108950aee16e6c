using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// The scene's radio: plays the queued voice lines one after another through its audio source, each in a
/// random recorded variant, and shows their subtitles. Lines are queued through the class-level calls
/// (<see cref="Message"/>, <see cref="MessageD"/>, ...); the first call of a scene creates the object.
/// </summary>
public sealed partial class Radio : Component
{
    static readonly Logger log = Log.For("Flight");

    /// <summary>The subtitle and its shadow copy; a template without two lines shows none.</summary>
    public TextMesh[] subtitles = Array.Empty<TextMesh>();
    /// <summary>Subtitles are shown at all (the template may switch them off).</summary>
    public bool showSubtitles = true;
    public bool loadingClip;
    /// <summary>A line without a recording keeps its subtitle this long, so it can be read.</summary>
    const float SubtitleOnlySeconds = 2.5f;
    float subtitleUntil;
    [NotCopied] readonly RadioLines lines = new();

    /// <summary>The source that plays the lines.</summary>
    public AudioSource? audios;

    protected override void Awake()
    {
        var state = RadioState.Current!;
        if (state.instance && state.instance != this) GameObject.Destroy(state.instance!.GameObject);
        state.instance = this;
        audios = GetComponent<AudioSource>();
        GameObject.Name = "____RADIO____";
        StopNow();
        PrepareLines();
    }

    protected override void OnDestroy()
    {
        var state = RadioState.Current;
        if (state != null && state.instance == this) state.instance = null;
        ReleaseClips();
    }

    protected override void Update()
    {
        if (audios == null || audios.isPlaying || Time.time < subtitleUntil) return;
        SetSubtitle("");
        var queue = RadioState.Current!.radioList;
        if (!queue.Empty && !loadingClip) Speak(queue.Get());
    }

    /// <summary>Stops the playing line and empties the queue.</summary>
    public void StopNow()
    {
        audios?.Stop();
        subtitleUntil = 0f;
        RadioState.Current!.radioList.Clear();
        SetSubtitle("");
    }

    void SetSubtitle(string text)
    {
        if (subtitles.Length < 2) return;
        foreach (var line in subtitles)
        {
            if (line == null || line.text == text) continue;
            line.text = text;
            if (text.Length > 0) line.GameObject.SendMessage("TextChanged", null, false);
        }
    }

    /// <summary>Gives the spoken lines' clips back with the radio, so no line is held beyond its scene.</summary>
    void ReleaseClips()
    {
        if (audios != null) audios.clip = null;
        lines.Release();
    }
}
