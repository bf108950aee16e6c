using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.MyMultiplayer;

/// <summary>
/// Escape, or the pad's B with no button selected, takes the lobby one step back as the front panel's own
/// button does: a named-room form, the room list and an error back to the title, the room out of the room,
/// the title to the airbase. A player who came in by the keyboard always has a way out by it.
/// </summary>
public sealed class LobbyBackKey : Component
{
    static readonly (string Panel, string Button)[] backs =
    {
        ("room", "LeaveButton"), ("create", "CreateBackButton"), ("find", "FindBackButton"),
        ("error", "ErrorBackButton"), ("title", "AirbaseButton"),
    };

    bool heldSelection;

    protected override void Update()
    {
        var selected = CanvasLayer.Of(GameObject.Engine).Selected;
        bool asked = Asked(selected);
        heldSelection = selected != null;
        if (!asked || MenuManager.Instance is not { } menus) return;
        foreach (var (panel, name) in backs)
        {
            if (menus.Opened(panel) is not { } menu) continue;
            if (menu.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name) is { } back && back.IsInteractable())
                back.onClick.Invoke();
            return;
        }
    }

    // A selected text field keeps its keys; the pad's B first lets go of a selected button (the canvas walk
    // does that, in this frame or the last), and only a press with nothing held goes back.
    bool Asked(GameObject? selected)
    {
        if (selected?.GetComponent<InputField>() != null) return false;
        return ControllerInput.GetMenu() || (selected == null && !heldSelection && ControllerInput.GetUIActionCancel(true));
    }
}
