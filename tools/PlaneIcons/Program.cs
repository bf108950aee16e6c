using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Engine.Raylib;
using Skyrift.Tools.PlaneIcons;

// Renders every plane template's shop icon and stand shadow in a window (headless runs draw no pixels) and
// writes them as PNG files under assets/textures/planes. Run under xvfb-run on a machine without a display.
string assets = AssetIndex.LocateDefaultRoot();
string output = args.Length > 0 ? args[0] : Path.Combine(assets, PlanePictureStudio.Folder);
Log.AddSink(new ConsoleLogSink());
string data = Directory.CreateTempSubdirectory("planeicons").FullName;
Prefs.Store = new PreferencesStore(data);
using var host = new EngineHost(new Runtime(new EngineOptions { Seed = 1, DataDirectory = data }), new RaylibBackend(title: "Plane pictures"));
Skyrift.GameSetup.Register(host.Engine);
var studio = new PlanePictureStudio(output, host.RequestStop);
host.Engine.Scenes.Register("PlanePictures", studio.Build);
host.Engine.Scenes.LoadNow("PlanePictures");
host.Run(null, null);
Skyrift.GameSetup.Shutdown();
Directory.Delete(data, true);
Console.WriteLine($"{studio.Written} plane pictures written under {output}");
return studio.Written > 0 ? 0 : 1;
