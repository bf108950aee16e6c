using Skyrift.Bench;

// Runs every benchmark, or the ones named on the command line: dotnet run --project bench -c Release [name...]
// The frame-cost benchmark runs each of its cases in a process of its own: this is such a case.
// A fourth argument saves the last measured frame there, to compare pictures of two builds frame for frame.
if (args.Length is 3 or 4 && args[0] == FrameCostCase.Argument && int.TryParse(args[2], out int level)) return FrameCostCase.Run(args[1], level, args.Length == 4 ? args[3] : null);
return BenchRunner.Run(args);
