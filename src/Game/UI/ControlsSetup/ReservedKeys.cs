using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Keys the game reads itself rather than through an action: an action bound to one would never see it, so
/// the remapping screen refuses them and says what the key already does.
/// </summary>
public static class ReservedKeys
{
    /// <summary>Each reserved key with the text key of what it does.</summary>
    public static readonly IReadOnlyList<(Key Key, string Use)> Always = new[] { (Key.H, "tCSUseHideInterface") };

    /// <summary>The function keys of the tester tools, reserved only where those tools run.</summary>
    public static readonly IReadOnlyList<Key> Developer = new[]
    {
        Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.F7, Key.F8, Key.F9, Key.F10, Key.F11,
    };

    /// <summary>The screen's line for a refused element, or null when it may be bound.</summary>
    public static string? Refuse(CapturedElement element, string format)
    {
        if (element.Kind != ControllerKind.Keyboard) return null;
        var key = (Key)element.ElementId;
        string? use = null;
        foreach (var (k, u) in Always)
            if (k == key) use = u;
        if (use == null && TestingHelper.IsTesterAccountLoggedIn() && Developer.Contains(key)) use = "tCSUseDeveloper";
        if (use == null) return null;
        string name = ControllerInput.TranslateControlKeyName(element.DisplayName);
        try { return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, name, Trl.Get(use)); }
        catch (FormatException) { return format; }
    }
}
