namespace Skyrift.Engine;

/// <summary>
/// One line of the gamepad identification table: a pad whose reported name contains <see cref="match"/>
/// (or equals it, with <see cref="whole"/>), ignoring case, is of <see cref="kind"/>. Rules are tried in order.
/// </summary>
public sealed class GamepadNameRule
{
    public string match = "";
    /// <summary>A <see cref="GamepadKind"/> name.</summary>
    public string kind = "";
    /// <summary>The whole name must equal <see cref="match"/>; for names as plain as "Wireless Controller".</summary>
    public bool whole;

    internal bool Matches(string padName) => whole
        ? string.Equals(padName.Trim(), match, StringComparison.OrdinalIgnoreCase)
        : padName.Contains(match, StringComparison.OrdinalIgnoreCase);
}
