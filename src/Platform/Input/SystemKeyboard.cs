namespace Skyrift.Engine;

public enum SystemKeyboardLayout { Default, Email }

/// <summary>Where an opened system keyboard stands.</summary>
public enum SystemKeyboardStatus { Visible, Done, Canceled, LostFocus }

/// <summary>What a field asks of the system keyboard it opens.</summary>
public readonly record struct SystemKeyboardRequest(string Text, SystemKeyboardLayout Layout, bool Masked, string Placeholder, bool HideInput);

/// <summary>
/// The on-screen keyboard a touch device's system offers. The desktop registers none; the interface then
/// reads the hardware keyboard.
/// </summary>
public interface ISystemKeyboard
{
    bool IsSupported { get; }
    ISystemKeyboardSession Open(SystemKeyboardRequest request);
}

/// <summary>One opening of the system keyboard, until it is done, cancelled or loses focus.</summary>
public interface ISystemKeyboardSession
{
    string Text { get; set; }
    SystemKeyboardStatus Status { get; }
    bool Active { get; }
    void Close();
}

/// <summary>Shorthand for the running engine's system keyboard, when the device has one.</summary>
public static class SystemKeyboard
{
    public static ISystemKeyboard? Current =>
        Runtime.Current?.Services.Get<ISystemKeyboard>() is { IsSupported: true } k ? k : null;
}
