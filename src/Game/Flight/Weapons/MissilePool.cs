namespace Skyrift.Flight;

/// <summary>The projectile pool behind the plane object's projectile service (the kamikaze blast).</summary>
internal sealed class MissilePool : IProjectiles
{
    public static readonly MissilePool Shared = new();

    public IMissile? Get(eMissile type, Hull owner) => MissileManager.Get(type, owner);
}
