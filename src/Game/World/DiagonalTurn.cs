using System.Numerics;

namespace Skyrift.World;

/// <summary>
/// The optional diagonal turn of the adaptive terrain builders: in list order, a triangle (a, b, c) with a
/// neighbour across its first edge (whose third corner is d) turns the shared diagonal to c-d unless a-b already
/// joins the closer heights; equal differences turn it, and a pair met again later can turn back.
/// </summary>
internal static class DiagonalTurn
{
    public static void Apply(int[] tr, int count, Vector3[] positions)
    {
        // Triangles by their first edge; a turn gives both triangles of the pair new first edges.
        var byFirstEdge = new Dictionary<long, int>(count / 3);
        for (int t = 0; t + 2 < count; t += 3) byFirstEdge.TryAdd(Key(tr[t], tr[t + 1]), t);
        for (int t = 0; t + 2 < count; t += 3)
        {
            int a = tr[t], b = tr[t + 1], c = tr[t + 2];
            if (!byFirstEdge.TryGetValue(Key(b, a), out int t2) || t2 == t) continue;
            int d = tr[t2 + 2];
            if (MathF.Abs(positions[a].Y - positions[b].Y) < MathF.Abs(positions[c].Y - positions[d].Y)) continue;
            Forget(byFirstEdge, a, b, t);
            Forget(byFirstEdge, b, a, t2);
            (tr[t], tr[t + 1], tr[t + 2]) = (c, d, b);
            (tr[t2], tr[t2 + 1], tr[t2 + 2]) = (d, c, a);
            byFirstEdge.TryAdd(Key(c, d), t);
            byFirstEdge.TryAdd(Key(d, c), t2);
        }
    }

    static void Forget(Dictionary<long, int> map, int from, int to, int t)
    {
        if (map.TryGetValue(Key(from, to), out int found) && found == t) map.Remove(Key(from, to));
    }

    static long Key(int from, int to) => (long)from << 32 | (uint)to;
}
