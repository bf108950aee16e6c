/*
 * Carries out the developer tools of the toolbox: killing enemies, stepping through test
 * resolutions, hiding interface parts, taking screenshots and isolating the hangar plane. The
 * hiding tools record what they switch off, and the matching show call works from that record.
 * Screenshot names draw on testResolutionIndex and screenNum, so the resolution tools also affect
 * what the files are called. AllResolutions runs as a routine and holds game time at zero until
 * its last shot is done.
 */
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Core;

public sealed partial class TestingHelper
{
    public const string InterfaceCameraName = "MUI_Camera";
    /// <summary>The tag of a menu scene's interface root, which does not hang under the interface camera.</summary>
    public const string InterfaceRootTag = "InterfaceRoot";
    static readonly Logger log = Log.For("Developer");

    /// <summary>The selected entry of the test-resolution list; -1 until <see cref="NextResolution"/> picks one.</summary>
    public int testResolutionIndex = -1;
    public Color defCameraColor;
    public readonly List<Renderer> onlyPlaneHiddenRenderers = new();

    /// <summary>Hits every living enemy unit (objectives, others or both) for 100000, last slot first; unless all, only the first.</summary>
    public static void KillEnemies(bool objectives, bool nonObjectives, bool all)
    {
        var slots = HullManager.data;
        if (slots == null) return;
        // The smaller of the two lengths sets the start, so a count above the array size cannot
        // index past its end.
        for (int i = Math.Min(HullManager.num, slots.Length) - 1; i >= 0; i--)
        {
            var hull = slots[i];
            if (!hull || !hull!.IsAlive() || hull.party != eParty.enemy) continue;
            if (!(hull.isObjective ? objectives : nonObjectives)) continue;
            hull.HitNoArmor(100000f);
            if (!all) return;
        }
    }

    public void NextResolution()
    {
        var list = MUI_setup_Scaler.testResolutions;
        // The remainder wraps past the end: with three entries the index goes -1, 0, 1, 2, 0. The
        // list must hold an entry, as a remainder by zero throws.
        testResolutionIndex = (testResolutionIndex + 1) % list.Count;
        Display.Current.SetResolution(list[testResolutionIndex].width, list[testResolutionIndex].height, false);
    }

    /// <summary>Hides (and remembers) the active children of the interface camera, the colour quad excepted, and the menu
    /// scenes' interface roots; showing brings back exactly those.</summary>
    public void HideUI(bool hide)
    {
        // A second hide must stop here: it would clear hiddenUI and then skip the parts already
        // inactive, leaving nothing for the later show to bring back.
        if (uiHidden == hide) return;
        uiHidden = hide;
        if (hide)
        {
            hiddenUI.Clear();
            var parts = GameObject.FindGameObjectsWithTag(InterfaceRootTag);
            if (GameObject.Find(InterfaceCameraName) is { } cameraObject)
                parts.AddRange(cameraObject.Transform.Children.Select(c => c.GameObject));
            foreach (var go in parts)
            {
                // Parts already inactive stay out of the record, so showing does not turn them on.
                if (!go.ActiveSelf || go == ColorSetup.instance?.quad) continue;
                go.SetActive(false);
                hiddenUI.Add(go);
            }
            return;
        }
        foreach (var go in hiddenUI) if (go) go.SetActive(true);
        hiddenUI.Clear();
    }

    public void HideCrosshair(bool hide) => Hide(ref crosshairHidden, ref crosshairObject, "Crosshair", hide);

    public void HideCrosshairAim(bool hide) => Hide(ref crosshairAimHidden, ref crosshairAimObject, "CrosshairAim", hide);

    static void Hide(ref bool hidden, ref GameObject? remembered, string name, bool hide)
    {
        if (hidden == hide) return;
        hidden = hide;
        // The remembered object is preferred; the search by name runs when there is none or it no
        // longer tests true.
        var found = remembered ? remembered : GameObject.Find(name);
        if (found == null) return;
        found.SetActive(!hide);
        remembered = found;
    }

    /// <summary>"Screenshot_" + four-digit number + "_" + resolution + suffix + ".png".</summary>
    public string ScreenshotName(string suffix)
    {
        var resolution = testResolutionIndex >= 0
            ? MUI_setup_Scaler.testResolutions[testResolutionIndex].screenshotName
            : MUI_Screen.width + "x" + MUI_Screen.height;
        // With screenNum 7, index -1, a 1920x1080 screen and suffix "_a" this gives
        // "Screenshot_0007_1920x1080_a.png". PrepareScreenShotNum advances the number, not this
        // method, so shots with equal number, resolution and suffix share a name.
        return "Screenshot_" + screenNum.ToString("0000") + "_" + resolution + suffix + ".png";
    }

    /// <summary>Captures the next frame into the data folder's "Screenshots"; false headless.</summary>
    public bool TakeScreenshot(string suffix)
    {
        var name = "Screenshots/" + ScreenshotName(suffix);
        bool ok = Display.Screenshot(name);
        DevConsole.Log(ok ? "Screenshot " + name : "No screenshot headless: " + name);
        return ok;
    }

    public Routine TakeScreenshotAllRes() => StartRoutine(AllResolutions());

    System.Collections.IEnumerator AllResolutions()
    {
        float remembered = Time.timeScale;
        PauseManager.SetTimeScale(0f);
        var list = MUI_setup_Scaler.testResolutions;
        for (int i = 0; i < list.Count; i++)
        {
            testResolutionIndex = i;
            Display.Current.SetResolution(list[i].width, list[i].height, false);
            log.Info("Resolution changed to " + list[i].width + "x" + list[i].height + " " + list[i].screenshotName);
            // One yield and three frame ends pass so that the picture is drawn at the new size
            // before the capture.
            yield return null;
            for (int k = 0; k < 3; k++) yield return Wait.EndOfFrame;
            TakeScreenshot("");
            // The capture takes the next frame, so the size must hold until that frame has ended.
            yield return Wait.EndOfFrame;
        }
        PauseManager.SetTimeScale(remembered);
    }

    /// <summary>Shows only the hangar plane on a magenta background (for cut-outs), or everything again.</summary>
    public void SwitchShowOnlyPlane(bool only)
    {
        // The previous hiding is undone first because renderers still disabled would be skipped by
        // the search below and so be lost from the cleared list.
        foreach (var r in onlyPlaneHiddenRenderers) if (r) r.Enabled = true;
        onlyPlaneHiddenRenderers.Clear();
        showOnlyPlane = only;
        var perspective = Camera.allCameras.Where(c => !c.orthographic).ToList();
        if (!only)
        {
            foreach (var c in perspective) c.backgroundColor = defCameraColor;
            return;
        }
        if (HangarViewLink.Current.CurrentPlaneObject is not { } plane) return;
        var quad = ColorSetup.instance?.quad;
        foreach (var r in GameObject.FindObjectsOfType<Renderer>())
        {
            // Renderers already off are not recorded, so the restore leaves them off; the plane's
            // own renderers and the colour quad are left as they are.
            if (!r.Enabled || r.GameObject == quad || r.Transform.IsChildOf(plane.Transform)) continue;
            r.Enabled = false;
            onlyPlaneHiddenRenderers.Add(r);
        }
        foreach (var c in perspective)
        {
            defCameraColor = c.backgroundColor;
            c.backgroundColor = onlyPlaneCameraBackground;
        }
    }
}
