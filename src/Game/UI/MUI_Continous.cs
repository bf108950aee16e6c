using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>A button that clicks itself in every frame while a finger or the held mouse is on it (boost, guns).</summary>
public sealed class MUI_Continous : Component
{
    protected override void Update()
    {
        var input = GameObject.Engine.Input;
        if (input.Touches.Count > 0)
        {
            foreach (var t in input.Touches)
                if (MUI_SelfClick.Test(GameObject, t.Position)) return;
        }
        else if (input.GetMouseButton(0)) MUI_SelfClick.Test(GameObject, input.MousePosition);
    }
}
