using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>One selectable loadout of a bomb bay; a loadout of torpedoes fills the torpedo bay instead.</summary>
public sealed class Loadout
{
    /// <summary>Kind of bomb carried; <see cref="eMissile.torpedo"/> means torpedoes.</summary>
    public eMissile bombType = eMissile.bombMed;
    /// <summary>Number of bombs (or torpedoes).</summary>
    public int bombs = 5;
    /// <summary>Rockets loaded into the rocket bay with this loadout.</summary>
    public int rockets;
    /// <summary>The rack shown only while this loadout is applied; none for no rack.</summary>
    public GameObject? hookObject;
}
