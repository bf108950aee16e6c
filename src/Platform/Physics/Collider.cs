namespace Skyrift.Engine;

/// <summary>
/// Base of the shapes that physics queries and trigger contacts see. A collider takes part while it is enabled
/// on an object that is active in the hierarchy; queries see its current transform and its object's layer.
/// Shape values are properties so that a change reaches the queries at once.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and is skipped by queries unless they ask for triggers.</summary>
    public bool isTrigger;

    /// <summary>
    /// The layers this collider makes trigger contacts with; a contact needs each side's layer in the other's
    /// mask (a wreck that ignores units and layer 9 clears bits 8 and 9).
    /// </summary>
    public int contactLayerMask = Layers.AllMask;

    internal PhysicsWorld? world;
    internal int slot = -1;

    protected internal sealed override void OnEnable() => PhysicsWorld.Of(GameObject.Engine).Add(this);

    protected internal sealed override void OnDisable() => world?.Remove(this);

    /// <summary>Tells the world that a shape value changed, so the next query rebuilds the world shape.</summary>
    private protected void ShapeChanged() => world?.MarkDirty(this);

    /// <summary>Its transform or a parent moved, turned, scaled or changed parent.</summary>
    internal void PoseChanged() => world?.MarkDirty(this);

    /// <summary>A mesh whose own version the world watches (mesh colliders).</summary>
    internal virtual Mesh? WatchedMesh => null;

    /// <summary>Recomputes the world-space shape from the transform; returns its world box.</summary>
    internal abstract Aabb UpdateWorldShape();

    /// <summary>The nearest hit of a ray or swept sphere within <paramref name="maxDistance"/>.</summary>
    internal abstract bool Cast(in CastRay ray, float maxDistance, out ShapeHit hit);

    internal abstract bool Overlaps(in ConvexShape shape);

    /// <summary>The world shape of a sphere, capsule or box; false for triangle colliders.</summary>
    internal virtual bool TryGetConvex(out ConvexShape shape)
    {
        shape = default;
        return false;
    }
}
