using Skyrift.Tools.PaintGen;
using Skyrift.Tools.UiTextures;

// Writes the plane paint assets: camouflage masks and decals under assets/PLANE_TEXTURES and the preset
// paints under assets/templates/airbase/COLOR_PLANE. Deterministic: the same run writes the same bytes.
// Run: dotnet run --project tools/PaintGen
string root = RepoRoot();
string textures = Path.Combine(root, "assets", "PLANE_TEXTURES");
string presets = Path.Combine(root, "assets", "templates", "airbase", "COLOR_PLANE");
Directory.CreateDirectory(textures);
Directory.CreateDirectory(presets);
foreach (var (name, pixel) in Masks.All())
    PngWriter.Write(Path.Combine(textures, name + ".png"), Masks.Size, Masks.Size, pixel);
foreach (var (name, pixel) in Decals.All())
    PngWriter.Write(Path.Combine(textures, name + ".png"), Decals.Size, Decals.Size, pixel);
int count = 0;
foreach (var preset in Presets.All())
{
    File.WriteAllText(Path.Combine(presets, $"PColor_{preset.Id}.yaml"), preset.ToYaml());
    count++;
}
Console.WriteLine($"{Masks.All().Count()} masks, {Decals.All().Count()} decals, {count} presets");
return 0;

static string RepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Skyrift.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
