using System.Numerics;
using System.Runtime.CompilerServices;
using Skyrift.Engine;

namespace Skyrift.World;

public sealed partial class TerrainGen4
{
    /// <summary>The grid, the refinement, the final vertex data and the optional diagonal turn; ends with <see cref="UpdateMesh"/>.</summary>
    public void GenNewMesh()
    {
        offHM = (1f - scaleHM) * 0.5f;
        StartingGrid();
        edges.Reset(tr, vr);
        for (int t = 0; t < tIndex; t += 3) edges.Add(t);
        Refine();

        positions = new Vector3[vIndex];
        uvs = new Vector2[vIndex];
        colors = new Color[vIndex];
        for (int i = 0; i < vIndex; i++) SetupVertex(i, true);
        if (flip)
            for (int t = 0; t < tIndex; t += 3)
            {
                int t2 = FindConnectedTriangle(t);
                if (t2 >= 0) FlipIfNeeded(t, t2);
            }
        trianglesCount = tIndex / 3;
        UpdateMesh();
    }

    void StartingGrid()
    {
        int n = Math.Max(2, initialGrid);
        int a = (int)Size / (n - 1);
        for (int i = 0; i < n * n; i++)
        {
            vr[i] = new Vector3(i % n * a - Half, 0f, i / n * a - Half);
            SetupVertex(i, false);
        }
        tIndex = 0;
        for (int v = 0; v < n * n; v++)
        {
            if (v % n == n - 1 || v / n == n - 1) continue;
            Put(tIndex, v, v + n + 1, v + 1);
            Put(tIndex + 3, v + n + 1, v, v + n);
            tIndex += 6;
        }
        vIndex = n * n;
    }

    // The build runs once per mission, long before the tiered compiler would optimise its hot loops, so the
    // refinement, the sampling, the edge index and the mesh assembly are compiled fully on first use.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Refine()
    {
        while (true)
        {
            int end = tIndex, splits = 0;
            for (int t = 0; t < end; t += 3)
            {
                // A triangle that kept its vertices since it last passed the test would pass it again.
                if (settled[t / 3]) continue;
                vr[vIndex] = FindNewVertex(t);
                SetupVertex(vIndex, false);
                CalculateData(vr[vIndex]);
                if (!CanBreakEdge(t)) { settled[t / 3] = true; continue; }
                iterations = 0;
                BreakTriangles(t);
                if (tIndex > IndexCap) return;
                splits++;
            }
            if (splits == 0) return;
        }
    }

    /// <summary>The midpoint of triangle t's first edge, all three coordinates averaged.</summary>
    public Vector3 FindNewVertex(int t) => (vr[tr[t]] + vr[tr[t + 1]]) * 0.5f;

    /// <summary>The split test's length unit for a point: 100 near the centre, 200, then 400 far out.</summary>
    public void CalculateData(Vector3 v)
    {
        float d = MathF.Max(0f, v.Length() - 2500f);
        minDistance = d < 500f ? 100f : d < 1000f ? 200f : 400f;
    }

    public bool CanBreakEdge(int t)
    {
        float length = Vector3.Distance(vr[tr[t]], vr[tr[t + 1]]);
        float f = 2f;
        if (vr[tr[t]].Y < 15f || vr[tr[t + 1]].Y < 15f || vr[tr[t + 2]].Y < 15f) { error *= 5f; f = 1f; }
        if (length < f * minDistance) return false;
        if (length > 4f * f * minDistance) return true;
        return error * 100f / length > errorPercent;
    }

    /// <summary>A conforming split of t at the prepared vertex, splitting coarser neighbours first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BreakTriangles(int t)
    {
        if (++iterations == 21)
        {
            log.Warn("Iterations>20 at " + t + " / " + tIndex);
            BreakTriangle(t, vIndex++);
            return;
        }
        int neighbour = FindConnectedTriangle(t);
        if (neighbour >= 0)
        {
            BreakTriangle(neighbour, vIndex);
            BreakTriangle(t, vIndex);
            vIndex++;
            return;
        }
        int vi = vIndex++;
        int b = FindAnyConnectedTriangle(t);
        if (b >= 0)
        {
            vr[vIndex] = FindNewVertex(b);
            SetupVertex(vIndex, false);
            BreakTriangles(b);
            neighbour = FindConnectedTriangle(t);
            if (neighbour >= 0) BreakTriangle(neighbour, vi);
        }
        BreakTriangle(t, vi);
    }

    /// <summary>Bisects t = (a, b, c) at vi: (c, a, vi) is appended and t becomes (b, c, vi).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BreakTriangle(int t, int vi)
    {
        int a = tr[t], b = tr[t + 1], c = tr[t + 2];
        edges.Remove(t);
        Put(tIndex, c, a, vi);
        edges.Add(tIndex);
        tIndex += 3;
        Put(t, b, c, vi);
        edges.Add(t);
    }

    /// <summary>The neighbour across t's first edge: the first triangle whose first edge runs the other way.</summary>
    public int FindConnectedTriangle(int t) => edges.FindConnected(t);

    /// <summary>The first coarser triangle whose second or third edge has its midpoint at t's first edge's midpoint.</summary>
    public int FindAnyConnectedTriangle(int t) => edges.FindAny(t);

    /// <summary>Turns the diagonal shared by t and t2 unless it already joins the closer heights.</summary>
    public void FlipIfNeeded(int t, int t2)
    {
        int a = tr[t], b = tr[t + 1], c = tr[t + 2], d = tr[t2 + 2];
        if (MathF.Abs(positions[a].Y - positions[b].Y) < MathF.Abs(positions[c].Y - positions[d].Y)) return;
        edges.Remove(t);
        edges.Remove(t2);
        Put(t, c, d, b);
        Put(t2, d, c, a);
        edges.Add(t);
        edges.Add(t2);
    }

    void Put(int t, int a, int b, int c)
    {
        settled[t / 3] = false;
        tr[t] = a;
        tr[t + 1] = b;
        tr[t + 2] = c;
    }
}
