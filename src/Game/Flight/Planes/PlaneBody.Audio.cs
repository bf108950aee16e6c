using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneBody
{
    /// <summary>Engine sound: pitch from the speed ratio, volume from the battle volume times the multiplier.</summary>
    public void AudioPitch(float multiplier)
    {
        if (audios == null || dead) return;
        float volume = MUI_data.GetFloat(eSlider.volumeBattle);
        if (volume > 0.1f && Time.timeScale > 0.5f)
        {
            audios.pitch = Math.Clamp(speed / maxSpeed, 0.9f, 1.3f);
            audios.volume = volume * 0.45f * multiplier;
            if (!audios.isPlaying) audios.Play();
        }
        else if (audios.isPlaying) audios.Stop();
    }

    // One shared wait for the 2-s refresh, so that a long flight makes no garbage.
    static readonly Wait AudioRefresh = Wait.Seconds(2f);

    // A one-second fade-in after the loading fade, then a refresh every 2 s for as long as the plane lives.
    IEnumerator AudioIdle()
    {
        audios?.Stop();
        while (ScreenFadeLink.Current.IsFadingIn()) yield return null;
        if (audios == null || !InMission) yield break;
        for (float t = 0f; t < 1f; t += Time.deltaTime)
        {
            AudioPitch(t);
            yield return null;
        }
        audioIdleStarted = true;
        while (!dead)
        {
            AudioPitch(1f);
            yield return AudioRefresh;
        }
    }
}
