namespace Skyrift.Engine;

/// <summary>
/// The broad phase: a hashed grid of square cells over x and z, each listing the colliders whose world box
/// touches it. A collider moves between lists only when its box crosses a cell edge; colliders spanning many
/// cells (terrain, towns) sit in one list that every query checks.
/// </summary>
internal sealed partial class ColliderGrid
{
    public const float CellSize = 256f;
    const int BucketMask = 4095;
    const int MaxCellsPerCollider = 16;

    struct Placement
    {
        public int X0, Z0, X1, Z1;
        public bool InGrid, InLarge;
        public int MemberIndex;
    }

    readonly List<int> large = new();
    readonly List<int> members = new();
    Placement[] placements = Array.Empty<Placement>();
    int[] seen = Array.Empty<int>();
    int stamp;
    // The cells ever used since the grid was last empty: rays are clipped to these.
    int usedX0 = int.MaxValue, usedZ0 = int.MaxValue, usedX1 = int.MinValue, usedZ1 = int.MinValue;

    /// <summary>Puts a slot where its world box is, moving it only when its cells changed.</summary>
    public void Place(int slot, in Aabb bounds)
    {
        Grow(slot);
        ref var p = ref placements[slot];
        if (bounds.IsEmpty)
        {
            Remove(slot);
            return;
        }
        int x0 = Cell(bounds.Min.X), z0 = Cell(bounds.Min.Z), x1 = Cell(bounds.Max.X), z1 = Cell(bounds.Max.Z);
        bool isLarge = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;
        if (isLarge && p.InLarge) return;
        if (!isLarge && p.InGrid && p.X0 == x0 && p.Z0 == z0 && p.X1 == x1 && p.Z1 == z1) return;
        Remove(slot);
        if (isLarge)
        {
            large.Add(slot);
            p.InLarge = true;
            return;
        }
        p = new Placement { X0 = x0, Z0 = z0, X1 = x1, Z1 = z1, InGrid = true, MemberIndex = members.Count };
        members.Add(slot);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                Link(Bucket(x, z), slot);
        usedX0 = Math.Min(usedX0, x0);
        usedZ0 = Math.Min(usedZ0, z0);
        usedX1 = Math.Max(usedX1, x1);
        usedZ1 = Math.Max(usedZ1, z1);
    }

    public void Remove(int slot)
    {
        if (slot >= placements.Length) return;
        ref var p = ref placements[slot];
        if (p.InLarge) large.Remove(slot);
        if (p.InGrid)
        {
            for (int z = p.Z0; z <= p.Z1; z++)
                for (int x = p.X0; x <= p.X1; x++)
                    Unlink(Bucket(x, z), slot);
            int last = members[^1];
            members[p.MemberIndex] = last;
            placements[last].MemberIndex = p.MemberIndex;
            members.RemoveAt(members.Count - 1);
            if (members.Count == 0) (usedX0, usedZ0, usedX1, usedZ1) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        }
        p = default;
    }

    /// <summary>Offers every slot whose cells meet the box (and all large ones), each once.</summary>
    public void WalkBox<T>(in Aabb box, ref T visitor) where T : struct, ISlotVisitor
    {
        NextStamp();
        foreach (var slot in large) visitor.Visit(slot);
        if (members.Count == 0 || box.IsEmpty) return;
        int x0 = Math.Max(Cell(box.Min.X), usedX0), x1 = Math.Min(Cell(box.Max.X), usedX1);
        int z0 = Math.Max(Cell(box.Min.Z), usedZ0), z1 = Math.Min(Cell(box.Max.Z), usedZ1);
        if (x0 > x1 || z0 > z1) return;
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > members.Count) OfferAllMembers(ref visitor);
        else OfferCells(x0, z0, x1, z1, ref visitor);
    }

    void OfferCells<T>(int x0, int z0, int x1, int z1, ref T visitor) where T : struct, ISlotVisitor
    {
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                for (int node = heads[Bucket(x, z)]; node >= 0; node = nodeNext[node])
                {
                    int slot = nodeSlot[node];
                    if (seen[slot] == stamp) continue;
                    seen[slot] = stamp;
                    visitor.Visit(slot);
                }
            }
        }
    }

    void OfferAllMembers<T>(ref T visitor) where T : struct, ISlotVisitor
    {
        for (int i = 0; i < members.Count; i++) visitor.Visit(members[i]);
    }

    void NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            stamp = 1;
        }
    }

    void Grow(int slot)
    {
        if (slot < placements.Length) return;
        int size = Math.Max(64, Math.Max(slot + 1, placements.Length * 2));
        Array.Resize(ref placements, size);
        Array.Resize(ref seen, size);
    }

    static int Cell(float v) => CellMarch.Index(v / CellSize);

    static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & BucketMask;
}
