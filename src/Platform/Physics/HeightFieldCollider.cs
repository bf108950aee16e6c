using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A regular grid of heights as a one-sided surface facing up (+y in local space): rays from below pass
/// through. Each cell is two triangles. Casts march the cells along the ray, skipping those whose height range
/// the ray cannot reach, so a long ray over a large field stays cheap.
/// </summary>
public sealed partial class HeightFieldCollider : SurfaceCollider
{
    float[] heights = Array.Empty<float>();
    float[] cellLow = Array.Empty<float>();
    float[] cellHigh = Array.Empty<float>();
    int countX, countZ;
    float cellSize = 1f;
    Vector3 origin;
    float low, high;

    /// <summary>Samples along local x.</summary>
    public int CountX => countX;

    /// <summary>Samples along local z.</summary>
    public int CountZ => countZ;

    /// <summary>The distance between neighbouring samples in local units.</summary>
    public float CellSize => cellSize;

    /// <summary>The local position of sample (0, 0) at height 0.</summary>
    public Vector3 Origin => origin;

    int CellsX => countX - 1;
    int CellsZ => countZ - 1;

    /// <summary>
    /// Sets the grid: <paramref name="countX"/> × <paramref name="countZ"/> samples row after row along x
    /// (index = z × countX + x); sample (x, z) lies at origin + (x × cellSize, height, z × cellSize) in local
    /// space. The array is read, not copied: call this again after changing it. A grid that does not add up is
    /// logged and left empty.
    /// </summary>
    public void SetHeights(float[] heights, int countX, int countZ, float cellSize, Vector3 origin)
    {
        string? fault = Check(heights, countX, countZ, cellSize);
        if (fault != null)
        {
            log.Error($"HeightFieldCollider on '{Name}': {fault}; the height field is left empty.");
            heights = Array.Empty<float>();
            countX = countZ = 0;
        }
        this.heights = heights;
        this.countX = countX;
        this.countZ = countZ;
        this.cellSize = fault == null ? cellSize : 1f;
        this.origin = origin;
        MeasureCells();
        ShapeChanged();
    }

    static string? Check(float[]? heights, int countX, int countZ, float cellSize)
    {
        if (heights == null) return "no heights";
        if (countX < 2 || countZ < 2) return $"a grid of {countX} x {countZ} samples has no cells";
        if ((long)countX * countZ != heights.Length) return $"{heights.Length} heights do not fill {countX} x {countZ} samples";
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) return $"cell size {cellSize} is not a positive number";
        foreach (var h in heights)
            if (!float.IsFinite(h)) return $"height {h} is not a number";
        return null;
    }

    void MeasureCells()
    {
        int cells = Math.Max(0, CellsX) * Math.Max(0, CellsZ);
        cellLow = new float[cells];
        cellHigh = new float[cells];
        low = float.MaxValue;
        high = float.MinValue;
        for (int z = 0; z < CellsZ; z++)
        {
            for (int x = 0; x < CellsX; x++)
            {
                float a = Height(x, z), b = Height(x + 1, z), c = Height(x, z + 1), d = Height(x + 1, z + 1);
                int cell = z * CellsX + x;
                cellLow[cell] = origin.Y + MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
                cellHigh[cell] = origin.Y + MathF.Max(MathF.Max(a, b), MathF.Max(c, d));
                low = MathF.Min(low, cellLow[cell]);
                high = MathF.Max(high, cellHigh[cell]);
            }
        }
    }

    float Height(int x, int z) => heights[z * countX + x];

    Vector3 Corner(int x, int z) => new(origin.X + x * cellSize, origin.Y + Height(x, z), origin.Z + z * cellSize);

    private protected override bool Prepare() => countX >= 2 && countZ >= 2;

    private protected override Aabb LocalBounds() =>
        new(new Vector3(origin.X, low, origin.Z), new Vector3(origin.X + CellsX * cellSize, high, origin.Z + CellsZ * cellSize));

    /// <summary>A mesh of the field's own triangles in local space, normals included: to draw it, or to collide as a mesh.</summary>
    public Mesh ToMesh()
    {
        var vertices = new Vector3[countX * countZ];
        for (int z = 0; z < countZ; z++)
            for (int x = 0; x < countX; x++) vertices[z * countX + x] = Corner(x, z);
        var triangles = new int[Math.Max(0, CellsX) * Math.Max(0, CellsZ) * 6];
        int i = 0;
        for (int z = 0; z < CellsZ; z++)
        {
            for (int x = 0; x < CellsX; x++)
            {
                int p00 = z * countX + x, p10 = p00 + 1, p01 = p00 + countX, p11 = p01 + 1;
                (triangles[i], triangles[i + 1], triangles[i + 2]) = (p00, p01, p10);
                (triangles[i + 3], triangles[i + 4], triangles[i + 5]) = (p10, p01, p11);
                i += 6;
            }
        }
        var mesh = new Mesh { name = Name, Vertices = vertices, Triangles = triangles };
        mesh.RecalculateNormals();
        return mesh;
    }

    // Front faces up: corners run clockwise seen from above. ToMesh splits the cells the same way.
    bool TestCell(ref TriangleProbe probe, int x, int z)
    {
        var p00 = Corner(x, z);
        var p10 = Corner(x + 1, z);
        var p01 = Corner(x, z + 1);
        var p11 = Corner(x + 1, z + 1);
        return probe.Test(p00, p01, p10) || probe.Test(p10, p01, p11);
    }
}
