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
/// </code>
/// </summary>
public sealed class InputScriptFile
{
    /// <summary>Scripts longer than this are refused, so a stray file cannot take the memory.</summary>
    public const int MaxBytes = 256 * 1024;

    readonly List<Step> steps = new();
    readonly HashSet<(int Device, int Code)> held = new();
    /// <summary>The frame of the first pad step: from then on the scripted pad stays plugged in, as a player's would.</summary>
    int padFrom = int.MaxValue;

    abstract record Step(int From, int To);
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
            if (step is PadStep) script.padFrom = Math.Min(script.padFrom, step.From);
        }
        return (script, null);
    }

    static Step? ParseStep(string[] w)
    {
        if (!Int(w[0], out int at) || at < 1) return null;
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

    /// <summary>Lays the steps of that frame over the input; outside its steps the device's input stands.</summary>
    public void Apply(InputState input, int frame)
    {
        foreach (var step in steps)
        {
            if (frame < step.From || frame > step.To) continue;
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
        foreach (var step in steps)
            if (step is MouseStep m && m.From <= frame && (latest == null || m.From >= latest.From)) latest = m;
        if (latest == null) return;
        float t = latest.To == latest.From || frame >= latest.To ? 1f : (frame - latest.From) / (float)(latest.To - latest.From);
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
            if (frame >= step.From && frame <= step.To) held.Add(Control(step));
        foreach (var step in steps)
        {
            if (step.To != frame - 1 || held.Contains(Control(step))) continue;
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
