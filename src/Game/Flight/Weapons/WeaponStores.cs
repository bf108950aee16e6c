namespace Skyrift.Flight;

/// <summary>The class-level state of the weapons: the pool, the shared flak pause, the flash table and the service slots.</summary>
internal static class WeaponStores
{
    public static void Reset()
    {
        MissileManager.Reset();
        CannonAI.Reset();
        BarrelFireRotator.Reset();
        RocketBay.Reset();
        WeaponServices.Reset();
    }
}
