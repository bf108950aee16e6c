using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

/// <summary>
/// The tree hit grid: 50-unit cells over ±3000 that hold a sphere 10 units above every accepted tree foot, so
/// the flown plane finds out cheaply whether it flies through a tree. Reset when a forest comes into being.
/// </summary>
public static class TreeCollision
{
    public const int chunkSize = 50;
    const float Half = 3000f;

    sealed class Store
    {
        public int rowSize = 120;
        public CollisionChunk?[]? chunk;
    }

    static Store State => Runtime.Context<Store>();

    public static int rowSize => State.rowSize;

    /// <summary>The grid as the flight model asks it.</summary>
    public static readonly ITreeHits Hits = new GridHits();

    public static void Reset() => State.chunk = null;

    /// <summary>Registers a hit point 10 units above a tree's foot.</summary>
    public static void Add(Vector3 foot)
    {
        if (MathF.Abs(foot.X) >= Half || MathF.Abs(foot.Z) >= Half) return;
        var s = State;
        if (s.chunk == null)
        {
            s.rowSize = (int)(2 * Half) / chunkSize;
            s.chunk = new CollisionChunk?[s.rowSize * s.rowSize];
        }
        var g = new Vector3(foot.X + Half, foot.Y + 10f, foot.Z + Half);
        int i = Index(g);
        (s.chunk[i] ??= new CollisionChunk()).Add(g);
    }

    public static int Index(Vector3 g)
    {
        var s = State;
        int cells = s.rowSize * s.rowSize;
        int i = (int)(g.X / chunkSize) + s.rowSize * (int)(g.Z / chunkSize);
        return Math.Clamp(i, 0, cells - 1);
    }

    /// <summary>The position lies within 10 units of a hit point of its own cell.</summary>
    public static bool Check(Vector3 p)
    {
        var grid = State.chunk;
        if (MathF.Abs(p.Z) > Half || MathF.Abs(p.X) > Half || grid == null) return false;
        var q = new Vector3(p.X + Half, p.Y, p.Z + Half);
        return grid[Index(q)]?.Check(q) ?? false;
    }

    sealed class GridHits : ITreeHits
    {
        public bool Check(Vector3 position) => TreeCollision.Check(position);
    }
}
