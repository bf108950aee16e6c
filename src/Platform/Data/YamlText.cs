using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>
/// Reads YAML files of the asset folder (templates, materials, the shader catalogue), turning every way the
/// text can be broken into an error with file and line. Nesting is counted before the document is built, so a
/// file of ten thousand opening brackets is an error instead of a stack overflow, and files past a sane size
/// are not parsed at all.
/// </summary>
internal static class YamlText
{
    /// <summary>Largest file read; packaged files are a few kilobytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;
    /// <summary>Deepest nesting of mappings and lists; packaged files stay under ten.</summary>
    public const int MaxDepth = 64;

    /// <summary>The root node of the first document, or null with the reason in <paramref name="errors"/>.</summary>
    public static YamlNode? Read(string text, string file, List<string> errors)
    {
        if (text.Length > MaxFileBytes)
        {
            errors.Add($"{file}:1: the file is larger than {MaxFileBytes} bytes.");
            return null;
        }
        var stream = new YamlStream();
        try
        {
            stream.Load(new DepthLimitedParser(new Parser(new StringReader(text))));
        }
        catch (YamlException ex)
        {
            errors.Add($"{file}:{ex.Start.Line}: {ex.Message}");
            return null;
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            // The document builder rejects some shapes the parser lets through, such as a key given twice.
            errors.Add($"{file}:1: {ex.Message}");
            return null;
        }
        return stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode;
    }

    /// <summary>Hands the parser's events on, refusing nesting past <see cref="MaxDepth"/> and aliases.</summary>
    sealed class DepthLimitedParser(IParser inner) : IParser
    {
        int depth;

        public ParsingEvent? Current => inner.Current;

        public bool MoveNext()
        {
            if (!inner.MoveNext()) return false;
            switch (inner.Current)
            {
                case MappingStart or SequenceStart when ++depth > MaxDepth:
                    throw new YamlException(inner.Current.Start, inner.Current.End, $"nested deeper than {MaxDepth} levels.");
                case MappingEnd or SequenceEnd:
                    depth--;
                    break;
                case AnchorAlias alias:
                    throw new YamlException(alias.Start, alias.End, "templates do not use aliases.");
            }
            return true;
        }
    }
}
