using Skyrift.Engine;

namespace Skyrift.Desktop;

/// <summary>Reads the file of the "--input-script" switch; a missing, oversized or malformed file is one error line.</summary>
internal static class InputScriptLoader
{
    public static InputScriptFile? Load(string path, out string error)
    {
        error = "";
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = $"no input script at '{path}'";
                return null;
            }
            if (info.Length > InputScriptFile.MaxBytes)
            {
                error = $"the input script is larger than {InputScriptFile.MaxBytes} bytes";
                return null;
            }
            var (script, problem) = InputScriptFile.Parse(File.ReadAllText(path));
            error = problem ?? "";
            return script;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the input script '{path}': {ex.Message}";
            return null;
        }
    }
}
