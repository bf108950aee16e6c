namespace Skyrift.Engine;

/// <summary>Base of the shapes that physics queries and trigger contacts see.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and is skipped by queries unless they ask for triggers.</summary>
    public bool isTrigger;
}
