namespace Skyrift.Flight;

/// <summary>An owned-plane record without upgrades, for planes that test scenes put in the player's team.</summary>
public sealed class DemoOwnedPlane : IOwnedPlane
{
    public int GetUpgrade(int i) => 0;
    public int loadoutID => 0;
}
