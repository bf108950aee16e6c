using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>Keeps its object and everything below it out of a mesh merge, so it can still die, move or switch detail.</summary>
public sealed class NoMergeMesh : Component
{
    protected override void Awake() => GameObject.Name = MergeMesh.SkipName;
}
