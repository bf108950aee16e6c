using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Skyrift.Engine;

namespace Skyrift.Desktop;

/// <summary>
/// Reads the file of the "--input-script" switch: a regular file of at most <see cref="InputScriptFile.MaxBytes"/>
/// bytes. A missing, oversized or malformed file, a device or a pipe is one error line; nothing is read past the cap.
/// </summary>
internal static class InputScriptLoader
{
    public static InputScriptFile? Load(string path, out string error)
    {
        error = "";
        try
        {
            if (!File.Exists(path))
            {
                error = $"no input script at '{path}'";
                return null;
            }
            using var stream = OpenWithoutWaiting(path);
            var bytes = ReadAtMost(stream, InputScriptFile.MaxBytes + 1);
            // A device or a pipe reports no length of its own: what it gives does not match one.
            if (!stream.CanSeek || bytes.Length != Math.Min(stream.Length, InputScriptFile.MaxBytes + 1))
            {
                error = $"'{path}' is not a regular file (a device or a pipe); the input script must be a file";
                return null;
            }
            if (bytes.Length > InputScriptFile.MaxBytes)
            {
                error = $"the input script is larger than {InputScriptFile.MaxBytes} bytes";
                return null;
            }
            var (script, problem) = InputScriptFile.Parse(Encoding.UTF8.GetString(bytes));
            error = problem ?? "";
            return script;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the input script '{path}': {ex.Message}";
            return null;
        }
    }

    static byte[] ReadAtMost(Stream stream, int limit)
    {
        var buffer = new byte[Math.Min(limit, 64 * 1024)];
        var all = new MemoryStream();
        int got;
        while (all.Length < limit && (got = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, limit - all.Length))) > 0) all.Write(buffer, 0, got);
        return all.ToArray();
    }

    // Opening a pipe for reading waits for a writer; without waiting it opens at once and shows it cannot seek.
    static FileStream OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsWindows()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        int noWait = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
        int fd = open(path, noWait);
        if (fd < 0) throw new IOException($"cannot open it (error {Marshal.GetLastPInvokeError()})");
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 1);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
