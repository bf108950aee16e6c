using Skyrift.Tools.UiTextures;

// Writes the interface toolkit's textures under assets/textures/ui (or the folder given): light grey shapes
// that the materials tint, so one picture serves the normal, pressed and disabled looks.
// Run: dotnet run --project tools/UiTextures [-- OUTPUT_DIR]
string outDir = args.FirstOrDefault() ?? Path.Combine(RepoRoot(), "assets", "textures", "ui");
Directory.CreateDirectory(outDir);
foreach (var shape in Shapes.All())
{
    PngWriter.Write(Path.Combine(outDir, shape.Name + ".png"), shape.Width, shape.Height, shape.Pixel);
    Console.WriteLine($"{shape.Name,-16} {shape.Width} x {shape.Height}");
}
return 0;

static string RepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Skyrift.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
