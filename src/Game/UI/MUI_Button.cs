using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>A button that clicks itself at the press, without waiting for the release.</summary>
public sealed class MUI_Button : Component
{
    protected override void Update() => MUI_SelfClick.EachFrame(GameObject, continuous: false);
}
