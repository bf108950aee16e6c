/*
 * Tests the warm-up that draws a scene's materials ahead of need. The first test asks
 * DrawWarmup.Variants which shader variants a material needs under the current global settings.
 * The second calls WarmUp on a small scene made with Part, then steps the game and reads from the
 * DrawRecorder which draws were warmed. WarmUp only places a request: the next step carries it
 * out, once.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

public class DrawWarmupTests
{
    /// <summary>
    /// In the expected text a bar parts the variants and a space the features of one variant, so
    /// "|DAMAGE_SOOT" is a plain variant followed by a sooted one.
    /// </summary>
    [Theory]
    [InlineData("Lit", 0f, 1000, "|DAMAGE_SOOT")]
    [InlineData("Lit", 1f, 1000, "SKY_CUBE|DAMAGE_SOOT SKY_CUBE")]
    [InlineData("PlanePaint", 1f, 1000, "SKY_CUBE|DAMAGE_SOOT SKY_CUBE")]
    [InlineData("Town", 0f, 1000, "|DAMAGE_SOOT")]
    [InlineData("Transparent", 0f, 1000, "|DAMAGE_SOOT")]
    [InlineData("Lit", 1f, 200, "low")]
    [InlineData("Terrain", 0f, 1000, "")]
    [InlineData("Unlit", 0f, 1000, "")]
    [InlineData("Particles", 0f, 1000, "")]
    public void AMaterialNeedsItsOwnVariantAndTheOneAHitSwitchesOn(string shader, float skyCube, int maximumLod, string variants)
    {
        using var game = new TestGame(registerGame: false);
        // The detail limit and the globals must be set before Variants is called, as they steer
        // its choice: at 200, Lit needs just its low-quality variant.
        Shader.globalMaximumLOD = maximumLod;
        QualitySettings.SetQualityLevel(2);
        Shader.SetGlobalFloat("_SkyCubeOn", skyCube);
        var needed = DrawWarmup.Variants(new Material(shader), RenderState.Current.Globals)
            .Select(v => v.IsLowQualityVariant ? "low" : string.Join(' ', v.CompiledFeatures));
        Assert.Equal(variants, string.Join('|', needed));
    }

    static MeshRenderer Part(string name, Mesh mesh, Material material, bool active = true)
    {
        var go = GameObject.Create(name, Vector3.Zero, Quaternion.Identity);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        go.SetActive(active);
        return r;
    }

    [Fact]
    public void TheNextFrameWarmsEveryMaterialOfTheSceneOnceWithItsSmallestMeshSwitchedOffObjectsToo()
    {
        using var game = new TestGame(registerGame: false);
        var recorder = new DrawRecorder();
        game.Backend.Executor = recorder;
        Shader.globalMaximumLOD = 1000;
        QualitySettings.SetQualityLevel(2);
        var camera = GameObject.Create("camera", Vector3.Zero, Quaternion.Identity).AddComponent<Camera>();
        var hull = new Material("Unlit");
        // The flat triangle has no normals, so it cannot stand in for the box or be replaced by
        // it: Unlit is warmed with both.
        Mesh big = MeshShapes.Sphere(1f), small = MeshShapes.Box(Vector3.One), flat = new() { Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, Triangles = new[] { 0, 1, 2 } };
        Part("hull", big, hull);
        // Its own copy of the hull's material, as a coloured part makes: the same draw.
        var wreck = Part("wreck, switched off", small, hull, active: false);
        wreck.material.SetColor("_Color", new Color(1f, 0f, 0f));
        Part("no normals", flat, hull);
        // A mesh with nothing in it gives no draw, so Text is missing from the table below.
        Part("empty", new Mesh(), new Material("Text"));
        Part("plane", big, new Material("Lit"));
        game.Step();
        // A frame without a request warms nothing.
        Assert.Empty(recorder.Warmed);

        game.Engine.Drawing.WarmUp();
        game.Step();
        var (warmedBy, draws) = Assert.Single(recorder.Warmed);
        Assert.Same(camera, warmedBy);
        // The draws are sorted by their text, so the comparison does not depend on the order in
        // which they were warmed.
        var table = draws.Select(d => (d.Variant.Name, string.Join(' ', d.Variant.CompiledFeatures), d.Mesh == small ? "small" : d.Mesh == big ? "big" : "flat"))
            .OrderBy(x => x.ToString()).ToArray();
        Assert.Equal(new[] { ("Lit", "", "big"), ("Lit", "DAMAGE_SOOT", "big"), ("Unlit", "", "flat"), ("Unlit", "", "small") }, table);
        // Only the switched-off wreck uses the small mesh, so its preparation must come from the
        // warm-up and not from ordinary drawing.
        Assert.Contains(small, recorder.Prepared);

        game.Step();
        Assert.Single(recorder.Warmed);
    }
}
