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
    readonly List<int> dead = new();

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
        entries[id] = new Entry { Source = new WeakReference<TSource>(source), Version = version, Handle = handle };
        return handle;
    }

    /// <summary>Releases the copies of resources that are gone or released.</summary>
    public void Sweep()
    {
        dead.Clear();
        foreach (var (id, entry) in entries)
            if (!entry.Source.TryGetTarget(out var source) || (isReleased?.Invoke(source) ?? false)) dead.Add(id);
        foreach (var id in dead)
        {
            release(entries[id].Handle);
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) release(entry.Handle);
        entries.Clear();
    }
}
