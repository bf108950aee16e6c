using System.Numerics;

namespace Skyrift.World;

/// <summary>
/// A chunk's accepted trees by cell, one cell per spacing distance, so the spacing test of a new tree looks at
/// the nine cells round it instead of every tree of the chunk.
/// </summary>
internal sealed class TreeSpacing
{
    readonly float cell;
    readonly Dictionary<long, int> heads = new();
    int[] next = Array.Empty<int>();

    public TreeSpacing(float spacing) => cell = spacing;

    public void Reset(int capacity)
    {
        heads.Clear();
        if (next.Length < capacity) next = new int[capacity];
    }

    /// <summary>Whether an accepted tree stands nearer than the spacing (distance squared below <paramref name="minSq"/>).</summary>
    public bool Crowded(Vector3[] trees, Vector3 pos, float minSq)
    {
        int cx = Cell(pos.X), cz = Cell(pos.Z);
        for (int x = cx - 1; x <= cx + 1; x++)
            for (int z = cz - 1; z <= cz + 1; z++)
            {
                if (!heads.TryGetValue(Key(x, z), out int i)) continue;
                for (; i >= 0; i = next[i])
                    if (Vector3.DistanceSquared(trees[i], pos) < minSq) return true;
            }
        return false;
    }

    /// <summary>Files the tree at <paramref name="index"/> under its cell.</summary>
    public void Add(Vector3[] trees, int index)
    {
        long key = Key(Cell(trees[index].X), Cell(trees[index].Z));
        next[index] = heads.TryGetValue(key, out int head) ? head : -1;
        heads[key] = index;
    }

    int Cell(float v) => (int)MathF.Floor(v / cell);

    static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
