using System.Numerics;

namespace Skyrift.Tests.PhysicsQueries;

/// <summary>One row of a cast table: a scene, a cast, and the object it should hit (none for a miss).</summary>
public sealed record RayCase(string Name, Action Build, Vector3 Origin, Vector3 Direction, string? Expected, float Distance = 0f, Vector3 Normal = default)
{
    public float MaxDistance { get; init; } = float.PositiveInfinity;
    public int Mask { get; init; } = Layers.AllMask;
    public QueryTriggerInteraction Triggers { get; init; } = QueryTriggerInteraction.Ignore;
    public float Radius { get; init; }
    /// <summary>Where a sphere cast should touch; unchecked when not set.</summary>
    public Vector3? Point { get; init; }

    public override string ToString() => Name;
}
