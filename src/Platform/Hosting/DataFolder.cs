namespace Skyrift.Engine;

/// <summary>
/// The player's data folder (preferences, saves, the log), held by one game at a time: a second game on
/// the same folder would save its stale copy over the first one's keys and splice the two logs. The hold is
/// an exclusive lock on a file in the folder, released by the system even when the game crashes.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "skyrift.lock";
    readonly FileStream lockFile;

    DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    public string Path { get; }

    /// <summary>Creates the folder when missing and takes its lock; null, with one clear line, when it cannot be used.</summary>
    public static DataFolder? Open(string path, out string error)
    {
        error = "";
        string Problem(string why) => $"Cannot use the data folder '{path}': {why}.";
        if (File.Exists(path))
        {
            error = Problem("it is a file, not a folder");
            return null;
        }
        try { Directory.CreateDirectory(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = Problem($"it cannot be created ({ex.Message})");
            return null;
        }
        var lockPath = System.IO.Path.Combine(path, LockFileName);
        try
        {
            return new DataFolder(path, new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex is IOException && HeldByAnother(lockPath)
                ? $"Skyrift is already running with this data folder ('{path}'); close it first, or start with --data-dir and another folder."
                : Problem($"it is not writable ({ex.Message})");
            return null;
        }
    }

    // Every open of the lock file asks for a lock, so the folder is probed instead: a writable folder whose
    // lock file is there but cannot be opened is held by another game.
    static bool HeldByAnother(string lockPath)
    {
        if (!File.Exists(lockPath)) return false;
        var probe = lockPath + "." + Guid.NewGuid().ToString("N");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => lockFile.Dispose();
}
