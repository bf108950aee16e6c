using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>A gun that counts its shots and fires whenever asked.</summary>
public sealed class FakeGun : Component, IGun
{
    public float shootDelay { get; set; } = 1f;
    public int shotsInSeries { get; set; } = 10;
    public int barrelsCount { get; set; } = 4;
    public Transform? target { get; set; }
    public int shots;
    public bool Shoot(Vector3 aimPoint) { shots++; return true; }
    public bool Shoot() { shots++; return true; }
    public bool ShootBack(Vector3 aimPoint) { shots++; return true; }
}

public sealed class FakeCannon20mm : Component, IGun20mm
{
    public int ammo { get; set; } = 100;
    public int barrelsCount { get; set; } = 2;
}

/// <summary>A bomb bay with two loadouts: 4 × bombMed + 2 rockets, and one loadout of a kind beyond the fuel table.</summary>
public sealed class FakeBombBay : Component, IBombBay
{
    public int loaded = -1;
    public int loadoutCount => 2;
    public (int bombType, int bombs, int rockets) GetLoadout(int index) => index == 0 ? ((int)eMissile.bombMed, 4, 2) : (30, 9, 0);
    public void LoadBombs(int id) => loaded = id;
}

public sealed class FakeTorpedoBay : Component, ITorpedoBay
{
    public int torpedos { get; set; } = 2;
}

public sealed class FakeRocketBay : Component, IRocketBay
{
    public int rockets { get; set; } = 3;
}
