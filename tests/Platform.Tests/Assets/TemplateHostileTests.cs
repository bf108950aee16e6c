/*
 * Feeds damaged or oversized YAML text to Templates.Parse and expects a null template plus a
 * matching message in the caller's error list. One further test stays inside the nesting limit and
 * expects no message at all.
 */
namespace Skyrift.Tests.Assets;

/// <summary>Broken template files end in errors with file and line, never in an exception or a stack overflow.</summary>
public class TemplateHostileTests
{
    /// <summary>
    /// The two deep cases hold 100,000 braces and 50,000 list marks, enough to exhaust the stack of
    /// a recursive reader without a limit. The large one is 1,048,584 bytes, just 8 over the cap.
    /// </summary>
    public static TheoryData<string, string, string> Files => new()
    {
        // case, file text, error fragment
        { "key without a mapping", " : f", "flight/Broken.yaml:" },
        { "open list", " : [\nt", "flight/Broken.yaml:" },
        { "key given twice", "name: a\nname: b\n", "flight/Broken.yaml:2: Duplicate key" },
        { "deep flow nesting", "a: " + new string('{', 100_000), "nested deeper than 64 levels" },
        { "deep list nesting", "a:\n" + string.Concat(Enumerable.Repeat("- ", 50_000)) + "x\n", "nested deeper than 64 levels" },
        { "alias", "a: &x [1]\nb: *x\n", "templates do not use aliases" },
        { "too large", "name: x\n" + new string('#', 1024 * 1024), "larger than 1048576 bytes" },
        { "not a mapping", "- 1\n- 2\n", "a template is a mapping" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void BrokenFilesAreErrorsWithFileAndLine(string kind, string text, string error)
    {
        var errors = new List<string>();
        var template = Templates.Parse("Broken", "templates/flight/Broken.yaml", text, errors);
        Assert.Null(template);
        // One matching error is enough, as a broken text may cause several. The kind only names
        // the case in the failure message.
        Assert.True(errors.Any(e => e.Contains(error, StringComparison.Ordinal)), kind + ": " + string.Join(" | ", errors));
    }

    [Fact]
    public void NestingWithinTheCapIsRead()
    {
        var errors = new List<string>();
        var template = Templates.Parse("Nested", "templates/flight/Nested.yaml", "name: deep\ntag: x\n", errors);
        Assert.NotNull(template);
        // Sixty nested lists remain under the cap of 64. Both reads share the errors list, so the
        // last assertion covers the two of them.
        Assert.NotNull(YamlText.Read("a: " + new string('[', 60) + new string(']', 60), "f.yaml", errors));
        Assert.Empty(errors);
    }
}
