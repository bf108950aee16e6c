using System.Globalization;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// The USB vendor and product ids of a connected pad. Raylib reports only a pad's name, so on Linux the input
/// devices the kernel lists are searched for that name and their ids read; elsewhere, or when nothing matches,
/// the ids stay unknown (0) and the pad is told by its name alone. Each name is looked up once.
/// </summary>
internal sealed class GamepadIds
{
    const string InputClass = "/sys/class/input";
    // The files are a name and two four-digit numbers; anything longer is not what we look for.
    const int MaxFileBytes = 256;

    readonly Dictionary<string, (int vendor, int product)> known = new(StringComparer.Ordinal);

    public (int vendor, int product) Of(string padName)
    {
        if (known.TryGetValue(padName, out var ids)) return ids;
        ids = OperatingSystem.IsLinux() && padName.Length > 0 ? Search(padName) : (0, 0);
        known[padName] = ids;
        return ids;
    }

    static (int, int) Search(string padName)
    {
        try
        {
            foreach (var device in Directory.EnumerateDirectories(InputClass, "js*").Concat(Directory.EnumerateDirectories(InputClass, "event*")))
            {
                var folder = Path.Combine(device, "device");
                if (Read(Path.Combine(folder, "name")) != padName) continue;
                if (Hex(Read(Path.Combine(folder, "id", "vendor"))) is int vendor && vendor != 0
                    && Hex(Read(Path.Combine(folder, "id", "product"))) is int product)
                    return (vendor, product);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        return (0, 0);
    }

    static string? Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var buffer = new byte[MaxFileBytes];
            int n = file.Read(buffer, 0, buffer.Length);
            return System.Text.Encoding.UTF8.GetString(buffer, 0, n).Trim();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    static int? Hex(string? text) =>
        text != null && text.Length <= 4 && int.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int v) ? v : null;
}
