namespace Skyrift.Engine;

/// <summary>
/// Steps through the square cells of an x-z grid in the order a ray crosses them (Amanatides and Woo).
/// Coordinates are in cells: the ray starts at (x, z) and moves (dx, dz) cells per unit of t.
/// </summary>
internal struct CellMarch
{
    public int X, Z;
    /// <summary>Where the ray enters the current cell.</summary>
    public float Enter;
    readonly int stepX, stepZ;
    readonly float deltaX, deltaZ;
    float nextX, nextZ;

    public CellMarch(float x, float z, float dx, float dz, float enter)
    {
        X = Index(x + dx * enter);
        Z = Index(z + dz * enter);
        Enter = enter;
        stepX = Math.Sign(dx);
        stepZ = Math.Sign(dz);
        nextX = dx > 0f ? (X + 1 - x) / dx : dx < 0f ? (X - x) / dx : float.PositiveInfinity;
        nextZ = dz > 0f ? (Z + 1 - z) / dz : dz < 0f ? (Z - z) / dz : float.PositiveInfinity;
        deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
    }

    /// <summary>Where the ray leaves the current cell.</summary>
    public readonly float Exit => MathF.Min(nextX, nextZ);

    public void Advance()
    {
        if (nextX < nextZ)
        {
            X += stepX;
            Enter = nextX;
            nextX += deltaX;
        }
        else
        {
            Z += stepZ;
            Enter = nextZ;
            nextZ += deltaZ;
        }
    }

    /// <summary>The cell holding a coordinate, clamped far out so huge values stay integers.</summary>
    public static int Index(float cells) => (int)MathF.Floor(Math.Clamp(cells, -1e7f, 1e7f));
}
