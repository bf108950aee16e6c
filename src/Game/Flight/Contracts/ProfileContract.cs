using Skyrift.Core;

namespace Skyrift.Flight;

/// <summary>What flight reads of the player profile.</summary>
public interface IProfileReader
{
    /// <summary>The advanced game mode (basic mode prices planes higher).</summary>
    bool advancedMode { get; }
    /// <summary>Missions finished in the current nation profile.</summary>
    int finishedMissions { get; }
    /// <summary>The player is at the airbase (its menu frame exists).</summary>
    bool inBase => false;
}

/// <summary>The player profile of the game core, as flight reads it.</summary>
internal sealed class ProfileBridge : IProfileReader
{
    public bool advancedMode => Player.advancedMode;
    public int finishedMissions => Player.finishedMissions;
    public bool inBase => Player.IsInBase();
}
