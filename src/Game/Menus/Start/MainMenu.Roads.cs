/*
 * Leads out of the start menu: to the nation choice for one player or multiplayer, to the cloud
 * screens, or out of the game. The shared loading flag lets the first road taken block later ones;
 * a routine then waits and loads the scene or quits. A single-player start settles the mode first,
 * from the stored preference or the choice screen, and its flag is raised in StartRoad rather than
 * in the button handlers.
 */
using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

public sealed partial class MainMenu
{
    static bool CloudLoggingIn => CloudSaveLink.Current.IsLoggingIn;

    /// <summary>The mode choice is switched off and a mode was chosen before: the road needs no choice.</summary>
    static bool StoredModeStarts => !MUI_data.Get(eCheck.showSelectMode) && Prefs.HasKey(LastSelectedModeKey);

    /// <summary>Starts in the stored mode when the mode choice is off, else shows the mode choice.</summary>
    [MessageReceiver]
    public void OnStartGame()
    {
        if (CloudLoggingIn || loading) return;
        if (StoredModeStarts)
        {
            // A stored 0 is basic and anything above it advanced, as OnStartGameMode reads its
            // argument.
            Player.SetAdvancedMode(Prefs.GetInt(LastSelectedModeKey, 0) > 0);
            StartRoutine(StartRoad());
            return;
        }
        mainScreen?.SetActive(false);
        SavesCount(selectModeAdvancedSavesCount, Player.GetNationSavesCount(true));
        SavesCount(selectModeBasicSavesCount, Player.GetNationSavesCount(false));
        selectModeScreen?.SetActive(true);
    }

    static void SavesCount(TextMesh? label, int count)
    {
        if (label == null) return;
        label.text = count.ToString();
        label.GameObject.SetActive(count > 0);
    }

    /// <summary>The mode-choice buttons: 0 basic, 1 advanced.</summary>
    [MessageReceiver]
    public void OnStartGameMode(int advanced)
    {
        if (GameManager.instance) GameManager.instance!.isMultiplayer = false;
        if (CloudLoggingIn || loading) return;
        Prefs.SetInt(LastSelectedModeKey, advanced);
        Prefs.Save();
        Player.SetAdvancedMode(advanced > 0);
        StartRoutine(StartRoad());
    }

    [MessageReceiver]
    public void OnStartGameModeConfirm() => StartRoutine(StartRoad());

    [MessageReceiver]
    public void GoToBase()
    {
        // Without a stored mode to start from, the first call only opens the mode choice and the
        // second answers it as basic.
        OnStartGame();
        OnStartGameMode(0);
    }

    // The next scene fades in by itself.
    IEnumerator StartRoad()
    {
        // The handlers that start this routine leave the flag unset, so two may be started; the
        // later one ends here instead of loading the scene again.
        if (loading) yield break;
        loading = true;
        yield return null;
        GameObject.Engine.Scenes.Load(SceneNames.ChooseNation);
    }

    [MessageReceiver]
    public void OnStartMultiplayer()
    {
        if (GameManager.instance) GameManager.instance!.isMultiplayer = true;
        if (loading) return;
        loading = true;
        StartRoutine(MultiplayerRoad());
    }

    IEnumerator MultiplayerRoad()
    {
        yield return null;
        Fade.Out(3f);
        // Ends just short of the 3-second fade, so the load comes as the fade finishes.
        yield return Wait.Seconds(2.99f);
        GameObject.Engine.Scenes.Load(SceneNames.ChooseNation);
    }

    [MessageReceiver]
    public void OnExit()
    {
        if (loading) return;
        loading = true;
        // Settings are written before the wait, ahead of the quit that ends the run.
        MUI_data.Save();
        Fade.Out(1f);
        StartRoutine(ExitRoad());
    }

    IEnumerator ExitRoad()
    {
        yield return Wait.Seconds(0.99f);
        Device.Current.Quit();
    }

    [MessageReceiver]
    public void OnCloud()
    {
        if (Platform.testVersionWithoutSaves || CloudLoggingIn || loading) return;
        loading = true;
        Fade.Out(0.35f);
        StartRoutine(CloudRoad());
    }

    IEnumerator CloudRoad()
    {
        yield return Wait.Seconds(0.3f);
        CloudSaveLink.OpenScreens(GameObject.Engine.Scenes);
    }
}
