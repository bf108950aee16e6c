using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>Marks the weather's cloud layers; the layers themselves are <see cref="CloudArea"/> and <see cref="DistantClouds"/>.</summary>
public sealed class CloudSystem : Component
{
}

/// <summary>Marks a single hand-placed cloud in a template; it has no behaviour of its own.</summary>
public sealed class Cloud : Component
{
}
