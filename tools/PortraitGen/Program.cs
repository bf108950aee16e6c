using Skyrift.Tools.PortraitGen;
using Skyrift.Tools.UiTextures;

// Writes the pilot portrait layers under assets/PILOTS/Generator: one backdrop with the head per face set,
// the face layers of each set, and the helmets, caps and jackets of each nation, all 128 × 128 and
// transparent outside what they draw. Deterministic: the same run writes the same bytes.
// Run: dotnet run --project tools/PortraitGen
string folder = Path.Combine(RepoRoot(), "assets", "PILOTS", "Generator");
Directory.CreateDirectory(folder);
int count = 0;
foreach (var (name, draw) in Layers.All())
{
    var canvas = new Canvas();
    draw(canvas);
    PngWriter.Write(Path.Combine(folder, name + ".png"), Canvas.Size, Canvas.Size, canvas.Pixel);
    count++;
}
Console.WriteLine($"{count} portrait layers");
return 0;

static string RepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Skyrift.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
