using System.Buffers.Binary;
using System.IO.Compression;

// Fails (exit 1) when a PNG screenshot is missing, unreadable, one flat colour, or shows the missing-texture
// colour (pure magenta) over more than a few pixels.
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
var pixels = Png.Decode(file, out int width, out int height, out int channels);
if (pixels == null)
{
    Console.Error.WriteLine($"ShotCheck: '{args[0]}' is not a PNG this tool reads.");
    return 1;
}
const int MissingTexture = 0xFF00FF;
var colours = new HashSet<int>();
long missing = 0;
for (int i = 0; i + channels <= pixels.Length; i += channels)
{
    int rgb = pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2];
    if (colours.Count < 64) colours.Add(rgb);
    if (rgb == MissingTexture) missing++;
}
Console.WriteLine($"ShotCheck: {width}x{height}, {(colours.Count >= 64 ? "64+" : colours.Count.ToString())} colours.");
if (colours.Count < 2)
{
    Console.Error.WriteLine("ShotCheck: the screenshot is one flat colour.");
    return 1;
}
if (missing > (long)width * height / 1000)
{
    Console.Error.WriteLine($"ShotCheck: {missing} pixels show the missing-texture colour.");
    return 1;
}
return 0;

static class Png
{
    public static byte[]? Decode(byte[] data, out int width, out int height, out int channels)
    {
        width = height = channels = 0;
        if (data.Length < 8 || data[1] != 'P' || data[2] != 'N' || data[3] != 'G') return null;
        var idat = new MemoryStream();
        int bitDepth = 0, colourType = 0;
        for (int pos = 8; pos + 8 <= data.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            if (pos + 12 + len > data.Length) return null;
            var body = data.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                bitDepth = body[8];
                colourType = body[9];
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            pos += 12 + len;
        }
        channels = colourType switch { 2 => 3, 6 => 4, _ => 0 };
        if (bitDepth != 8 || channels == 0 || width <= 0 || height <= 0) return null;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        int stride = width * channels;
        var output = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = src[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int rawByte = src[y * (stride + 1) + 1 + x];
                int a = x >= channels ? output[y * stride + x - channels] : 0;
                int b = y > 0 ? output[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? output[(y - 1) * stride + x - channels] : 0;
                int pred = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                output[y * stride + x] = (byte)(rawByte + pred);
            }
        }
        return output;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
