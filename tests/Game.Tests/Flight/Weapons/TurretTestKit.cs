using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>An anti-aircraft gun built like its template: a unit, a turning turret with the gun, an elevating barrel with the muzzle.</summary>
internal static class TurretTestKit
{
    public static CannonAI Turret(Vector3 at, bool flak = false, bool moveBarrel = true, bool air = true, bool ground = true,
        eParty party = eParty.enemy, eMissile kind = eMissile.cannon37mm_double)
    {
        var unit = GunTestKit.Built("AA", at, party);
        var turret = new GameObject("Turret");
        turret.Transform.SetParent(unit.Transform, false);
        turret.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var barrel = new GameObject("Barrel");
        barrel.Transform.SetParent(turret.Transform, false);
        barrel.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var muzzle = GunTestKit.Flash(turret.Transform, new Vector3(0f, 1f, 3f));
        var gun = turret.AddComponent<Cannon>();
        gun.missileType = kind;
        gun.shotsInSeries = 1000;
        gun.barrel = new[] { muzzle };
        var ai = turret.AddComponent<CannonAI>();
        ai.barrel = barrel.Transform;
        ai.flak = flak;
        ai.moveBarrel = moveBarrel;
        ai.airTargets = air;
        ai.groundTargets = ground;
        unit.SetActive(true);
        return ai;
    }

    /// <summary>A plane-kind unit of the other side, heading along +z.</summary>
    public static Hull Plane(Vector3 at, eParty party = eParty.friend, int maxHP = 1000) =>
        WeaponTestKit.Target("Plane", at, party: party, type: eHull.plane, maxHP: maxHP, size: 6f);

    /// <summary>The degrees between the barrel's axis and the line to the target.</summary>
    public static float AimError(CannonAI ai, Hull target)
    {
        var to = Vector3.Normalize(target.Transform.Position - ai.barrel!.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(to, ai.barrel.Forward), -1f, 1f)) * 180f / MathF.PI;
    }
}

/// <summary>A sky with a set cloud cover, a player who may have taken over every turret, and a radio that records.</summary>
internal sealed class FakeBattle : IBattleSky, IWeaponsView, IRadioIfFree
{
    public int Clouds;
    public bool PlayerAims;
    public readonly List<Missile> MissileViews = new();
    public readonly List<eRadio> RadioIfFree = new();

    public int clouds => Clouds;
    public void SetMissile(Missile missile) => MissileViews.Add(missile);
    public bool IsAICannonControlledByPlayer(CannonAI gun) => PlayerAims;
    public void MessageIfFree(eRadio id) => RadioIfFree.Add(id);

    public static FakeBattle Install()
    {
        var f = new FakeBattle();
        WeaponServices.Sky = f;
        WeaponServices.View = f;
        WeaponServices.Radio = f;
        return f;
    }
}
