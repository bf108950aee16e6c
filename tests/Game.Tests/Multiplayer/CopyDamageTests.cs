using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Tests.Multiplayer;

/// <summary>A projectile's copy on another device strikes as hard as the shot does on its shooter's device.</summary>
public class CopyDamageTests
{
    sealed class Finished(int missions) : IProfileReader
    {
        public bool advancedMode => true;
        public int finishedMissions => missions;
    }

    static readonly Vector3 Victim = new(0, 500, 0), Shooter = new(0, 500, -150);

    [Theory]
    // The shooter's finished missions decide, never the victim's.
    [InlineData(eMissile.gun_6_special_F4F, 5, 40, 0.6f)]
    [InlineData(eMissile.gun_6_special_F4F, 25, 0, 0.75f)]
    [InlineData(eMissile.gun_6_special_F4F, 40, 5, 1f)]
    [InlineData(eMissile.gun_double_wide, 5, 5, 1f)]
    public void The_copy_knows_its_kind_and_does_its_shooters_damage(eMissile kind, int shooterFinished, int victimFinished, float share)
    {
        using var m = new RealMatch(2, Victim, Shooter);
        var h = m.Harness;
        h.On(0, () => FlightServices.Profile = new Finished(victimFinished));
        var (id, shooterDamage, authored) = h.On(1, () =>
        {
            FlightServices.Profile = new Finished(shooterFinished);
            var plane = m.HullOf(1, 2)!;
            var missile = WeaponServices.Network.InstantiateNetworked(MissileManager.TemplateId(kind), plane.Transform.Position)!.GetComponent<Missile>()!;
            // As the pool hands it out: its kind and its gun's unit.
            missile.type = kind;
            missile.shooter = plane;
            float authoredDamage = missile.damage;
            WeaponServices.Network.Missile_Setup(missile, eParty.friend, plane.Transform.Position + plane.Transform.Forward * 10f, plane.Transform.Rotation, Vector3.Zero, plane.GameObject);
            return (missile.GetComponent<NetworkView>()!.ViewId, missile.damage, authoredDamage);
        });
        Missile? copy = null;
        h.StepUntil("the copy set up", () => (copy = h.On(0, () => h.Session(0).Views.Find(id)?.GetComponent<Missile>())) is { GameObject.ActiveSelf: true });
        Assert.Equal(kind, copy!.type);
        Assert.Equal(authored * share, shooterDamage, 3);
        Assert.Equal(shooterDamage, copy.damage, 3);
    }
}
