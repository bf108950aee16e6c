/*
 * Stores the grid's buckets as linked chains of collider slots, with node indexes for links and -1
 * as the end. Place links a slot once for each cell it covers and Remove unlinks it over the same
 * cells, so the two must stay matched. Freed nodes form their own chain through nodeNext and are
 * reused before the pool grows.
 */
namespace Skyrift.Engine;

internal sealed partial class ColliderGrid
{
    // Each bucket is a chain of nodes from one pool, so moving colliders between cells allocates nothing.
    readonly int[] heads = NewHeads();
    int[] nodeSlot = new int[256];
    int[] nodeNext = new int[256];
    int nodeCount;
    int freeNode = -1;

    void Link(int bucket, int slot)
    {
        int node = freeNode;
        if (node >= 0) freeNode = nodeNext[node];
        else
        {
            if (nodeCount == nodeSlot.Length)
            {
                Array.Resize(ref nodeSlot, nodeCount * 2);
                Array.Resize(ref nodeNext, nodeCount * 2);
            }
            node = nodeCount++;
        }
        nodeSlot[node] = slot;
        nodeNext[node] = heads[bucket];
        heads[bucket] = node;
    }

    /// <summary>
    /// Two cells of one collider can share a bucket, which then lists the slot twice; each call
    /// takes out one entry.
    /// </summary>
    void Unlink(int bucket, int slot)
    {
        for (int node = heads[bucket], previous = -1; node >= 0; previous = node, node = nodeNext[node])
        {
            if (nodeSlot[node] != slot) continue;
            if (previous < 0) heads[bucket] = nodeNext[node];
            else nodeNext[previous] = nodeNext[node];
            nodeNext[node] = freeNode;
            freeNode = node;
            return;
        }
    }

    static int[] NewHeads()
    {
        // Node 0 is a real node, so empty buckets need -1.
        var h = new int[BucketMask + 1];
        Array.Fill(h, -1);
        return h;
    }
}
