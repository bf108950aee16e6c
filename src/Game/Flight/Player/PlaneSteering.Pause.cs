using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    /// <summary>The resume control: the counters take the transparency setting again.</summary>
    public void UnPause() => RefreshTextTransparency();

    /// <summary>The developer pause control.</summary>
    public void OnTestModePause()
    {
        PauseManager.SetTimeScale(Time.timeScale == 0f ? 1f : 0f);
        var overlays = PlayerFlightLinks.Overlays;
        if (overlays.HasDeveloperToolbox) overlays.SetEditCameraOffset(Time.timeScale == 0f);
    }

    /// <summary>The store overlay of the desktop pauses the game while it is open.</summary>
    public void OnSteamOverlayActivated(bool pause)
    {
        if (pause)
        {
            timeScaleBeforeSteamOverlay = Time.timeScale;
            PauseManager.SetTimeScale(0f);
        }
        else if (timeScaleBeforeSteamOverlay >= 0f)
        {
            PauseManager.SetTimeScale(timeScaleBeforeSteamOverlay);
            timeScaleBeforeSteamOverlay = -1f;
        }
    }

    /// <summary>A lost gamepad stops the game and shows the pause screen; nothing resumes by itself.</summary>
    void WatchGamepad()
    {
        bool attached = ControllerInput.HaveAttachedJoystick();
        if (attached == lastJoystickConnected) return;
        lastJoystickConnected = attached;
        if (attached) return;
        PauseManager.SetTimeScale(0f);
        ingameUI?.SetActive(false);
        pausedMessage?.SetActive(true);
    }

    /// <summary>While the clock stands with nothing on screen the nose comes up, so the plane does not resume in a dive.</summary>
    void ResetPitchWhilePaused()
    {
        if (Time.timeScale >= 0.1f || plane == null || plane.pitch <= 0f) return;
        if (PlayerFlightLinks.Overlays.HiddenUIVisible || Active(pausedMessage) || Active(ingameUI)) return;
        if (uiHidden || timeScaleBeforeSteamOverlay >= 0f) return;
        plane.pitch = 0f;
    }
}
