/*
 * Checks the two cloud layers: the close clouds of CloudArea, which are sorted by distance over
 * several frames, and the ring of banks in DistantClouds. A test adds the component to an object
 * with a mesh filter and renderer, calls the static Create with a count, and reads the mesh back.
 * Sort tests also need a camera, step the engine frame by frame and set area.time to zero to bring
 * the next sort on. The mesh's vertex and index versions tell which of its buffers were rewritten.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class CloudTests
{
    /// <summary>
    /// Create is static and is given no area, so the component must exist before it is called. The
    /// filter and renderer go on first, ready for the mesh.
    /// </summary>
    static CloudArea Area()
    {
        var go = new GameObject("CloseClouds");
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        return go.AddComponent<CloudArea>();
    }

    /// <summary>
    /// PlaneCamera supplies the static PlaneCamera.t, the point of view that the sort tests move.
    /// </summary>
    static void Camera(Vector3 at)
    {
        var go = GameObject.Create("Camera", at, Quaternion.Identity);
        go.AddComponent<Camera>();
        go.AddComponent<PlaneCamera>();
    }

    static void Ground(float height, float size = 8000f)
    {
        // The box is 10 thick and centred 5 below the wanted height, which puts its top face
        // exactly at that height.
        var go = GameObject.Create("Ground", new Vector3(0f, height - 5f, 0f), Quaternion.Identity);
        go.Layer = Layers.Ground;
        go.AddComponent<BoxCollider>().size = new Vector3(size, 10f, size);
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(12, 12)]
    public void AtLeastFiveCloudsAreMade(int asked, int made)
    {
        using var game = new TestGame();
        var area = Area();
        CloudArea.Create(asked);
        Assert.Equal(made, area.segmentsCount);
        Assert.Equal(4 * made, area.mesh!.VertexCount);
        Assert.Same(area.GameObject, Skyrift.UI.GraphicQuality.clouds);
    }

    [Fact]
    public void NoCloudsHideTheLayer()
    {
        using var game = new TestGame();
        var area = Area();
        CloudArea.Create(0);
        Assert.False(area.GameObject.ActiveSelf);
        Assert.Equal(0, area.segmentsCount);
    }

    /// <summary>
    /// The result is the larger of the drawn height and the ground plus 350: over ground at 100 a
    /// cloud at 400 rises to 450, while one at 499 stays. In the last row the cloud starts 500
    /// below the ground surface and still ends at 800 + 350 = 1150.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 350f)]
    [InlineData(400f, 100f, 450f)]
    [InlineData(499f, 100f, 499f)]
    [InlineData(300f, 800f, 1150f)]   // drawn inside a mountain
    public void CloudsKeep350OverTheGround(float drawn, float ground, float kept)
    {
        using var game = new TestGame();
        Ground(ground);
        var cloud = new CloudSegment();
        cloud.Init(0, new Vector3(200f, drawn, -300f));
        Assert.Equal(kept, cloud.offset.Y, 3);
    }

    /// <summary>
    /// There are 16 cells, so cloud 16 uses cell 0 again. The 17 clouds of the first area leave the
    /// running cell number at 17, and 17 % 16 = 1 is where the second area begins.
    /// </summary>
    [Fact]
    public void AtlasCellsRunOnFromOneMissionToTheNext()
    {
        using var game = new TestGame();
        var first = Area();
        CloudArea.Create(17);
        Assert.Equal(first.segments[0].uv, first.segments[16].uv);
        Assert.Equal(new Vector2(0f, 0.25f), first.segments[1].uv);
        // The old area is destroyed and a frame stepped before the next one is made, as happens
        // between missions, while the segments stay readable through the local variable.
        GameObject.Destroy(first.GameObject);
        game.Step(1);
        var second = Area();
        CloudArea.Create(5);
        Assert.Equal(first.segments[1].uv, second.segments[0].uv);
        // Every second cloud is mirrored: its third and fourth corners swap cells.
        var uv = second.mesh!.Uv;
        // Index 2 is the third corner of cloud 0 and index 7 the fourth corner of cloud 1.
        // Subtracting each cloud's own cell leaves only the corner's place inside the cell, so
        // clouds in different cells can be compared.
        Assert.Equal(uv[2] - second.segments[0].uv, uv[7] - second.segments[1].uv);
        Assert.Equal(uv[3] - second.segments[0].uv, uv[6] - second.segments[1].uv);
        // Without this check the two lines above would also pass if both corners had the same
        // coordinates.
        Assert.NotEqual(uv[2] - second.segments[0].uv, uv[6] - second.segments[1].uv);
    }

    [Fact]
    public void ThirtyCloudsSortFarToNearOverThreeFramesRewritingOnlyTheTriangles()
    {
        using var game = new TestGame();
        Camera(Vector3.Zero);
        var area = Area();
        CloudArea.Create(30);
        // Passes of 29, 28, ... comparisons: the eighth brings the count past 200, then the twenty-second.
        game.Step(1);
        Assert.True(area.sorting);
        game.Step(1);
        Assert.True(area.sorting);
        // The first eight passes make 204 comparisons and the next fourteen 203. That leaves seven
        // passes with 28 comparisons, which finish in the third frame.
        game.Step(1);
        Assert.False(area.sorting);
        int vertexVersion = area.mesh!.VertexVersion, indexVersion = area.mesh.IndexVersion;
        area.time = 0f;
        var d = area.segments.Select(s => s.dist).ToArray();
        Assert.Equal(d.OrderByDescending(x => x), d);
        // A cloud owns four vertices in a row, so its first triangle index is four times its block
        // number. The farthest cloud comes first so that nearer ones blend over it.
        Assert.Equal(4 * area.segments[0].triangle, area.mesh.GetTriangles(0)[0]);
        // The timed sort finds nothing to swap and leaves the mesh alone.
        game.Step(4);
        Assert.Equal((vertexVersion, indexVersion), (area.mesh.VertexVersion, area.mesh.IndexVersion));
    }

    [Fact]
    public void TheSortMovesTheCloudsBehindTheCameraFirst()
    {
        using var game = new TestGame();
        Camera(new Vector3(-3000f, 200f, 0f));
        var area = Area();
        CloudArea.Create(6);
        // Six clouds need at most 15 comparisons, far below the 200 a frame may take, so the first
        // sort is over before the versions are noted.
        game.Step(6);
        Assert.True(area.lastSortSuccesful || area.segments.Select(s => s.dist).SequenceEqual(area.segments.Select(s => s.dist).OrderByDescending(x => x)));
        int indexVersion = area.mesh!.IndexVersion, vertexVersion = area.mesh.VertexVersion;
        // The camera jumps to the other side of the sky, so the cloud with the smallest X becomes
        // the farthest and must now be drawn first.
        PlaneCamera.t!.Position = new Vector3(3000f, 200f, 0f);
        area.time = 0f;
        game.Step(4);
        Assert.False(area.sorting);
        Assert.True(area.mesh.IndexVersion > indexVersion);
        // Sorting changes only the order of the indices, so the vertices need not be uploaded
        // again.
        Assert.Equal(vertexVersion, area.mesh.VertexVersion);
        var first = area.mesh.GetTriangles(0)[0] / 4;
        Assert.Equal(area.segments.MinBy(s => s.offset.X)!.triangle, first);
    }

    [Fact]
    public void DistantCloudsStandOneBankPerDirection()
    {
        using var game = new TestGame();
        var go = new GameObject("DistantClouds");
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        var clouds = go.AddComponent<DistantClouds>();
        DistantClouds.Create(20);
        var v = clouds.mesh!.Vertices;
        // Twenty banks are asked for, but 64 vertices at four a bank make 16, one for each
        // direction.
        Assert.Equal(64, v.Length);
        var centres = Enumerable.Range(0, 16).Select(j => (v[4 * j] + v[4 * j + 1]) / 2f).ToList();
        Assert.All(centres, c => Assert.Equal(4000f, c.Length(), 1));
        // The angle is counted in sixteenths of a turn: a bank at +Z gives 0 and one at +X gives
        // 4. Sixteen distinct numbers mean that no two banks share a direction.
        Assert.Equal(16, centres.Select(c => MathF.Round(MathF.Atan2(c.X, c.Z) * 8f / MathF.PI)).Distinct().Count());
        Assert.Equal(1000f, v[2].Y - v[0].Y);
    }

    [Fact]
    public void DistantBanksReadOnlyTheirOwnAtlasCell()
    {
        using var game = new TestGame();
        var clouds = Distant();
        // The texture is in place before Create because the expected margin depends on its size in
        // texels.
        clouds.GetComponent<MeshRenderer>()!.sharedMaterial = new Material("Unlit") { mainTexture = new Texture2D(256, 128) };
        DistantClouds.Create(16);
        var uv = clouds.mesh!.Uv;
        for (int bank = 0; bank < 16; bank++)
        {
            var corners = uv[(4 * bank)..(4 * bank + 4)];
            // The cell the bank's corners lie in, found from their middle.
            var middle = corners.Aggregate(Vector2.Zero, (a, c) => a + c) / 4f;
            var cell = new Vector2(MathF.Floor(middle.X / 0.5f) * 0.5f, MathF.Floor(middle.Y / 0.25f) * 0.25f);
            foreach (var c in corners)
            {
                // Corners keep half a texel inside the cell, 0.5 / 256 across and 0.5 / 128 up, so
                // that filtering does not blend in the neighbouring cell. The 1e-6 allows for
                // float rounding.
                Assert.InRange(c.X, cell.X + 0.5f / 256 - 1e-6f, cell.X + 0.5f - 0.5f / 256 + 1e-6f);
                Assert.InRange(c.Y, cell.Y + 0.5f / 128 - 1e-6f, cell.Y + 0.25f - 0.5f / 128 + 1e-6f);
            }
        }
    }

    static DistantClouds Distant()
    {
        var go = new GameObject("DistantClouds");
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        return go.AddComponent<DistantClouds>();
    }

    /// <summary>
    /// Numbers a bank's direction from 0 to 15. Atan2 gives -8 to 8, and adding 16 before the
    /// remainder folds this: a bank at -X gives -4, hence 12, and both -8 and 8 become 8.
    /// </summary>
    static int Direction(Vector3[] v, int bank)
    {
        var centre = (v[4 * bank] + v[4 * bank + 1]) / 2f;
        return ((int)MathF.Round(MathF.Atan2(centre.X, centre.Z) * 8f / MathF.PI) + 16) % 16;
    }

    [Theory]
    [InlineData(2, 10)]
    [InlineData(1, 7)]
    [InlineData(0, 4)]
    public void DistantCloudsDrawTheLevelsShareOfTheirBanksEvenlyRoundTheRing(int level, int banks)
    {
        using var game = new TestGame();
        var clouds = Distant();
        // The level is a global setting, so it is put to the top one before Create to make the
        // full ring the reference.
        QualitySettings.SetQualityLevel(2);
        DistantClouds.Create(10);
        // ToArray takes a copy, which later rebuilds of the mesh cannot alter.
        var all = clouds.mesh!.Vertices.ToArray();
        QualitySettings.SetQualityLevel(level);
        game.Step(1);
        var v = clouds.mesh!.Vertices;
        Assert.Equal(4 * banks, v.Length);
        Assert.Same(clouds.mesh, clouds.GetComponent<MeshFilter>()!.sharedMesh);
        // Every drawn bank is one of the full ring's, as it was and in its drawing order.
        var full = Enumerable.Range(0, 10).Select(j => all[(4 * j)..(4 * j + 4)]).ToList();
        // FindIndex gives -1 for a bank that matches none of the full ring's, which the next check
        // rejects. Rising indices show that the drawing order was kept.
        var drawn = Enumerable.Range(0, banks).Select(j => full.FindIndex(b => b.SequenceEqual(v[(4 * j)..(4 * j + 4)]))).ToList();
        Assert.DoesNotContain(-1, drawn);
        Assert.Equal(drawn.Order(), drawn);
        // Round the ring, no more than the share's step of the full ring's banks between two drawn ones.
        var ring = Enumerable.Range(0, 10).Select(j => Direction(all, j)).Order().ToList();
        var ranks = Enumerable.Range(0, banks).Select(j => ring.IndexOf(Direction(v, j))).Order().ToList();
        // Rounds 10 / banks up: 1 for ten banks, 2 for seven and 3 for four.
        int step = (10 + banks - 1) / banks;
        // The gap to the next drawn bank wraps past the end of the ring: from rank 9 to rank 0 it
        // is (0 - 9 + 10 - 1) % 10 + 1 = 1. Taking 1 off before the remainder and adding it after
        // makes two equal ranks count as 10 rather than 0, so they fail.
        for (int j = 0; j < banks; j++) Assert.InRange((ranks[(j + 1) % banks] - ranks[j] + 10 - 1) % 10 + 1, 1, step);
        QualitySettings.SetQualityLevel(2);
        game.Step(1);
        Assert.Equal(all, clouds.mesh!.Vertices);
    }
}
