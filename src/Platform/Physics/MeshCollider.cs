namespace Skyrift.Engine;

/// <summary>
/// The triangles of a mesh as a one-sided surface (hit from the side its corners run clockwise). The triangle
/// tree is built at the first query after the mesh is set and again whenever the mesh's version changes.
/// </summary>
public sealed class MeshCollider : SurfaceCollider
{
    Mesh? sharedMesh;
    TriangleBvh? tree;
    Mesh? treeMesh;
    int treeVersion;

    /// <summary>The mesh whose triangles collide; shared, not copied.</summary>
    public Mesh? mesh { get => sharedMesh; set { sharedMesh = value; ShapeChanged(); } }

    internal override Mesh? WatchedMesh => sharedMesh;

    private protected override bool Prepare()
    {
        if (sharedMesh is null) return false;
        if (tree is null || !ReferenceEquals(treeMesh, sharedMesh) || treeVersion != sharedMesh.Version)
        {
            tree = TriangleBvh.Build(sharedMesh.Vertices, sharedMesh.Triangles, out int skipped);
            treeMesh = sharedMesh;
            treeVersion = sharedMesh.Version;
            if (skipped > 0)
                log.Warn($"MeshCollider on '{Name}': {skipped} triangles of mesh '{sharedMesh.name}' name missing vertices and are left out.");
        }
        return tree.TriangleCount > 0;
    }

    private protected override Aabb LocalBounds() => tree?.Bounds ?? Aabb.Empty;

    private protected override void CastTriangles(ref TriangleProbe probe) => tree!.Cast(ref probe);

    private protected override bool QueryTriangles(ref TriangleProbe probe) => tree!.Query(ref probe);
}
