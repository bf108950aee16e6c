using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>Templates written in a test, parsed as the asset loader parses files; a broken one fails the test.</summary>
public static class TemplateText
{
    public static Template Parse(string id, string yaml)
    {
        var errors = new List<string>();
        var template = Templates.Parse(id, "templates/test/" + id + ".yaml", yaml, errors);
        if (template == null || errors.Count > 0) throw new InvalidOperationException(string.Join("\n", errors));
        return template;
    }

    /// <summary>Parses a template and makes it loadable by id for the rest of the run, as a packaged one is.</summary>
    public static Template Register(string id, string yaml)
    {
        var template = Parse(id, yaml);
        var index = Assets.Index;
        lock (index.Gate) index.LoadedTemplates[id] = template;
        return template;
    }
}
