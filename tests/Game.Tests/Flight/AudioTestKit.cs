/*
 * Supplies the audio tests with a sound player made in code instead of from a template. A test
 * sets Volumes, describes its packs as Pack records and hands them to Player, which builds the
 * tree and makes it the current player. PlayingVoices then tells how many sounds are running.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.Flight;

/// <summary>Builds sound players and clips in code for the audio tests.</summary>
internal static class AudioTestKit
{
    /// <summary>A silent clip of a length; a low rate keeps it small.</summary>
    public static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 100)], 1, 100);

    /// <summary>
    /// Writes the battle and music sliders to the settings of the current engine, so a TestGame
    /// must exist first.
    /// </summary>
    public static void Volumes(float battle = 1f, float music = 1f)
    {
        MUI_data.SetFloat(eSlider.volumeBattle, battle);
        MUI_data.SetFloat(eSlider.volumeMusic, music);
    }

    public sealed record Pack(eSoundFX Kind, float VolumeMul = 1f, float MaxDist = 700f, int Pitch = 0, float ClipSeconds = 1f);

    /// <summary>A player like the template's: one child per pack and a voice, adopted as the run's player.</summary>
    public static SoundManager Player(params Pack[] packs)
    {
        // Fails when no engine is current, so the TestGame comes first here too.
        var engine = Runtime.Current!;
        SoundManager player;
        // The tree is put together inside a build scope and adopted only after the scope has
        // closed, when the voice and the packs are complete.
        using (engine.BeginBuild())
        {
            var root = new GameObject("SoundManager");
            player = root.AddComponent<SoundManager>();
            var voice = GameObject.Create("Voice", Vector3.Zero, Quaternion.Identity, root.Transform);
            var sound = voice.AddComponent<AudioSource>();
            sound.spatialBlend = 1f;
            sound.playOnAwake = false;
            player.source = voice;
            foreach (var p in packs)
            {
                var child = GameObject.Create("pack", Vector3.Zero, Quaternion.Identity, root.Transform);
                var pack = child.AddComponent<SoundPack>();
                pack.type = p.Kind;
                pack.volumeMul = p.VolumeMul;
                pack.maxDist = p.MaxDist;
                pack.pitchVariationInPercent = p.Pitch;
                // Two clips per pack, told apart by name, so that a test can see which one was
                // chosen.
                pack.clip = [Clip(p.Kind + "_a", p.ClipSeconds), Clip(p.Kind + "_b", p.ClipSeconds)];
                pack.UpdateName();
            }
        }
        SoundManager.Adopt(player);
        return player;
    }

    public static GameObject At(float x, float y = 0f, float z = 0f) => GameObject.Create("emitter", new Vector3(x, y, z), Quaternion.Identity);

    /// <summary>
    /// Slots of `sources` may be empty, hence the null check before asking whether a voice plays.
    /// </summary>
    public static int PlayingVoices(SoundManager player) => player.sources.Count(v => v != null && v.isPlaying);
}
