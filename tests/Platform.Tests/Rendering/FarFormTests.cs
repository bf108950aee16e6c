/*
 * Places parts straight ahead of a camera at the origin, steps a game whose backend executor is a
 * DrawRecorder, and reads back which mesh was drawn for each part. Scene builds the game, recorder
 * and camera, and Part adds a renderer at a chosen distance. The meshes and material are static
 * and shared, so results can be compared by reference.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

/// <summary>A renderer's far mesh: drawn in place of its own from its distance on, scaled by the quality level's detail.</summary>
public class FarFormTests
{
    static readonly Mesh own = MeshShapes.Box(Vector3.One), far = MeshShapes.Box(Vector3.One * 0.5f);

    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do through a using
    /// variable. The recorder has to be in place before the first step or that frame's draws are
    /// missed.
    /// </summary>
    static (TestGame Game, DrawRecorder Drawn, Camera Camera) Scene()
    {
        var game = new TestGame(registerGame: false);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        var camera = GameObject.Create("camera", Vector3.Zero, Quaternion.Identity).AddComponent<Camera>();
        return (game, drawn, camera);
    }

    /// <summary>
    /// One material for every part leaves the mesh as the difference that splits parts into
    /// batches.
    /// </summary>
    static readonly Material look = new("Lit");

    static MeshRenderer Part(float distance, Mesh? farMesh, float farDistance)
    {
        var go = GameObject.Create("part", new Vector3(0f, 0f, distance), Quaternion.Identity);
        go.AddComponent<MeshFilter>().sharedMesh = own;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = look;
        (r.farMesh, r.farDistance) = (farMesh, farDistance);
        return r;
    }

    // The distance is in units of the far distance times the level's detail.
    [Theory]
    [InlineData(2, 0.9f, false)]
    [InlineData(2, 1.1f, true)]
    [InlineData(0, 0.9f, false)]
    [InlineData(0, 1.1f, true)]
    public void ThePartDrawsItsFarMeshBeyondItsDistanceTimesTheLevelsDetail(int level, float away, bool drawsFar)
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        QualitySettings.SetQualityLevel(level);
        float detail = QualitySettings.Current.Detail;
        // The part stands at a share of the switching distance. With a detail of 0.5, for
        // instance, the switch is at 50, and 1.1 puts the part at 55, where the far mesh is due.
        var part = Part(100f * detail * away, far, 100f);
        game.Step();
        var item = Assert.Single(drawn.ItemsOf(camera));
        Assert.Same(part, item.Renderer);
        Assert.Same(drawsFar ? far : own, item.Mesh);
    }

    [Fact]
    public void LowDetailLevelsTakeTheFarMeshSooner()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        // At 90 units the part lies between the two switching distances, which requires level 2 to
        // have a detail above 0.9 and level 0 one below it.
        Part(90f, far, 100f);
        QualitySettings.SetQualityLevel(2);
        game.Step();
        Assert.Same(own, drawn.ItemsOf(camera).Single().Mesh);
        QualitySettings.SetQualityLevel(0);
        game.Step();
        Assert.Same(far, drawn.ItemsOf(camera).Single().Mesh);
    }

    [Fact]
    public void WithoutADistanceOrAnythingInTheFarMeshThePartKeepsItsOwnMesh()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        // One part for each reason to keep the own mesh: a distance of zero, a mesh with nothing
        // in it, and no mesh.
        var parts = new[] { Part(5000f, far, 0f), Part(5000f, new Mesh(), 100f), Part(5000f, null, 100f) };
        game.Step();
        Assert.All(drawn.ItemsOf(camera), i => Assert.Same(own, i.Mesh));
        // Assert.All passes on an empty list, so the count shows that all three parts were really
        // drawn.
        Assert.Equal(parts.Length, drawn.ItemsOf(camera).Count);
    }

    [Fact]
    public void NearAndFarCopiesGoInOneCallEachAndTheFarMeshIsMadeReadyBeforeItDraws()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        QualitySettings.SetQualityLevel(2);
        for (int i = 0; i < 3; i++) Part(20f + i, far, 100f);
        for (int i = 0; i < 4; i++) Part(400f + i, far, 100f);
        game.Step();
        var batches = drawn.BatchesOf(camera);
        // Sorting by count makes the check independent of the order in which batches are drawn.
        Assert.Equal(new[] { (own, 3), (far, 4) }, batches.Select(b => (b.Mesh, b.Count)).OrderBy(b => b.Count));
        Assert.Contains(far, drawn.Prepared);
    }
}
