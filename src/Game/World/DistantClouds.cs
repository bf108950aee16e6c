using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// Up to sixteen cloud banks standing on a ring of radius 4000 round their object, each 5000 wide and 1000 high,
/// facing the centre, in sixteen fixed directions taken from a shuffled table at a random start. A quality level
/// with less than the full cloud share draws that share of the banks, spread evenly round the ring: on a software
/// rasteriser the banks' see-through band over the horizon is one of the costliest parts of a mission's frame.
/// </summary>
public sealed partial class DistantClouds : Component
{
    public const int MaxCards = 16;
    const float Radius = 4000f, HalfWidth = 2500f, Height = 1000f;
    public static readonly int[] rnd = { 12, 0, 6, 8, 11, 4, 7, 2, 15, 13, 1, 9, 5, 3, 14, 10 };

    [NotCopied] public Mesh? mesh;
    // The banks chosen at the start in drawing order, direction and atlas cell, kept so a level change redraws them.
    [NotCopied] int[] directions = Array.Empty<int>();
    [NotCopied] Vector2[] cells = Array.Empty<Vector2>();
    [NotCopied] float drawnShare = -1f;

    public static DistantClouds? instance { get => CloudArea.State.distant; private set => CloudArea.State.distant = value; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (directions.Length > 0 && drawnShare != QualitySettings.Current.Clouds) BuildMesh();
    }

    public static void Create(int count) => instance?.GenerateMesh(count);

    public void GenerateMesh(int n)
    {
        n = Math.Clamp(n, 0, MaxCards);
        if (n == 0) return;
        int s = Rng.Range(0, 16);
        directions = new int[n];
        cells = new Vector2[n];
        for (int j = 0; j < n; j++)
        {
            directions[j] = rnd[(s + j) % 16];
            cells[j] = new Vector2(0.5f * Rng.Range(0, 2), 0.25f * Rng.Range(0, 4));
        }
        BuildMesh();
    }

    /// <summary>
    /// Whether a cloud share draws the bank in <paramref name="direction"/> among banks in
    /// <paramref name="directions"/>: that share of them, at least one, evenly spread round the ring.
    /// </summary>
    public static bool Drawn(int direction, ReadOnlySpan<int> directions, float share)
    {
        int count = directions.Length, rank = 0;
        foreach (var d in directions) if (d < direction) rank++;
        int drawn = Math.Clamp((int)MathF.Ceiling(count * share - 0.001f), 1, count);
        return rank * drawn / count != (rank + 1) * drawn / count;
    }
}
