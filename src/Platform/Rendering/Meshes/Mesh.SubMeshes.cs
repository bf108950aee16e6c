namespace Skyrift.Engine;

public sealed partial class Mesh
{
    int[][] subMeshes = { Array.Empty<int>() };
    int[]? allTriangles;

    /// <summary>Sub-meshes; raising the count adds empty ones, lowering it drops the last ones.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Length;
        set
        {
            int count = Math.Max(0, value);
            if (count == subMeshes.Length) return;
            var next = new int[count][];
            for (int i = 0; i < count; i++) next[i] = i < subMeshes.Length ? subMeshes[i] : Array.Empty<int>();
            subMeshes = next;
            allTriangles = null;
            Touch();
            IndexVersion++;
        }
    }

    /// <summary>Every triangle of every sub-mesh in sub-mesh order; setting it makes one sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            if (subMeshes.Length == 1) return subMeshes[0];
            return allTriangles ??= subMeshes.SelectMany(s => s).ToArray();
        }
        set
        {
            subMeshes = new[] { value ?? Array.Empty<int>() };
            allTriangles = null;
            Touch();
            IndexVersion++;
        }
    }

    /// <summary>The triangle list of one sub-mesh (the stored array: set it again after changing it).</summary>
    public int[] GetTriangles(int subMesh) =>
        subMesh >= 0 && subMesh < subMeshes.Length ? subMeshes[subMesh] : throw new ArgumentOutOfRangeException(nameof(subMesh));

    /// <summary>
    /// Sets one sub-mesh's triangles, adding sub-meshes up to it when needed. Without new bounds, a change of an
    /// existing sub-mesh's triangles alone: the GPU copy keeps its vertices and only its indices are rewritten.
    /// </summary>
    public void SetTriangles(int[] triangles, int subMesh, bool calculateBounds = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        if (subMesh >= subMeshes.Length) SubMeshCount = subMesh + 1;
        subMeshes[subMesh] = triangles ?? Array.Empty<int>();
        allTriangles = null;
        if (calculateBounds) { RecalculateBounds(); IndexVersion++; }
        else TouchIndices();
    }

    /// <summary>Index count of a sub-mesh as drawn (an effect mesh may draw fewer than it holds).</summary>
    internal int DrawnIndexCount(int subMesh)
    {
        int count = subMeshes[subMesh].Length;
        return subMesh == 0 && ActiveIndexCount >= 0 ? Math.Min(ActiveIndexCount, count) : count;
    }
}
