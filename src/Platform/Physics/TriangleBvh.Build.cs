/*
 * Turns a mesh's index list into the node and triangle arrays that the tree walks read. Build
 * gathers the usable triangles, the constructor prepares centroids and an index permutation, and
 * BuildRange recurses over ranges of that permutation, with SplitAtMidpoint reordering a range in
 * place before its two parts are built. Centroids decide the side, but a node's box covers whole
 * triangles, so sibling boxes can overlap.
 */
using System.Numerics;

namespace Skyrift.Engine;

internal sealed partial class TriangleBvh
{
    const int LeafSize = 4;
    // Past this depth ranges split at their middle index, which halves them, so the walk stacks stay small.
    const int MaxSplitDepth = 64;
    const int MaxDepth = MaxSplitDepth + 32;

    Vector3[] centroids = Array.Empty<Vector3>();
    int[] order = Array.Empty<int>();
    int nodeCount;

    TriangleBvh(Triangle[] source)
    {
        // Each leaf holds at least one triangle, so n triangles need at most 2n - 1 nodes; the
        // minimum of 1 covers an empty list.
        nodes = new Node[Math.Max(1, 2 * source.Length)];
        centroids = new Vector3[source.Length];
        order = new int[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            centroids[i] = (source[i].A + source[i].B + source[i].C) / 3f;
            order[i] = i;
        }
        if (source.Length > 0) BuildRange(source, 0, source.Length, 0);
        triangles = new Triangle[source.Length];
        // Copied in permuted order so that a leaf's Start and Count name one contiguous run.
        for (int i = 0; i < order.Length; i++) triangles[i] = source[order[i]];
        centroids = Array.Empty<Vector3>();
        order = Array.Empty<int>();
    }

    /// <summary>Builds the tree of a triangle list; triangles whose corners are out of range are skipped and counted.</summary>
    public static TriangleBvh Build(Vector3[] vertices, int[] indices, out int skipped)
    {
        var list = new List<Triangle>(indices.Length / 3);
        skipped = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // The cast turns a negative index into a huge one, so one comparison checks both ends
            // of the range.
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length)
            {
                skipped++;
                continue;
            }
            list.Add(new Triangle { A = vertices[a], B = vertices[b], C = vertices[c] });
        }
        return new TriangleBvh(list.ToArray());
    }

    int BuildRange(Triangle[] source, int start, int count, int depth)
    {
        int index = nodeCount++;
        var bounds = Aabb.Empty;
        var centres = Aabb.Empty;
        for (int i = start; i < start + count; i++)
        {
            ref readonly var t = ref source[order[i]];
            bounds = bounds.Include(t.A).Include(t.B).Include(t.C);
            centres = centres.Include(centroids[order[i]]);
        }
        if (count <= LeafSize)
        {
            nodes[index] = new Node { Min = bounds.Min, Max = bounds.Max, Start = start, Count = count };
            return index;
        }
        int mid = depth < MaxSplitDepth ? SplitAtMidpoint(centres, start, count) : start + count / 2;
        // The left part must be built first: it takes the next node number, index + 1, where the
        // walks expect it without a stored link.
        BuildRange(source, start, mid - start, depth + 1);
        int right = BuildRange(source, mid, start + count - mid, depth + 1);
        nodes[index] = new Node { Min = bounds.Min, Max = bounds.Max, Start = right, Count = 0 };
        return index;
    }

    // Splits the longest axis of the centres' box at its middle; a split that leaves one side empty halves by index.
    int SplitAtMidpoint(in Aabb centres, int start, int count)
    {
        var size = centres.Max - centres.Min;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        // Centres at 0, 1, 2, 3 and 10 along the axis split at 5, four to the left and one to the
        // right. If all coincide, none lies below the split, lo stays at start and the range is
        // halved by index.
        float split = centres.Center[axis];
        int lo = start, hi = start + count - 1;
        while (lo <= hi)
        {
            if (centroids[order[lo]][axis] < split)
            {
                lo++;
                continue;
            }
            (order[lo], order[hi]) = (order[hi], order[lo]);
            hi--;
        }
        return lo == start || lo == start + count ? start + count / 2 : lo;
    }
}
