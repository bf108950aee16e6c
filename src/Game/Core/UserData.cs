namespace Skyrift.Core;

/// <summary>One member of the current online room.</summary>
public sealed class UserData
{
    /// <summary>The member's network nickname.</summary>
    public string userName = "";
    public int userActorNumber;
    /// <summary>1 or 2.</summary>
    public int userTeamIndex;
}
