using Skyrift.Engine;

namespace Skyrift.Fuzz;

/// <summary>
/// A headless engine with the game registered and the preferences kept in memory, so readers that look up
/// services, templates or stored keys run as they do in the game. Readers of files get a scratch folder.
/// </summary>
public sealed class FuzzWorld : IDisposable
{
    public FuzzWorld()
    {
        Scratch = Path.Combine(Path.GetTempPath(), "skyrift-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Scratch);
        GameSetup.ResetStores();
        Prefs.Store = new PreferencesStore(null);
        Engine = new Runtime(new EngineOptions { Seed = 1, Headless = true });
        GameSetup.Register(Engine);
    }

    public Runtime Engine { get; }
    public string Scratch { get; }

    /// <summary>Forgets what the last input left in the stores and the preferences.</summary>
    public static void Forget()
    {
        GameSetup.ResetStores();
        Prefs.Store = new PreferencesStore(null);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(Scratch, true); }
        catch (IOException) { }
    }
}
