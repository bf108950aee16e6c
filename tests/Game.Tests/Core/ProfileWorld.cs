using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>A headless game with every neighbouring service faked and the local clock fixed (day 200 of 2026).</summary>
sealed class ProfileWorld : IDisposable
{
    public static readonly DateTime Day200 = new(2026, 7, 19, 10, 0, 0);

    public TestGame Game { get; private set; }
    public ProfileFakes Fakes { get; private set; }
    readonly DateTime now;
    readonly int seed;
    readonly string? ownDataDir;

    public ProfileWorld(DateTime? now = null, string? dataDir = null, int seed = 1234)
    {
        this.seed = seed;
        if (dataDir == null)
        {
            ownDataDir = dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dataDir);
        }
        Game = new TestGame(seed: seed, dataDir: dataDir);
        Fakes = ProfileFakes.Install();
        Trl.UseKeysOnlyForTests();
        this.now = now ?? Day200;
        LocalClock.SetForTest(this.now);
    }

    /// <summary>
    /// A restart of the game: a new engine, so every store forgotten, fresh fakes, and a preferences store
    /// read anew from the same folder.
    /// </summary>
    public void Restart()
    {
        var before = Game;
        before.Dispose();
        Game = new TestGame(seed: seed, dataDir: before.DataDir);
        Game.ExpectErrorsOf(before);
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

    public void Dispose()
    {
        Game.Dispose();
        if (ownDataDir == null) return;
        try { Directory.Delete(ownDataDir, true); }
        catch (IOException) { }
    }
}
