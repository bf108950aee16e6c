/*
 * Changes a mesh already on the GPU without making new buffers. Upload asks CanUpdate first and
 * CanRewriteIndices second, and rebuilds when both refuse. Update overwrites vertices and keeps
 * the index buffer; RewriteIndices does the reverse. Both work on a single part and rely on the
 * capacities and flags that Build recorded.
 */
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed unsafe partial class GpuMesh
{
    static bool Has(Array data, int count) => count > 0 && data.Length >= count;

    /// <summary>
    /// A negative ActiveVertexCount rules a mesh out; 0 does not.
    /// </summary>
    static bool IsDynamic(Mesh mesh) => mesh.ActiveVertexCount >= 0 && mesh.VertexCount <= MeshChunker.MaxVertices;

    /// <summary>
    /// The flags must match because an attribute that appears now has no buffer, and one that
    /// vanished would go on being drawn from its old one. Triangles are compared by reference, so
    /// their contents are not looked at.
    /// </summary>
    bool CanUpdate(Mesh mesh) =>
        IsDynamic(mesh) && parts.Count == 1 && mesh.VertexCount <= parts[0].VertexCapacity
        && ReferenceEquals(uploadedTriangles, mesh.GetTriangles(0)) && mesh.SubMeshCount == 1
        && HasNormals == Has(mesh.Normals, mesh.VertexCount) && HasColors == Has(mesh.Colors, mesh.VertexCount)
        && HasUv == Has(mesh.Uv, mesh.VertexCount) && HasUv2 == Has(mesh.Uv2, mesh.VertexCount) && HasTangents == Has(mesh.Tangents, mesh.VertexCount);

    /// <summary>Overwrites the drawn part of an effect mesh's buffers and its drawn index count.</summary>
    void Update(Mesh mesh)
    {
        var part = parts[0];
        int n = mesh.DrawnVertexCount;
        UpdateAttribute(part, Position, mesh.Vertices, n);
        if (HasNormals) UpdateAttribute(part, Normal, mesh.Normals, n);
        if (HasColors) UpdateAttribute(part, ColorSlot, mesh.Colors, n);
        if (HasUv) UpdateAttribute(part, TexCoord, mesh.Uv, n);
        if (HasUv2) UpdateAttribute(part, TexCoord2, mesh.Uv2, n);
        if (HasTangents) UpdateAttribute(part, Tangent, mesh.Tangents, n);
        part.SubMeshLength[0] = mesh.DrawnIndexCount(0);
    }

    /// <summary>Only the triangles changed, within one part's index buffer: the vertex buffers stay.</summary>
    bool CanRewriteIndices(Mesh mesh) =>
        uploadedVertexVersion == mesh.VertexVersion && parts.Count == 1 && !parts[0].Wide && mesh.SubMeshCount == 1
        && mesh.DrawnIndexCount(0) <= parts[0].IndexCapacity && IndicesInRange(mesh);

    /// <summary>Writes the new triangle order into the index buffer through the pool's scratch array.</summary>
    void RewriteIndices(Mesh mesh, GpuMeshPool pool)
    {
        var part = parts[0];
        var tris = mesh.GetTriangles(0);
        int n = mesh.DrawnIndexCount(0);
        var indexScratch = pool.Indices(n);
        for (int i = 0; i + 2 < n; i += 3)
        {
            indexScratch[i] = (ushort)tris[i];
            indexScratch[i + 1] = (ushort)tris[i + 2];
            indexScratch[i + 2] = (ushort)tris[i + 1];
        }
        // The size is in bytes, two for each 16-bit index.
        fixed (ushort* p = indexScratch) Rlgl.UpdateVertexBufferElements(part.Indices, p, n * 2, 0);
        // A shorter list leaves old indices behind it in the buffer, which the new length keeps
        // from being drawn.
        part.SubMeshLength[0] = n;
        uploadedTriangles = tris;
    }

    static void UpdateAttribute<T>(Part part, uint slot, T[] data, int count) where T : unmanaged
    {
        if (count == 0) return;
        fixed (T* p = data) Rlgl.UpdateVertexBuffer(part.Buffers[slot], p, count * sizeof(T), 0);
    }
}
