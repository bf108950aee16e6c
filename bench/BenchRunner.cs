/*
 * Picks benchmarks by name, ignoring case, runs them one after another in the list's order and
 * turns their verdicts into an exit code: 0 when all met their goals, 1 when one missed, 2 when no
 * name matched.
 */
namespace Skyrift.Bench;

/// <summary>A benchmark prints its figures and returns whether it met its goal.</summary>
internal interface IBenchmark
{
    string Name { get; }
    bool Run();
}

internal static class BenchRunner
{
    static readonly List<IBenchmark> all = new()
    {
        new FrameLoopBench(),
        new PhysicsQueryBench(),
        new CombatBench(),
        new RenderFrameBench(),
        new FrameCostBench(),
        new WorldBuildBench(),
        new TerrainBuildersBench(),
        new ServerBench(),
        new RoomsBench(),
    };

    public static int Run(string[] names)
    {
        var chosen = names.Length == 0 ? all : all.Where(b => names.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark named {string.Join(", ", names)}. Known: {string.Join(", ", all.Select(b => b.Name))}.");
            return 2;
        }
        bool ok = true;
        foreach (var b in chosen)
        {
            Console.WriteLine($"== {b.Name}");
            // The &= does not short-circuit, so the remaining benchmarks still run after a miss.
            ok &= b.Run();
        }
        return ok ? 0 : 1;
    }
}
