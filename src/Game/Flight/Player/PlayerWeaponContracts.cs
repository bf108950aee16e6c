using System.Numerics;

namespace Skyrift.Flight;

/// <summary>A 20 mm cannon as the player fires it.</summary>
public interface IPlayerCannon20mm
{
    int ammo { get; }
    bool HasAmmo();
    /// <summary>One burst towards the point (straight ahead when its y is below -10); true when fired.</summary>
    bool Shoot(Vector3 aimPoint);
}

/// <summary>A bomb bay as the player releases it.</summary>
public interface IPlayerBombBay
{
    int bombs { get; }
    /// <summary>The bay drops dive bombs: a steep dive turns the sight to the dive sight.</summary>
    bool diveBomber { get; }
    bool HasBombs();
    /// <summary>Releases one bomb (a dive bomb in dive mode); true when one fell.</summary>
    bool DropBomb(bool diveMode);
}

/// <summary>A rocket bay as the player launches it.</summary>
public interface IPlayerRocketBay
{
    int rockets { get; }
    bool HasRocket();
    /// <summary>Launches one rocket towards the point (along the rail when its y is -10 or below).</summary>
    bool LaunchRocket(Vector3 aimPoint);
}

/// <summary>A torpedo bay as the player drops it.</summary>
public interface IPlayerTorpedoBay
{
    int torpedos { get; }
    bool HasTorpedo();
    bool DropTorpedo();
}

/// <summary>What the auto-aim and the gun-heat bar read of a gun.</summary>
public interface IAimedGun
{
    /// <summary>The speed of the gun's projectile kind.</summary>
    float projectileSpeed { get; }
    /// <summary>Heat, 0 to 1.</summary>
    float temperature { get; }
}
