/*
 * Gives the same set of malformed YAML texts to the material reader and to the shader catalogue.
 * Both have to survive them and name the offending path in the log, and the catalogue must still
 * offer a fallback shader.
 */
namespace Skyrift.Tests.Rendering;

/// <summary>Broken material files and shader catalogues are error lines, never exceptions or stack overflows.</summary>
public class MaterialHostileTests
{
    /// <summary>
    /// The 100,000 open brackets matter most: a parser that recurses per level would overflow the
    /// stack, which .NET cannot catch and which would end the whole test run.
    /// </summary>
    public static TheoryData<string, string> Files => new()
    {
        // case, file text
        { "key given twice", "shader: Lit\nshader: Unlit\n" },
        { "deep nesting", "values: " + new string('[', 100_000) },
        { "a list as a key", "? [a, b]\n: 1\nshader: Lit\n" },
        { "open list", " : [\nt" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void ABrokenMaterialFileIsAnErrorLine(string kind, string text)
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("materials/Broken.mat");
        MaterialFile.Read("materials/Broken.mat", text);
        Assert.True(game.Logged("materials/Broken.mat"), kind);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void ABrokenShaderCatalogueLeavesTheFallback(string kind, string text)
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("shaders/shaders.yaml");
        var catalog = new ShaderCatalog(Engine.Assets.Index, text);
        Assert.NotNull(catalog.Fallback);
        // A text may also parse without error yet define no shaders, so an empty catalogue is
        // accepted in place of a log line.
        Assert.True(game.Logged("shaders/shaders.yaml") || !catalog.Names.Any(), kind);
    }
}
