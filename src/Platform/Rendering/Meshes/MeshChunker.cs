namespace Skyrift.Engine;

/// <summary>
/// One drawable part of a mesh with 16-bit indices: the source vertices it uses (null: all of them, in order)
/// and, per sub-mesh, a range of its index list.
/// </summary>
internal sealed class MeshChunk
{
    public int[]? VertexMap;
    public int VertexCount;
    public ushort[] Indices = Array.Empty<ushort>();
    public int[] SubMeshStart = Array.Empty<int>();
    public int[] SubMeshLength = Array.Empty<int>();
}

/// <summary>
/// Splits meshes past 65,535 vertices into parts that 16-bit indices can address, triangle by triangle,
/// so every triangle lands whole in one part. Smaller meshes give one part that uses the vertices as they are.
/// </summary>
internal static class MeshChunker
{
    public const int MaxVertices = 65535;

    public static List<MeshChunk> Split(Mesh mesh, int maxVertices = MaxVertices)
    {
        int vertexCount = mesh.DrawnVertexCount;
        int subCount = mesh.SubMeshCount;
        var chunks = new List<MeshChunk>();
        if (vertexCount <= maxVertices)
        {
            chunks.Add(Whole(mesh, vertexCount));
            return chunks;
        }

        var local = new int[vertexCount];
        Array.Fill(local, -1);
        var map = new List<int>();
        var indices = new List<ushort>();
        var starts = new int[subCount];
        var lengths = new int[subCount];
        for (int s = 0; s < subCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            int count = mesh.DrawnIndexCount(s);
            starts[s] = indices.Count;
            for (int i = 0; i + 2 < count; i += 3)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++) if (local[tris[i + k]] < 0) fresh++;
                if (map.Count + fresh > maxVertices)
                {
                    lengths[s] = indices.Count - starts[s];
                    chunks.Add(Finish(map, indices, starts, lengths, s, local));
                    map.Clear();
                    indices.Clear();
                    starts = new int[subCount];
                    lengths = new int[subCount];
                    starts[s] = 0;
                }
                for (int k = 0; k < 3; k++)
                {
                    int v = tris[i + k];
                    if (local[v] < 0) { local[v] = map.Count; map.Add(v); }
                    indices.Add((ushort)local[v]);
                }
            }
            lengths[s] = indices.Count - starts[s];
        }
        if (indices.Count > 0 || chunks.Count == 0) chunks.Add(Finish(map, indices, starts, lengths, subCount - 1, local));
        return chunks;
    }

    static MeshChunk Whole(Mesh mesh, int vertexCount)
    {
        int subCount = mesh.SubMeshCount;
        var chunk = new MeshChunk { VertexCount = vertexCount, SubMeshStart = new int[subCount], SubMeshLength = new int[subCount] };
        int total = 0;
        for (int s = 0; s < subCount; s++) total += mesh.DrawnIndexCount(s);
        chunk.Indices = new ushort[total];
        int at = 0;
        for (int s = 0; s < subCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            int count = mesh.DrawnIndexCount(s);
            chunk.SubMeshStart[s] = at;
            chunk.SubMeshLength[s] = count;
            for (int i = 0; i < count; i++) chunk.Indices[at++] = (ushort)tris[i];
        }
        return chunk;
    }

    static MeshChunk Finish(List<int> map, List<ushort> indices, int[] starts, int[] lengths, int lastSub, int[] local)
    {
        // Sub-meshes after the current one have not begun in this part.
        for (int s = lastSub + 1; s < starts.Length; s++) starts[s] = indices.Count;
        foreach (var v in map) local[v] = -1;
        return new MeshChunk
        {
            VertexMap = map.ToArray(),
            VertexCount = map.Count,
            Indices = indices.ToArray(),
            SubMeshStart = starts,
            SubMeshLength = lengths,
        };
    }
}
