using Skyrift.Core;
using Skyrift.Desktop;
using Skyrift.Engine;
using Skyrift.Engine.Raylib;

var (options, error) = LaunchOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"Skyrift: {error}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

var dataDir = DataPaths.Resolve(options.DataDir);
Directory.CreateDirectory(dataDir);
Log.AddSink(new ConsoleLogSink());
using var fileLog = new FileLogSink(Path.Combine(dataDir, "skyrift.log"));
Log.AddSink(fileLog);
var log = Log.For("Desktop");
log.Info($"Skyrift starting; data in '{dataDir}', profile {options.Platform}.");

Prefs.Store = new PreferencesStore(dataDir);
var engine = new Runtime(new EngineOptions
{
    Seed = options.Seed ?? Environment.TickCount,
    Profile = options.Platform,
    Headless = options.Headless,
    DataDirectory = dataDir,
});
IBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend();
using var host = new EngineHost(engine, backend);
Skyrift.GameSetup.Register(engine);

string first = options.Scene ?? SceneNames.Launcher;
if (!engine.Scenes.Exists(first))
{
    log.Error($"Scene '{first}' does not exist. Known scenes: {string.Join(", ", engine.Scenes.Names.Order())}.");
    return 2;
}
try
{
    engine.Scenes.LoadNow(first);
    host.Run(options.Frames, options.Screenshot);
}
catch (Exception ex)
{
    log.Error($"Unhandled error at frame {engine.Time.FrameCount} in scene '{engine.Scenes.ActiveSceneName}': {ex}");
    return 1;
}
finally
{
    Skyrift.GameSetup.Shutdown();
    if (Prefs.Store.Dirty) Prefs.Save();
}
log.Info($"Skyrift stopped after {engine.Time.FrameCount} frames.");
return 0;
