using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>A marker in a town block: hands its place to the forest as a town tree and goes.</summary>
public sealed class TownTree : Component
{
    protected override void Awake()
    {
        ForestGenerator.AddTreeTown(Transform.Position);
        GameObject.Destroy(GameObject);
    }
}
