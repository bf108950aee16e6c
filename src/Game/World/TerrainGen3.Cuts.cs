using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TerrainGen3
{
    void Refine()
    {
        while (true)
        {
            int end = tIndex, splits = 0;
            for (int t = 0; t < end && vIndex < WorkingSize && tIndex + 6 < WorkingSize; t += 3)
            {
                // A triangle that kept its corners since it last passed the test would pass it again.
                if (used[t / 3] || settled[t / 3]) continue;
                LongestEdge(t);
                vr[vIndex] = point;
                Sample(vIndex);
                float limit = sizeMax + MathF.Max(0f, point.Length() - 2200f) * 0.25f;
                if (length < sizeMin || length <= limit - MathF.Abs(error) * errorMul) { settled[t / 3] = true; continue; }
                if (!Cut(point, vIndex)) continue;
                vIndex++;
                splits++;
            }
            if (splits == 0 || tIndex > IndexCap) break;
            Array.Clear(used);
        }
    }

    /// <summary>The midpoint and length of t's longest edge by squared length: third-to-first, else first-to-second, else second-to-third.</summary>
    void LongestEdge(int t)
    {
        Vector3 a = vr[tr[t]], b = vr[tr[t + 1]], c = vr[tr[t + 2]];
        float ac = Vector3.DistanceSquared(a, c), ab = Vector3.DistanceSquared(a, b), bc = Vector3.DistanceSquared(b, c);
        if (ac >= ab && ac >= bc) (point, length) = ((a + c) * 0.5f, MathF.Sqrt(ac));
        else if (ab >= ac && ab >= bc) (point, length) = ((a + b) * 0.5f, MathF.Sqrt(ab));
        else (point, length) = ((b + c) * 0.5f, MathF.Sqrt(bc));
    }

    /// <summary>Cuts the first triangle with an edge at p, then the next one after it, at the new vertex n.</summary>
    bool Cut(Vector3 p, int n)
    {
        int first = FindEdgeAt(p, 0, out int edge);
        if (first < 0) return false;
        CutTriangle(first, edge, n);
        int second = FindEdgeAt(p, first + 3, out edge);
        if (second >= 0) CutTriangle(second, edge, n);
        return true;
    }

    /// <summary>The first triangle from <paramref name="from"/> on in list order with an edge whose midpoint lies within reach of p.</summary>
    int FindEdgeAt(Vector3 p, int from, out int edge)
    {
        int best = -1;
        edge = -1;
        for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
                for (int id = edges.First(p, dx, dz); id >= 0; id = edges.Next(id))
                {
                    int t = id - id % 3;
                    if (t < from || (best >= 0 && t >= best)) continue;
                    int k = EdgeAt(t, p);
                    if (k >= 0) (best, edge) = (t, k);
                }
        return best;
    }

    /// <summary>The first of t's edges, in the order first-to-second, second-to-third, third-to-first, with its midpoint within reach of p; -1 for none.</summary>
    int EdgeAt(int t, Vector3 p)
    {
        float reach2 = MidpointReach * MidpointReach;
        Vector3 a = vr[tr[t]], b = vr[tr[t + 1]], c = vr[tr[t + 2]];
        if (Vector3.DistanceSquared((a + b) * 0.5f, p) < reach2) return 0;
        if (Vector3.DistanceSquared((b + c) * 0.5f, p) < reach2) return 1;
        if (Vector3.DistanceSquared((c + a) * 0.5f, p) < reach2) return 2;
        return -1;
    }

    /// <summary>Files the three edge midpoints of the triangle at t.</summary>
    void File(int t)
    {
        Vector3 a = vr[tr[t]], b = vr[tr[t + 1]], c = vr[tr[t + 2]];
        edges.Add(t, (a + b) * 0.5f);
        edges.Add(t + 1, (b + c) * 0.5f);
        edges.Add(t + 2, (c + a) * 0.5f);
    }

    void Unfile(int t)
    {
        for (int k = 0; k < 3; k++) edges.Remove(t + k);
    }

    /// <summary>Halves t across the cut edge; both halves keep its winding.</summary>
    void CutTriangle(int t, int edge, int n)
    {
        used[t / 3] = true;
        int a = tr[t], b = tr[t + 1], c = tr[t + 2], k = tIndex;
        Unfile(t);
        switch (edge)
        {
            case 0: (tr[k], tr[k + 1], tr[k + 2]) = (c, a, n); (tr[t], tr[t + 1], tr[t + 2]) = (b, c, n); break;
            case 1: (tr[k], tr[k + 1], tr[k + 2]) = (a, b, n); (tr[t], tr[t + 1], tr[t + 2]) = (a, n, c); break;
            default: (tr[k], tr[k + 1], tr[k + 2]) = (n, b, c); (tr[t], tr[t + 1], tr[t + 2]) = (a, b, n); break;
        }
        tIndex += 3;
        settled[t / 3] = settled[k / 3] = false;
        File(t);
        File(k);
    }

    /// <summary>Every vertex sampled fully, then one sub-mesh, rock and forest colours and the tangent request.</summary>
    void Finish()
    {
        var positions = new Vector3[vIndex];
        var uv = new Vector2[vIndex];
        var colors = new Color[vIndex];
        for (int i = 0; i < vIndex; i++)
        {
            var p = vr[i];
            float h = Height(p.X, p.Z);
            positions[i] = new Vector3(p.X, MathF.Max(h, 0f), p.Z);
            uv[i] = AltTerrain.Uv(p);
            colors[i] = new Color(0f, 1f, h >= 5f ? ground!.ForestValue(p.X, p.Z) : 0f, AltTerrain.Alpha(h));
        }
        if (flip) DiagonalTurn.Apply(tr, tIndex, positions);
        trianglesCount = tIndex / 3;
        mesh = ground!.Finish(positions, uv, colors, tr.AsSpan(0, tIndex).ToArray());
        if (mesh == null) return;
        rockOnSlope = 0.82f;
        AltTerrain.Rock(mesh, colors, 0.1f, rockOnSlope);
        if (createTangent) SendMessage("CreateTangent", mesh);
    }
}
