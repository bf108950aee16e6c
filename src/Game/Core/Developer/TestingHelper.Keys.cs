/*
 * Does the tester's work of each frame: Update steps the camera offset, then the function keys,
 * then the frame-rate counter. Several keys pass on or store the opposite of the present state, so
 * they act as switches; others start a single action such as a screenshot or the cloud-save test.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class TestingHelper
{
    /// <summary>The data-folder file whose export text the cloud-save self-test imports.</summary>
    public const string CloudSaveTestFile = "TestCloudSave.json";
    const float FpsEvery = 0.5f;

    Text? fpsText;
    int fpsFrames;
    float fpsSince;

    /// <summary>
    /// The corner serves as both anchor and pivot, so the negative offset moves the text inwards
    /// from the top right.
    /// </summary>
    protected override void Start() => fpsText = DevConsole.CanvasText(GameObject, "FPS", new Vector2(1f, 1f), new Vector2(-12f, -8f), TextAnchor.UpperRight, 20);

    protected override void Update()
    {
        StepCameraOffset();
        DeveloperKeys();
        StepFps();
    }

    /// <summary>The function keys of the README's tester list.</summary>
    void DeveloperKeys()
    {
        if (Input.GetKeyDown(Key.F1)) DevConsole.Toggle();
        if (Input.GetKeyDown(Key.F2)) HideUI(!uiHidden);
        if (Input.GetKeyDown(Key.F3))
        {
            HideCrosshair(!crosshairHidden);
            // Reads crosshairHidden again after the call above, so the aim gets the state which
            // that call left; in the other order it would get the earlier one.
            HideCrosshairAim(crosshairHidden);
        }
        if (Input.GetKeyDown(Key.F4)) NextResolution();
        if (Input.GetKeyDown(Key.F5))
        {
            PrepareScreenShotNum(false);
            TakeScreenshot("");
        }
        if (Input.GetKeyDown(Key.F6)) TakeScreenshotAllRes();
        if (Input.GetKeyDown(Key.F7)) KillEnemies(true, true, true);
        if (Input.GetKeyDown(Key.F8)) SwitchShowOnlyPlane(!showOnlyPlane);
        if (Input.GetKeyDown(Key.F9)) RunCloudSaveTest();
        if (Input.GetKeyDown(Key.F10)) showFPS = !showFPS;
        if (Input.GetKeyDown(Key.F11)) immortal = !immortal;
    }

    /// <summary>Imports the export text of <see cref="CloudSaveTestFile"/> and loads every nation from it.</summary>
    public bool RunCloudSaveTest()
    {
        var text = DataFiles.Current.ReadText(CloudSaveTestFile);
        // A missing file ends the test before Player is called.
        if (text == null)
        {
            DevConsole.Log("No " + CloudSaveTestFile + " in the data folder.");
            return false;
        }
        bool ok = Player.TestCloudSave(text);
        DevConsole.Log(ok ? "Cloud save test passed." : "Cloud save test refused the text; the save is kept.");
        return ok;
    }

    void StepFps()
    {
        if (fpsText == null) return;
        fpsText.GameObject.SetActive(showFPS);
        // Frames and unscaled time are counted even while the display is hidden, so both cover the
        // same span. The figure averages at least half a second: 30 frames in 0.5 s give "60 FPS".
        fpsFrames++;
        fpsSince += Time.unscaledDeltaTime;
        if (fpsSince < FpsEvery) return;
        fpsText.text = showFPS ? (fpsFrames / fpsSince).ToString("0") + " FPS" : "";
        fpsFrames = 0;
        fpsSince = 0f;
    }
}
