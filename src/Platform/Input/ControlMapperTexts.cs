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
    public string AssignPrompt = "Press a key or button for {0}";
    public string RestoreDefaults = "Restore defaults";
    public string Done = "Done";
    public string Cancel = "Cancel";
    public string NotAvailable = "The controls set-up is not available yet.";

    public ControlMapperTexts Copy() => (ControlMapperTexts)MemberwiseClone();
}
