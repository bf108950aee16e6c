using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// A marker on authored text buttons: in its first frame it gives the button's first text child a shadow,
/// then removes itself.
/// </summary>
public class MUI_TextButtonTemplate : Component
{
    static readonly Logger log = Log.For("UI");
    public static readonly bool createShadow = true;

    protected override void Start()
    {
        if (createShadow && Transform.ChildCount > 0) AddShadow();
        GameObject.Destroy(this);
    }

    void AddShadow()
    {
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.GetComponent<TextMesh>()) continue;
            child.GameObject.AddComponent<MUI_CreateTextShadow>();
            return;
        }
        log.Error("No 3D text child found for the text button " + ObjectPath.Of(GameObject));
    }
}

/// <summary>The same marker on sliced text buttons.</summary>
public sealed class MUI_TextButtonTemplateSliced : MUI_TextButtonTemplate
{
}
