using System.Numerics;

namespace Skyrift.World;

/// <summary>
/// The terrain builder's neighbour lookups without scanning the triangle list: each triangle's first edge by
/// its two vertices, and its second and third edges by their midpoints. Both answer the triangle a scan from
/// the start of the list would find first.
/// </summary>
internal sealed class TerrainEdgeIndex
{
    readonly Dictionary<long, int> firstEdges = new();
    readonly Dictionary<Vector3, int> legHeads = new();
    // Legs of triangle t are entries 2t/3 and 2t/3 + 1, chained per midpoint.
    int[] legNext = Array.Empty<int>(), legPrev = Array.Empty<int>();
    Vector3[] legKeys = Array.Empty<Vector3>();
    int[] tr = Array.Empty<int>();
    Vector3[] vr = Array.Empty<Vector3>();

    public void Reset(int[] triangles, Vector3[] vertices)
    {
        tr = triangles;
        vr = vertices;
        firstEdges.Clear();
        legHeads.Clear();
        int legs = triangles.Length / 3 * 2 + 2;
        if (legNext.Length != legs)
        {
            legNext = new int[legs];
            legPrev = new int[legs];
            legKeys = new Vector3[legs];
        }
    }

    static long Key(int from, int to) => (long)from << 32 | (uint)to;

    public void Add(int t)
    {
        var key = Key(tr[t], tr[t + 1]);
        if (!firstEdges.TryGetValue(key, out int other) || t < other) firstEdges[key] = t;
        Link(t / 3 * 2, (vr[tr[t + 1]] + vr[tr[t + 2]]) * 0.5f);
        Link(t / 3 * 2 + 1, (vr[tr[t]] + vr[tr[t + 2]]) * 0.5f);
    }

    public void Remove(int t)
    {
        var key = Key(tr[t], tr[t + 1]);
        if (firstEdges.TryGetValue(key, out int other) && other == t) firstEdges.Remove(key);
        Unlink(t / 3 * 2);
        Unlink(t / 3 * 2 + 1);
    }

    public int FindConnected(int t) =>
        firstEdges.TryGetValue(Key(tr[t + 1], tr[t]), out int n) && n != t ? n : -1;

    public int FindAny(int t)
    {
        var mid = (vr[tr[t]] + vr[tr[t + 1]]) * 0.5f;
        int best = -1;
        if (!legHeads.TryGetValue(mid, out int e)) return -1;
        for (; e >= 0; e = legNext[e])
        {
            int owner = e / 2 * 3;
            if (owner != t && (best < 0 || owner < best)) best = owner;
        }
        return best;
    }

    void Link(int e, Vector3 key)
    {
        legKeys[e] = key;
        legPrev[e] = -1;
        legNext[e] = legHeads.TryGetValue(key, out int head) ? head : -1;
        if (legNext[e] >= 0) legPrev[legNext[e]] = e;
        legHeads[key] = e;
    }

    void Unlink(int e)
    {
        int prev = legPrev[e], next = legNext[e];
        if (next >= 0) legPrev[next] = prev;
        if (prev >= 0) legNext[prev] = next;
        else if (next >= 0) legHeads[legKeys[e]] = next;
        else legHeads.Remove(legKeys[e]);
    }
}
