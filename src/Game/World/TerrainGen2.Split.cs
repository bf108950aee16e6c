using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TerrainGen2
{
    const float SameMidpoint = 1e-5f;

    void Refine()
    {
        while (true)
        {
            int splits = 0;
            for (int t = 0; t < tIndex && vIndex < WorkingSize - 1 && tIndex2 + 6 < WorkingSize; t += 3)
            {
                if (tr[t] < 0) continue;
                var p = (vr[tr[t]] + vr[tr[t + 1]]) * 0.5f;
                vr[vIndex] = p;
                Sample(vIndex);
                float limit = sizeMax + MathF.Max(0f, p.Length() - 2200f) * 0.25f;
                if (!SplitTest(t, limit)) continue;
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
    int Neighbour(int t)
    {
        int a = tr[t], b = tr[t + 1];
        for (int u = 0; u < tIndex; u += 3)
            if (u != t && tr[u] == b && tr[u + 1] == a) return u;
        return -1;
    }

    /// <summary>t = (a, b, c) at n: (c, a, n) appended to the next list, t's slot there becomes (b, c, n), t is marked split.</summary>
    void Bisect(int t, int n)
    {
        int a = tr[t], b = tr[t + 1], c = tr[t + 2];
        Put(tr2, tIndex2, c, a, n);
        tIndex2 += 3;
        Put(tr2, t, b, c, n);
        tr[t] = -1;
    }

    /// <summary>
    /// Closes the hole a split would leave where a coarser triangle's side meets t's first edge: the new vertex moves
    /// 1/2.3 of the way towards t's third corner and a filler triangle joins it to that coarser side.
    /// </summary>
    bool FillHole(int t, int n)
    {
        var mid = (vr[tr[t]] + vr[tr[t + 1]]) * 0.5f;
        for (int u = 0; u < tIndex; u += 3)
        {
            if (u == t || tr[u] < 0) continue;
            Vector3 a = vr[tr[u]], b = vr[tr[u + 1]], c = vr[tr[u + 2]];
            bool second = Same((b + c) * 0.5f, mid);
            if (!second && !Same((a + c) * 0.5f, mid)) continue;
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
        return false;
    }

    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameMidpoint * SameMidpoint;
}
