using Skyrift.Engine;

namespace Skyrift.Fuzz;

/// <summary>Where inputs grow from: the packaged files under assets/, and records the game wrote (kept in Seeds/).</summary>
public static class FuzzSeeds
{
    /// <summary>Every packaged file under a folder of assets/ whose name ends with one of the extensions.</summary>
    public static List<byte[]> Assets(string folder, params string[] extensions)
    {
        var root = Path.Combine(Engine.Assets.Index.Root, folder);
        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(f => extensions.Any(e => f.EndsWith(e, StringComparison.OrdinalIgnoreCase)))
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllBytes)
            .ToList();
        return files.Count > 0 ? files : throw new InvalidOperationException($"no seed files under assets/{folder}");
    }

    /// <summary>Packaged templates with their ids and asset paths, in a fixed order.</summary>
    public static List<(string Id, string Path, byte[] Bytes)> Templates() => Engine.Assets.Index.Under("templates")
        .Where(p => p.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase) && p.Split('/').Length >= 3)
        .Order(StringComparer.Ordinal)
        .Select(p => (string.Join('/', p.Split('/').Skip(2))[..^5], p, Engine.Assets.Index.ReadBytes(p)!))
        .ToList();

    /// <summary>A record the game wrote, kept with this tool.</summary>
    public static byte[] Recorded(string name)
    {
        using var stream = typeof(FuzzSeeds).Assembly.GetManifestResourceStream("Seeds/" + name)
            ?? throw new InvalidOperationException($"no recorded seed '{name}'");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
