using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class Radio
{
    const string EnglishFolder = "RADIO/EN/";

    /// <summary>Loads one variant of a queued clip name (folder + clip), plays it and shows its subtitle.</summary>
    IEnumerator Play(string clipName)
    {
        loadingClip = true;
        yield return CountVariants(clipName);
        int count = RadioState.Current!.data.GetValueOrDefault(clipName);
        int v = count > 0 ? Rng.Range(1, count + 1) : 1;
        string variant = VariantSuffix(v);
        ReleaseClip();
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
        if (audios != null)
        {
            audios.volume = MUI_data.GetFloat(eSlider.volumeInterface);
            if (clip != null) { audios.clip = clip; audios.Play(); }
        }
        if (clip == null)
        {
            subtitleUntil = Time.time + SubtitleOnlySeconds;
            if (FlightServices.Mission.on) log.Error("ClipNotFound  " + path);
            else log.Info("ClipNotFound  " + path);
        }
        if (showSubtitles && (MUI_data.Get(eCheck.showSubtitles) || clip == null)) ShowSubtitle(clipName + "_" + variant);
        loadingClip = false;
    }

    /// <summary>Destruction lines speak without a subtitle; every other line shows its translation when there is one.</summary>
    void ShowSubtitle(string line)
    {
        var parts = line.Split('/');
        if (parts[0] == "Destroyed") { SetSubtitle(""); return; }
        string key = "t_" + parts[^1];
        SetSubtitle(Trl.Has(key) ? Trl.Get(key) : "");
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
