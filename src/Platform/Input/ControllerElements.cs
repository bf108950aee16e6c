using System.Text;

namespace Skyrift.Engine;

/// <summary>
/// The elements of each controller kind by name: keyboard keys are <see cref="Key"/> names, mouse elements
/// <see cref="MouseElement"/> names and gamepad elements <see cref="GamepadElement"/> names, all read
/// case-insensitively. Also gives each element the display name the remapping screen and hints show.
/// </summary>
public static class ControllerElements
{
    static readonly Dictionary<Key, string> keySymbols = new()
    {
        [Key.Minus] = "-", [Key.Equals] = "=", [Key.Comma] = ",", [Key.Period] = ".", [Key.Slash] = "/",
        [Key.Semicolon] = ";", [Key.Apostrophe] = "'", [Key.LeftBracket] = "[", [Key.RightBracket] = "]",
        [Key.Backslash] = "\\", [Key.Grave] = "`", [Key.KeypadPlus] = "Keypad +", [Key.KeypadMinus] = "Keypad -", [Key.KeypadDivide] = "Keypad /", [Key.KeypadMultiply] = "Keypad *",
    };

    static readonly Dictionary<GamepadElement, string> padNames = new()
    {
        [GamepadElement.DpadUp] = "D-Pad Up", [GamepadElement.DpadRight] = "D-Pad Right",
        [GamepadElement.DpadDown] = "D-Pad Down", [GamepadElement.DpadLeft] = "D-Pad Left",
        [GamepadElement.North] = "Top Face Button", [GamepadElement.East] = "Right Face Button",
        [GamepadElement.South] = "Bottom Face Button", [GamepadElement.West] = "Left Face Button",
        [GamepadElement.LeftShoulder] = "Left Bumper", [GamepadElement.RightShoulder] = "Right Bumper",
        [GamepadElement.LeftStick] = "Left Stick Button", [GamepadElement.RightStick] = "Right Stick Button",
        [GamepadElement.LeftX] = "Left Stick X", [GamepadElement.LeftY] = "Left Stick Y",
        [GamepadElement.RightX] = "Right Stick X", [GamepadElement.RightY] = "Right Stick Y",
    };

    /// <summary>The element id of a name for a controller kind; false for a name that kind does not have.</summary>
    public static bool TryParse(ControllerKind kind, string name, out int id)
    {
        id = 0;
        // Numbers are refused so that a typo cannot bind an arbitrary element.
        if (string.IsNullOrWhiteSpace(name) || char.IsDigit(name.Trim()[0]) || name.Contains(',')) return false;
        switch (kind)
        {
            case ControllerKind.Keyboard when Enum.TryParse(name, true, out Key key) && key != Key.None:
                id = (int)key;
                return true;
            case ControllerKind.Mouse when Enum.TryParse(name, true, out MouseElement m):
                id = (int)m;
                return true;
            case ControllerKind.Gamepad when Enum.TryParse(name, true, out GamepadElement g) && g != GamepadElement.None:
                id = (int)g;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The element's name as data writes it.</summary>
    public static string Name(ControllerKind kind, int id) => kind switch
    {
        ControllerKind.Keyboard => ((Key)id).ToString(),
        ControllerKind.Mouse => ((MouseElement)id).ToString(),
        _ => ((GamepadElement)id).ToString(),
    };

    /// <summary>Whether the element gives a value in -1..1 rather than a pressed state.</summary>
    public static bool IsAxis(ControllerKind kind, int id) => kind switch
    {
        ControllerKind.Mouse => id >= (int)MouseElement.MouseX,
        ControllerKind.Gamepad => id >= (int)GamepadElement.LeftX,
        _ => false,
    };

    /// <summary>The name shown to the player (English; the game translates it by "tKeyName_" + the name without spaces).</summary>
    public static string DisplayName(ControllerKind kind, int id)
    {
        switch (kind)
        {
            case ControllerKind.Keyboard:
                var key = (Key)id;
                if (keySymbols.TryGetValue(key, out var symbol)) return symbol;
                if (key is >= Key.Alpha0 and <= Key.Alpha9) return ((char)('0' + (key - Key.Alpha0))).ToString();
                return SplitWords(key.ToString());
            case ControllerKind.Mouse:
                return (MouseElement)id switch
                {
                    MouseElement.LeftButton => "Left Mouse Button",
                    MouseElement.RightButton => "Right Mouse Button",
                    MouseElement.MiddleButton => "Middle Mouse Button",
                    MouseElement.MouseX => "Mouse Horizontal",
                    MouseElement.MouseY => "Mouse Vertical",
                    _ => "Mouse Wheel",
                };
            default:
                var element = (GamepadElement)id;
                return padNames.TryGetValue(element, out var name) ? name : SplitWords(element.ToString());
        }
    }

    // "LeftShift" -> "Left Shift", "PageUp" -> "Page Up", "F10" stays.
    static string SplitWords(string pascal)
    {
        var sb = new StringBuilder(pascal.Length + 4);
        for (int i = 0; i < pascal.Length; i++)
        {
            if (i > 0 && char.IsUpper(pascal[i]) && !char.IsUpper(pascal[i - 1])) sb.Append(' ');
            sb.Append(pascal[i]);
        }
        return sb.ToString();
    }
}
