/*
 * Checks how MergeMesh joins the meshes of its child objects into one mesh on its own object. Each
 * test builds a small hierarchy with Part under an object from Merger, calls MergeMeshNow, and
 * reads the shared mesh, the materials and the counters indexO and indexM. Parts that were merged
 * lose their own renderer, while parts left out must keep theirs on, or they would vanish from
 * view. The expected indices follow from the order in which parts are added.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class MergeMeshTests
{
    /// <summary>
    /// Each call makes a new material object, so two with the same name are equal by name only. The
    /// sub-mesh sharing test depends on that.
    /// </summary>
    static Material Named(string name) => new("Lit") { name = name };

    /// <summary>A part drawn with the given materials, each sub-mesh a run of quads (4 vertices, 2 triangles each).</summary>
    static GameObject Part(string name, Transform parent, params Material[] slots) => Part(name, parent, 1, slots);

    /// <summary>
    /// Each slot owns a block of 4 * quads vertices, laid one after the other. Only corners 1 and 2
    /// of a quad are moved off the origin, which is enough because the tests look at indices,
    /// counts and vertex 1 and not at the shape.
    /// </summary>
    static GameObject Part(string name, Transform parent, int quads, params Material[] slots)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        int perSlot = 4 * quads;
        var mesh = new Mesh(name) { Vertices = new Vector3[perSlot * slots.Length], Uv = new Vector2[perSlot * slots.Length] };
        for (int s = 0; s < slots.Length; s++)
        {
            var triangles = new int[6 * quads];
            for (int q = 0; q < quads; q++)
            {
                // With 3000 quads per slot, quad 2 of slot 1 starts at 1 * 12000 + 8 = 12008.
                int v = s * perSlot + 4 * q;
                mesh.Vertices[v + 1] = Vector3.UnitX;
                mesh.Vertices[v + 2] = Vector3.UnitZ;
                new[] { v, v + 1, v + 2, v, v + 2, v + 3 }.CopyTo(triangles, 6 * q);
            }
            mesh.SetTriangles(triangles, s, false);
        }
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = slots;
        return go;
    }

    static MergeMesh Merger() => new GameObject("Town").AddComponent<MergeMesh>();

    static Mesh Merged(MergeMesh merger) => merger.GetComponent<MeshFilter>()!.sharedMesh!;

    [Fact]
    public void AnXSubtreeAndAnInactiveChildStayOutWithTheirRenderersOn()
    {
        using var game = new TestGame();
        var merger = Merger();
        var roof = Named("roof");
        var kept = Part("House", merger.Transform, roof);
        var unit = Part("Gun", merger.Transform, roof);
        unit.AddComponent<NoMergeMesh>();
        // Carries no marker of its own, so it stays out only because its parent does.
        var below = Part("Barrel", unit.Transform, roof);
        var sleeping = Part("Ruin", merger.Transform, roof);
        sleeping.SetActive(false);
        // The wall is never switched off itself; only its parent is inactive, and that must be
        // enough to keep it out.
        var woken = Part("Wall", sleeping.Transform, roof);

        // The method is reached by its name as a string, so renaming it would still compile and
        // only fail here when run.
        merger.GameObject.SendMessage("MergeMeshNow");

        Assert.Equal(MergeMesh.SkipName, unit.Name);
        Assert.Equal(1, merger.indexO);
        Assert.Equal(4, Merged(merger).VertexCount);
        Assert.False(kept.GetComponent<MeshRenderer>()!.Enabled);
        Assert.All(new[] { unit, below, woken }, go => Assert.True(go.GetComponent<MeshRenderer>()!.Enabled));
    }

    [Fact]
    public void SameNamedMaterialsShareOneSubMeshDrawnWithTheFirst()
    {
        using var game = new TestGame();
        var merger = Merger();
        var first = Named("wall");
        Part("A", merger.Transform, first, Named("roof"));
        Part("B", merger.Transform, Named("wall"));

        merger.MergeMeshNow();

        var mesh = Merged(merger);
        Assert.Equal(2, mesh.SubMeshCount);
        // Part A fills vertices 0 to 3 with wall and 4 to 7 with roof, so the wall of part B
        // starts at 8. Both walls land in sub-mesh 0 with B's indices moved up by 8.
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3, 8, 9, 10, 8, 10, 11 }, mesh.GetTriangles(0));
        Assert.Equal(new[] { 4, 5, 6, 4, 6, 7 }, mesh.GetTriangles(1));
        var drawn = merger.GetComponent<MeshRenderer>()!.sharedMaterials;
        Assert.Equal(2, drawn.Length);
        // Compares references, since the wall material of part B has the same name but is another
        // object.
        Assert.Same(first, drawn[0]);
    }

    [Fact]
    public void AFlippedChildReversesItsWindingAndAPlacedPartLandsInTheMergersSpace()
    {
        using var game = new TestGame();
        var merger = Merger();
        merger.Transform.Position = new Vector3(100f, 0f, 0f);
        var part = Part(MergeMesh.FlipName, merger.Transform, Named("wall"));
        part.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        part.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        merger.MergeMeshNow();

        var mesh = Merged(merger);
        // The second and third index of each triangle change places: 0, 1, 2 becomes 0, 2, 1 and
        // 0, 2, 3 becomes 0, 3, 2.
        Assert.Equal(new[] { 0, 2, 1, 0, 3, 2 }, mesh.GetTriangles(0));
        // Vertex 1 starts at (1, 0, 0), is doubled by the scale and raised by 5. The merger's own
        // offset of 100 must not appear, because the merged vertices are relative to the merger.
        Assert.Equal(new Vector3(2f, 5f, 0f), mesh.Vertices[1]);
    }

    [Fact]
    public void TangentsTurnWithTheNormalsAndKeepTheirHandedness()
    {
        using var game = new TestGame();
        var merger = Merger();
        var turned = Part("Turned", merger.Transform, Named("wall"));
        // A quarter turn about Y takes +X to -Z and +Z to +X, so an unturned normal or tangent
        // cannot pass by chance.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        turned.Transform.LocalRotation = turn;
        // The scale must not reach the normals and tangents: the expected vectors below keep
        // length 1.
        turned.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        var source = turned.GetComponent<MeshFilter>()!.sharedMesh!;
        source.Normals = Enumerable.Repeat(Vector3.UnitX, 4).ToArray();
        source.Tangents = Enumerable.Repeat(new Vector4(0f, 0f, 1f, -1f), 4).ToArray();
        Part("Plain", merger.Transform, Named("wall"));

        merger.MergeMeshNow();

        var mesh = Merged(merger);
        var normal = Vector3.Transform(Vector3.UnitX, turn);
        var tangent = Vector3.Transform(Vector3.UnitZ, turn);
        Assert.True(Vector3.Distance(normal, mesh.Normals[0]) < 1e-5f);
        Assert.True(Vector3.Distance(tangent, new Vector3(mesh.Tangents[0].X, mesh.Tangents[0].Y, mesh.Tangents[0].Z)) < 1e-5f);
        // W is a sign and not a direction, so it must come through the turn unchanged.
        Assert.Equal(-1f, mesh.Tangents[0].W);
        // Vertex 4 is the first of the plain part, which was given no tangents or colours. The
        // merged arrays must still cover it, with this tangent and white as fill-in values.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), mesh.Tangents[4]);
        Assert.Equal(Color.White, mesh.Colors[4]);
    }

    [Fact]
    public void NothingToGatherGivesAnEmptyMeshAndNoMaterials()
    {
        using var game = new TestGame();
        var merger = Merger();
        new GameObject("Marker").Transform.SetParent(merger.Transform, false);

        merger.MergeMeshNow();

        Assert.Equal(0, Merged(merger).VertexCount);
        Assert.Equal(0, Merged(merger).SubMeshCount);
        Assert.Empty(merger.GetComponent<MeshRenderer>()!.sharedMaterials);
    }

    /// <summary>
    /// The first case exceeds the object limit with one shared material, the second exceeds the
    /// material limit with a new name per part. Either way exactly one part is too many.
    /// </summary>
    [Theory]
    [InlineData(MergeMesh.MaxObjects + 1, 1)]
    [InlineData(MergeMesh.MaxMaterials + 1, MergeMesh.MaxMaterials + 1)]
    public void PastTheLimitsTheRestStaysUnmergedWithRenderersOn(int parts, int names)
    {
        using var game = new TestGame();
        // Announced before the merge, since the merge is what logs the error.
        game.ExpectError("the rest stays unmerged");
        var merger = Merger();
        var shared = Named("wall");
        GameObject last = null!;
        for (int i = 0; i < parts; i++) last = Part("P" + i, merger.Transform, names == 1 ? shared : Named("m" + i));

        merger.MergeMeshNow();

        // The part over the limit must be left out whole, so the counter ends one short and its
        // renderer stays on.
        Assert.Equal(parts - 1, merger.indexO);
        Assert.True(last.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(Math.Min(names, MergeMesh.MaxMaterials), merger.indexM);
        Assert.True(game.Logged("the rest stays unmerged"));
    }

    [Fact]
    public void AMergePastSixteenBitIndicesKeepsItsHighIndices()
    {
        using var game = new TestGame();
        var merger = Merger();
        var wall = Named("wall");
        // Three parts of two slots with 4 * 3000 vertices each give 72000, beyond the 65536 that
        // 16-bit indices can address.
        const int QuadsPerPart = 3000;
        for (int p = 0; p < 3; p++)
            Part("Block" + p, merger.Transform, QuadsPerPart, wall, Named("roof"));

        merger.MergeMeshNow();

        var mesh = Merged(merger);
        Assert.Equal(3 * 2 * 4 * QuadsPerPart, mesh.VertexCount);
        Assert.Equal(2, mesh.SubMeshCount);
        // The last roof block ends at vertex 71999. Cut to 16 bits that index would read 6463, so
        // the maximum shows whether high indices survive.
        Assert.Equal(mesh.VertexCount - 1, mesh.GetTriangles(1).Max());
    }
}
