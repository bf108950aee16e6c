/*
 * Ties the refusals the server can send to the language files shown to players. For each listed
 * file, it collects the public static fields of CloudError by reflection and checks that their
 * keys occur in that file, so a newly added error is covered without editing the test.
 */
using System.Reflection;
using Skyrift.Server.CloudSave;
using Xunit;

namespace Skyrift.Server.Tests;

public class ErrorKeyTests
{
    static string LangDir()
    {
        // Climbs from the test binaries' folder until an ancestor contains assets/lang, so the
        // depth of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "lang"))) return Path.Combine(dir.FullName, "assets", "lang");
        throw new DirectoryNotFoundException("assets/lang above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData("EN.txt")]
    [InlineData("DE.txt")]
    [InlineData("RU.txt")]
    public void Every_refusal_key_the_server_sends_is_translated(string file)
    {
        var keys = File.ReadLines(Path.Combine(LangDir(), file)).Select(l => l.Split('=')[0].Trim()).ToHashSet();
        var errors = typeof(CloudError).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (CloudError)f.GetValue(null)!).ToList();
        // Assert.All passes on an empty list, so this keeps the check below from succeeding
        // without testing anything.
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.Contains(e.Key, keys));
        Assert.Equal(errors.Count, errors.Select(e => e.Code).Distinct().Count());
    }
}
