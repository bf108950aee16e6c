/*
 * Checks who owns material values: a renderer, a copied material or the engine. It also checks the
 * packaged shaders and one packaged material file. Reading a renderer's material gives it a
 * private copy, whereas sharedMaterial hands out the current one without copying. Each test runs
 * in its own TestGame, because shaders, globals and assets belong to the running engine.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Assigns through sharedMaterial so that renderers made with the same material really share
    /// it.
    /// </summary>
    static MeshRenderer MakeRenderer(string name, Material shared)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Box(Vector3.One);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;
        return renderer;
    }

    [Fact]
    public void ARenderersOwnMaterialLeavesTheSharedOneAndItsNeighboursAlone()
    {
        using var game = new TestGame(registerGame: false);
        var shared = new Material("Lit") { color = new Color(1, 0, 0, 1) };
        var a = MakeRenderer("a", shared);
        var b = MakeRenderer("b", shared);

        // The first read copies the shared material and makes the copy this renderer's
        // sharedMaterial too; later reads return that same copy.
        var own = a.material;
        own.SetFloat("_Damage", 0.75f);
        own.color = own.color.WithAlpha(0.25f);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal(0f, shared.GetFloat("_Damage"));
        Assert.Equal(1f, shared.color.a);
        Assert.Equal(0.75f, own.GetFloat("_Damage"));

        var copy = GameObject.Instantiate(a.GameObject).GetComponent<MeshRenderer>()!;
        // The instantiated renderer starts with a reference to the source's private material but
        // does not own it, so its first read of material makes another copy.
        Assert.Same(own, copy.sharedMaterial);
        var copyOwn = copy.material;
        Assert.NotSame(own, copyOwn);
        copyOwn.SetFloat("_Damage", 1f);
        Assert.Equal(0.75f, own.GetFloat("_Damage"));
    }

    [Fact]
    public void ACopiedMaterialHasItsOwnValues()
    {
        using var game = new TestGame(registerGame: false);
        var texture = new Texture2D(2, 2);
        var original = new Material("Unlit") { mainTexture = texture, mainTextureOffset = new Vector2(0.25f, 0), renderQueue = 3100 };
        original.SetColorArray("_Colors", new[] { Color.Red, Color.Blue });
        var copy = new Material(original);
        copy.mainTextureOffset = new Vector2(0.5f, 0);
        // Replaces a two-colour array with a one-colour one, so the original's length of 2 below
        // proves that the array is not shared.
        copy.SetColorArray("_Colors", new[] { Color.Green });
        copy.renderQueue = 2000;
        Assert.Equal(new Vector2(0.25f, 0), original.mainTextureOffset);
        Assert.Equal(new Vector2(1, 1), original.mainTextureScale);
        // The copy has its own values, but the texture is the same object and is not duplicated.
        Assert.Same(texture, copy.mainTexture);
        Assert.Equal(3100, original.renderQueue);
        Assert.True(original.Properties.TryGetVectorArray("_Colors", out var colours));
        Assert.Equal(2, colours.Length);
    }

    [Fact]
    public void ShaderDefaultsQueuesAndGlobalsBelongToTheirEngine()
    {
        using (var game = new TestGame(registerGame: false))
        {
            Assert.Equal(Color.White, new Material("Lit").color);
            Assert.Equal(2000, new Material("Lit").renderQueue);
            Assert.Equal(3000, new Material("Text").renderQueue);
            Shader.SetGlobalColor("_ColorFog", new Color(0.5f, 0.6f, 0.7f));
            Shader.SetGlobalFloat("_SpeedY", 2f);
            Assert.Equal(2f, Shader.GetGlobalFloat("_SpeedY"));
            Assert.Equal(0.6f, Shader.GetGlobalColor("_ColorFog").g);
        }
        using (var next = new TestGame(registerGame: false))
            Assert.Equal(0f, Shader.GetGlobalFloat("_SpeedY"));
    }

    [Theory]
    [InlineData("Lit")]
    [InlineData("Unlit")]
    [InlineData("Transparent")]
    [InlineData("Terrain")]
    [InlineData("Water")]
    [InlineData("Billboard")]
    [InlineData("Text")]
    [InlineData("Particles")]
    [InlineData("Trail")]
    [InlineData("ScreenColor")]
    public void EveryPackagedShaderHasBothStagesAndTheEngineUniforms(string name)
    {
        using var game = new TestGame(registerGame: false);
        var shader = Shader.Find(name)!;
        Assert.Contains("#ifdef VERTEX", shader.Source);
        Assert.Contains("#ifdef FRAGMENT", shader.Source);
        Assert.True(shader.Declares("u_viewProj"));
        // Source is expected with its includes already expanded, so uniforms from included text
        // count as declared.
        Assert.DoesNotContain("#include", shader.Source);
    }

    [Fact]
    public void AnUnknownShaderIsReportedAndFallsBack()
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("There is no shader 'Chrome'");
        var material = new Material("Chrome");
        // The constructor still returns a usable material, with Unlit standing in, and the error
        // lists the known names.
        Assert.Equal("Unlit", material.shader.Name);
        Assert.True(game.Logged("Known shaders:"));
    }

    [Fact]
    public void PackagedMaterialFilesLoadWithTheirShaderValuesAndTextures()
    {
        using var game = new TestGame(registerGame: false);
        var material = Engine.Assets.Load<Material>("materials/TestRange/Platform")!;
        Assert.Equal("Lit", material.shader.Name);
        Assert.NotNull(material.mainTexture);
        // A scale other than the default of (1, 1) shows that the value came from the file.
        Assert.Equal(new Vector2(6, 4), material.mainTextureScale);
        Assert.True(material.GetFloat("_Glossiness") > 0);
    }
}
