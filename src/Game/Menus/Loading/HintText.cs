using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>A 3D text that shows the loading hint, for instance on a loading panel; can draw a new one when shown.</summary>
public sealed class HintText : Component
{
    public bool changeOnEnable;
    TextMesh? tm;

    protected override void Awake()
    {
        tm = GetComponent<TextMesh>();
        if (tm != null) tm.text = Fade.text;
    }

    protected override void OnEnable()
    {
        if (!changeOnEnable || tm == null) return;
        Fade.ChangeHint();
        tm.text = Fade.text;
        SendMessage("TextChanged");
    }
}
