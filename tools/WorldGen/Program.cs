/*
 * Builds the image set in one top-to-bottom pass. Each step hands PngWriter a size and a function
 * that turns a pixel's x and y into four colour floats, so the drawing rules live in the atlas and
 * map classes and only the two grey textures are defined here. The output folder must exist before
 * the first write, and the console lines only report progress.
 */
using Skyrift.Tools.UiTextures;
using Skyrift.Tools.WorldGen;

// Writes the height map of every location, the ground detail textures, the tree, house and leaf atlases and the sky's cloud and
// flare atlases under assets/textures/World (or the
// folder given). Deterministic: the same run writes the same bytes.
// Run: dotnet run --project tools/WorldGen [-- OUTPUT_DIR]
string root = RepoRoot();
string outDir = args.FirstOrDefault() ?? Path.Combine(root, "assets", "textures", "World");
Directory.CreateDirectory(outDir);
// Mission templates are looked up under the repository root even when another output folder is
// given.
string locations = Path.Combine(root, "assets", "templates", "missions", "MISSIONS");
foreach (var map in LocationMaps.All(locations))
{
    PngWriter.Write(Path.Combine(outDir, map.Name + ".png"), HeightMap.Size, HeightMap.Size, map.BuilderPixel);
    if (map.HasForestMap) PngWriter.Write(Path.Combine(outDir, map.Name + "_forest.png"), HeightMap.Size, HeightMap.Size, map.ForestPixel);
    Console.WriteLine($"{map.Name,-12} {map.Kind,-9} {HeightMap.Size} x {HeightMap.Size}, {map.Keep.Count} spawn areas kept");
}
// The weights add up to 1, so grey stays within 0.8 to 1. Whole-number coordinates in the second
// call land on lattice points, which gives unsmoothed grain per pixel.
PngWriter.Write(Path.Combine(outDir, "detail.png"), 64, 64, (x, y) => Grey(0.8f, 0.2f, Noise.Value(x * 0.35f, y * 0.35f, 11) * 0.6f + Noise.Value(x, y, 12) * 0.4f));
// A lower x than y frequency stretches the noise into horizontal streaks.
PngWriter.Write(Path.Combine(outDir, "rock.png"), 64, 64, (x, y) => Grey(0.65f, 0.35f, Noise.Value(x * 0.2f, y * 0.6f, 21) * 0.7f + Noise.Value(x * 1.3f, y * 1.3f, 22) * 0.3f));
Console.WriteLine("detail, rock  64 x 64");
foreach (var (name, lower, upper) in TreeAtlas.All)
    PngWriter.Write(Path.Combine(outDir, name + ".png"), TreeAtlas.Width, TreeAtlas.Height, TreeAtlas.Pixel(lower, upper));
Console.WriteLine($"tree atlases {TreeAtlas.Width} x {TreeAtlas.Height}");
PngWriter.Write(Path.Combine(outDir, "houses.png"), HouseAtlas.Size, HouseAtlas.Size, HouseAtlas.Pixel);
PngWriter.Write(Path.Combine(outDir, "leaves.png"), LeafAtlas.Width, LeafAtlas.Height, LeafAtlas.Pixel);
Console.WriteLine($"house atlas {HouseAtlas.Size} x {HouseAtlas.Size}, leaf atlas {LeafAtlas.Width} x {LeafAtlas.Height}");
PngWriter.Write(Path.Combine(outDir, "clouds_close.png"), SkyAtlas.CloseSize, SkyAtlas.CloseSize, SkyAtlas.Close);
PngWriter.Write(Path.Combine(outDir, "clouds_far.png"), SkyAtlas.FarWidth, SkyAtlas.FarHeight, SkyAtlas.Far);
PngWriter.Write(Path.Combine(outDir, "flare.png"), SkyAtlas.FlareSize, SkyAtlas.FlareSize, SkyAtlas.Flare);
Console.WriteLine("cloud and flare atlases");
return 0;

static (float, float, float, float) Grey(float low, float range, float n)
{
    float v = low + range * n;
    return (v, v, v, 1f);
}

// Climbs from the program's own folder, so the caller's working directory matters only when no
// parent holds the solution file.
static string RepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Skyrift.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
