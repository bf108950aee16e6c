using System.Numerics;

namespace Skyrift.World;

/// <summary>
/// A chunk's accepted trees by cell, one cell per spacing distance, so the spacing test of a new tree looks at
/// the nine cells round it instead of every tree of the chunk. Cells share a fixed table of buckets by their
/// coordinates modulo 64; cells that share a bucket lie over a thousand units apart, so a shared bucket only adds
/// a few far trees to a test, never changes its answer.
/// </summary>
internal sealed class TreeSpacing
{
    const int Side = 64, Mask = Side - 1;
    readonly float cell;
    readonly int[] heads = new int[Side * Side];
    int[] next = Array.Empty<int>();

    public TreeSpacing(float spacing)
    {
        cell = spacing;
        Array.Fill(heads, -1);
    }

    public void Reset(int capacity)
    {
        Array.Fill(heads, -1);
        if (next.Length < capacity) next = new int[capacity];
    }

    /// <summary>Whether an accepted tree stands nearer than the spacing (distance squared below <paramref name="minSq"/>).</summary>
    public bool Crowded(Vector3[] trees, Vector3 pos, float minSq)
    {
        int cx = Cell(pos.X), cz = Cell(pos.Z);
        for (int x = cx - 1; x <= cx + 1; x++)
            for (int z = cz - 1; z <= cz + 1; z++)
                for (int i = heads[Bucket(x, z)]; i >= 0; i = next[i])
                    if (Vector3.DistanceSquared(trees[i], pos) < minSq) return true;
        return false;
    }

    /// <summary>Files the tree at <paramref name="index"/> under its cell.</summary>
    public void Add(Vector3[] trees, int index)
    {
        int bucket = Bucket(Cell(trees[index].X), Cell(trees[index].Z));
        next[index] = heads[bucket];
        heads[bucket] = index;
    }

    int Cell(float v) => (int)MathF.Floor(v / cell);

    static int Bucket(int x, int z) => (x & Mask) << 6 | (z & Mask);
}
