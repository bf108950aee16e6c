using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// An air-raid siren on a town: its looping source follows the battle volume, silent below 0.1.
/// Nothing happens while the volumes agree, so it starts with the first difference.
/// </summary>
public sealed class TownSiren : Component
{
    public AudioSource? audios;

    protected override void Start() => audios ??= GetComponent<AudioSource>();

    protected override void Update()
    {
        if (audios == null) return;
        float battle = MUI_data.GetFloat(eSlider.volumeBattle);
        if (audios.volume == battle) return;
        audios.volume = battle;
        if (audios.isPlaying && audios.volume < 0.1f) audios.Stop();
        else if (!audios.isPlaying && audios.volume > 0.1f) audios.Play();
    }
}
