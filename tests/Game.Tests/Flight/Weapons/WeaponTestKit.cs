using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Targets, ground and shots for the weapon tests, on the recording services with the real projectile pool.</summary>
internal static class WeaponTestKit
{
    /// <summary>The recording fakes of every flight service, with the scene's projectile pool behind the kamikaze blast.</summary>
    public static RecordingServices Install()
    {
        var s = RecordingServices.Install();
        FlightServices.Projectiles = MissilePool.Shared;
        return s;
    }

    /// <summary>A unit with a box hit shape of <paramref name="size"/> whose base stands at the position.</summary>
    public static Hull Target(string name, Vector3 at, int armor = 0, eParty party = eParty.enemy, eHull type = eHull.vehicle,
        int maxHP = 100000, float size = 8f)
    {
        var hull = FlightTestKit.Unit(name, type, party, at, maxHP);
        hull.armor = armor;
        FlightColliders.AddBox(hull.GameObject, new Vector3(0f, size * 0.25f, 0f), new Vector3(size, size, size));
        return hull;
    }

    /// <summary>A flat ground slab whose top lies at the height, centred below the point.</summary>
    public static GameObject Ground(Vector3 centre, float top, float half = 400f)
    {
        var go = GameObject.Create("Ground", new Vector3(centre.X, top - 5f, centre.Z), Quaternion.Identity);
        go.Layer = Layers.Ground;
        FlightColliders.AddBox(go, Vector3.Zero, new Vector3(half * 2f, 10f, half * 2f));
        return go;
    }

    /// <summary>The authored template of a kind.</summary>
    public static Missile Template(eMissile kind) => MissileManager.TemplateOf(kind)!;

    /// <summary>A shot of a kind from a point toward another, fired by a unit (or none).</summary>
    public static Missile Shoot(eMissile kind, Vector3 from, Vector3 to, eParty party = eParty.friend, Hull? shooter = null)
    {
        var m = MissileManager.Get(kind, shooter)!;
        m.Setup(party, from, EulerMath.LookRotation(to - from, Vector3.UnitY), Vector3.Zero);
        return m;
    }

    public static void StepUntilHidden(TestGame game, Missile m, int maxFrames = 900) =>
        game.StepUntil($"{m.type} bursts or expires", m.Hidden, maxFrames);

    /// <summary>The damage one strike of the kind deals through an armour.</summary>
    public static int Strike(float damage, int armor) => (int)MathF.Max(1f, damage - armor);
}
