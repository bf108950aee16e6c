/*
 * Measures the bytes the current thread allocates while a resource cache or a text mesh does its
 * repeated work, and expects none. Each test first runs the same path once unmeasured, so one-time
 * costs fall outside the counted span, and then compares the thread's allocation counter before
 * and after.
 */
namespace Skyrift.Tests.Rendering;

/// <summary>What the render phase does when meshes appear and texts change mid-flight, in bytes allocated.</summary>
[Collection(MeasuresAllocations.Name)]
public class UploadAllocationTests
{
    [Fact]
    public void TheCacheTakesNewMeshesAndFreesDroppedOnesWithoutGarbageOnceReserved()
    {
        var released = new HashSet<Mesh>();
        // The cache asks released.Contains whether a mesh is gone, so adding a mesh to the set is
        // what lets the next Sweep free its entry.
        var cache = new GpuResourceCache<Mesh, int>((mesh, old) => mesh.Id, _ => { }, released.Contains);
        var meshes = Enumerable.Range(0, 8).Select(_ => new Mesh()).ToArray();
        cache.Reserve(4);
        cache.Get(meshes[0], meshes[0].Id, meshes[0].Version);
        released.Add(meshes[0]);
        cache.Sweep();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < 5; i++) cache.Get(meshes[i], meshes[i].Id, meshes[i].Version);
        long taking = GC.GetAllocatedBytesForCurrentThread() - before;
        // The set may grow and allocate here, so this stands between the two measured spans.
        for (int i = 1; i < 5; i++) released.Add(meshes[i]);
        before = GC.GetAllocatedBytesForCurrentThread();
        cache.Sweep();
        // Three meshes follow the four swept ones, so they fit the room reserved for four and
        // leave a Count of 3.
        for (int i = 5; i < 8; i++) cache.Get(meshes[i], meshes[i].Id, meshes[i].Version);
        long again = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 0L), (taking, again));
        Assert.Equal(3, cache.Count);
        Assert.Equal(meshes[7].Id, cache.Get(meshes[7], meshes[7].Id, meshes[7].Version));
    }

    [Fact]
    public void ATextThatKeepsItsGlyphCountIsRewrittenWithoutGarbage()
    {
        using var game = new TestGame(registerGame: false);
        var text = new GameObject("counter").AddComponent<TextMesh>();
        var values = new[] { "Score 120", "Score 121", "Score 987" };
        text.text = values[0];
        var mesh = ((IMeshSource)text).SourceMesh!;
        // A copy is needed, because the same mesh is rewritten in place and would otherwise be
        // compared with itself.
        var first = mesh.Vertices.ToArray();
        text.text = values[1];
        _ = ((IMeshSource)text).SourceMesh;

        long before = GC.GetAllocatedBytesForCurrentThread();
        text.text = values[2];
        // Reading SourceMesh belongs in the measured span, so the rebuild is counted whether the
        // setter or this read does it.
        var rebuilt = ((IMeshSource)text).SourceMesh!;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(mesh, rebuilt);
        Assert.Equal(first.Length, rebuilt.Vertices.Length);
        Assert.NotEqual(first, rebuilt.Vertices);
        // Each quad has four vertices and six indices: 32 vertices give 32 / 4 * 6 = 48.
        Assert.Equal(first.Length / 4 * 6, rebuilt.Triangles.Length);
    }
}
