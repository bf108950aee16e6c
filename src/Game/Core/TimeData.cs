namespace Skyrift.Core;

/// <summary>The world-time service's reply; other members are ignored.</summary>
public sealed class TimeData
{
    /// <summary>Local date and time with offset, ISO 8601.</summary>
    public string datetime = "";
    public string utc_datetime = "";
}
