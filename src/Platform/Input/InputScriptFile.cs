using System.Globalization;
using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Timed input read from a text file and laid over the device's input each frame, so a run can be played by
/// script (the "--input-script" switch). One step a line, by the frame it starts in; '#' begins a comment:
/// <code>
/// 120 click 0.5 0.4            left click at screen fractions (x right, y up from the bottom left)
/// 130 key Enter                a key pressed in that frame
/// 140 hold W 30                a key held for 30 frames
/// 150 drag 0.3 0.5 0.7 0.5 20  the left button held while the mouse moves over 20 frames
/// 160 pad South                a gamepad button pressed in that frame (pad 0, plugged in from then on)
/// after base 30 click 0.5 0.4  30 frames after the scene "base" last loaded (nothing before it loads)
/// </code>
/// A step anchored to a scene follows that scene's latest load, so two games that reach it at different
/// frames still press the same thing; <see cref="SceneLoaded"/> tells the script of each load.
/// </summary>
public sealed class InputScriptFile
{
    /// <summary>Scripts longer than this are refused, so a stray file cannot take the memory.</summary>
    public const int MaxBytes = 256 * 1024;

    readonly List<Step> steps = new();
    readonly HashSet<(int Device, int Code)> held = new();
    readonly Dictionary<string, int> loadedAt = new(StringComparer.Ordinal);
    /// <summary>The frame of the first pad step: from then on the scripted pad stays plugged in, as a player's would.</summary>
    int padFrom = int.MaxValue;

    // An anchored step's frames count from its scene's latest load; a plain step's from the start.
    abstract record Step(int From, int To)
    {
        public string? Scene { get; init; }
    }
    sealed record KeyStep(int From, int To, Key Key) : Step(From, To);
    sealed record MouseStep(int From, int To, Vector2 Start, Vector2 End) : Step(From, To);
    sealed record PadStep(int From, int To, PadButton Button) : Step(From, To);
    sealed record TypeStep(int From, int To, string Text) : Step(From, To);

    /// <summary>Reads a script; the first bad line is the error, with its number.</summary>
    public static (InputScriptFile? Script, string? Error) Parse(string text)
    {
        if (text.Length > MaxBytes) return (null, $"the input script is larger than {MaxBytes} bytes");
        var script = new InputScriptFile();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var step = ParseStep(words);
            if (step == null) return (null, $"input script line {i + 1}: cannot read {LogText.Quote(line.Trim())}");
            script.steps.Add(step);
            if (step is PadStep { Scene: null }) script.padFrom = Math.Min(script.padFrom, step.From);
        }
        return (script, null);
    }

    static Step? ParseStep(string[] w)
    {
        if (w is ["after", var scene, var offset, ..] && w.Length > 3 && Int(offset, out int after) && after >= 1)
            return ParseStep([offset, .. w[3..]]) is { } anchored ? anchored with { Scene = scene } : null;
        if (w.Length < 2 || !Int(w[0], out int at) || at < 1) return null;
        switch (w[1..])
        {
            case ["click", var x, var y] when Fraction(x, out float fx) && Fraction(y, out float fy):
                return new MouseStep(at, at, new Vector2(fx, fy), new Vector2(fx, fy));
            case ["key", var k] when Enum.TryParse(k, true, out Key key) && Enum.IsDefined(key):
                return new KeyStep(at, at, key);
            case ["hold", var k, var n] when Enum.TryParse(k, true, out Key key) && Enum.IsDefined(key) && Int(n, out int frames) && frames >= 1:
                return new KeyStep(at, at + frames - 1, key);
            case ["drag", var x0, var y0, var x1, var y1, var n] when Fraction(x0, out float a) && Fraction(y0, out float b)
                && Fraction(x1, out float c) && Fraction(y1, out float d) && Int(n, out int frames) && frames >= 1:
                return new MouseStep(at, at + frames - 1, new Vector2(a, b), new Vector2(c, d));
            case ["pad", var p] when Enum.TryParse(p, true, out PadButton button) && Enum.IsDefined(button):
                return new PadStep(at, at, button);
            case ["type", var text]:
                return new TypeStep(at, at, text);
            default:
                return null;
        }
    }

    static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    static bool Fraction(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && v >= 0f && v <= 1f;

    /// <summary>A scene finished loading in that frame: the steps anchored to it count from here.</summary>
    public void SceneLoaded(string scene, int frame) => loadedAt[scene] = frame;

    // The frames a step covers now; an anchored step whose scene never loaded covers none.
    (int From, int To) Window(Step step)
    {
        if (step.Scene == null) return (step.From, step.To);
        return loadedAt.TryGetValue(step.Scene, out int at) ? (at + step.From, at + step.To) : (int.MinValue, int.MinValue);
    }

    bool Covers(Step step, int frame)
    {
        var (from, to) = Window(step);
        return frame >= from && frame <= to;
    }

    /// <summary>Lays the steps of that frame over the input; outside its steps the device's input stands.</summary>
    public void Apply(InputState input, int frame)
    {
        foreach (var step in steps)
        {
            if (!Covers(step, frame)) continue;
            switch (step)
            {
                case KeyStep k:
                    input.SetKey(k.Key, true);
                    break;
                case MouseStep:
                    input.SetMouseButton(0, true);
                    break;
                case TypeStep t:
                    foreach (char c in t.Text) input.TypedCharacters.Add(c);
                    break;
                case PadStep b:
                    input.Gamepad(0).Buttons[(int)b.Button] = true;
                    padFrom = Math.Min(padFrom, frame);
                    break;
            }
        }
        if (frame >= padFrom) PlugPad(input);
        ReleaseEnded(input, frame);
        PlaceMouse(input, frame);
    }

    static void PlugPad(InputState input)
    {
        var pad = input.Gamepad(0);
        pad.Connected = true;
        if (pad.Name == "") pad.Name = "Scripted gamepad";
    }

    // From the first mouse step on, the mouse stands where the latest one put it, so a release lands where its press did.
    void PlaceMouse(InputState input, int frame)
    {
        MouseStep? latest = null;
        int latestFrom = 0, latestTo = 0;
        foreach (var step in steps)
        {
            if (step is not MouseStep m) continue;
            var (from, to) = Window(m);
            if (from == int.MinValue || from > frame || (latest != null && from < latestFrom)) continue;
            (latest, latestFrom, latestTo) = (m, from, to);
        }
        if (latest == null) return;
        float t = latestTo == latestFrom || frame >= latestTo ? 1f : (frame - latestFrom) / (float)(latestTo - latestFrom);
        var p = Vector2.Lerp(latest.Start, latest.End, t);
        input.MousePosition = new Vector2(p.X * input.ScreenWidth, p.Y * input.ScreenHeight);
    }

    // A step that ended in the frame before lets go of what it held, so a click is pressed for one frame.
    // What the frame's steps hold is gathered once (into a set kept for the run, so a frame allocates nothing),
    // and a frame costs one pass however many steps end in it.
    void ReleaseEnded(InputState input, int frame)
    {
        held.Clear();
        foreach (var step in steps)
            if (Covers(step, frame)) held.Add(Control(step));
        foreach (var step in steps)
        {
            if (Window(step).To != frame - 1 || held.Contains(Control(step))) continue;
            switch (step)
            {
                case KeyStep k: input.SetKey(k.Key, false); break;
                case MouseStep: input.SetMouseButton(0, false); break;
                case PadStep b: input.Gamepad(0).Buttons[(int)b.Button] = false; break;
            }
        }
    }

    static (int Device, int Code) Control(Step step) => step switch
    {
        KeyStep k => (0, (int)k.Key),
        PadStep b => (2, (int)b.Button),
        _ => (1, 0),
    };
}
