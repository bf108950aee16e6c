using System.Numerics;
using System.Runtime.CompilerServices;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TerrainGen2
{
    const float SameMidpoint = 1e-5f;

    // The build runs once, in the frame the terrain comes into being, long before the tiered compiler would
    // optimise its hot loops, so the refinement, its indexes and the mesh assembly are compiled fully on first use.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Refine()
    {
        while (true)
        {
            int splits = 0;
            FileList();
            for (int t = 0; t < tIndex && vIndex < WorkingSize - 1 && tIndex2 + 6 < WorkingSize; t += 3)
            {
                // A triangle that kept its corners since it last passed the test would pass it again.
                if (tr[t] < 0 || settled[t / 3]) continue;
                var p = (vr[tr[t]] + vr[tr[t + 1]]) * 0.5f;
                vr[vIndex] = p;
                Sample(vIndex);
                float limit = sizeMax + MathF.Max(0f, p.Length() - 2200f) * 0.25f;
                if (!SplitTest(t, limit)) { settled[t / 3] = true; continue; }
                int neighbour = Neighbour(t);
                if (neighbour >= 0) Bisect(neighbour, vIndex);
                else if (!FillHole(t, vIndex)) continue;
                Bisect(t, vIndex);
                vIndex++;
                splits++;
            }
            if (splits == 0) return;
            Array.Copy(tr2, tr, tIndex2);
            tIndex = tIndex2;
            if (tIndex > IndexCap) return;
        }
    }

    bool SplitTest(int t, float limit)
    {
        float y0 = vr[tr[t]].Y, y1 = vr[tr[t + 1]].Y, y2 = vr[tr[t + 2]].Y;
        if (y0 < 15f || y1 < 15f || y2 < 15f)
        {
            if (MathF.Abs(y0 - y1) > 10f || MathF.Abs(y2 - y1) > 10f || MathF.Abs(y2 - y0) > 10f) return true;
        }
        else if (MathF.Abs(y0 - y1) > 40f) return true;
        float length = Vector3.Distance(vr[tr[t]], vr[tr[t + 1]]);
        if (length < sizeMin) return false;
        return length > limit - MathF.Abs(error) * errorMul;
    }

    /// <summary>The triangle across t's first edge: its own first edge runs the other way.</summary>
    int Neighbour(int t) => firstEdges.FindConnected(t);

    /// <summary>Files the pass's triangles by first edge and by the midpoints of their other two sides.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FileList()
    {
        firstEdges.Reset(tr, vr);
        sides.Clear();
        for (int u = 0; u < tIndex; u += 3)
        {
            if (tr[u] < 0) continue;
            firstEdges.Add(u);
            sides.Add(u, (vr[tr[u + 1]] + vr[tr[u + 2]]) * 0.5f);
            sides.Add(u + 1, (vr[tr[u]] + vr[tr[u + 2]]) * 0.5f);
        }
    }

    /// <summary>t = (a, b, c) at n: (c, a, n) appended to the next list, t's slot there becomes (b, c, n), t is marked split.</summary>
    void Bisect(int t, int n)
    {
        int a = tr[t], b = tr[t + 1], c = tr[t + 2];
        settled[t / 3] = settled[tIndex2 / 3] = false;
        Put(tr2, tIndex2, c, a, n);
        tIndex2 += 3;
        Put(tr2, t, b, c, n);
        firstEdges.Remove(t);
        sides.Remove(t);
        sides.Remove(t + 1);
        tr[t] = -1;
    }

    /// <summary>
    /// Closes the hole a split would leave where a coarser triangle's side meets t's first edge: the new vertex moves
    /// 1/2.3 of the way towards t's third corner and a filler triangle joins it to that coarser side.
    /// </summary>
    bool FillHole(int t, int n)
    {
        var mid = (vr[tr[t]] + vr[tr[t + 1]]) * 0.5f;
        int u = FirstSideAt(t, mid);
        if (u < 0) return false;
        bool second = Same((vr[tr[u + 1]] + vr[tr[u + 2]]) * 0.5f, mid);
        var third = vr[tr[t + 2]];
        float y0 = vr[tr[t]].Y, y1 = vr[tr[t + 1]].Y;
        vr[n] += (third - vr[n]) / 2.3f;
        vr[n].Y = ((y0 + y1) * 0.5f + third.Y) * 0.5f;
        if (second) Put(trh, tIndexH, n, tr[u + 2], tr[u + 1]);
        else Put(trh, tIndexH, n, tr[u], tr[u + 2]);
        tIndexH += 3;
        foundBad++;
        return true;
    }

    /// <summary>The first whole triangle other than t in list order with a second-to-third or first-to-third side whose midpoint is mid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int FirstSideAt(int t, Vector3 mid)
    {
        int best = -1;
        for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
                for (int id = sides.First(mid, dx, dz); id >= 0; id = sides.Next(id))
                {
                    int u = id - id % 3;
                    if (u == t || (best >= 0 && u >= best)) continue;
                    Vector3 a = vr[tr[u]], b = vr[tr[u + 1]], c = vr[tr[u + 2]];
                    if (Same((b + c) * 0.5f, mid) || Same((a + c) * 0.5f, mid)) best = u;
                }
        return best;
    }

    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameMidpoint * SameMidpoint;
}
