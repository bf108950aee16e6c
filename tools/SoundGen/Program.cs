/*
 * Goes through the catalogue one entry at a time: make the samples, write a WAV, encode it, print
 * its size. A failed encode is counted and the run goes on, so one bad entry does not stop the
 * others, and the exit code is 1 if any failed.
 */
using Skyrift.Tools.SoundGen;

// Writes every packaged sound and song under assets/audio (or the folder given), as OGG through oggenc.
// Run: dotnet run --project tools/SoundGen [-- OUTPUT_DIR] [--wav]
string? outDir = args.FirstOrDefault(a => !a.StartsWith("--"));
bool keepWav = args.Contains("--wav");
outDir ??= Path.Combine(RepoRoot(), "assets", "audio");
var temp = Directory.CreateTempSubdirectory("soundgen-");
long total = 0;
int failures = 0;
try
{
    foreach (var entry in Catalogue.All())
    {
        var samples = entry.Make();
        var ogg = Path.Combine(outDir, entry.Path + ".ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(ogg)!);
        // Temporary WAVs use only the file name, so entries from different folders may share one;
        // each is encoded before the next is written.
        var wav = keepWav ? Path.ChangeExtension(ogg, ".wav") : Path.Combine(temp.FullName, Path.GetFileName(entry.Path) + ".wav");
        Wave.WriteWav(wav, samples, Catalogue.Rate);
        if (!Wave.Encode(wav, ogg, entry.Quality)) { failures++; continue; }
        long size = new FileInfo(ogg).Length;
        total += size;
        Console.WriteLine($"{entry.Path,-28} {samples.Length / (float)Catalogue.Rate,6:0.00} s {size / 1024,6} KiB");
    }
}
finally
{
    temp.Delete(true);
}
Console.WriteLine($"total {total / 1024} KiB");
return failures == 0 ? 0 : 1;

// Climbs from the program's own folder to the one holding the solution file, else uses the current
// directory.
static string RepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Skyrift.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
