using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class Radio
{
    const string EnglishFolder = "RADIO/EN/";

    /// <summary>Speaks a queued clip name (folder + clip) in a random variant: at once when that variant was loaded before.</summary>
    void Speak(string clipName)
    {
        int count = RadioState.Current!.data.GetValueOrDefault(clipName, -1);
        if (count < 0) { StartRoutine(Play(clipName, 0)); return; }
        int v = count > 0 ? Rng.Range(1, count + 1) : 1;
        if (lines.Find(clipName, v) is not { } take) StartRoutine(Play(clipName, v));
        else if (take.Language != Trl.current) Start(Retitled(clipName, v, count, take));
        else Start(take);
    }

    /// <summary>Loads one variant of a clip name (0 chooses one after counting them), keeps it and speaks it.</summary>
    IEnumerator Play(string clipName, int v)
    {
        loadingClip = true;
        yield return CountVariants(clipName);
        int count = RadioState.Current!.data.GetValueOrDefault(clipName);
        if (v == 0) v = count > 0 ? Rng.Range(1, count + 1) : 1;
        string variant = VariantSuffix(v);
        string path = "RADIO/" + GetRadioDir() + "/" + clipName + "_" + variant;
        var request = Assets.LoadAsync<AudioClip>(path);
        yield return request.UntilDone();
        var clip = request.asset;
        if (clip == null)
        {
            path = EnglishFolder + clipName + "_" + variant;
            request = Assets.LoadAsync<AudioClip>(path);
            yield return request.UntilDone();
            clip = request.asset;
        }
        if (clip == null)
        {
            if (FlightServices.Mission.on) log.Error("ClipNotFound  " + path);
            else log.Info("ClipNotFound  " + path);
        }
        var take = new RadioLines.Take(clip, SubtitleOf(clipName + "_" + variant), Trl.current);
        lines.Keep(clipName, v, count, take);
        Start(take);
        loadingClip = false;
    }

    // The language changed since the line was loaded: its subtitle is read again in the new one.
    RadioLines.Take Retitled(string clipName, int v, int count, RadioLines.Take take)
    {
        var retitled = take with { Subtitle = SubtitleOf(clipName + "_" + VariantSuffix(v)), Language = Trl.current };
        lines.Keep(clipName, v, count, retitled);
        return retitled;
    }

    void Start(RadioLines.Take take)
    {
        if (audios != null)
        {
            audios.volume = MUI_data.GetFloat(eSlider.volumeInterface);
            if (take.Clip != null) { audios.clip = take.Clip; audios.Play(); }
        }
        if (take.Clip == null) subtitleUntil = Time.time + SubtitleOnlySeconds;
        if (showSubtitles && (MUI_data.Get(eCheck.showSubtitles) || take.Clip == null)) SetSubtitle(take.Subtitle);
    }

    /// <summary>Destruction lines speak without a subtitle; every other line shows its translation when there is one.</summary>
    static string SubtitleOf(string line)
    {
        var parts = line.Split('/');
        if (parts[0] == "Destroyed") return "";
        string key = "t_" + parts[^1];
        return Trl.Has(key) ? Trl.Get(key) : "";
    }

    /// <summary>The variant written with two digits below 10 and plainly from 10 on: "_03", "_10".</summary>
    public static string VariantSuffix(int variant) => variant < 10 ? "0" + variant : variant.ToString();

    /// <summary>Probes the recorded variants of a clip name once per run: the chosen voice first, then English.</summary>
    static IEnumerator CountVariants(string clipName)
    {
        var state = RadioState.Current!;
        if (state.data.ContainsKey(clipName)) yield break;
        int found = 0;
        foreach (var folder in new[] { "RADIO/" + GetRadioDir() + "/", EnglishFolder })
        {
            while (true)
            {
                var probe = Assets.LoadAsync<AudioClip>(folder + clipName + "_" + VariantSuffix(found + 1));
                yield return probe.UntilDone();
                if (probe.asset == null) break;
                Assets.Unload(probe.asset);
                found++;
            }
            if (found > 0) break;
        }
        state.data[clipName] = found;
    }
}
