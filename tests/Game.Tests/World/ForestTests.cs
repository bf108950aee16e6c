/*
 * Checks the forest from queuing to finished meshes. The static Add methods of ForestGenerator put
 * trees into the queue of the chunk they fall in, with spacing and size limits. Stepping the
 * engine then builds the forest: trees on bad ground are dropped, and the rest enter
 * TreeCollision, the Lightmap and the chunk meshes. A chunk keeps one mesh for each of four view
 * directions, so trees can be drawn far to near without sorting them in every frame.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class ForestTests
{
    /// <summary>
    /// The Add methods are static and take no forest, so this must run before any of them. Tests
    /// that never step the engine look at the queue alone.
    /// </summary>
    static ForestGenerator Forest()
    {
        var go = new GameObject("Forest");
        return go.AddComponent<ForestGenerator>();
    }

    /// <summary>
    /// Finds the chunk for a point whose X and Z are equal, which is why the tests using it plant
    /// on the diagonal.
    /// </summary>
    static ForestChunk chunkOf(ForestGenerator f, float xz) => f.chunk[ForestGenerator.FindChunk(new Vector3(xz, 0f, xz))];

    static int Queued(ForestGenerator f) => f.chunk.Sum(c => c.posNum);

    /// <summary>
    /// The tag marks a road and the tilt, in radians, makes a slope. The top face of a level box
    /// lies half its height above the centre.
    /// </summary>
    static void Ground(Vector3 center, Vector3 size, string tag = "Untagged", float tilt = 0f)
    {
        var go = GameObject.Create("Ground", center, Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt));
        go.Layer = Layers.Ground;
        go.Tag = tag;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>
    /// The limit itself is allowed: exactly 17.0 apart keeps both trees, 16.9 only one.
    /// </summary>
    [Theory]
    [InlineData(17.0f, 2)]
    [InlineData(16.9f, 1)]
    public void TreesCloserThan17UnitsInOneChunkAreDropped(float gap, int kept)
    {
        using var game = new TestGame();
        var f = Forest();
        ForestGenerator.AddTree(new Vector3(100f, 0f, 100f));
        ForestGenerator.AddTree(new Vector3(100f + gap, 0f, 100f));
        Assert.Equal(kept, Queued(f));
    }

    [Fact]
    public void NeighboursAcrossAChunkBorderAreNotCompared()
    {
        using var game = new TestGame();
        var f = Forest();
        // The two trees are only 5 apart but lie either side of X = 0, in chunks 9 and 10, and
        // each chunk compares only its own trees.
        ForestGenerator.AddTree(new Vector3(-2.5f, 0f, 500f));
        ForestGenerator.AddTree(new Vector3(2.5f, 0f, 500f));
        Assert.Equal(2, Queued(f));
        Assert.Equal(new[] { 9, 10 }, f.chunk.Select((c, i) => (c, i)).Where(x => x.c.posNum > 0).Select(x => x.i));
    }

    [Fact]
    public void AChunkTakes1500TreesAndTownTreesFillItTo1600()
    {
        using var game = new TestGame();
        var f = Forest();
        // Rows of 100 trees, 18 apart, pass the 17-unit spacing, and all 1700 positions fall in
        // chunk 5. Only the limit of 1500 can therefore turn trees away.
        for (int i = 0; i < 1700; i++) ForestGenerator.AddTree(new Vector3(-1990f + 18f * (i % 100), 0f, -1990f + 18f * (i / 100)));
        Assert.Equal(1500, f.chunk[5].posNum);
        // All 200 share one point, so no spacing is applied to them. The first 100 fill the room
        // between 1500 and 1600 and the rest are dropped.
        for (int i = 0; i < 200; i++) ForestGenerator.AddTreeTown(new Vector3(-1000f, 0f, -1000f));
        Assert.Equal(1600, f.chunk[5].posNum);
    }

    /// <summary>
    /// A row of exactly 30 gets one tree, not one at each end, and a shorter row gets none. A row
    /// of 75 gets three.
    /// </summary>
    [Theory]
    [InlineData(29.9f, 0)]
    [InlineData(30f, 1)]
    [InlineData(75f, 3)]
    public void ARowPlantsATreeEvery30Units(float length, int trees)
    {
        using var game = new TestGame();
        var f = Forest();
        ForestGenerator.AddTreesOnLine(new Vector3(-500f, 0f, -500f), new Vector3(-500f + length, 0f, -500f));
        Assert.Equal(trees, Queued(f));
    }

    /// <summary>
    /// Both the forest's setting and the caller's argument must be true for the 25-tree cluster;
    /// either one alone gives 9.
    /// </summary>
    [Theory]
    [InlineData(true, true, 25)]
    [InlineData(true, false, 9)]
    [InlineData(false, true, 9)]
    public void ClustersAre5By5WhenDenseAnd3By3Otherwise(bool denseForest, bool dense, int most)
    {
        using var game = new TestGame();
        var f = Forest();
        f.denseForest = denseForest;
        ForestGenerator.AddTreesAroundPos(new Vector3(500f, 0f, 500f), dense);
        // Jitter brings some neighbours closer than the spacing allows, so fewer may stay.
        int kept = Queued(f);
        Assert.InRange(kept, most / 2, most);
        // This centre lies just beyond X = 4000, so the whole cluster is refused and the count
        // stays as it was.
        ForestGenerator.AddTreesAroundPos(new Vector3(4000.5f, 0f, 0f), dense);
        Assert.Equal(kept, Queued(f));
    }

    /// <summary>
    /// Each direction covers a quarter turn centred on 0, 90, 180 or 270 degrees. A border angle
    /// belongs to the quarter it opens: 45 is already direction 1 and 315 already direction 0.
    /// </summary>
    [Theory]
    [InlineData(45f, 1)]
    [InlineData(315f, 0)]
    [InlineData(0f, 0)]
    [InlineData(180f, 2)]
    [InlineData(250f, 3)]
    public void TheCameraYawPicksTheSortDirection(float yaw, int direction) =>
        Assert.Equal(direction, ForestGenerator.DirectionOf(yaw));

    [Fact]
    public void OnlyAKeptTreeBlocksAndShades()
    {
        using var game = new TestGame();
        // The main ground has its top at 20 and reaches 2000 each way. The road patch lies above
        // it with its top at 22, and the third box is a slope of about 40 degrees, so a ray from
        // above meets these two first.
        Ground(new Vector3(0f, 15f, 0f), new Vector3(4000f, 10f, 4000f));
        Ground(new Vector3(-500f, 21f, -500f), new Vector3(40f, 2f, 40f), "Road");
        Ground(new Vector3(-1500f, 60f, -1500f), new Vector3(80f, 2f, 80f), tilt: 0.7f);
        var f = Forest();
        ForestGenerator.AddTree(new Vector3(-1500f, 0f, -1500f));
        ForestGenerator.AddTree(new Vector3(300f, 0f, 300f));
        ForestGenerator.AddTree(new Vector3(-500f, 0f, -500f));
        ForestGenerator.AddTree(new Vector3(5000f, 0f, 300f)); // beyond the map: no ground below
        Assert.False(TreeCollision.Check(new Vector3(300f, 30f, 300f)));
        // The build is spread over several frames, and until it has run a queued tree blocks
        // nothing, as the check above shows.
        game.Step(12);
        Assert.Equal(1, f.treesCount);
        Assert.True(TreeCollision.Check(new Vector3(300f, 30f, 300f)));
        Assert.False(TreeCollision.Check(new Vector3(-500f, 32f, -500f)));
        Assert.False(TreeCollision.Check(new Vector3(-1500f, 70f, -1500f)));
        // Lightmap coordinates are the world's plus 3000, times mul. The pixels for 1500 and 2500
        // are the rejected trees at -1500 and -500, which stay fully lit; 3300 is the kept tree at
        // 300, whose shade is checked below.
        Assert.Equal(1f, Lightmap.rt!.GetPixel((int)(1500f * Lightmap.mul), (int)(1500f * Lightmap.mul)).r);
        Assert.Equal(1f, Lightmap.rt!.GetPixel((int)(2500f * Lightmap.mul), (int)(2500f * Lightmap.mul)).r);
        // Tree positions are stored relative to the chunk, so its position is added back. The
        // height 20 comes from the ground, as the tree was queued at 0.
        Assert.Equal(new Vector3(300f, 20f, 300f), chunkOf(f, 300f).palmPos[0] + chunkOf(f, 300f).Transform.Position);
        Assert.True(Lightmap.rt!.GetPixel((int)(3300f * Lightmap.mul), (int)(3300f * Lightmap.mul)).r < 0.5f);
        ForestGenerator.AddTree(new Vector3(600f, 0f, 600f)); // after the build frame: never a tree
        game.Step(2);
        Assert.False(TreeCollision.Check(new Vector3(600f, 30f, 600f)));
        var chunk = chunkOf(f, 300f);
        Assert.Equal(4, chunk.meshes[0]!.VertexCount);
        Assert.Equal(chunk.meshes[0], chunk.GetComponent<MeshFilter>()!.sharedMesh);
    }

    [Fact]
    public void EachDirectionListsTheTreesFarthestFirst()
    {
        using var game = new TestGame();
        var f = Forest();
        var c = f.chunk[0];
        // Direction 0 looks along +Z, so the largest Z is farthest: 5, 1, -2 gives trees 0, 2, 1.
        // Direction 1 does the same with X, and directions 2 and 3 are the reverse of 0 and 1.
        c.palmPos = new[] { new Vector3(0f, 0f, 5f), new Vector3(3f, 0f, -2f), new Vector3(-4f, 0f, 1f) };
        c.treesCount = 3;
        Assert.Equal(new[] { 0, 2, 1 }, c.Sort(0));
        Assert.Equal(new[] { 1, 0, 2 }, c.Sort(1));
        Assert.Equal(new[] { 1, 2, 0 }, c.Sort(2));
        Assert.Equal(new[] { 2, 0, 1 }, c.Sort(3));
    }

    [Fact]
    public void EachDirectionsMeshLaysTheSameCornersInItsOrder()
    {
        using var game = new TestGame();
        var c = Forest().chunk[0];
        c.palmPos = new[] { new Vector3(0f, 1f, 5f), new Vector3(3f, 2f, -2f), new Vector3(-4f, 3f, 1f) };
        c.palmSI = new[] { new Vector2(16f, 0f), new Vector2(17f, 4f), new Vector2(18.5f, 2f) };
        c.treesCount = 3;
        // Called directly on hand-made positions, with no build frames, so the result depends only
        // on the three trees given.
        c.GenerateMesh();
        for (int d = 0; d < 4; d++)
        {
            var mesh = c.meshes[d]!;
            var order = c.Sort(d);
            for (int k = 0; k < 3; k++)
            {
                var foot = c.palmPos[order[k]];
                // Corners are stored on the tree's axis, two at the foot and the third raised by
                // the height in palmSI.X. The alpha of 1 or 0 tells the two sides apart.
                Assert.Equal(new[] { foot, foot, foot + new Vector3(0f, c.palmSI[order[k]].X, 0f) }, mesh.Vertices[(4 * k)..(4 * k + 3)]);
                Assert.Equal(new[] { 1f, 0f, 1f, 0f }, mesh.Colors[(4 * k)..(4 * k + 4)].Select(x => x.a));
            }
            Assert.Equal(new[] { 0, 3, 1, 0, 2, 3 }, mesh.Triangles[..6]);
            var recalculated = new Mesh { Vertices = mesh.Vertices, Triangles = mesh.Triangles };
            recalculated.RecalculateNormals();
            Assert.Equal(recalculated.Normals, mesh.Normals);
            // The bounds are widened by scaleMax in X and Z because the stored corners have no
            // width of their own. The lowest foot, at Y = 1, sets the bottom unchanged.
            Assert.Equal(new Vector3(-4f - c.scaleMax, 1f, -2f - c.scaleMax), mesh.Bounds.Min);
        }
    }

    [Fact]
    public void TheForestBecomesTheFlownPlanesTreeGrid()
    {
        using var game = new TestGame();
        // Making the forest is enough to connect the tree grid; no frame has to be stepped.
        Forest();
        Assert.Same(TreeCollision.Hits, FlightServices.Trees);
    }
}
