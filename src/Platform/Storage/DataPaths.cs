namespace Skyrift.Engine;

/// <summary>Where the player's files live: --data-dir, else $XDG_DATA_HOME/skyrift, else ~/.local/share/skyrift.</summary>
public static class DataPaths
{
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "skyrift");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "skyrift");
    }

    /// <summary>Writes a file all-or-nothing: a temporary file, flushed to disk, then renamed over the old one.</summary>
    public static void WriteAtomic(string path, string text) => WriteAtomic(path, new System.Text.UTF8Encoding(false).GetBytes(text));

    /// <summary>
    /// Writes bytes all-or-nothing, the same way. The new file gets <paramref name="mode"/>, else keeps the
    /// permissions of the one it replaces, and the folder is flushed after the rename so a power cut cannot undo it.
    /// </summary>
    public static void WriteAtomic(string path, byte[] data, UnixFileMode? mode = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(data);
            fs.Flush(true);
        }
        if (!OperatingSystem.IsWindows() && (mode ?? (File.Exists(path) ? File.GetUnixFileMode(path) : null)) is { } kept)
            File.SetUnixFileMode(temp, kept);
        File.Move(temp, path, overwrite: true);
        FolderSync.Flush(folder);
    }
}
