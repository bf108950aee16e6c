/*
 * Checks when GpuResourceCache uploads a resource and when it frees one, using counting delegates
 * instead of a graphics device. Get uploads for a new key or version and otherwise returns what it
 * holds. Sweep releases entries whose key was garbage collected or is reported as released.
 */
using System.Runtime.CompilerServices;

namespace Skyrift.Tests.Rendering;

public class GpuResourceCacheTests
{
    sealed class Counter
    {
        public int Uploads, Releases;
    }

    /// <summary>
    /// The upload count doubles as the resource value, so each upload yields a different number.
    /// </summary>
    static GpuResourceCache<Mesh, int> Cache(Counter c) => new((mesh, old) => ++c.Uploads, _ => c.Releases++);

    [Fact]
    public void AMeshIsUploadedOncePerVersionNotPerFrame()
    {
        var c = new Counter();
        var cache = Cache(c);
        var mesh = MeshShapes.Box(System.Numerics.Vector3.One);
        for (int frame = 0; frame < 5; frame++) cache.Get(mesh, mesh.Id, mesh.Version);
        Assert.Equal(1, c.Uploads);
        // Recalculating normals raises the mesh's version, so the next Get uploads again,
        // replacing the entry instead of adding a second.
        mesh.RecalculateNormals();
        for (int frame = 0; frame < 5; frame++) cache.Get(mesh, mesh.Id, mesh.Version);
        Assert.Equal(2, c.Uploads);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void DroppedAndReleasedResourcesAreFreed()
    {
        var c = new Counter();
        var cache = Cache(c);
        UploadAndDrop(cache);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes objects that became free only once their finalizers had run.
        GC.Collect();
        cache.Sweep();
        Assert.Equal(1, c.Releases);
        Assert.Equal(0, cache.Count);

        var released = new GpuResourceCache<RenderTexture, int>((rt, old) => 1, _ => c.Releases++, rt => rt.Released);
        var target = new RenderTexture(4, 4);
        released.Get(target, target.Id, target.Version);
        target.Release();
        released.Sweep();
        Assert.Equal(2, c.Releases);
        // Keeps the target reachable past Sweep, so its release must come from the Released check
        // and not from collection.
        GC.KeepAlive(target);
    }

    /// <summary>
    /// Without inlining, the mesh's only local lives in this method's frame and is gone on return.
    /// Inlined, it could stay reachable and survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void UploadAndDrop(GpuResourceCache<Mesh, int> cache)
    {
        var mesh = new Mesh();
        cache.Get(mesh, mesh.Id, mesh.Version);
    }
}
