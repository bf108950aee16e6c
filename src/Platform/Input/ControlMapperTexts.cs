namespace Skyrift.Engine;

/// <summary>
/// The texts of the remapping screen, one field each; the game swaps in translated copies
/// (each field's key is "tCS" + the field's name).
/// </summary>
public sealed class ControlMapperTexts
{
    public string Title = "Controls";
    public string KeyboardPage = "Keyboard";
    public string MousePage = "Mouse";
    public string GamepadPage = "Gamepad";
    public string FlightGroup = "Flight";
    public string InterfaceGroup = "Menus";
    public string Unassigned = "-";
    /// <summary>{0}: the action being bound.</summary>
    public string AssignPrompt = "Press a key or button for {0}";
    public string AssignHint = "Escape or 5 seconds without input cancels.";
    /// <summary>{0}: the element, {1}: the action that has it.</summary>
    public string ConflictQuestion = "{0} is already used by {1}.";
    /// <summary>{0}: the element, {1}: what the game does with it.</summary>
    public string Reserved = "{0} cannot be bound: the game uses it to {1}.";
    public string Replace = "Replace";
    public string Swap = "Swap";
    public string RestoreDefaults = "Restore defaults";
    public string Done = "Done";
    public string Cancel = "Cancel";
    public string NotAvailable = "The controls set-up is not available.";

    public ControlMapperTexts Copy() => (ControlMapperTexts)MemberwiseClone();
}
