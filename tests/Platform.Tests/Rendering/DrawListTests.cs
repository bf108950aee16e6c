/*
 * Tests which renderers a camera draws, in what order, and how they are gathered into calls. Scene
 * gives a game whose backend hands its draws to a DrawRecorder, and Box or Slab puts renderers
 * before the camera. A test then changes something, runs game.Step() for one frame, and reads the
 * recorder or the engine's LastFrame counts. Nothing is recorded until a step, so changes have to
 * come before it.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// One mesh for all boxes: instancing needs a shared mesh, and the preparation test counts this
    /// one.
    /// </summary>
    static readonly Mesh cube = MeshShapes.Box(Vector3.One);

    /// <summary>
    /// The camera stands at the origin looking along +Z, so a box with positive Z is in front of
    /// it. The caller owns the game and must dispose of it, which the tests do with a using on the
    /// returned value.
    /// </summary>
    static (TestGame Game, DrawRecorder Drawn, Camera Camera) Scene()
    {
        var game = new TestGame(registerGame: false);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        var camera = GameObject.Create("camera", Vector3.Zero, Quaternion.Identity).AddComponent<Camera>();
        return (game, drawn, camera);
    }

    static MeshRenderer Box(Vector3 at, Material? material = null, string name = "box")
    {
        var go = GameObject.Create(name, at, Quaternion.Identity);
        go.AddComponent<MeshFilter>().sharedMesh = cube;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    [Fact]
    public void ARendererIsDrawnExactlyWhileItIsSwitchedOnInTheScene()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        var box = Box(new Vector3(0, 0, 10));
        var parent = GameObject.Create("hidden parent", Vector3.Zero, Quaternion.Identity);
        parent.SetActive(false);
        // The steps run in order on the same box, each starting from the state the one before it
        // left. Destroy takes effect at the end of the frame, so the box is still drawn in that
        // step and missing from the next.
        var steps = new (string What, Action Change, bool Drawn)[]
        {
            ("new", () => { }, true),
            ("disabled", () => box.Enabled = false, false),
            ("re-enabled", () => box.Enabled = true, true),
            ("under an inactive parent", () => box.Transform.SetParent(parent.Transform), false),
            ("back at the root", () => box.Transform.SetParent(null), true),
            ("object switched off", () => box.GameObject.SetActive(false), false),
            ("object switched on", () => box.GameObject.SetActive(true), true),
            ("destroyed (at the end of the frame)", () => GameObject.Destroy(box.GameObject), true),
            ("gone", () => { }, false),
        };
        foreach (var (what, change, expected) in steps)
        {
            change();
            game.Step();
            Assert.True(expected == drawn.Drew(camera, box), $"{what}: drawn {!expected}");
        }
        // The destroyed renderer must have left the engine's list too, not merely be skipped when
        // drawing.
        Assert.Empty(game.Engine.Rendering.Renderers);
    }

    [Fact]
    public void ARendererOutOfViewHasItsMeshMadeReadyInTheFrameItJoins()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        var behind = Box(new Vector3(0, 0, -10), name: "behind the camera");
        game.Step();
        Assert.False(drawn.Drew(camera, behind));
        // The mesh is prepared although the box is behind the camera, so turning round later does
        // not bring the work into that frame.
        Assert.Equal(new[] { cube }, drawn.Prepared);
        game.Step(3);
        // Three more frames prepare nothing: the work belongs to joining, not to each frame.
        Assert.Single(drawn.Prepared);
        behind.Enabled = false;
        // Off and on again between two frames still counts as joining anew, hence the second
        // preparation below.
        behind.Enabled = true;
        game.Step();
        Assert.Equal(2, drawn.Prepared.Count);
    }

    [Fact]
    public void ACopiedRendererJoinsOnItsOwnAndLeavesTheOriginalInPlace()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        var box = Box(new Vector3(0, 0, 10));
        var copy = GameObject.Instantiate(box.GameObject, new Vector3(2, 0, 10), Quaternion.Identity).GetComponent<MeshRenderer>()!;
        // The copy goes before any frame has run. Had it taken over the original's place in the
        // renderer list instead of its own, removing it would take the original out as well.
        GameObject.Destroy(copy.GameObject);
        game.Step();
        Assert.True(drawn.Drew(camera, box));
        Assert.Single(game.Engine.Rendering.Renderers);
    }

    [Fact]
    public void CamerasDrawInRisingDepthAndReSortWhenADepthChanges()
    {
        var (game, drawn, first) = Scene();
        using var _ = game;
        var second = GameObject.Create("second", Vector3.Zero, Quaternion.Identity).AddComponent<Camera>();
        second.depth = 1;
        game.Step();
        Assert.Equal(new[] { first, second }, drawn.Cameras);
        first.depth = 2;
        game.Step();
        Assert.Equal(new[] { second, first }, drawn.Cameras);
        // With first now at depth 2, second at depth 1 is the lowest, and Camera.main follows that
        // order.
        Assert.Same(second, Camera.main);
    }

    [Fact]
    public void RenderersOfOneMeshAndMaterialDrawAsOneInstancedCall()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        var shared = new Material("Lit");
        // A grid of 10 by 10 with X and Y from -5 to 4, at a distance of 40 where the whole of it
        // is in view; a culled box would spoil the counts.
        for (int i = 0; i < 100; i++) Box(new Vector3(i % 10 - 5, i / 10 - 5, 40), shared);
        game.Step();
        var stats = game.Engine.Drawing.LastFrame;
        // A box has 12 triangles, so one instanced call must report 1200: triangles count for each
        // instance, not once for the call.
        Assert.Equal((1, 1, 100 * 12), (stats.DrawCalls, stats.InstancedDraws, stats.Triangles));
        Assert.Equal(stats, game.Engine.Drawing.LastFrameOf(camera));
        Assert.Equal(100, drawn.BatchesOf(camera).Single().Count);

        // The same scene without instancing falls back to one call for each box, which shows that
        // the single call came from instancing.
        game.Engine.Drawing.List.Instancing = false;
        game.Step();
        Assert.Equal((100, 0), (game.Engine.Drawing.LastFrame.DrawCalls, game.Engine.Drawing.LastFrame.InstancedDraws));
    }

    [Fact]
    public void AMeshPastSixteenBitIndicesDrawsOnceASubMesh()
    {
        var (game, _, _) = Scene();
        using var _g = game;
        // 17,500 quads of 4 vertices make 70,000, past the 65,536 that a 16-bit index can reach.
        const int quads = 17_500;
        var vertices = new Vector3[quads * 4];
        var subs = new[] { new List<int>(), new List<int>(), new List<int>() };
        for (int q = 0; q < quads; q++)
        {
            float x = q % 140 - 70, y = q / 140 - 60;
            int b = q * 4;
            (vertices[b], vertices[b + 1], vertices[b + 2], vertices[b + 3]) = (new(x, y, 0), new(x, y + 0.9f, 0), new(x + 0.9f, y + 0.9f, 0), new(x + 0.9f, y, 0));
            // Quads are dealt to the three sub-meshes in turn, so each one uses vertices from the
            // start to the end of the array, on both sides of the 16-bit limit.
            subs[q % 3].AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        var mesh = new Mesh("wide") { Vertices = vertices, SubMeshCount = 3 };
        for (int s = 0; s < 3; s++) mesh.SetTriangles(subs[s].ToArray(), s);
        var go = GameObject.Create("wide", new Vector3(0, 0, 200), Quaternion.Identity);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = new Material?[] { new("Lit"), new("Lit"), new("Lit") };
        game.Step();
        Assert.Equal(70_000, mesh.VertexCount);
        // One call for each sub-mesh and two triangles for each quad: 3 calls and 35,000
        // triangles. Splitting the mesh to fit 16-bit indices would raise the number of calls.
        Assert.Equal((3, quads * 2), (game.Engine.Drawing.LastFrame.DrawCalls, game.Engine.Drawing.LastFrame.Triangles));
    }

    [Fact]
    public void OpaqueItemsGroupByMaterialAndTransparentOnesGoBackToFront()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        var red = new Material("Lit");
        var blue = new Material("Lit");
        // Red and blue alternate with distance, so sorting by distance alone would change material
        // at each box.
        for (int i = 0; i < 6; i++) Box(new Vector3(i, 0, 10 + i), i % 2 == 0 ? red : blue);
        var glass = new Material("Transparent");
        // Made in the order near, far, middle, so neither the order of creation nor its reverse
        // gives the expected far, middle, near.
        var near = Box(new Vector3(0, 0, 5), glass, "near");
        var far = Box(new Vector3(0, 0, 50), glass, "far");
        var middle = Box(new Vector3(0, 0, 20), glass, "middle");
        game.Step();
        var items = drawn.ItemsOf(camera);
        Assert.Equal(new[] { far, middle, near }, items.Where(i => i.Material == glass).Select(i => i.Renderer));
        Assert.Equal(2, items.Where(i => i.Material != glass).Select(i => i.Material).Distinct().Count());
        // The glass boxes share one call; its instances keep their far-to-near order.
        Assert.Equal(2 + 1, drawn.BatchesOf(camera).Count);
        // Red and blue are two materials of one shader, so there are two programs for the three
        // materials: Lit, then Transparent.
        Assert.Equal(2, game.Engine.Drawing.LastFrame.ProgramSwitches);
    }

    /// <summary>
    /// A distance of 0 sets no limit, as the tree drawn at 900 shows. With 500 the tree is drawn at
    /// 400 and gone at 600.
    /// </summary>
    [Theory]
    [InlineData(0f, 900f, true)]
    [InlineData(500f, 400f, true)]
    [InlineData(500f, 600f, false)]
    [InlineData(50f, 60f, false)]
    public void LayerCullDistancesStopSmallThingsPastTheirDistance(float cullDistance, float distance, bool drawnExpected)
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        var tree = Box(new Vector3(0, 0, distance), name: "tree");
        tree.GameObject.Layer = 12;
        // The hill stays on its default layer at the same distance as the tree, so its being drawn
        // shows that only layer 12 is limited.
        var hill = Box(new Vector3(0, 0, distance), name: "hill");
        camera.layerCullDistances[12] = cullDistance;
        game.Step();
        Assert.Equal(drawnExpected, drawn.Drew(camera, tree));
        Assert.True(drawn.Drew(camera, hill));
    }

    [Fact]
    public void ThingsOutsideTheViewOrOffTheCullingMaskAreLeftOut()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        var behind = Box(new Vector3(0, 0, -10));
        var aside = Box(new Vector3(500, 0, 10));
        // Stands exactly where the seen box does, so only its layer can keep it out; the two boxes
        // before it are left out by position.
        var masked = Box(new Vector3(0, 0, 10));
        masked.GameObject.Layer = Layers.UI;
        // Clears the UI bit alone and leaves the other layers visible.
        camera.cullingMask = ~(1 << Layers.UI);
        var seen = Box(new Vector3(0, 0, 10));
        game.Step();
        Assert.Equal(new Renderer[] { seen }, drawn.ItemsOf(camera).Select(i => i.Renderer));
        Assert.False(drawn.Drew(camera, behind) || drawn.Drew(camera, aside) || drawn.Drew(camera, masked));
    }

    [Fact]
    public void AnObjectTintedOnItsOwnStillSharesTheCallAndKeepsItsColour()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        var shared = new Material("Lit");
        var boxes = Enumerable.Range(0, 10).Select(i => Box(new Vector3(i - 5, 0, 30), shared)).ToList();
        // Reading material gives the renderer a copy of its own. Colour, _Damage and texture
        // offset may differ within a call, but another texture may not, so the ten boxes become a
        // call of 9 and a call of 1.
        boxes[3].material.color = new Color(1f, 0f, 0f, 0.4f);
        boxes[4].material.SetFloat("_Damage", 0.5f);
        boxes[5].material.mainTextureOffset = new Vector2(0.25f, 0f);
        boxes[6].material.mainTexture = new Texture2D(2, 2);
        game.Step();
        var batches = drawn.BatchesOf(camera);
        Assert.Equal(2, batches.Count);
        Assert.Contains(batches, b => b.Count == 9 && b.Material == shared);
        var tinted = drawn.ItemsOf(camera).Single(i => i.Renderer == boxes[3]);
        // The item keeps two materials: BatchMaterial, the shared one that the call is grouped by,
        // and Material, its own copy holding the red with alpha 0.4.
        Assert.Same(shared, tinted.BatchMaterial);
        Assert.Equal(0.4f, tinted.Material.color.a);
        Assert.NotSame(shared, drawn.ItemsOf(camera).Single(i => i.Renderer == boxes[6]).BatchMaterial);
    }

    [Fact]
    public void ARendererCanStayOutOfInstancedCalls()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        var shared = new Material("Lit");
        for (int i = 0; i < 5; i++) Box(new Vector3(i, 0, 30), shared).allowInstancing = i != 2;
        game.Step();
        // Box 2 draws alone and the other four together. The counts are sorted because the order
        // of the two calls is not under test.
        Assert.Equal(new[] { 1, 4 }, drawn.BatchesOf(camera).Select(b => b.Count).Order());
    }

    [Fact]
    public void GroundFillingTheViewDrawsNearestFirstBeforeSmallThingsFurtherOff()
    {
        var (game, drawn, camera) = Scene();
        using var _ = game;
        // Turning +Z by 0.4 radians about X points it down, to about (0, -0.39, 0.92), so the
        // slabs below come into view.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        // The four objects have a material each, so grouping by material cannot decide the order.
        // They are made as sea, island, far, near, while their distances are about 60, 40, 200 and
        // 8.
        var sea = Slab(new Vector3(0, -60, 0), new Material("Lit"));
        var island = Slab(new Vector3(0, -40, 0), new Material("Lit"));
        var far = Box(new Vector3(0, -5, 200), new Material("Lit"), "far");
        var near = Box(new Vector3(0, -2, 8), new Material("Lit"), "near");
        game.Step();
        // The box within a few units comes first; the island over the sea next, both before the box far off.
        Assert.Equal(new Renderer[] { near, island, sea, far }, drawn.ItemsOf(camera).Select(i => i.Renderer));
    }

    /// <summary>
    /// Stretches the box to 4000 by 4000 and 1 thick, so the camera is over it and the slab passes
    /// under the small boxes as ground would.
    /// </summary>
    static MeshRenderer Slab(Vector3 at, Material material)
    {
        var r = Box(at, material, "slab");
        r.Transform.LocalScale = new Vector3(4000, 1, 4000);
        return r;
    }
}
