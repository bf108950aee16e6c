namespace Skyrift.Engine;

/// <summary>
/// A ribbon left behind a moving object; <see cref="time"/> is how long its points live, 0 empties it.
/// TODO: stands in for the engine's trail, which is being written; remove this folder when it lands.
/// </summary>
public sealed class TrailRenderer : Component
{
    public float time = 1f;
}
