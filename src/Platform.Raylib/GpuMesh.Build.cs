/*
 * Fills a shell that holds no parts with the vertex and index buffers of a mesh. Build notes which
 * attributes the mesh has, then takes one of three paths: one 16-bit part, one 32-bit part, or
 * several 16-bit chunks. Each path gets its part from NewPart, which binds the vertex array, then
 * loads attributes and indices while it is bound, and unbinds it. Draw and the later in-place
 * updates go by the flags, ranges and capacities recorded here.
 */
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed unsafe partial class GpuMesh
{
    void Build(Mesh mesh, GpuMeshPool pool)
    {
        // Attribute arrays are measured against the full count, not the drawn one, and CanUpdate
        // later compares the flags by the same rule. A shorter array counts as absent.
        int full = mesh.VertexCount;
        HasNormals = Has(mesh.Normals, full);
        HasColors = Has(mesh.Colors, full);
        HasUv = Has(mesh.Uv, full);
        HasUv2 = Has(mesh.Uv2, full);
        HasTangents = Has(mesh.Tangents, full);
        // Returning here leaves no parts, so Draw draws nothing and the next Upload builds afresh.
        if (mesh.DrawnVertexCount == 0 || !IndicesInRange(mesh)) return;
        bool dynamic = IsDynamic(mesh);
        // The drawn count decides: 70,000 vertices with 40,000 drawn still fit 16-bit indices,
        // since IndicesInRange has shown each drawn index to be below 40,000.
        if (mesh.DrawnVertexCount <= MeshChunker.MaxVertices) BuildWhole(mesh, dynamic, pool);
        else if (GlWideIndices.Available) BuildWide(mesh, pool);
        else BuildChunks(mesh);
        // Upload compares these next time: the same triangle array allows Update, the same vertex
        // version RewriteIndices.
        uploadedTriangles = mesh.GetTriangles(0);
        uploadedVertexVersion = mesh.VertexVersion;
    }

    /// <summary>A mesh that 16-bit indices address as it is: one part, every sub-mesh a range of its index buffer.</summary>
    void BuildWhole(Mesh mesh, bool dynamic, GpuMeshPool pool)
    {
        var part = NewPart(mesh.SubMeshCount);
        // Effect meshes reserve their whole arrays so later frames only overwrite.
        LoadAttributes(part, mesh, dynamic ? mesh.VertexCount : mesh.DrawnVertexCount, dynamic);
        int total = Ranges(part, mesh);
        // With 600 indices in the array and 90 drawn, all 600 are uploaded while SubMeshLength
        // stays 90, so Update can later draw more by changing the length alone. Several sub-meshes
        // are packed by their drawn lengths and leave no such room.
        bool reserve = dynamic && mesh.SubMeshCount == 1;
        int length = reserve ? mesh.GetTriangles(0).Length : total;
        var indices = pool.Indices(length);
        for (int s = 0; s < part.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            int at = part.SubMeshStart[s], n = reserve ? tris.Length : part.SubMeshLength[s];
            for (int i = 0; i + 2 < n; i += 3)
            {
                // Triangle (4, 5, 6) is stored as (4, 6, 5), swapped during the copy so that the
                // mesh's own array stays as it is.
                indices[at + i] = (ushort)tris[i];
                indices[at + i + 1] = (ushort)tris[i + 2];
                indices[at + i + 2] = (ushort)tris[i + 1];
            }
        }
        part.IndexCapacity = length;
        // A vertex array records the element buffer bound while it is bound itself, so this load
        // has to come before the unbinding.
        fixed (ushort* p = indices) part.Indices = Rlgl.LoadVertexBufferElement(p, length * sizeof(ushort), dynamic);
        Rlgl.DisableVertexArray();
    }

    /// <summary>A large mesh (a merged town) as one part: every vertex, and each sub-mesh a range of one 32-bit index buffer.</summary>
    void BuildWide(Mesh mesh, GpuMeshPool pool)
    {
        // The wide flag sends Draw through GlWideIndices and keeps CanRewriteIndices from writing
        // 16-bit indices into this buffer.
        var part = NewPart(mesh.SubMeshCount, wide: true);
        LoadAttributes(part, mesh, mesh.DrawnVertexCount, false);
        int total = Ranges(part, mesh);
        var indices = pool.WideIndices(total);
        for (int s = 0; s < part.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            int at = part.SubMeshStart[s];
            // The mirrored view's winding, as for 16-bit parts.
            for (int i = 0; i + 2 < part.SubMeshLength[s]; i += 3)
            {
                indices[at + i] = (uint)tris[i];
                indices[at + i + 1] = (uint)tris[i + 2];
                indices[at + i + 2] = (uint)tris[i + 1];
            }
        }
        part.IndexCapacity = total;
        fixed (uint* p = indices) part.Indices = Rlgl.LoadVertexBufferElement(p, total * sizeof(uint), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Without 32-bit draws, a large mesh is cut into parts of at most 65,535 vertices.</summary>
    void BuildChunks(Mesh mesh)
    {
        foreach (var chunk in MeshChunker.Split(mesh))
        {
            var part = NewPart(0);
            part.VertexCapacity = chunk.VertexCount;
            LoadAttribute(part, Position, 3, Gather(mesh.Vertices, chunk), chunk.VertexCount, false);
            if (HasNormals) LoadAttribute(part, Normal, 3, Gather(mesh.Normals, chunk), chunk.VertexCount, false);
            if (HasColors) LoadAttribute(part, ColorSlot, 4, Gather(mesh.Colors, chunk), chunk.VertexCount, false);
            if (HasUv) LoadAttribute(part, TexCoord, 2, Gather(mesh.Uv, chunk), chunk.VertexCount, false);
            if (HasUv2) LoadAttribute(part, TexCoord2, 2, Gather(mesh.Uv2, chunk), chunk.VertexCount, false);
            if (HasTangents) LoadAttribute(part, Tangent, 4, Gather(mesh.Tangents, chunk), chunk.VertexCount, false);
            (part.SubMeshCount, part.SubMeshStart, part.SubMeshLength) = (chunk.SubMeshStart.Length, chunk.SubMeshStart, chunk.SubMeshLength);
            var indices = chunk.Indices;
            // Reverses the chunk's array in place, where the other paths reverse while copying
            // into pool scratch.
            ReverseWinding(indices);
            part.IndexCapacity = indices.Length;
            fixed (ushort* p = indices) part.Indices = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
            Rlgl.DisableVertexArray();
        }
    }

    /// <summary>
    /// The part's vertex array must be bound. Absent attributes keep buffer 0, which Release skips.
    /// </summary>
    void LoadAttributes(Part part, Mesh mesh, int capacity, bool dynamic)
    {
        part.VertexCapacity = capacity;
        LoadAttribute(part, Position, 3, mesh.Vertices, capacity, dynamic);
        if (HasNormals) LoadAttribute(part, Normal, 3, mesh.Normals, capacity, dynamic);
        if (HasColors) LoadAttribute(part, ColorSlot, 4, mesh.Colors, capacity, dynamic);
        if (HasUv) LoadAttribute(part, TexCoord, 2, mesh.Uv, capacity, dynamic);
        if (HasUv2) LoadAttribute(part, TexCoord2, 2, mesh.Uv2, capacity, dynamic);
        if (HasTangents) LoadAttribute(part, Tangent, 4, mesh.Tangents, capacity, dynamic);
    }

    /// <summary>Each sub-mesh's range of the part's index buffer, one after another; gives the drawn total.</summary>
    static int Ranges(Part part, Mesh mesh)
    {
        int total = 0;
        for (int s = 0; s < part.SubMeshCount; s++)
        {
            // Drawn counts 6, 0 and 9 give starts 0, 6 and 6 and a total of 15; Draw skips the
            // empty one.
            part.SubMeshStart[s] = total;
            part.SubMeshLength[s] = mesh.DrawnIndexCount(s);
            total += part.SubMeshLength[s];
        }
        return total;
    }

    /// <summary>A triangle naming a missing vertex would read past the buffers; such a mesh is not drawn.</summary>
    static bool IndicesInRange(Mesh mesh)
    {
        int count = mesh.DrawnVertexCount;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            // The cast turns -1 into 4,294,967,295, so one comparison catches negative and too
            // large indices.
            for (int i = 0, n = mesh.DrawnIndexCount(s); i < n; i++)
                if ((uint)tris[i] >= (uint)count)
                {
                    Log.For("Raylib").Error($"Mesh '{mesh.name}' names vertex {tris[i]} of {count}; it is not drawn.");
                    return false;
                }
        }
        return true;
    }

    static T[] Gather<T>(T[] source, MeshChunk chunk) where T : struct
    {
        // Without a map the source is returned whole, and LoadAttribute cuts it to the chunk's
        // vertex count. A map of {7, 2} gives source[7], source[2].
        if (chunk.VertexMap == null) return source;
        var result = new T[chunk.VertexCount];
        for (int i = 0; i < result.Length; i++) result[i] = source[chunk.VertexMap[i]];
        return result;
    }

    /// <summary>GL's front faces are counter-clockwise in the mirrored view: swap the second and third index.</summary>
    static void ReverseWinding(ushort[] indices)
    {
        for (int i = 0; i + 2 < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
    }
}
