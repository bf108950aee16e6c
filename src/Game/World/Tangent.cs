using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>Answers "CreateTangent" from the builders on its own object: sets the finished mesh's tangents.</summary>
public sealed class Tangent : Component
{
    public void CreateTangent(Mesh mesh) => TangentMath.Apply(mesh);
}
