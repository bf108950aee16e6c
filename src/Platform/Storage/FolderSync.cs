using System.Runtime.InteropServices;

namespace Skyrift.Engine;

/// <summary>
/// Flushes a folder's entries to disk (fsync on the folder), which makes a finished rename survive a power
/// cut. .NET cannot open a folder as a stream, so this asks the C library; where there is none it does nothing.
/// </summary>
internal static partial class FolderSync
{
    static bool unavailable = OperatingSystem.IsWindows();

    public static void Flush(string folder)
    {
        if (unavailable) return;
        try
        {
            int fd = Open(folder, 0);
            if (fd < 0) return;
            FSync(fd);
            Close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
