using Skyrift.Fuzz;

namespace Skyrift.Tests;

/// <summary>
/// A few thousand mutated copies of the packaged files and stored records per reader, from a fixed seed:
/// nothing escapes, and no input costs a reader more than a sane amount of memory.
/// </summary>
public class ReaderFuzzTests
{
    const int Inputs = 2000;
    const long MaxBytesPerInput = 128L * 1024 * 1024;

    public static TheoryData<string> Readers()
    {
        using var world = new FuzzWorld();
        var names = new TheoryData<string>();
        foreach (var target in FuzzTargets.All(world)) names.Add(target.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void NoMutatedInputEscapesItsReader(string reader)
    {
        using var world = new FuzzWorld();
        var target = FuzzTargets.All(world).Single(t => t.Name == reader);

        // The time limit is for the printed report only; the test judges escapes and memory.
        var report = FuzzRunner.Run(world, target, seed: 20261227, Inputs, slowAfter: TimeSpan.MaxValue);

        Assert.True(report.Escapes == 0, string.Join("\n\n", report.FirstEscapes));
        Assert.True(report.PeakBytes < MaxBytesPerInput, $"{reader}: one input allocated {report.PeakBytes} bytes");
    }
}
