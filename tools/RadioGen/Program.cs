/*
 * Turns each chosen script line of the form clip | text | text into one radio clip per text,
 * numbered from 01. A text passes through a chain of external tools, each reading the file the one
 * before it wrote, and a failing tool ends that chain but not the run. Scratch files live in a
 * temporary folder that is removed at the end, and the exit code tells the caller whether any clip
 * failed.
 */
using System.Diagnostics;

// Speaks the radio script (lines.txt beside this tool) into assets/RADIO/EN as small OGG clips:
// espeak-ng reads each variant, sox narrows it to a radio band with a little grit, oggenc packs it.
// Run: dotnet run --project tools/RadioGen [-- ONLY_CLIP]
string root = RepoRoot();
string? only = args.FirstOrDefault();
var temp = Directory.CreateTempSubdirectory("radiogen-");
int written = 0, failures = 0;
try
{
    foreach (var line in File.ReadLines(Path.Combine(root, "tools", "RadioGen", "lines.txt")))
    {
        if (line.Length == 0 || line[0] == '#') continue;
        var parts = line.Split('|', StringSplitOptions.TrimEntries);
        string clip = parts[0];
        // The filter compares only the end of the clip path, so a name works without its folder
        // but also picks other clips that end the same way.
        if (only != null && !clip.EndsWith(only, StringComparison.OrdinalIgnoreCase)) continue;
        for (int v = 1; v < parts.Length; v++)
        {
            string target = Path.Combine(root, "assets", "RADIO", "EN", clip + "_" + (v < 10 ? "0" + v : v.ToString()) + ".ogg");
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Both scratch files are overwritten by each variant, so variants must run one after
            // another.
            string raw = Path.Combine(temp.FullName, "raw.wav"), radio = Path.Combine(temp.FullName, "radio.wav");
            // A voice per variant, so repeated callouts do not sound identical.
            string voice = (v % 3) switch { 1 => "en-us+m3", 2 => "en+m5", _ => "en-us+m7" };
            // Pitch climbs with the number: variant 1 gets 44, and variant 4, which has the same
            // voice, gets 62.
            bool ok = Run("espeak-ng", ["-v", voice, "-s", "175", "-p", (38 + 6 * v).ToString(), "-w", raw, parts[v]])
                && Run("sox", [raw, "-r", "22050", "-c", "1", radio, "highpass", "350", "lowpass", "3100", "overdrive", "12", "compand",
                    "0.02,0.2", "-60,-60,-30,-12,0,-6", "-4", "gain", "-n", "-2", "pad", "0.08", "0.12"])
                && Run("oggenc", ["-Q", "-q", "0", "-o", target, radio]);
            if (ok) written++; else failures++;
        }
    }
}
finally
{
    temp.Delete(true);
}
Console.WriteLine($"{written} clips written, {failures} failed");
return failures == 0 ? 0 : 1;

static bool Run(string tool, string[] arguments)
{
    var info = new ProcessStartInfo(tool, arguments) { RedirectStandardError = true, UseShellExecute = false };
    try
    {
        using var process = Process.Start(info)!;
        // Draining stderr before waiting matters: a tool that filled the pipe would block and
        // never exit.
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;
        Console.Error.WriteLine($"{tool} failed: {error.Trim()}");
    }
    catch (System.ComponentModel.Win32Exception)
    {
        Console.Error.WriteLine($"{tool} is missing (Debian: apt-get install espeak-ng sox vorbis-tools)");
    }
    return false;
}

static string RepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Skyrift.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
