namespace Skyrift.Server.Accounts;

/// <summary>The game's rank names in rising order; rank n is completed at (n + 1) × 100 kills, as in the game.</summary>
public static class Ranks
{
    public const int KillsPerRank = 100;

    public static readonly IReadOnlyList<string> Names = Load();

    static string[] Load()
    {
        using var stream = typeof(Ranks).Assembly.GetManifestResourceStream("ranks.txt")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public static string Name(long rank) => Names[(int)Math.Clamp(rank, 0, Names.Count - 1)];

    /// <summary>The next rank's name; empty at the last rank.</summary>
    public static string Next(long rank) => rank + 1 < Names.Count ? Name(Math.Max(0, rank + 1)) : "";

    public static int Target(long rank) => (int)(Math.Clamp(rank, 0, Names.Count - 1) + 1) * KillsPerRank;
}
