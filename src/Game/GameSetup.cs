using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift;

/// <summary>Wires the game into an engine: the platform profile, the scenes, and the stores' reset point.</summary>
public static class GameSetup
{
    /// <summary>Registers every scene of the game on the engine.</summary>
    public static void Register(Runtime engine)
    {
        Platform.UseProfile(engine.Options.Profile);
        StartApplication.ApplyFrameRate();
        Scenes.SceneCatalog.RegisterAll(engine.Scenes);
        Flight.FlightStores.Register();
        Flight.PooledCombatEffects.Install();
    }

    /// <summary>Called once when the game quits: the settings are kept for the next launch, as leaving the menu does.</summary>
    public static void Shutdown()
    {
        if (UI.MUI_data.ready) UI.MUI_data.Save();
    }

    /// <summary>Returns every class-level store to its launch state; the test harness calls it before each test.</summary>
    public static void ResetStores()
    {
        PauseManager.Reset();
        UI.MUI_data.Reset();
        UI.MUI_Input.Reset();
        UI.MUI_backButton.Reset();
        UI.MUI_Screen.Reset();
        UI.ControllerInput.Reset();
        Scenes.InputTestReadout.Reset();
        GameConfig.Reset();
        Trl.Reset();
        UI.MUI_setup_LineBreak.ResetScriptSwitch();
        GameManager.Reset();
        UserDetails.Reset();
        WorldTimeAPI.Reset();
        EpochServer.Reset();
        SteamManager.Reset();
        Flight.FlightStores.Reset();
        Flight.PlayerFlightStores.Reset();
        LocalClock.Reset();
        ContractLinks.ResetAll();
        Player.ResetStore();
        Airbase.Premium.ResetStore();
        Flight.SoundManager.Reset();
        Flight.MusicManager2.Reset();
        Flight.SoundListener.Reset();
        Flight.FX_Manager.Reset();
    }
}
