using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>A button of the message box: a click closes the box; the Yes button answers yes first.</summary>
public sealed class MessageBoxButton : Component
{
    public bool answersYes;

    public void Click()
    {
        var box = GetComponentInParent<MessageBox>();
        if (box == null) return;
        if (answersYes) box.Yes();
        box.GameObject.SetActive(false);
    }
}
