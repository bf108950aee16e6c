/*
 * Turns a request for a battle sound into a playing voice, or null when it is muted, out of range
 * or cannot be served. Both public entry points pass one static gate, which reads the battle
 * volume and has the player created on demand. The instance method then finds the pack and checks
 * the distance before it takes a voice, so a sound too far away cuts nothing off. A returned voice
 * stays shared: a later sound may take it over.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class SoundManager
{
    /// <summary>Plays a sound of a kind at an object; the voice now playing, or none.</summary>
    public static AudioSource? Play(eSoundFX type, GameObject? at) => PlayAt(type, at, looped: false);

    /// <summary>The same, looping; keep the voice to fade it out.</summary>
    public static AudioSource? PlayLooped(eSoundFX type, GameObject? at) => PlayAt(type, at, looped: true);

    static AudioSource? PlayAt(eSoundFX type, GameObject? at, bool looped)
    {
        float battle = MUI_data.GetFloat(eSlider.volumeBattle);
        // Tested before Init, so a muted request does not create the player.
        if (battle < 0.1f || type == eSoundFX.none) return null;
        Init();
        return instance ? instance!.Play(type, at, looped, battle) : null;
    }

    AudioSource? Play(eSoundFX type, GameObject? at, bool looped, float battle)
    {
        var pack = FindPack(type);
        if (pack == null)
        {
            log.Error("soundpack  not found: " + type);
            return null;
        }
        if (at == null) return null;
        var position = at.Transform.Position;
        // Compares squares: with maxDist 700 the limit is 490000, and a sound at exactly 700 still
        // plays.
        if (SoundListener.Current is { } listener && Vector3.DistanceSquared(listener.Position, position) > pack.maxDist * pack.maxDist) return null;
        var voice = TakeVoice();
        if (voice == null)
        {
            log.Error("Free Audio Source not found!");
            return null;
        }
        var clip = pack.GetClip();
        // The voice is still untouched here, so a missing clip leaves a stolen voice playing its
        // old sound.
        if (clip == null)
        {
            log.Error("sound clip  not found: " + type);
            return null;
        }
        voice.clip = clip;
        voice.Transform.Position = position;
        voice.volume = battle * pack.volumeMul;
        voice.maxDistance = pack.maxDist;
        voice.pitch = pack.DrawPitch();
        voice.time = looped ? Rng.Range(0f, 1f) : 0f;
        voice.loop = looped;
        voice.Play();
        // The raised count ends a fade still running on this voice, which would otherwise silence
        // the new sound.
        CountPlay(voice);
        return voice;
    }

    SoundPack? FindPack(eSoundFX type)
    {
        foreach (var pack in soundPack)
            if (pack && pack.type == type) return pack;
        return null;
    }

    /// <summary>The first silent voice; when all play, the quietest, the first of equals (it is cut off).</summary>
    AudioSource? TakeVoice()
    {
        AudioSource? quietest = null;
        foreach (var voice in sources)
        {
            // Slots without a voice are null.
            if (voice == null) continue;
            if (!voice.isPlaying) return voice;
            if (quietest == null || voice.volume < quietest.volume) quietest = voice;
        }
        return quietest;
    }
}
