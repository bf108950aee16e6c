using Skyrift.Engine;

// Fails (exit 1) when a PNG screenshot is missing, unreadable, one flat colour, or shows the missing-texture
// colour (pure magenta) over more than a few pixels. It reads the file with the engine's own decoder, so a
// screenshot the game could not load back fails here too.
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
const int MissingTexture = 0xFF00FF;
var colours = new HashSet<int>();
long missing = 0;
foreach (var c in image.GetPixels())
{
    int rgb = Byte(c.r) << 16 | Byte(c.g) << 8 | Byte(c.b);
    if (colours.Count < 64) colours.Add(rgb);
    if (rgb == MissingTexture) missing++;
}
Console.WriteLine($"ShotCheck: {image.Width}x{image.Height}, {(colours.Count >= 64 ? "64+" : colours.Count.ToString())} colours.");
if (colours.Count < 2)
{
    Console.Error.WriteLine("ShotCheck: the screenshot is one flat colour.");
    return 1;
}
if (missing > (long)image.Width * image.Height / 1000)
{
    Console.Error.WriteLine($"ShotCheck: {missing} pixels show the missing-texture colour.");
    return 1;
}
return 0;

static int Byte(float channel) => (int)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
