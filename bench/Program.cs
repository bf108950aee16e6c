using Skyrift.Bench;

// Runs every benchmark, or the ones named on the command line: dotnet run --project bench -c Release [name...]
// The frame-cost benchmark runs each of its cases in a process of its own: this is such a case.
if (args.Length == 3 && args[0] == FrameCostCase.Argument && int.TryParse(args[2], out int level)) return FrameCostCase.Run(args[1], level);
return BenchRunner.Run(args);
