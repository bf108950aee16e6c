using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>A bomb bay of the test range: one loadout of medium bombs that fall as the bomb sight expects.</summary>
public sealed class RangeBombBay : RangeBay, IBombBay, IPlayerBombBay
{
    public int maxBombs = 4;
    public int bombs { get; set; }
    public bool diveBomber { get; set; } = true;
    public int loadoutCount => 1;

    protected override void Awake()
    {
        bombs = maxBombs;
        delay = 0.5f;
    }

    public (int bombType, int bombs, int rockets) GetLoadout(int index) => ((int)eMissile.bombMed, maxBombs, 0);

    public void LoadBombs(int id) => bombs = maxBombs;

    public bool HasBombs() => bombs > 0;

    public bool DropBomb(bool diveMode)
    {
        if (bombs <= 0 || !Ready()) return false;
        bombs--;
        var velocity = Carried + (diveMode ? Transform.Forward * 30f : Vector3.Zero);
        var shell = RangeShell.Launch(Transform.Position - Transform.Up * 1.5f, velocity, Owner, RangeShellLook.Bomb);
        (shell.gravity, shell.drag, shell.damage, shell.blastRange, shell.lifeTime, shell.impact) =
            (100f, diveMode ? 0f : 110f, 400f, 30f, 12f, eFX.buildingExplosionMed);
        return true;
    }
}

/// <summary>A torpedo bay of the test range: the torpedo drops into the sea and runs on; the flown plane's torpedo offers the torpedo camera.</summary>
public sealed class RangeTorpedoBay : RangeBay, ITorpedoBay, IPlayerTorpedoBay
{
    public int torpedos { get; set; } = 1;

    public bool HasTorpedo() => torpedos > 0;

    public bool DropTorpedo()
    {
        if (torpedos <= 0 || !Ready()) return false;
        torpedos--;
        var shell = RangeShell.Launch(Transform.Position - Transform.Up * 1.5f, Carried * 0.6f - Vector3.UnitY * 5f, Owner, RangeShellLook.Torpedo);
        (shell.gravity, shell.torpedo, shell.damage, shell.blastRange, shell.lifeTime, shell.impact) = (30f, true, 600f, 10f, 30f, eFX.waterBigExplosion);
        if (PlaneSteering.GetPlane() == Plane) PlaneCamera.SetMissile(shell.Transform);
        return true;
    }
}
