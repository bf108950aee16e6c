using System.Numerics;

namespace Skyrift.World;

/// <summary>
/// Edge midpoints of a terrain builder's triangle list, filed by the one-unit square (on x and z) they fall in,
/// so the triangles with an edge at a point are found among the nine squares round it instead of by a scan of
/// the whole list. The caller numbers the entries (a triangle's first index plus its edge) and makes the exact
/// test itself; squares share a fixed table of buckets, which only adds candidates.
/// </summary>
internal sealed class MidpointCells
{
    const int Buckets = 1 << 15, Mask = Buckets - 1;
    readonly int[] heads = new int[Buckets];
    readonly int[] next, prev, bucketOf;

    public MidpointCells(int entries)
    {
        next = new int[entries];
        prev = new int[entries];
        bucketOf = new int[entries];
        Clear();
    }

    public void Clear() => Array.Fill(heads, -1);

    public void Add(int id, Vector3 midpoint)
    {
        int b = Bucket(Cell(midpoint.X), Cell(midpoint.Z));
        bucketOf[id] = b;
        prev[id] = -1;
        next[id] = heads[b];
        if (next[id] >= 0) prev[next[id]] = id;
        heads[b] = id;
    }

    public void Remove(int id)
    {
        if (next[id] >= 0) prev[next[id]] = prev[id];
        if (prev[id] >= 0) next[prev[id]] = next[id];
        else heads[bucketOf[id]] = next[id];
    }

    /// <summary>The first entry filed in the square (dx, dz) away from the one holding p; -1 when there is none.</summary>
    public int First(Vector3 p, int dx, int dz) => heads[Bucket(Cell(p.X) + dx, Cell(p.Z) + dz)];

    public int Next(int id) => next[id];

    static int Cell(float v) => (int)MathF.Floor(v);

    static int Bucket(int x, int z) => (int)(((uint)x * 0x9E3779B1u ^ (uint)z * 0x85EBCA6Bu) >> 17) & Mask;
}
