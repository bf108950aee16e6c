using Skyrift.Bench;

// Runs every benchmark, or the ones named on the command line: dotnet run --project bench -c Release [name...]
return BenchRunner.Run(args);
