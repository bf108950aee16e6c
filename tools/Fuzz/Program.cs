using System.Globalization;
using Skyrift.Fuzz;

// Mutation fuzzing of every reader: dotnet run --project tools/Fuzz -c Release -- [--inputs N] [--seed S]
// [--target name,...] [--out folder] [--slow-ms N]. Prints inputs, escapes, slow inputs and peak allocation per
// reader; escaping and slow inputs are saved under the out folder with their stacks. Exits 1 when any escaped.
// --replay fuzz-escapes/png/input-7-from-2.bin feeds one saved input to its reader again.
int inputs = 2000, seed = 1, slowMs = 1000;
string output = "fuzz-escapes";
string? replay = null;
HashSet<string>? only = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    string value = args[i + 1];
    switch (args[i])
    {
        case "--inputs": inputs = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--slow-ms": slowMs = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--out": output = value; break;
        case "--replay": replay = value; break;
        case "--target": only = value.Split(',').ToHashSet(StringComparer.OrdinalIgnoreCase); break;
        default:
            Console.Error.WriteLine($"unknown switch {args[i]}");
            return 2;
    }
}

using var world = new FuzzWorld();
if (replay != null)
{
    var outcome = FuzzRunner.Replay(world, FuzzTargets.All(world), replay);
    Console.WriteLine(outcome ?? "clean: the reader handled the input");
    return outcome == null ? 0 : 1;
}
var targets = FuzzTargets.All(world).Where(t => only == null || only.Contains(t.Name)).ToList();
Console.WriteLine($"seed {seed}, {inputs} inputs per reader, slow after {slowMs} ms");
Console.WriteLine($"{"reader",-14}{"inputs",9}{"escapes",9}{"slow",6}{"slowest ms",12}{"peak alloc",14}");
bool clean = true;
foreach (var target in targets)
{
    var report = FuzzRunner.Run(world, target, seed, inputs, TimeSpan.FromMilliseconds(slowMs), Path.GetFullPath(output));
    Console.WriteLine($"{report.Target,-14}{report.Inputs,9}{report.Escapes,9}{report.Slow,6}{report.SlowestMs,12:F1}{report.PeakBytes / 1048576.0,11:F1} MB");
    foreach (var escape in report.FirstEscapes) Console.WriteLine("    " + escape.Split('\n')[0]);
    clean &= report.Escapes == 0 && report.Slow == 0;
}
if (!clean) Console.WriteLine($"escaping and slow inputs are in {Path.GetFullPath(output)}");
return clean ? 0 : 1;
