using Skyrift.Tools.UiTextures;

// Writes the interface toolkit's textures under assets/textures/ui (or the folder given): light grey shapes
// that the materials tint, so one picture serves the normal, pressed and disabled looks; and the sample
// promotion catalogue's pictures under assets/GamesPromo.
// Run: dotnet run --project tools/UiTextures [-- OUTPUT_DIR [PROMO_DIR]]
string outDir = args.FirstOrDefault() ?? Path.Combine(RepoRoot(), "assets", "textures", "ui");
string promoDir = args.Skip(1).FirstOrDefault() ?? Path.Combine(RepoRoot(), "assets", "GamesPromo");
WriteAll(outDir, Shapes.All());
WriteAll(promoDir, PromoPictures.All());
return 0;

static void WriteAll(string folder, IEnumerable<Shape> shapes)
{
    Directory.CreateDirectory(folder);
    foreach (var shape in shapes)
    {
        PngWriter.Write(Path.Combine(folder, shape.Name + ".png"), shape.Width, shape.Height, shape.Pixel);
        Console.WriteLine($"{shape.Name,-16} {shape.Width} x {shape.Height}");
    }
}

static string RepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Skyrift.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
