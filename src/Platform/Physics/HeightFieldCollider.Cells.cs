namespace Skyrift.Engine;

public sealed partial class HeightFieldCollider
{
    // Marches the cells under the ray in order. A swept sphere also tests the ring of cells it can reach; a hit
    // at distance t always lies in the ring around the cell the centre is in at t, so the march stops once a
    // cell is entered beyond the best hit.
    private protected override void CastTriangles(ref TriangleProbe probe)
    {
        float r = probe.LocalInflate;
        var o = probe.LocalOrigin;
        var d = probe.LocalDirection;
        if (!LocalBounds().Inflate(r).Clip(o, Aabb.SafeInverse(d), probe.Best, out float enter, out float last)) return;
        int ring = r > 0f ? (int)MathF.Ceiling(r / cellSize) : 0;

        var march = new CellMarch((o.X - origin.X) / cellSize, (o.Z - origin.Z) / cellSize, d.X / cellSize, d.Z / cellSize, enter);
        while (march.Enter <= probe.Best)
        {
            float exit = MathF.Min(last, march.Exit);
            float y0 = o.Y + d.Y * march.Enter, y1 = o.Y + d.Y * exit;
            TestRing(ref probe, march.X, march.Z, ring, MathF.Min(y0, y1) - r, MathF.Max(y0, y1) + r);
            if (exit >= last) break;
            march.Advance();
        }
    }

    void TestRing(ref TriangleProbe probe, int x, int z, int ring, float yLow, float yHigh)
    {
        int x0 = Math.Max(x - ring, 0), x1 = Math.Min(x + ring, CellsX - 1);
        int z0 = Math.Max(z - ring, 0), z1 = Math.Min(z + ring, CellsZ - 1);
        for (int cz = z0; cz <= z1; cz++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                int cell = cz * CellsX + cx;
                if (cellHigh[cell] < yLow || cellLow[cell] > yHigh) continue;
                TestCell(ref probe, cx, cz);
            }
        }
    }

    private protected override bool QueryTriangles(ref TriangleProbe probe)
    {
        var box = probe.LocalBox;
        if (!box.Overlaps(LocalBounds())) return false;
        int x0 = Math.Max(CellMarch.Index((box.Min.X - origin.X) / cellSize), 0);
        int x1 = Math.Min(CellMarch.Index((box.Max.X - origin.X) / cellSize), CellsX - 1);
        int z0 = Math.Max(CellMarch.Index((box.Min.Z - origin.Z) / cellSize), 0);
        int z1 = Math.Min(CellMarch.Index((box.Max.Z - origin.Z) / cellSize), CellsZ - 1);
        for (int cz = z0; cz <= z1; cz++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                int cell = cz * CellsX + cx;
                if (cellHigh[cell] < box.Min.Y || cellLow[cell] > box.Max.Y) continue;
                if (TestCell(ref probe, cx, cz)) return true;
            }
        }
        return false;
    }
}
