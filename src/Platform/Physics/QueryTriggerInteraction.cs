namespace Skyrift.Engine;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Triggers are passed through (the default).</summary>
    Ignore,
    /// <summary>Triggers are hit like any collider.</summary>
    Collide,
}
