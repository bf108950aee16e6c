using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class MusicManager2
{
    const float FadeStep = 0.025f;
    const float Period = 0.05f;

    static float Setting => MUI_data.GetFloat(eSlider.volumeMusic);

    float nextStep;

    // Runs on the unscaled clock, so the music follows the settings and changes kind while the game is paused.
    // Steps keep to a grid of 0.05 s, so the clock's rounding never stretches a step by a frame.
    IEnumerator FadeRoutine()
    {
        var wait = Wait.Until(StepDue);
        nextStep = Now;
        float v = Setting;
        time = Now + playTime;
        SetVolume(volMul * v);
        while (true)
        {
            if (nextTypeAfterLoad >= 0 && (!ScreenFadeLink.Current.IsFadingIn() || ScreenFadeLink.Current.GetVal() < 0.5f))
            {
                type = (eMusic)nextTypeAfterLoad;
                nextTypeAfterLoad = -1;
                fadeOut = true;
            }
            float setting = Setting;
            if (setting > 0.1f)
            {
                Step(v);
                if (setting != v)
                {
                    v = setting;
                    SetVolume(v * volMul);
                }
            }
            else if (setting < 0.1f && audios != null && audios.isPlaying)
            {
                audios.Stop();
            }
            nextStep = Math.Max(nextStep + Period, Now);
            yield return wait;
        }
    }

    bool StepDue() => Now >= nextStep - 0.001f;

    void Step(float v)
    {
        if (audios != null && !audios.isPlaying)
        {
            PlayNext();
            fadeIn = true;
            volMul = 0f;
            time = Now + playTime;
        }
        if (fadeOut)
        {
            if (volMul > 0f)
            {
                volMul = Snap(volMul - FadeStep);
                SetVolume(volMul * v);
            }
            else
            {
                fadeIn = true;
                fadeOut = false;
                PlayNext();
            }
        }
        else if (fadeIn)
        {
            if (volMul < 1f)
            {
                volMul = Snap(volMul + FadeStep);
                SetVolume(volMul * v);
            }
            else fadeIn = false;
        }
        else if (Now >= time)
        {
            fadeIn = false;
            fadeOut = true;
            time = Now + playTime;
        }
    }

    // Forty steps of 0.025 land exactly on 0 and 1, whatever the rounding on the way.
    static float Snap(float value) => Math.Clamp(MathF.Round(value / FadeStep) * FadeStep, 0f, 1f);

    void SetVolume(float volume)
    {
        if (audios != null) audios.volume = volume;
    }
}
