using System.Numerics;

namespace Skyrift.Engine;

internal sealed partial class ColliderGrid
{
    /// <summary>
    /// Offers the slots near a ray (or a sphere of <paramref name="radius"/> swept along it) cell by cell in
    /// the order the ray crosses them, and stops once a cell is entered beyond the visitor's limit.
    /// </summary>
    public void WalkRay<T>(Vector3 origin, Vector3 direction, float radius, float maxT, ref T visitor) where T : struct, ISlotVisitor
    {
        NextStamp();
        foreach (var slot in large) visitor.Visit(slot);
        if (members.Count == 0) return;
        int ring = radius > 0f ? (int)MathF.Ceiling(radius / CellSize) : 0;
        float flat = MathF.Abs(direction.X) + MathF.Abs(direction.Z);
        if (flat < 1e-6f)
        {
            int cx = Cell(origin.X), cz = Cell(origin.Z);
            OfferRing(cx, cz, ring, ref visitor);
            return;
        }

        var used = new Aabb(
            new Vector3(usedX0 * CellSize - radius, float.MinValue, usedZ0 * CellSize - radius),
            new Vector3((usedX1 + 1) * CellSize + radius, float.MaxValue, (usedZ1 + 1) * CellSize + radius));
        var flatOrigin = new Vector3(origin.X, 0f, origin.Z);
        var flatDirection = new Vector3(direction.X, 0f, direction.Z);
        if (!used.Clip(flatOrigin, Aabb.SafeInverse(flatDirection), MathF.Min(maxT, visitor.Limit), out float enter, out float last)) return;
        // A walk longer than a look at every collider is not worth it.
        float steps = flat * (last - enter) / CellSize + 2f;
        if (steps * (2 * ring + 1) * (2 * ring + 1) > members.Count)
        {
            OfferAllMembers(ref visitor);
            return;
        }

        var march = new CellMarch(origin.X / CellSize, origin.Z / CellSize, direction.X / CellSize, direction.Z / CellSize, enter);
        while (march.Enter <= visitor.Limit)
        {
            OfferRing(march.X, march.Z, ring, ref visitor);
            if (march.Exit >= last) break;
            march.Advance();
        }
    }

    void OfferRing<T>(int x, int z, int ring, ref T visitor) where T : struct, ISlotVisitor
    {
        int x0 = Math.Max(x - ring, usedX0), x1 = Math.Min(x + ring, usedX1);
        int z0 = Math.Max(z - ring, usedZ0), z1 = Math.Min(z + ring, usedZ1);
        if (x0 <= x1 && z0 <= z1) OfferCells(x0, z0, x1, z1, ref visitor);
    }
}
