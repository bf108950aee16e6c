using System.Globalization;

namespace Skyrift.Engine;

/// <summary>
/// Keeps a file beside itself under a name of its own (the stem, then the stem with "-2", "-3", ...), so a copy
/// kept earlier is never replaced.
/// </summary>
internal static class AsideCopy
{
    /// <summary>The full path the file is kept under, or null (logged) when it could not be kept.</summary>
    public static string? Keep(string path, string stem, bool move, Logger log)
    {
        for (int n = 1; n < 1000; n++)
        {
            var name = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(name)) continue;
            try
            {
                if (move) File.Move(path, name, overwrite: false);
                else File.Copy(path, name, overwrite: false);
                return name;
            }
            catch (IOException) when (File.Exists(name)) { }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Error($"Could not keep '{path}' aside as '{name}': {ex.Message}");
                return null;
            }
        }
        log.Error($"Could not keep '{path}' aside: '{stem}' and its numbered names are all taken.");
        return null;
    }
}
