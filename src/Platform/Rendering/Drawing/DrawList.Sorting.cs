namespace Skyrift.Engine;

public sealed partial class DrawList
{
    /// <summary>Most instances one call draws; longer runs are cut.</summary>
    public const int MaxInstances = 1024;

    /// <summary>An item's place in the sort: the packed key, then creation order for ties.</summary>
    struct SortEntry : IComparable<SortEntry>
    {
        public ulong Key;
        public long Tie;
        public int Index;

        public readonly int CompareTo(SortEntry other) => Key != other.Key ? Key.CompareTo(other.Key) : Tie.CompareTo(other.Tie);
    }

    void Sort()
    {
        for (int i = 0; i < count; i++)
        {
            ref var item = ref gathered[i];
            order[i] = new SortEntry { Key = KeyOf(item), Tie = item.Renderer.CreationOrder * 64 + item.SubMesh, Index = i };
        }
        Array.Sort(order, 0, count);
        for (int i = 0; i < count; i++) items[i] = gathered[order[i].Index];
    }

    // Bits from the top: queue (12), sorting order (8), then for opaque items a distance bucket (3) and either,
    // for an item filling much of the view, a 0 bit and its nearest distance (32), or a 1 bit, shader (9),
    // material (16), whether the renderer stays out of instanced calls (1) and mesh (14); for transparent ones
    // the distance far to near (32) and the material (12). Large occluders go first in their bucket, nearest
    // first, so the ground, fields and sea a software rasteriser shades are not shaded again under each other.
    ulong KeyOf(in DrawItem item)
    {
        int queue = Math.Clamp(item.Material.renderQueue, 0, 4095);
        ulong key = (ulong)queue << 52 | (ulong)Math.Clamp(item.Renderer.sortingOrder + 128, 0, 255) << 44;
        if (queue > TransparentQueue) return key | (ulong)~SortableDepth(item.Depth) << 12 | (uint)item.BatchMaterial.Id & 0xFFF;
        if (!Sorting) return key | (ulong)SortableDepth(item.Depth) << 12;
        if (item.Occluder >= 0f) return key | (ulong)Bucket(item.Occluder) << 41 | (ulong)SortableDepth(item.Occluder) << 8;
        return key | (ulong)Bucket(item.Depth) << 41 | 1ul << 40 | ((ulong)item.Material.shader.Id & 0x1FF) << 31
            | ((ulong)item.BatchMaterial.Id & 0xFFFF) << 15 | (item.Renderer.allowInstancing ? 0ul : 1ul << 14) | ((ulong)item.Mesh.Id & 0x3FFF);
    }

    /// <summary>Coarse front-to-back order: 0 within 32 units, then one bucket per fourfold distance.</summary>
    static int Bucket(float depth)
    {
        int bucket = 0;
        for (float edge = 32f; depth > edge && bucket < 7; edge *= 4f) bucket++;
        return bucket;
    }

    /// <summary>A float's bits turned so that unsigned order is numeric order.</summary>
    static uint SortableDepth(float depth)
    {
        uint bits = BitConverter.SingleToUInt32Bits(depth);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }

    void Batch()
    {
        batchCount = 0;
        WritesDepth = false;
        int first = 0;
        for (int i = 1; i <= count; i++)
        {
            var shader = items[i - 1].Material.shader;
            WritesDepth |= shader.DepthTest && shader.DepthWrite;
            if (i < count && i - first < MaxInstances && Joins(items[first], items[i])) continue;
            ref var head = ref items[first];
            if (batchCount == batches.Length) Array.Resize(ref batches, batchCount * 2);
            batches[batchCount++] = new DrawBatch(first, i - first, head.Mesh, head.SubMesh, head.BatchMaterial, head.Mirrored);
            first = i;
        }
    }

    bool Joins(in DrawItem head, in DrawItem next) =>
        Instancing && head.Renderer.allowInstancing && next.Renderer.allowInstancing && !next.Renderer.InWorldSpace
        && ReferenceEquals(head.Mesh, next.Mesh) && head.SubMesh == next.SubMesh
        && ReferenceEquals(head.BatchMaterial, next.BatchMaterial) && head.Mirrored == next.Mirrored;
}
