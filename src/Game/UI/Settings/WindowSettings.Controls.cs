/*
 * Handles the window's buttons for the controls set-up, the tutorial skip and the tester tools,
 * and answers the conditions that show or hide rows. Buttons and condition scripts reach these
 * methods by name. Work that has to wait, for the input layer or for an answer, runs as a routine.
 * The tester handlers change the TestingHelper instance and do nothing where there is none.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;

namespace Skyrift.UI;

public sealed partial class WindowSettings
{
    /// <summary>Objects hidden with this window while the remapping screen is open (the airbase frame).</summary>
    public GameObject? hiddenWithWindow;

    /// <summary>
    /// A mobile device outside the editor needs an attached joystick; elsewhere the set-up is
    /// offered without one.
    /// </summary>
    static bool CanShowControllerSetup => !Core.Platform.mobile || Core.Platform.editor || ControllerInput.HaveAttachedJoystick();
    static bool Vibrates => ControllerInput.HaveAttachedJoystickSupportingVibration();

    /// <summary>
    /// The answer goes back in r.ret, as the caller passes an object to fill. The next three
    /// conditions split the cases so that one of them holds at a time: on a desktop without a
    /// vibrating joystick, only the one without vibration is true.
    /// </summary>
    [MessageReceiver] public void Condition_CanShowControllerSetupButton(ShowWhenScriptConditionResult r) => r.ret = CanShowControllerSetup;
    [MessageReceiver] public void Condition_CanShowControllerSetupButtonWithVibration(ShowWhenScriptConditionResult r) => r.ret = CanShowControllerSetup && Vibrates;
    [MessageReceiver] public void Condition_CanShowControllerSetupButtonWithoutVibration(ShowWhenScriptConditionResult r) => r.ret = CanShowControllerSetup && !Vibrates;
    [MessageReceiver] public void Condition_CanNotShowControllerSetupButton(ShowWhenScriptConditionResult r) => r.ret = !CanShowControllerSetup;
    [MessageReceiver] public void Condition_CanShowControlsHelpersCheckbox(ShowWhenScriptConditionResult r) => r.ret = CanShowControllerSetup;
    [MessageReceiver] public void Condition_CanShowVibrationCheckbox(ShowWhenScriptConditionResult r) => r.ret = Vibrates;
    [MessageReceiver] public void Condition_CanNotShowVibrationCheckbox(ShowWhenScriptConditionResult r) => r.ret = !Vibrates;

    /// <summary>
    /// Opens the remapping screen; this window and the airbase frame hide until it closes. The input layer
    /// starts a few frames after it is first asked for, so the opening is tried for a short while.
    /// </summary>
    [MessageReceiver]
    public void OnShowControlsSetup() => StartRoutine(OpenControls());

    System.Collections.IEnumerator OpenControls()
    {
        // One try per frame. Failed tries 0 to 29 each wait a frame; if the try at frame 30 fails
        // too, the routine warns and ends with the window still showing.
        for (int frame = 0; !ControllerInput.OpenControlsSetup(CallbackAfterControlsSetupClosed); frame++)
        {
            if (frame == 30)
            {
                log.Warn("The controls set-up could not be opened.");
                yield break;
            }
            yield return null;
        }
        // Hidden only once the set-up has opened. CallbackAfterControlsSetupClosed shows the same
        // three objects again, so keep the two lists alike.
        GameObject.SetActive(false);
        hiddenWithWindow?.SetActive(false);
        BaseMenu.instance?.menuBase?.SetActive(false);
    }

    public void CallbackAfterControlsSetupClosed()
    {
        // The window may have been destroyed while the set-up was open; the other objects are
        // still brought back.
        if (this) GameObject.SetActive(true);
        hiddenWithWindow?.SetActive(true);
        BaseMenu.instance?.menuBase?.SetActive(true);
        if (PlaneSteering.instance) PlaneSteering.instance!.AfterControlsSetupClosed();
    }

    /// <summary>Asks whether to skip the tutorial; yes finishes it, saves and reloads the airbase.</summary>
    [MessageReceiver]
    public void OnSkipTutorial() => StartRoutine(AskSkipTutorial());

    System.Collections.IEnumerator AskSkipTutorial()
    {
        // A true result means the start menu took the question and the answer comes through the
        // callback. Otherwise the general message box asks, and the routine waits for it to close
        // before reading its answer.
        if (MainMenu.ShowMessageBox(Trl.Get("tSkipTutorialQuestion"), yes => { if (yes) SkipTutorial(); })) yield break;
        MessageBox.ShowYesNo(Trl.Get("tSkipTutorialQuestion"));
        yield return Wait.Until(() => !MessageBox.IsOpen());
        if (MessageBox.yes) SkipTutorial();
    }

    static void SkipTutorial()
    {
        // The skip comes before the save, so that the save holds the finished tutorial when the
        // airbase loads.
        Missions.Tutorial.SkipTutorial();
        Player.Save();
        MUI_click_LoadScene_Fade.LoadScane(SceneNames.Base, 0.5f);
    }

    [MessageReceiver] public void OnClickTestKillAllEnemies() => TestingHelper.KillEnemies(true, true, true);
    [MessageReceiver] public void OnClickTestKillTaskEnemies() => TestingHelper.KillEnemies(true, false, true);

    // The tester switches copy their checkbox's present state, not the argument.
    [MessageReceiver] public void OnSwitchTestImmortal(bool on) => Tools(t => t.immortal = testCheckboxImmortal?.state ?? on);
    /// <summary>
    /// The argument counts only where the checkbox field is null.
    /// </summary>
    [MessageReceiver] public void OnSwitchTestFPS(bool on) => Tools(t => t.showFPS = testCheckboxFPS?.state ?? on);
    [MessageReceiver] public void OnSwitchTestColorSetup(bool on) => Tools(t => t.dontUseColorSetup = testCheckboxDisableColorSetup?.state ?? on);
    [MessageReceiver] public void OnSwitchTestForceNightMission(bool on) => Tools(t => t.forceNightMission = testCheckboxForceNightMission?.state ?? on);

    [MessageReceiver]
    public void OnClickTestSetMissionNum()
    {
        // A negative number is accepted here, unlike in the finished missions count below.
        if (ReadFieldNumber() is { } n) Tools(t => t.forceMission = n);
    }

    /// <summary>A count below 0 is refused like a text that is not a number.</summary>
    [MessageReceiver]
    public void OnClickTestSetFinishedMissions()
    {
        if (TestingHelper.instance && ReadFieldNumber() is { } n && n >= 0) Player.finishedMissions = n;
    }

    /// <summary>
    /// Null without a TestingHelper, without the input field, or when the text is not a whole
    /// number that fits an int. The invariant culture makes the result independent of the system's
    /// language; " -3 " reads as -3.
    /// </summary>
    int? ReadFieldNumber() =>
        TestingHelper.instance && int.TryParse(testInputSetMissionNum?.textVal, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : null;

    static void Tools(Action<TestingHelper> set)
    {
        if (TestingHelper.instance is { } t) set(t);
    }
}
