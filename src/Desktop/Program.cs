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

if (options.ListScenes)
{
    // The catalogue as the game registers it, so scripts (CI) see new scenes without being told.
    using var catalogue = new Runtime(new EngineOptions { Headless = true, Profile = options.Platform });
    Skyrift.GameSetup.Register(catalogue);
    foreach (var name in catalogue.Scenes.Names.Order(StringComparer.Ordinal)) Console.WriteLine(name);
    return 0;
}

InputScriptFile? inputScript = null;
if (options.InputScript != null)
{
    inputScript = InputScriptLoader.Load(options.InputScript, out string scriptError);
    if (inputScript == null)
    {
        Console.Error.WriteLine($"Skyrift: {scriptError}");
        return 2;
    }
}

var dataDir = DataPaths.Resolve(options.DataDir);
using var dataFolder = DataFolder.Open(dataDir, out string folderError);
if (dataFolder == null)
{
    Console.Error.WriteLine(folderError);
    return 3;
}
if (options.DebugLog) Log.MinimumLevel = LogLevel.Debug;
Log.AddSink(new ConsoleLogSink());
using var fileLog = FileLogSink.TryOpen(Path.Combine(dataDir, "skyrift.log"));
if (fileLog != null) Log.AddSink(fileLog);
var log = Log.For("Desktop");
log.Info($"Skyrift starting; data in '{dataDir}', profile {options.Platform}.");

Prefs.Store = new PreferencesStore(dataDir);
// The display settings the settings window wrote; a headless run has no window to apply them to.
var launch = LaunchDisplay.Read(Prefs.Store);
var backend = BackendStart.Open(options.Headless, () => new RaylibBackend(launch), Environment.GetEnvironmentVariable, out string displayError);
if (backend == null)
{
    Console.Error.WriteLine(displayError);
    return 4;
}
var engine = new Runtime(new EngineOptions
{
    Seed = options.Seed ?? Environment.TickCount,
    Profile = options.Platform,
    Headless = options.Headless,
    DataDirectory = dataDir,
});
using var host = new EngineHost(engine, backend);
if (inputScript != null)
{
    host.InputOverlay = inputScript.Apply;
    // Steps anchored to a scene count from its latest load.
    engine.Scenes.SceneLoaded += scene => inputScript.SceneLoaded(scene, engine.Time.FrameCount);
}
// The player's saved level; without one a software renderer starts at Low.
if (!options.Headless) QualitySettings.SetQualityLevel(QualitySettings.StartLevel(launch.Quality, engine.Services.Get<IDevice>()?.GraphicsDeviceName));
using var signals = new StopSignals(host);
var stats = options.Stats ? new FrameStatistics(engine) : null;
Skyrift.GameSetup.Register(engine);
using var network = NetworkLaunch.Attach(engine, options.HostRooms, options.RoomsPort, options.RoomsPortFile, options.RoomsAddress);
// Without a window nothing holds a frame to the screen's pace; online the other games and the network's
// timers run on the wall clock, so a headless game in a room does too.
if (network != null && options.Headless) host.FramePacing = 1.0 / 60;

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
    if (stats != null)
    {
        var line = stats.Summary();
        Console.WriteLine(line);
        log.Info(line);
    }
    Skyrift.GameSetup.Shutdown();
    // The next start opens the window where this one leaves it.
    if (!options.Headless && engine.Services.Get<IDisplay>() is { } display) LaunchDisplay.Remember(Prefs.Store, display);
    if (Prefs.Store.Dirty) Prefs.Save();
}
log.Info($"Skyrift stopped after {engine.Time.FrameCount} frames.");
return 0;
