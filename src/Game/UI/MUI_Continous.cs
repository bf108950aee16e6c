using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>A button that clicks itself in every frame while a finger or the held mouse is on it (boost, guns).</summary>
public sealed class MUI_Continous : Component
{
    protected override void Update() => MUI_SelfClick.EachFrame(GameObject, continuous: true);
}
