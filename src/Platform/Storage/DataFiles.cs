using System.Text;

namespace Skyrift.Engine;

/// <summary>
/// Files under the player's data folder (the one that holds the preferences), by paths relative to it such
/// as "SaveData/GuestData.json". A rooted path or one with ".." is refused with an error line, so no name
/// that comes from outside can reach beyond the folder. Writes are atomic and create missing folders; a
/// failed read or write is logged and answered with null or false.
/// </summary>
public sealed class DataFiles
{
    static readonly Logger log = Log.For("Storage");

    /// <summary>Files under <paramref name="root"/>; null gives a store that holds nothing and refuses writes.</summary>
    public DataFiles(string? root) => Root = root == null ? null : Path.GetFullPath(root);

    /// <summary>The data folder; null when the run has none.</summary>
    public string? Root { get; }

    /// <summary>The running engine's data files.</summary>
    public static DataFiles Current => Runtime.Current?.DataFiles ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>The full path of a file in the data folder, or null (logged) when the path is not allowed.</summary>
    public string? FullPath(string relativePath)
    {
        if (Root == null)
        {
            log.Warn($"No data folder in this run; '{relativePath}' is not available.");
            return null;
        }
        var normal = relativePath.Replace('\\', '/');
        var parts = normal.Split('/', StringSplitOptions.RemoveEmptyEntries);
        bool allowed = parts.Length > 0 && !normal.StartsWith('/') && !Path.IsPathRooted(relativePath)
            && !relativePath.Contains('\0') && parts.All(p => p != ".." && p != ".");
        var full = allowed ? Path.GetFullPath(Path.Combine(Root, Path.Combine(parts))) : null;
        if (full != null && full.StartsWith(Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return full;
        log.Error($"Data file path '{relativePath}' refused: it must be a relative path inside the data folder.");
        return null;
    }

    public bool Exists(string relativePath) => FullPath(relativePath) is { } full && File.Exists(full);

    /// <summary>The file's text, or null when it is missing or cannot be read.</summary>
    public string? ReadText(string relativePath) => ReadBytes(relativePath) is { } bytes ? DecodeUtf8(bytes) : null;

    /// <summary>The file's bytes, or null when it is missing or cannot be read.</summary>
    public byte[]? ReadBytes(string relativePath)
    {
        var full = FullPath(relativePath);
        if (full == null || !File.Exists(full)) return null;
        try { return File.ReadAllBytes(full); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read data file '{relativePath}': {ex.Message}");
            return null;
        }
    }

    /// <summary>Writes UTF-8 text (no byte-order mark) all-or-nothing; false when it could not.</summary>
    public bool WriteText(string relativePath, string text) => WriteBytes(relativePath, new UTF8Encoding(false).GetBytes(text));

    /// <summary>Writes bytes all-or-nothing, creating missing folders; false when it could not.</summary>
    public bool WriteBytes(string relativePath, byte[] data)
    {
        var full = FullPath(relativePath);
        if (full == null) return false;
        try
        {
            DataPaths.WriteAtomic(full, data);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write data file '{relativePath}': {ex.Message}");
            return false;
        }
    }

    /// <summary>Removes a file; true when it is gone afterwards (also when it was never there).</summary>
    public bool Delete(string relativePath)
    {
        var full = FullPath(relativePath);
        if (full == null) return false;
        if (!File.Exists(full)) return true;
        try
        {
            File.Delete(full);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not delete data file '{relativePath}': {ex.Message}");
            return false;
        }
    }

    /// <summary>The file's size in bytes; -1 when it is missing or its path is not allowed.</summary>
    public long Length(string relativePath)
    {
        var full = FullPath(relativePath);
        if (full == null) return -1;
        var info = new FileInfo(full);
        return info.Exists ? info.Length : -1;
    }

    /// <summary>
    /// Moves a file to a name of its own beside it (<paramref name="asideStem"/>, then the stem with "-2", "-3", ...),
    /// so an earlier copy kept aside is never replaced; the new relative path, or null (logged) when it could not.
    /// </summary>
    public string? KeepAside(string relativePath, string asideStem)
    {
        var full = FullPath(relativePath);
        var stem = FullPath(asideStem);
        if (full == null || stem == null || !File.Exists(full)) return null;
        // The numbered names only lengthen the stem's file name, so they stay in the data folder.
        return AsideCopy.Keep(full, stem, move: true, log) is { } kept ? asideStem + kept[stem.Length..] : null;
    }

    // A byte-order mark written by another tool is not part of the text.
    static string DecodeUtf8(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF
            ? Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3)
            : Encoding.UTF8.GetString(bytes);
}
