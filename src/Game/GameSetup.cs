using Skyrift.Engine;

namespace Skyrift;

/// <summary>
/// Wires the game into an engine: the platform profile, the scenes and flight's services. Every class-level
/// store of the game keeps its values in a context object of the engine it runs in, so a new engine is a
/// fresh start and there is nothing to reset by hand.
/// </summary>
public static class GameSetup
{
    /// <summary>Registers every scene of the game on the engine.</summary>
    public static void Register(Runtime engine)
    {
        Runtime.Current = engine;
        Core.Platform.UseProfile(engine.Options.Profile);
        Core.StartApplication.ApplyFrameRate();
        Scenes.SceneCatalog.RegisterAll(engine.Scenes);
        Flight.FlightStores.Register();
        Flight.PooledCombatEffects.Install();
        Missions.MissionGenerator.Install();
        Missions.Tutorial.Install();
        Airbase.PaintServices.Install(engine);
        Airbase.AirbaseRecords.Install();
        Online.OnlineSetup.Install(engine);
        Online.CloudSaveService.Install();
        engine.Services.Set<Core.IMultiplayerServices>(Multiplayer.MatchServices.Instance);
    }

    /// <summary>Called once when the game quits: the settings are kept for the next launch, as leaving the menu does.</summary>
    public static void Shutdown()
    {
        if (UI.MUI_data.ready) UI.MUI_data.Save();
    }
}
