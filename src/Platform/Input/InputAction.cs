namespace Skyrift.Engine;

/// <summary>
/// A named action of the input set-up. Axis actions read -1..1, button actions held or pressed.
/// The display names are what the remapping screen shows; the game translates them in place.
/// </summary>
public sealed class InputAction
{
    /// <summary>The name the game looks the action up by.</summary>
    public string name = "";
    public InputActionKind kind = InputActionKind.Button;
    /// <summary>The name shown for the whole action.</summary>
    public string displayName = "";
    /// <summary>The name of the positive direction of an axis ("Right", "Up"); empty for buttons.</summary>
    public string positiveName = "";
    /// <summary>The name of the negative direction of an axis; empty for buttons.</summary>
    public string negativeName = "";
    /// <summary>Actions of different groups may share an element without a conflict (a button that fires in flight and confirms in menus).</summary>
    public InputActionGroup group = InputActionGroup.Flight;
}
