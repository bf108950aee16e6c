namespace Skyrift.Engine;

/// <summary>
/// The backend's copies of engine resources (meshes, textures) by resource id: made on first use, updated when
/// the resource's version changed (never more than once per version), and released once the resource is no
/// longer referenced by the game or was released. Lives on the main thread with the GPU context.
/// </summary>
public sealed class GpuResourceCache<TSource, THandle> : IDisposable where TSource : class
{
    sealed class Entry
    {
        public required WeakReference<TSource> Source;
        public int Version;
        public required THandle Handle;
    }

    readonly Dictionary<int, Entry> entries = new();
    readonly Func<TSource, THandle?, THandle> upload;
    readonly Action<THandle> release;
    readonly Func<TSource, bool>? isReleased;
    // Enough for the meshes a busy minute brings and drops; a scene change frees more and leaves the rest to the GC.
    const int SpareLimit = 256;
    readonly Stack<Entry> spare = new(SpareLimit);

    /// <param name="upload">Makes the GPU copy; given the previous copy (or default) so it can update in place.</param>
    /// <param name="release">Frees a GPU copy.</param>
    /// <param name="isReleased">True when the game released the resource explicitly.</param>
    public GpuResourceCache(Func<TSource, THandle?, THandle> upload, Action<THandle> release, Func<TSource, bool>? isReleased = null)
    {
        this.upload = upload;
        this.release = release;
        this.isReleased = isReleased;
    }

    public int Count => entries.Count;

    /// <summary>Makes room and spare entries for <paramref name="count"/> more resources, so they add no garbage.</summary>
    public void Reserve(int count)
    {
        count = Math.Min(count, SpareLimit);
        entries.EnsureCapacity(entries.Count + count);
        while (spare.Count < count) spare.Push(new Entry { Source = new WeakReference<TSource>(null!), Handle = default! });
    }

    /// <summary>The GPU copy of a resource at its current version.</summary>
    public THandle Get(TSource source, int id, int version)
    {
        if (entries.TryGetValue(id, out var entry))
        {
            if (entry.Version != version)
            {
                entry.Handle = upload(source, entry.Handle);
                entry.Version = version;
            }
            return entry.Handle;
        }
        var handle = upload(source, default);
        if (spare.TryPop(out entry))
        {
            entry.Source.SetTarget(source);
            (entry.Version, entry.Handle) = (version, handle);
        }
        else entry = new Entry { Source = new WeakReference<TSource>(source), Version = version, Handle = handle };
        entries[id] = entry;
        return handle;
    }

    /// <summary>Releases the copies of resources that are gone or released.</summary>
    public void Sweep()
    {
        // Removing while enumerating is allowed for a dictionary and needs no list of the dead.
        foreach (var (id, entry) in entries)
        {
            if (entry.Source.TryGetTarget(out var source) && !(isReleased?.Invoke(source) ?? false)) continue;
            release(entry.Handle);
            entries.Remove(id);
            if (spare.Count == SpareLimit) continue;
            entry.Source.SetTarget(null!);
            entry.Handle = default!;
            spare.Push(entry);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) release(entry.Handle);
        entries.Clear();
    }
}
