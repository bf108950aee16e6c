using Skyrift.Engine;

namespace Skyrift.Fuzz;

/// <summary>
/// A headless engine with the game registered and the preferences kept in memory, so readers that look up
/// services, templates or stored keys run as they do in the game. <see cref="Forget"/> starts a new engine,
/// which is how every store returns to its launch state. Readers of files get a scratch folder.
/// </summary>
public sealed class FuzzWorld : IDisposable
{
    readonly List<ILogSink> sinks = new();

    public FuzzWorld()
    {
        Scratch = Path.Combine(Path.GetTempPath(), "skyrift-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Scratch);
        sinks.Add(lines);
        Engine = Start();
    }

    readonly LineRecorder lines = new();

    /// <summary>The log lines since the last <see cref="Forget"/>.</summary>
    public IReadOnlyList<string> Lines => lines.Lines;

    public Runtime Engine { get; private set; }
    public string Scratch { get; }

    /// <summary>Forgets what the last input left in the stores and the preferences.</summary>
    public void Forget()
    {
        lines.Lines.Clear();
        Engine.Dispose();
        Engine = Start();
    }

    /// <summary>A sink that hears the lines of this world's engines only.</summary>
    public void AddLogSink(ILogSink sink)
    {
        sinks.Add(sink);
        Engine.AddLogSink(sink);
    }

    public void RemoveLogSink(ILogSink sink)
    {
        sinks.Remove(sink);
        Engine.RemoveLogSink(sink);
    }

    Runtime Start()
    {
        var engine = new Runtime(new EngineOptions { Seed = 1, Headless = true });
        Runtime.Current = engine;
        foreach (var sink in sinks) engine.AddLogSink(sink);
        Prefs.Store = new PreferencesStore(null);
        GameSetup.Register(engine);
        return engine;
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(Scratch, true); }
        catch (IOException) { }
    }

    sealed class LineRecorder : ILogSink
    {
        public readonly List<string> Lines = new();

        public void Write(LogLevel level, string channel, string text) => Lines.Add(text);
    }
}
