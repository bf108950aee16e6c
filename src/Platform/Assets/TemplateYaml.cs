using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>Reads a template file into its root mapping, with every problem as an error with file and line.</summary>
internal static class TemplateYaml
{
    /// <summary>The root mapping of a template file; null with the reason in <paramref name="errors"/>.</summary>
    public static YamlMappingNode? ReadFile(string fullPath, string file, List<string> errors)
    {
        string text;
        try
        {
            if (new FileInfo(fullPath).Length > YamlText.MaxFileBytes)
            {
                errors.Add($"{file}:1: the file is larger than {YamlText.MaxFileBytes} bytes.");
                return null;
            }
            text = File.ReadAllText(fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.Add($"{file}: cannot be read ({ex.Message}).");
            return null;
        }
        return ReadRoot(text, file, errors);
    }

    /// <summary>The root mapping of a template's text; null with the reason in <paramref name="errors"/>.</summary>
    public static YamlMappingNode? ReadRoot(string text, string file, List<string> errors)
    {
        int before = errors.Count;
        var document = YamlText.Read(text, file, errors);
        if (errors.Count > before) return null;
        if (document is YamlMappingNode root) return root;
        errors.Add($"{file}:1: a template is a mapping.");
        return null;
    }
}
