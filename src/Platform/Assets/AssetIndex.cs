namespace Skyrift.Engine;

/// <summary>
/// The packaged assets: every file under the assets folder, found by its relative path case-insensitively,
/// with or without its extension. Only indexed files can be opened, so no path built from outside text
/// can leave the assets folder.
/// </summary>
public sealed class AssetIndex
{
    static readonly Logger log = Log.For("Assets");
    readonly Dictionary<string, string> byPath = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, string> byStem = new(StringComparer.OrdinalIgnoreCase);

    public AssetIndex(string root)
    {
        Root = Path.GetFullPath(root);
        if (!System.IO.Directory.Exists(Root))
        {
            log.Warn($"Assets folder '{Root}' does not exist; no packaged assets are available.");
            return;
        }
        foreach (var file in System.IO.Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
            byPath[rel] = file;
            var stem = StripExtension(rel);
            byStem.TryAdd(stem, file);
        }
    }

    public string Root { get; }
    public IEnumerable<string> RelativePaths => byPath.Keys;

    // What was loaded from this index. Engines side by side may share one index, and a template load
    // loads assets, so one re-entrant lock guards all three.
    internal readonly object Gate = new();
    internal readonly Dictionary<(Type, string), object?> LoadedAssets = new();
    internal readonly Dictionary<string, Template?> LoadedTemplates = new(StringComparer.OrdinalIgnoreCase);
    internal Dictionary<string, string>? TemplateIds;

    /// <summary>The full path of a packaged asset, or null. Separators may be '/' or '\'.</summary>
    public string? Find(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath)) return null;
        var key = Normalize(relativePath);
        if (key == null) return null;
        if (byPath.TryGetValue(key, out var full)) return full;
        return byStem.TryGetValue(key, out full) ? full : null;
    }

    public bool Exists(string relativePath) => Find(relativePath) != null;

    public string? ReadText(string relativePath)
    {
        var full = Find(relativePath);
        return full == null ? null : File.ReadAllText(full);
    }

    public byte[]? ReadBytes(string relativePath)
    {
        var full = Find(relativePath);
        return full == null ? null : File.ReadAllBytes(full);
    }

    /// <summary>Relative paths under a folder (case-insensitive).</summary>
    public IEnumerable<string> Under(string folder)
    {
        var prefix = (Normalize(folder) ?? "").TrimEnd('/') + "/";
        return byPath.Keys.Where(k => k.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));
    }

    static string? Normalize(string path)
    {
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Any(p => p == ".." || p == ".")) return null;
        return string.Join('/', parts);
    }

    static string StripExtension(string rel)
    {
        int slash = rel.LastIndexOf('/');
        int dot = rel.LastIndexOf('.');
        return dot > slash ? rel[..dot] : rel;
    }

    /// <summary>The assets folder beside the executable, else the nearest one up from it (running from the source tree).</summary>
    public static string LocateDefaultRoot()
    {
        var dir = AppContext.BaseDirectory;
        for (var d = new DirectoryInfo(dir); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (System.IO.Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(dir, "assets");
    }
}

/// <summary>
/// The packaged assets of the running engine and the loaders of typed assets (textures, clips, meshes).
/// An engine may use its own folder (tests of file formats); every other engine shares the packaged one.
/// </summary>
public static class Assets
{
    static AssetIndex? shared;
    static readonly object loadersGate = new();
    static Dictionary<Type, Func<string, object?>> loaders = new()
    {
        // The engine's own asset kinds; backends and the game add theirs with RegisterLoader.
        [typeof(Texture2D)] = Texture2D.LoadAsset,
        [typeof(Material)] = MaterialFile.Load,
        [typeof(AudioClip)] = AudioClipFiles.Load,
    };

    public static AssetIndex Index
    {
        get => Runtime.Current?.Services.Get<AssetIndex>() ?? LazyInitializer.EnsureInitialized(ref shared, () => new AssetIndex(AssetIndex.LocateDefaultRoot()));
        set
        {
            if (Runtime.Current is { } engine) engine.Services.Set(value);
            else shared = value;
        }
    }

    /// <summary>Registers how assets of type T are loaded from a path; backends register textures and clips.</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        lock (loadersGate) loaders = new(loaders) { [typeof(T)] = path => loader(path) };
        var index = Index;
        lock (index.Gate) index.LoadedAssets.Clear();
    }

    internal static bool HasLoaderOrText(Type type) => loaders.ContainsKey(type);

    /// <summary>Loads an asset of type T by path (cached); null, with a log line, when it is missing.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(typeof(T), path);

    public static object? Load(Type type, string path)
    {
        if (type == typeof(Template)) return Templates.Get(path);
        var index = Index;
        var key = (type, path.ToLowerInvariant());
        lock (index.Gate)
        {
            if (index.LoadedAssets.TryGetValue(key, out var found)) return found;
            object? result = null;
            if (type == typeof(string)) result = index.ReadText(path);
            else if (loaders.TryGetValue(type, out var loader)) result = loader(path);
            else Log.For("Assets").Error($"No loader for assets of type {type.Name} (asked for '{path}').");
            if (result == null && type != typeof(string)) Log.For("Assets").Warn($"Asset '{path}' ({type.Name}) was not found.");
            index.LoadedAssets[key] = result;
            return result;
        }
    }

    /// <summary>
    /// Starts loading an asset of type T; the request is done in a later frame of the running engine (at once
    /// without one). A missing path completes with no asset and no warning, so callers can probe for files.
    /// </summary>
    public static AssetRequest<T> LoadAsync<T>(string path) where T : class => new(path);

    /// <summary>Drops a loaded asset from the cache, so the next load reads it again and the old one can be freed.</summary>
    public static void Unload(string path)
    {
        var lower = path.ToLowerInvariant();
        var index = Index;
        lock (index.Gate)
        {
            var cache = index.LoadedAssets;
            foreach (var key in cache.Keys.Where(k => k.Item2 == lower).ToList()) cache.Remove(key);
        }
    }

    /// <summary>Drops a loaded asset from the cache by its object (a clip that finished playing, ...).</summary>
    public static void Unload(object asset)
    {
        var index = Index;
        lock (index.Gate)
        {
            var cache = index.LoadedAssets;
            foreach (var key in cache.Where(e => ReferenceEquals(e.Value, asset)).Select(e => e.Key).ToList()) cache.Remove(key);
        }
    }
}
