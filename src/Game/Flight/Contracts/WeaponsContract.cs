using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A plane's machine gun, forward or rear. The forward gun is the one on the plane's root object.</summary>
public interface IGun
{
    float shootDelay { get; set; }
    int shotsInSeries { get; set; }
    int barrelsCount { get; }
    Transform? target { get; set; }
    /// <summary>Fires the next shot at an aim point when the delay allows.</summary>
    bool Shoot(Vector3 aimPoint);
    /// <summary>Fires the next shot straight ahead when the delay allows.</summary>
    bool Shoot();
    /// <summary>A rear gun fires at the aim point when it can.</summary>
    bool ShootBack(Vector3 aimPoint);
}

/// <summary>A 20 mm cannon with counted shells.</summary>
public interface IGun20mm
{
    int ammo { get; set; }
    int barrelsCount { get; }
}

/// <summary>A bomb bay with its loadout list.</summary>
public interface IBombBay
{
    int loadoutCount { get; }
    /// <summary>The bomb kind (as its <see cref="eMissile"/> number), bombs and rockets of one loadout.</summary>
    (int bombType, int bombs, int rockets) GetLoadout(int index);
    /// <summary>Loads the loadout with that index.</summary>
    void LoadBombs(int id);
}

/// <summary>A torpedo bay.</summary>
public interface ITorpedoBay
{
    int torpedos { get; }
}

/// <summary>A rocket bay.</summary>
public interface IRocketBay
{
    int rockets { get; }
}
