using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>A button that clicks itself at the press, without waiting for the release.</summary>
public sealed class MUI_Button : Component
{
    protected override void Update()
    {
        var input = GameObject.Engine.Input;
        if (input.Touches.Count > 0)
        {
            foreach (var t in input.Touches)
                if (t.Phase == TouchPhase.Began && MUI_SelfClick.Test(GameObject, t.Position)) return;
        }
        else if (input.GetMouseButtonDown(0)) MUI_SelfClick.Test(GameObject, input.MousePosition);
    }
}
