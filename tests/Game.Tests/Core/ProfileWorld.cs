using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>A headless game with every neighbouring service faked and the local clock fixed (day 200 of 2026).</summary>
sealed class ProfileWorld : IDisposable
{
    public static readonly DateTime Day200 = new(2026, 7, 19, 10, 0, 0);

    public readonly TestGame Game;
    public ProfileFakes Fakes { get; private set; }
    readonly DateTime now;

    public ProfileWorld(DateTime? now = null, string? dataDir = null, int seed = 1234)
    {
        Game = new TestGame(seed: seed, dataDir: dataDir);
        Fakes = ProfileFakes.Install();
        Trl.UseKeysOnlyForTests();
        this.now = now ?? Day200;
        LocalClock.SetForTest(this.now);
    }

    /// <summary>
    /// A restart of the game: every store forgotten, fresh fakes, and a preferences store read anew from
    /// the same folder.
    /// </summary>
    public void Restart()
    {
        GameSetup.ResetStores();
        Prefs.Store = new PreferencesStore(Game.DataDir);
        Fakes = ProfileFakes.Install();
        Trl.UseKeysOnlyForTests();
        LocalClock.SetForTest(now);
    }

    /// <summary>The new profile of a nation and mode.</summary>
    public static ProfileWorld WithNewProfile(eNation nation, bool advanced, DateTime? now = null)
    {
        var world = new ProfileWorld(now);
        Player.SetAdvancedMode(advanced);
        Player.SetNation(nation);
        return world;
    }

    public void Dispose() => Game.Dispose();
}
