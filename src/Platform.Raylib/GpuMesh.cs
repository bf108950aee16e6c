using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// A mesh on the GPU: one vertex array per part of at most 65,535 vertices (Raylib draws 16-bit indices), or
/// one part with a 32-bit index buffer for a larger static mesh such as a merged town (<see cref="GlWideIndices"/>),
/// float attributes in separate buffers (colours stay unclamped), and one index buffer per part holding every
/// sub-mesh, each triangle's winding reversed for the z-mirrored view (see <see cref="GlMatrices"/>).
/// Effect meshes that rewrite a pre-sized mesh each frame are updated in place, and so is the index buffer of a
/// mesh whose triangles alone changed. A shell and its parts are reused when its mesh is rebuilt or freed
/// (<see cref="GpuMeshPool"/>), so uploads of meshes up to 65,535 vertices make no garbage.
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
        public int SubMeshCount;
        public int[] SubMeshStart = new int[4];
        public int[] SubMeshLength = new int[4];
        /// <summary>One part for the whole mesh, drawn with 32-bit indices.</summary>
        public bool Wide;

        public void Reset(int subMeshes, bool wide)
        {
            Array.Clear(Buffers);
            (Vao, Indices, VertexCapacity, IndexCapacity, Wide) = (Rlgl.LoadVertexArray(), 0, 0, 0, wide);
            SubMeshCount = subMeshes;
            if (SubMeshStart.Length < subMeshes) (SubMeshStart, SubMeshLength) = (new int[subMeshes], new int[subMeshes]);
        }
    }

    readonly List<Part> parts = new(1), spareParts = new(1);
    int[]? uploadedTriangles;
    int uploadedVertexVersion = -1;

    public GpuMesh() => spareParts.Add(new Part());

    /// <summary>Which attributes the mesh supplies; the others take constant defaults when drawn.</summary>
    public bool HasNormals, HasColors, HasUv, HasUv2, HasTangents;

    public static GpuMesh Upload(Mesh mesh, GpuMesh? previous, GpuMeshPool pool)
    {
        if (previous != null && previous.CanUpdate(mesh))
        {
            previous.Update(mesh);
            return previous;
        }
        if (previous != null && previous.CanRewriteIndices(mesh))
        {
            previous.RewriteIndices(mesh, pool);
            return previous;
        }
        previous?.Release();
        var gpu = previous ?? pool.Take();
        gpu.Build(mesh, pool);
        return gpu;
    }

    /// <summary>Draws one sub-mesh of every part, <paramref name="count"/> instances from entry <paramref name="first"/> on.</summary>
    public void Draw(int subMesh, GpuInstances instances, int first, int count)
    {
        foreach (var part in parts)
        {
            if (subMesh >= part.SubMeshCount || part.SubMeshLength[subMesh] == 0) continue;
            Rlgl.EnableVertexArray(part.Vao);
            instances.Bind(first);
            if (part.Wide) GlWideIndices.Draw(part.SubMeshStart[subMesh], part.SubMeshLength[subMesh], count);
            else Rlgl.DrawVertexArrayElementsInstanced(part.SubMeshStart[subMesh], part.SubMeshLength[subMesh], null, count);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>Frees the buffers; the parts stay with the shell for its next mesh.</summary>
    public void Release()
    {
        foreach (var part in parts)
        {
            foreach (var b in part.Buffers) if (b != 0) Rlgl.UnloadVertexBuffer(b);
            if (part.Indices != 0) Rlgl.UnloadVertexBuffer(part.Indices);
            Rlgl.UnloadVertexArray(part.Vao);
            spareParts.Add(part);
        }
        parts.Clear();
        uploadedTriangles = null;
        uploadedVertexVersion = -1;
    }

    Part NewPart(int subMeshes, bool wide = false)
    {
        Part part;
        if (spareParts.Count > 0)
        {
            part = spareParts[^1];
            spareParts.RemoveAt(spareParts.Count - 1);
        }
        else part = new Part();
        part.Reset(subMeshes, wide);
        parts.Add(part);
        Rlgl.EnableVertexArray(part.Vao);
        return part;
    }

    static void LoadAttribute<T>(Part part, uint slot, int components, T[] data, int capacity, bool dynamic) where T : unmanaged
    {
        int bytes = capacity * sizeof(T);
        fixed (T* p = data) part.Buffers[slot] = Rlgl.LoadVertexBuffer(p, Math.Min(bytes, data.Length * sizeof(T)), dynamic);
        Rlgl.SetVertexAttribute(slot, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
    }
}
