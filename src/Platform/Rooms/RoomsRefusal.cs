namespace Skyrift.Engine;

/// <summary>
/// Why the rooms server turned down a greeting, a join or a creation, as one fixed word the game turns into the player's
/// language.
/// </summary>
public static class RoomsRefusal
{
    public const string InRoom = "in-room";
    public const string NameTaken = "name-taken";
    public const string NoRoom = "no-room";
    public const string Closed = "closed";
    public const string Full = "full";
    public const string NoneFits = "none-fits";
    /// <summary>The greeting named another application or version.</summary>
    public const string OtherVersion = "other-version";
}
