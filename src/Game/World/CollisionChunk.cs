using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>One cell of the tree hit grid: up to 128 hit points in grid coordinates and the highest of them.</summary>
public sealed class CollisionChunk
{
    public const int Capacity = 128;

    public Vector3[]? pos;
    public int num;
    public float maxH;

    static readonly Logger log = Log.For("World");

    public void Add(Vector3 g)
    {
        if (num >= Capacity) { log.Warn("tree in chunk>127"); return; }
        pos ??= new Vector3[Capacity];
        pos[num++] = g;
        maxH = MathF.Max(g.Y, maxH);
    }

    /// <summary>Each point is a sphere of radius 10; newest first, and nothing above the cell's highest point.</summary>
    public bool Check(Vector3 q)
    {
        if (q.Y > maxH || pos == null) return false;
        for (int i = num - 1; i >= 0; i--)
            if (Vector3.DistanceSquared(pos[i], q) < 100f) return true;
        return false;
    }
}
