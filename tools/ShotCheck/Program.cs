using Skyrift.Engine;

// Fails (exit 1) when a PNG screenshot is missing, unreadable or one flat colour. It reads the file with the
// engine's own decoder, so a screenshot the game could not load back fails here too.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ShotCheck PATH.png");
    return 2;
}
byte[] file;
try { file = File.ReadAllBytes(args[0]); }
catch (IOException ex)
{
    Console.Error.WriteLine($"ShotCheck: cannot read '{args[0]}': {ex.Message}");
    return 1;
}
var image = new Texture2D(1, 1);
if (!image.LoadImage(file))
{
    Console.Error.WriteLine($"ShotCheck: '{args[0]}' is not a PNG the engine reads.");
    return 1;
}
var colours = new HashSet<int>();
foreach (var c in image.GetPixels())
{
    colours.Add((int)(c.r * 255f + 0.5f) << 16 | (int)(c.g * 255f + 0.5f) << 8 | (int)(c.b * 255f + 0.5f));
    if (colours.Count >= 64) break;
}
Console.WriteLine($"ShotCheck: {image.Width}x{image.Height}, {(colours.Count >= 64 ? "64+" : colours.Count.ToString())} colours.");
if (colours.Count < 2)
{
    Console.Error.WriteLine("ShotCheck: the screenshot is one flat colour.");
    return 1;
}
return 0;
