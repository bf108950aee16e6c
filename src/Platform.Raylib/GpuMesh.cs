using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// A mesh on the GPU: one vertex array per part of at most 65,535 vertices (Raylib draws 16-bit indices), or
/// one part with a 32-bit index buffer for a larger static mesh such as a merged town (<see cref="GlWideIndices"/>),
/// float attributes in separate buffers (colours stay unclamped), and one index buffer per part holding every
/// sub-mesh, each triangle's winding reversed for the z-mirrored view (see <see cref="GlMatrices"/>).
/// Effect meshes that rewrite a pre-sized mesh each frame are updated in place, and so is the index buffer of a
/// mesh whose triangles alone changed.
/// </summary>
internal sealed unsafe partial class GpuMesh
{
    // Attribute locations Raylib binds to its default attribute names.
    public const uint Position = 0, TexCoord = 1, Normal = 2, ColorSlot = 3, Tangent = 4, TexCoord2 = 5;

    sealed class Part
    {
        public uint Vao;
        public readonly uint[] Buffers = new uint[6];
        public uint Indices;
        public int VertexCapacity;
        public int IndexCapacity;
        public int[] SubMeshStart = Array.Empty<int>();
        public int[] SubMeshLength = Array.Empty<int>();
        /// <summary>One part for the whole mesh, drawn with 32-bit indices.</summary>
        public bool Wide;
    }

    readonly List<Part> parts = new();
    int[]? uploadedTriangles;
    int uploadedVertexVersion = -1;
    ushort[] indexScratch = Array.Empty<ushort>();

    /// <summary>Which attributes the mesh supplies; the others take constant defaults when drawn.</summary>
    public bool HasNormals, HasColors, HasUv, HasUv2, HasTangents;

    public static GpuMesh Upload(Mesh mesh, GpuMesh? previous)
    {
        if (previous != null && previous.CanUpdate(mesh))
        {
            previous.Update(mesh);
            return previous;
        }
        if (previous != null && previous.CanRewriteIndices(mesh))
        {
            previous.RewriteIndices(mesh);
            return previous;
        }
        previous?.Release();
        var gpu = new GpuMesh();
        gpu.Build(mesh);
        return gpu;
    }

    /// <summary>Draws one sub-mesh of every part, <paramref name="count"/> instances from entry <paramref name="first"/> on.</summary>
    public void Draw(int subMesh, GpuInstances instances, int first, int count)
    {
        foreach (var part in parts)
        {
            if (subMesh >= part.SubMeshLength.Length || part.SubMeshLength[subMesh] == 0) continue;
            Rlgl.EnableVertexArray(part.Vao);
            instances.Bind(first);
            if (part.Wide) GlWideIndices.Draw(part.SubMeshStart[subMesh], part.SubMeshLength[subMesh], count);
            else Rlgl.DrawVertexArrayElementsInstanced(part.SubMeshStart[subMesh], part.SubMeshLength[subMesh], null, count);
        }
        Rlgl.DisableVertexArray();
    }

    public void Release()
    {
        foreach (var part in parts)
        {
            foreach (var b in part.Buffers) if (b != 0) Rlgl.UnloadVertexBuffer(b);
            if (part.Indices != 0) Rlgl.UnloadVertexBuffer(part.Indices);
            Rlgl.UnloadVertexArray(part.Vao);
        }
        parts.Clear();
    }

    void Build(Mesh mesh)
    {
        int full = mesh.VertexCount;
        HasNormals = Has(mesh.Normals, full);
        HasColors = Has(mesh.Colors, full);
        HasUv = Has(mesh.Uv, full);
        HasUv2 = Has(mesh.Uv2, full);
        HasTangents = Has(mesh.Tangents, full);
        if (mesh.DrawnVertexCount == 0 || !IndicesInRange(mesh)) return;
        bool dynamic = IsDynamic(mesh);
        if (!dynamic && mesh.DrawnVertexCount > MeshChunker.MaxVertices && GlWideIndices.Available)
        {
            BuildWide(mesh);
            return;
        }
        foreach (var chunk in MeshChunker.Split(mesh))
        {
            var part = new Part { Vao = Rlgl.LoadVertexArray() };
            Rlgl.EnableVertexArray(part.Vao);
            // Effect meshes reserve their whole arrays so later frames only overwrite.
            int capacity = dynamic ? mesh.VertexCount : chunk.VertexCount;
            part.VertexCapacity = capacity;
            LoadAttribute(part, Position, 3, Gather(mesh.Vertices, chunk), capacity, dynamic);
            if (HasNormals) LoadAttribute(part, Normal, 3, Gather(mesh.Normals, chunk), capacity, dynamic);
            if (HasColors) LoadAttribute(part, ColorSlot, 4, Gather(mesh.Colors, chunk), capacity, dynamic);
            if (HasUv) LoadAttribute(part, TexCoord, 2, Gather(mesh.Uv, chunk), capacity, dynamic);
            if (HasUv2) LoadAttribute(part, TexCoord2, 2, Gather(mesh.Uv2, chunk), capacity, dynamic);
            if (HasTangents) LoadAttribute(part, Tangent, 4, Gather(mesh.Tangents, chunk), capacity, dynamic);
            part.SubMeshStart = chunk.SubMeshStart;
            part.SubMeshLength = chunk.SubMeshLength;
            var indices = dynamic ? FullIndices(mesh) : chunk.Indices;
            ReverseWinding(indices);
            part.IndexCapacity = indices.Length;
            fixed (ushort* p = indices) part.Indices = Rlgl.LoadVertexBufferElement(p, indices.Length * 2, dynamic);
            // Kept so a later change of the triangles alone rewrites the buffer without allocating.
            indexScratch = indices;
            Rlgl.DisableVertexArray();
            parts.Add(part);
        }
        uploadedTriangles = mesh.GetTriangles(0);
        uploadedVertexVersion = mesh.VertexVersion;
    }

    /// <summary>A large mesh (a merged town) as one part: every vertex, and each sub-mesh a range of one 32-bit index buffer.</summary>
    void BuildWide(Mesh mesh)
    {
        var part = new Part { Vao = Rlgl.LoadVertexArray(), Wide = true };
        Rlgl.EnableVertexArray(part.Vao);
        int n = mesh.DrawnVertexCount;
        part.VertexCapacity = n;
        LoadAttribute(part, Position, 3, mesh.Vertices, n, false);
        if (HasNormals) LoadAttribute(part, Normal, 3, mesh.Normals, n, false);
        if (HasColors) LoadAttribute(part, ColorSlot, 4, mesh.Colors, n, false);
        if (HasUv) LoadAttribute(part, TexCoord, 2, mesh.Uv, n, false);
        if (HasUv2) LoadAttribute(part, TexCoord2, 2, mesh.Uv2, n, false);
        if (HasTangents) LoadAttribute(part, Tangent, 4, mesh.Tangents, n, false);
        int subs = mesh.SubMeshCount, total = 0;
        part.SubMeshStart = new int[subs];
        part.SubMeshLength = new int[subs];
        for (int s = 0; s < subs; s++)
        {
            part.SubMeshStart[s] = total;
            part.SubMeshLength[s] = mesh.DrawnIndexCount(s);
            total += part.SubMeshLength[s];
        }
        var indices = new uint[total];
        for (int s = 0; s < subs; s++)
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
        parts.Add(part);
        uploadedTriangles = mesh.GetTriangles(0);
        uploadedVertexVersion = mesh.VertexVersion;
    }

    /// <summary>A triangle naming a missing vertex would read past the buffers; such a mesh is not drawn.</summary>
    static bool IndicesInRange(Mesh mesh)
    {
        int count = mesh.DrawnVertexCount;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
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
        if (chunk.VertexMap == null) return source;
        var result = new T[chunk.VertexCount];
        for (int i = 0; i < result.Length; i++) result[i] = source[chunk.VertexMap[i]];
        return result;
    }

    static void LoadAttribute<T>(Part part, uint slot, int components, T[] data, int capacity, bool dynamic) where T : unmanaged
    {
        int bytes = capacity * sizeof(T);
        fixed (T* p = data) part.Buffers[slot] = Rlgl.LoadVertexBuffer(p, Math.Min(bytes, data.Length * sizeof(T)), dynamic);
        Rlgl.SetVertexAttribute(slot, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
    }

    /// <summary>GL's front faces are counter-clockwise in the mirrored view: swap the second and third index.</summary>
    static void ReverseWinding(ushort[] indices)
    {
        for (int i = 0; i + 2 < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
    }

    static ushort[] FullIndices(Mesh mesh)
    {
        var tris = mesh.GetTriangles(0);
        var result = new ushort[tris.Length];
        for (int i = 0; i < tris.Length; i++) result[i] = (ushort)tris[i];
        return result;
    }
}
