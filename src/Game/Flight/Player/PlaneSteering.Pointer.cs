using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    /// <summary>
    /// On Windows and Linux the pointer stays inside the window while the mouse flies and the clock runs,
    /// so that a wide turn cannot end on another screen.
    /// </summary>
    void ApplyMouseLock()
    {
        if (!(Platform.winStandalone || Platform.linuxStandalone) || Platform.editor) return;
        bool confine = ControllerInput.HaveAttachedMouseWithMappedFlySteering() && Time.timeScale != 0f;
        Cursor.lockState = confine ? CursorLockMode.Confined : CursorLockMode.None;
    }

    /// <summary>The pointer shows when asked for, while steering waits for it, and in a pause or menu.</summary>
    void ApplyCursorVisibility()
    {
        if (!Platform.PC || Platform.editor) return;
        bool paused = Time.timeScale <= 0f || !Active(ingameUI);
        bool wanted = MUI_data.Get(eCheck.showCursor) || waitForMouseInScreenCenterToActivateSteering
            || (paused && !PlayerFlightLinks.Overlays.HiddenUIVisible);
        if (wanted == cursorVisible) return;
        cursorVisible = wanted;
        Cursor.visible = wanted;
    }

    /// <summary>The on-screen flight buttons answer touches on phones and wherever no mouse flies.</summary>
    void ApplyButtonHitAreas()
    {
        inGameButtonsCollidersEnabled = (Platform.mobile && !Platform.editor) || !ControllerInput.HaveAttachedMouseWithMappedFlySteering();
        foreach (var area in inGameButtonsColliders)
            if (area) area!.Enabled = inGameButtonsCollidersEnabled;
    }

    /// <summary>After the controls set-up closes the bindings may have changed.</summary>
    public void AfterControlsSetupClosed()
    {
        ApplyMouseLock();
        ApplyButtonHitAreas();
    }
}
