using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>The sun sprite; the weather places it 4000 units towards the sun from its parent.</summary>
public sealed partial class SunFlare : Component
{
    protected override void Awake() => t = Transform;
}
