using System.Runtime.CompilerServices;

namespace Skyrift.Engine;

/// <summary>Two touching colliders, the older first, compared by identity (a destroyed collider still matches itself).</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly Collider First;
    public readonly Collider Second;

    public ColliderPair(Collider a, Collider b)
    {
        (First, Second) = a.CreationOrder <= b.CreationOrder ? (a, b) : (b, a);
    }

    public bool Equals(ColliderPair other) => ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second);

    public override bool Equals(object? obj) => obj is ColliderPair p && Equals(p);

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(First), RuntimeHelpers.GetHashCode(Second));

    /// <summary>Orders contact calls by the colliders' creation, so runs with one seed call in one order.</summary>
    public static int ByCreation(ColliderPair a, ColliderPair b)
    {
        int first = a.First.CreationOrder.CompareTo(b.First.CreationOrder);
        return first != 0 ? first : a.Second.CreationOrder.CompareTo(b.Second.CreationOrder);
    }
}
