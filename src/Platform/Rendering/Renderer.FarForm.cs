namespace Skyrift.Engine;

public abstract partial class Renderer
{
    /// <summary>
    /// A simpler mesh drawn in place of the renderer's own from <see cref="farDistance"/> on (times the quality
    /// level's detail), where the own one is a few pixels across: a software rasteriser shades every vertex on the
    /// game's thread. Culling and sorting still use the own mesh's box. None: the own mesh at every distance.
    /// </summary>
    public Mesh? farMesh;

    /// <summary>From this distance between the eye and the box's centre the far mesh draws; 0: never.</summary>
    public float farDistance;

    /// <summary>The mesh to draw at that squared distance, for a level that scales detail distances by <paramref name="detail"/>.</summary>
    internal Mesh FormAt(Mesh own, float distanceSquared, float detail)
    {
        if (farMesh is not { DrawnVertexCount: > 0 } far || farDistance <= 0f) return own;
        float from = farDistance * detail;
        return distanceSquared > from * from ? far : own;
    }
}
