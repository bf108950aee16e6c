namespace Skyrift.Menus;

/// <summary>A canvas screen's closing animation, played by the menu's switch before the screen is hidden.</summary>
public interface IHandOver
{
    void CallBeforeDisable();
}
