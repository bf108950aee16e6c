using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>A click action of a 3D button: opens the message box with a fixed text, by the mechanic or the officer.</summary>
public sealed class ShowMessageBox : Component
{
    /// <summary>The translation key of the text.</summary>
    public string text = "";
    /// <summary>The mechanic speaks instead of the officer.</summary>
    public bool mechanic;

    public void Click()
    {
        string shown = Trl.Get(text);
        if (mechanic) MessageBox.ShowMechanic(shown);
        else MessageBox.Show(shown);
    }
}
