namespace Skyrift.Flight;

/// <summary>What flight reads of the player profile (the profile owns the real values).</summary>
public interface IProfileReader
{
    /// <summary>The advanced game mode (basic mode prices planes higher).</summary>
    bool advancedMode { get; }
    /// <summary>Missions finished in the current nation profile.</summary>
    int finishedMissions { get; }
}

/// <summary>One owned plane as the plane object sees it: its upgrade levels and chosen bomb loadout.</summary>
public interface IOwnedPlane
{
    /// <summary>The level of upgrade <paramref name="i"/> (an <c>eUpgrade</c> index); 0 without upgrades.</summary>
    int GetUpgrade(int i);
    /// <summary>Index of the chosen bomb-bay loadout.</summary>
    int loadoutID { get; }
}
