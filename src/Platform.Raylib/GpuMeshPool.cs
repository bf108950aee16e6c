namespace Skyrift.Engine.Raylib;

/// <summary>
/// Spare GPU mesh shells and the scratch index arrays uploads go through. Spare shells are made with the
/// renderer and again after each scene load, and freed meshes come back here, so a mesh that first appears
/// mid-flight (a wreck, a new text, a bridge laid late) is uploaded without garbage. Lives on the main thread
/// with the GPU context.
/// </summary>
internal sealed class GpuMeshPool
{
    // A minute of FlightTest's battle brings about a hundred new meshes (woken planes' parts, effects' particles, trails).
    const int Reserved = 160, Limit = 256;

    readonly Stack<GpuMesh> spare = new(Limit);
    ushort[] indices = new ushort[4096];
    uint[] wideIndices = Array.Empty<uint>();

    public GpuMeshPool() => Refill();

    /// <summary>Tops the spare shells up again; done when a scene has come in, whose load used them up.</summary>
    public void Refill()
    {
        while (spare.Count < Reserved) spare.Push(new GpuMesh());
    }

    public const int Spares = Reserved;

    public GpuMesh Take() => spare.TryPop(out var gpu) ? gpu : new GpuMesh();

    /// <summary>Frees the buffers of a mesh the game dropped and keeps its shell for the next one.</summary>
    public void Give(GpuMesh gpu)
    {
        gpu.Release();
        if (spare.Count < Limit) spare.Push(gpu);
    }

    /// <summary>A scratch array of at least <paramref name="count"/> 16-bit indices, valid until the next upload.</summary>
    public ushort[] Indices(int count) => Fit(ref indices, count);

    /// <summary>A scratch array of at least <paramref name="count"/> 32-bit indices, valid until the next upload.</summary>
    public uint[] WideIndices(int count) => Fit(ref wideIndices, count);

    static T[] Fit<T>(ref T[] array, int count)
    {
        if (array.Length < count) array = new T[Math.Max(count, array.Length * 2)];
        return array;
    }
}
