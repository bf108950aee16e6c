using System.Numerics;
using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Missions;

/// <summary>
/// Where a built town leaves room for its units. A block grid skips its four corner cells: they are flattened
/// and clear, so they take the guns and, next to the structure block, the counted structures; its loop runs
/// along the middle streets of the border blocks and cuts across the corner cells. A whole-town template (or a
/// grid too small to skip corners) gets its spots and loop just outside its area, in the clear margin round it.
/// </summary>
public sealed class TownLayout
{
    const float WholeMargin = 40f, WholeLoopMargin = 40f, StructureSpacing = 60f;
    // A second share of spots: a row further out in a corner cell, or further along the side outside a whole town.
    const float ShareOut = 70f, ShareAcross = 150f;

    /// <summary>The middle of the town.</summary>
    public Vector3 centre;
    /// <summary>The four corner spots and the unit direction away from the town at each.</summary>
    public readonly Vector3[] corners = new Vector3[4], outward = new Vector3[4];
    /// <summary>The corner nearest the structure block.</summary>
    public int structureCorner;
    /// <summary>The loop's corners in driving order.</summary>
    public Vector3[] loop = Array.Empty<Vector3>();
    /// <summary>Laid out in the skipped corner cells of a block grid.</summary>
    public bool grid;

    public static TownLayout Of(TownGenerator town)
    {
        var layout = new TownLayout();
        var cells = town.parts.Where(p => p != null && p.GameObject).Select(p => p!.Position).ToList();
        float bs = town.blockSize;
        if (cells.Count > 0 && Span(cells, v => v.X, bs) >= 3 && Span(cells, v => v.Z, bs) >= 3) layout.Grid(cells, bs);
        else layout.Whole(TownGenerator.area);
        if (town.structureBlock is { } block && block.GameObject)
        {
            var b = block.Position;
            layout.structureCorner = Enumerable.Range(0, 4).MinBy(i => Vector3.DistanceSquared(layout.corners[i] with { Y = 0f }, b with { Y = 0f }));
        }
        return layout;
    }

    static int Span(List<Vector3> cells, Func<Vector3, float> axis, float bs) =>
        (int)MathF.Round((cells.Max(axis) - cells.Min(axis)) / bs) + 1;

    void Grid(List<Vector3> cells, float bs)
    {
        grid = true;
        float x0 = cells.Min(c => c.X), xN = cells.Max(c => c.X), z0 = cells.Min(c => c.Z), zN = cells.Max(c => c.Z), y = cells[0].Y;
        Corners(x0, z0, xN, zN, y);
        float h = bs * 0.5f;
        loop = new[]
        {
            new Vector3(x0, y, z0 + h), new Vector3(x0 + h, y, z0), new Vector3(xN - h, y, z0), new Vector3(xN, y, z0 + h),
            new Vector3(xN, y, zN - h), new Vector3(xN - h, y, zN), new Vector3(x0 + h, y, zN), new Vector3(x0, y, zN - h),
        };
    }

    void Whole(Vector4 area)
    {
        float m = WholeMargin, l = WholeLoopMargin, c = 2f * WholeLoopMargin;
        Corners(area.X - m, area.Y - m, area.Z + m, area.W + m, TownGenerator.TownHeight);
        float x0 = area.X - l, z0 = area.Y - l, xN = area.Z + l, zN = area.W + l, y = TownGenerator.TownHeight;
        loop = new[]
        {
            new Vector3(x0, y, z0 + c), new Vector3(x0 + c, y, z0), new Vector3(xN - c, y, z0), new Vector3(xN, y, z0 + c),
            new Vector3(xN, y, zN - c), new Vector3(xN - c, y, zN), new Vector3(x0 + c, y, zN), new Vector3(x0, y, zN - c),
        };
    }

    void Corners(float x0, float z0, float xN, float zN, float y)
    {
        (corners[0], corners[1], corners[2], corners[3]) = (new(x0, y, z0), new(xN, y, z0), new(xN, y, zN), new(x0, y, zN));
        centre = new Vector3((x0 + xN) * 0.5f, y, (z0 + zN) * 0.5f);
        for (int i = 0; i < 4; i++) outward[i] = Steering.Unit((corners[i] - centre) with { Y = 0f });
    }

    /// <summary>Across the corner, at right angles to the way out.</summary>
    Vector3 Across(int corner) => new(-outward[corner].Z, 0f, outward[corner].X);

    /// <summary>
    /// The i-th of n counted structures: a row across the structure corner, out of the loop's way; a second
    /// share of spots makes a second row.
    /// </summary>
    public Vector3 StructureSpot(int i, int n, int share = 0)
    {
        int s = structureCorner;
        return Spot(s, grid ? 50f : 0f, (i - (n - 1) * 0.5f) * StructureSpacing, share);
    }

    Vector3 Spot(int corner, float outwards, float across, int share) =>
        corners[corner] + outward[corner] * (outwards + (grid ? share * ShareOut : 0f)) + Across(corner) * (across + (grid ? 0f : share * ShareAcross));

    /// <summary>The i-th gun or searchlight: the other corners in turn, then the structure corner, then again further along.</summary>
    public Vector3 GuardSpot(int i, int share = 0)
    {
        int c = (structureCorner + 1 + i % 4) % 4, round = i / 4;
        float side = round % 2 == 0 ? 1f : -1f;
        float across = side * ((round + 1) / 2) * 45f;
        // In the structure corner the gun stands on the town side of the structures' rows, a second one beside it.
        if (grid && c == structureCorner) return corners[c] - outward[c] * 45f + Across(c) * (across + share * ShareOut);
        return Spot(c, grid ? 30f : 0f, across, share);
    }

    /// <summary>The loop as that many nodes: its corners when the counts agree, else points evenly round it.</summary>
    public Vector3[] LoopAt(int count)
    {
        if (count == loop.Length || count < 3) return loop.Take(count).ToArray();
        float total = 0f;
        for (int i = 0; i < loop.Length; i++) total += Vector3.Distance(loop[i], loop[(i + 1) % loop.Length]);
        var result = new Vector3[count];
        int leg = 0;
        float legStart = 0f;
        for (int k = 0; k < count; k++)
        {
            float at = total * k / count;
            float len = Vector3.Distance(loop[leg], loop[(leg + 1) % loop.Length]);
            while (at > legStart + len && leg < loop.Length - 1)
            {
                legStart += len;
                leg++;
                len = Vector3.Distance(loop[leg], loop[(leg + 1) % loop.Length]);
            }
            result[k] = Vector3.Lerp(loop[leg], loop[(leg + 1) % loop.Length], len > 0f ? (at - legStart) / len : 0f);
        }
        return result;
    }
}
