using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Missions;

public sealed partial class Mission
{
    /// <summary>The device's count of mission entries; absent on a fresh install.</summary>
    public const string TutorialIndexKey = "ShowTutorialIndex";

    /// <summary>
    /// On a device that never entered a mission, the first entry finishes the tutorial and goes back to the
    /// airbase; every later entry flies.
    /// </summary>
    IEnumerator WaitToSkipTutorial()
    {
        var run = GameManager.instance!;
        run.tutorialValue++;
        Prefs.SetInt(TutorialIndexKey, run.tutorialValue);
        yield return null;
        OnSkipTutorial();
    }

    void OnSkipTutorial()
    {
        log.Info("Tutorial skipped on this device's first mission.");
        Tutorial.SkipTutorial();
        Tutorial.greetAfterSkip = true;
        Player.Save();
        // Nothing is flown on the way back, so no flying time may count.
        EndFlyingTime();
        MUI_click_LoadScene_Fade.LoadScane(SceneNames.Base, 0f);
    }
}
