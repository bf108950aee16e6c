using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class SoundManager
{
    /// <summary>Counts the plays of each voice, so a fade lets go of a voice that a new sound took over.</summary>
    readonly int[] plays = new int[15];

    /// <summary>Fades a source out over the given seconds, starting now.</summary>
    public static void FadeOut(AudioSource? source, float seconds) => FadeOutDelayed(source, seconds, 0f);

    /// <summary>Fades a source out after a delay; the fade runs on the player, so it outlives the caller.</summary>
    public static void FadeOutDelayed(AudioSource? source, float seconds, float delay)
    {
        Init();
        if (instance) instance!.FadeOutStart(source, seconds, delay);
        else if (source != null) source.Stop();
    }

    /// <summary>The same on this player.</summary>
    public void FadeOutStart(AudioSource? source, float seconds, float delay) => StartRoutine(Fade(source, seconds, delay));

    IEnumerator Fade(AudioSource? source, float seconds, float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        if (source == null) yield break;
        if (seconds < 0.05f)
        {
            source.Stop();
            yield break;
        }
        int voice = Array.IndexOf(sources, source);
        int playsAtStart = voice < 0 ? 0 : plays[voice];
        float volume = source.volume;
        float perSecond = volume / seconds;
        while (volume > 0f)
        {
            if (source == null || (voice >= 0 && plays[voice] != playsAtStart)) yield break;
            volume -= Time.deltaTime * perSecond;
            source.volume = volume > 0.05f ? volume : 0f;
            if (volume > 0f) yield return null;
        }
        if (source != null && (voice < 0 || plays[voice] == playsAtStart)) source.Stop();
    }

    void CountPlay(AudioSource voice)
    {
        int i = Array.IndexOf(sources, voice);
        if (i >= 0) plays[i]++;
    }
}
