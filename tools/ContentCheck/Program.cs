using Skyrift.Engine;
using Skyrift.Missions;

// Checks the mission content (campaigns, world, catalogue, locations, words) and lists each broken rule as
// "file:line: text". Exit 0 when nothing is broken, 1 otherwise.
// Run: dotnet run --project tools/ContentCheck [-- ASSETS_FOLDER]
using var engine = new Runtime(new EngineOptions { Headless = true });
Skyrift.GameSetup.Register(engine);
if (args.Length > 0)
{
    if (!Directory.Exists(args[0]))
    {
        Console.Error.WriteLine($"ContentCheck: no folder '{args[0]}'.");
        return 2;
    }
    Assets.Index = new AssetIndex(Path.GetFullPath(args[0]));
}
var problems = ContentCheck.Run();
foreach (var problem in problems) Console.WriteLine(problem);
Console.WriteLine(problems.Count == 0 ? "ContentCheck: no broken rule." : $"ContentCheck: {problems.Count} broken rules.");
return problems.Count == 0 ? 0 : 1;
