using System.Numerics;
using System.Runtime.CompilerServices;

namespace Skyrift.World;

/// <summary>
/// The terrain builder's neighbour lookups without scanning the triangle list: each triangle's first edge by
/// its two vertices, and its second and third edges by their midpoints. Both answer the triangle a scan from
/// the start of the list would find first. Entries are chained per hash bucket in plain arrays that grow with
/// the mesh, so a build allocates a few small arrays instead of dictionaries the size of the working list.
/// </summary>
internal sealed class TerrainEdgeIndex
{
    const int Buckets = 1 << 14, Mask = Buckets - 1, FirstSlots = 4096;
    readonly int[] firstHeads = new int[Buckets], legHeads = new int[Buckets];
    // First edge of triangle slot s (= t / 3) is entry s; its legs are entries 2s and 2s + 1.
    int[] firstNext = Array.Empty<int>(), firstPrev = Array.Empty<int>();
    int[] legNext = Array.Empty<int>(), legPrev = Array.Empty<int>();
    int[] tr = Array.Empty<int>();
    Vector3[] vr = Array.Empty<Vector3>();

    public void Reset(int[] triangles, Vector3[] vertices)
    {
        tr = triangles;
        vr = vertices;
        Array.Fill(firstHeads, -1);
        Array.Fill(legHeads, -1);
        if (firstNext.Length == 0) Grow(FirstSlots);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int t)
    {
        int s = t / 3;
        if (s >= firstNext.Length) Grow(Math.Max(s + 1, firstNext.Length * 2));
        Link(firstHeads, firstNext, firstPrev, s, FirstBucket(tr[t], tr[t + 1]));
        Link(legHeads, legNext, legPrev, 2 * s, LegBucket(Mid(tr[t + 1], tr[t + 2])));
        Link(legHeads, legNext, legPrev, 2 * s + 1, LegBucket(Mid(tr[t], tr[t + 2])));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Remove(int t)
    {
        int s = t / 3;
        Unlink(firstHeads, firstNext, firstPrev, s, FirstBucket(tr[t], tr[t + 1]));
        Unlink(legHeads, legNext, legPrev, 2 * s, LegBucket(Mid(tr[t + 1], tr[t + 2])));
        Unlink(legHeads, legNext, legPrev, 2 * s + 1, LegBucket(Mid(tr[t], tr[t + 2])));
    }

    /// <summary>The first triangle other than t whose first edge runs from t's second vertex to its first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int FindConnected(int t)
    {
        int from = tr[t + 1], to = tr[t], best = -1;
        for (int s = firstHeads[FirstBucket(from, to)]; s >= 0; s = firstNext[s])
        {
            int o = s * 3;
            if (o != t && tr[o] == from && tr[o + 1] == to && (best < 0 || o < best)) best = o;
        }
        return best;
    }

    /// <summary>The first triangle other than t with a second or third edge whose midpoint is that of t's first edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int FindAny(int t)
    {
        var mid = Mid(tr[t], tr[t + 1]);
        int best = -1;
        for (int e = legHeads[LegBucket(mid)]; e >= 0; e = legNext[e])
        {
            int o = e / 2 * 3;
            if (o == t || (best >= 0 && o > best)) continue;
            var leg = e % 2 == 0 ? Mid(tr[o + 1], tr[o + 2]) : Mid(tr[o], tr[o + 2]);
            if (leg == mid) best = o;
        }
        return best;
    }

    Vector3 Mid(int a, int b) => (vr[a] + vr[b]) * 0.5f;

    static int FirstBucket(int from, int to) => (int)(((uint)from * 0x9E3779B1u ^ (uint)to * 0x85EBCA6Bu) >> 18) & Mask;

    // Adding 0 turns -0 into +0, so the two zeros, which compare equal, share a bucket.
    static int LegBucket(Vector3 p)
    {
        uint h = (uint)BitConverter.SingleToInt32Bits(p.X + 0f) * 0x9E3779B1u;
        h = (h ^ (uint)BitConverter.SingleToInt32Bits(p.Y + 0f)) * 0x85EBCA6Bu;
        h = (h ^ (uint)BitConverter.SingleToInt32Bits(p.Z + 0f)) * 0xC2B2AE35u;
        return (int)(h ^ h >> 16) & Mask;
    }

    void Grow(int slots)
    {
        Array.Resize(ref firstNext, slots);
        Array.Resize(ref firstPrev, slots);
        Array.Resize(ref legNext, 2 * slots);
        Array.Resize(ref legPrev, 2 * slots);
    }

    static void Link(int[] heads, int[] next, int[] prev, int e, int bucket)
    {
        prev[e] = -1;
        next[e] = heads[bucket];
        if (next[e] >= 0) prev[next[e]] = e;
        heads[bucket] = e;
    }

    static void Unlink(int[] heads, int[] next, int[] prev, int e, int bucket)
    {
        if (next[e] >= 0) prev[next[e]] = prev[e];
        if (prev[e] >= 0) next[prev[e]] = next[e];
        else heads[bucket] = next[e];
    }
}
