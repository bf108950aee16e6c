/*
 * Places a turret at the origin, moves or places targets around it and steps the game while
 * `CannonAI` searches, turns and fires. The tests read `target`, `elevation` and the turret's
 * heading from the component, and take a non-null `MissileManager.instance` as proof that a
 * projectile was asked for. Picking a target takes a while, so most checks first step until
 * `target` is set and only then disturb the scene.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Turrets: search, turning and elevating after a target, the fire cones and the dropped targets.</summary>
public class CannonAITests
{
    [Fact]
    public void ATurretSwingsAfterAPassingPlaneAndFiresAtWhereItIs()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var ai = TurretTestKit.Turret(Vector3.Zero);
        var plane = TurretTestKit.Plane(new Vector3(-300f, 150f, 250f));
        game.StepUntil("the turret picks the plane", () => ai.target == plane, 240);
        var errors = new List<float>();
        int shotsSeen = 0;
        for (int i = 0; i < 300; i++)
        {
            // At 60 frames a second this is 100 units per second, so 300 frames carry the plane
            // from x = -300 to x = 200, past the turret's front.
            plane.Transform.Position += new Vector3(100f / 60f, 0f, 0f);
            game.Step();
            errors.Add(TurretTestKit.AimError(ai, plane));
            shotsSeen = Math.Max(shotsSeen, MissileManager.instance?.missilesNum ?? 0);
        }
        // The first 120 frames, two seconds, are left out because the turret is still swinging
        // round to the plane.
        Assert.True(errors.Skip(120).All(e => e < 8f), $"largest late aim error {errors.Skip(120).Max()}");
        // A raised barrel has a negative elevation. At the end the plane is 150 up and about 320
        // away on the ground, which is roughly 25 degrees.
        Assert.True(ai.elevation < -15f, $"elevation {ai.elevation}");
        var end = plane.Transform.Position;
        // Heading is measured from +Z towards +X, hence X before Z; the end point (200, 250) gives
        // about 38.7 degrees.
        float bearing = MathF.Atan2(end.X, end.Z) * 180f / MathF.PI;
        // No lead: the turret trails the plane by a few degrees.
        Assert.InRange(EulerMath.DeltaAngle(bearing, ai.turret!.EulerAngles.Y), -8f, 0f);
        Assert.True(shotsSeen > 0);
        var shot = MissileManager.instance!.data![0]!;
        Assert.Equal(eParty.enemy, shot.party);
    }

    [Fact]
    public void AFlakBatteryTurnsButFiresNoShells()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var ai = TurretTestKit.Turret(Vector3.Zero, flak: true);
        TurretTestKit.Plane(new Vector3(0f, 100f, 200f));
        game.Step(400);
        Assert.True(ai.elevation < -15f);
        // The manager comes into being with the first projectile requested, so null shows that not
        // even one was asked for.
        Assert.Null(MissileManager.instance);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(45f, false)]
    public void AFixedGunFiresOnlyWithinAboutThirtySevenDegreesOfItsBarrel(float degrees, bool fires)
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var ai = TurretTestKit.Turret(Vector3.Zero, moveBarrel: false);
        float a = degrees * MathF.PI / 180f;
        // The plane sits 300 away at the given angle, for example (150, 2, 260) for 30 degrees.
        // Its large HP keeps it alive through 300 frames of fire, so it can still be the target at
        // the end.
        var plane = TurretTestKit.Plane(new Vector3(MathF.Sin(a) * 300f, 2f, MathF.Cos(a) * 300f), maxHP: 100000);
        game.Step(300);
        Assert.Equal(fires, MissileManager.instance != null);
        Assert.Equal(0f, ai.turret!.EulerAngles.Y);
        Assert.Same(plane, ai.target);
    }

    [Theory]
    [InlineData(501f, 50f)]
    [InlineData(200f, -30f)]
    public void ATargetTooFarOrBelowTheHorizonIsDroppedAndSoughtAgain(float distance, float height)
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var ai = TurretTestKit.Turret(new Vector3(0f, 0f, 0f));
        var plane = TurretTestKit.Plane(new Vector3(0f, 150f, 300f));
        game.StepUntil("the turret picks the plane", () => ai.target == plane, 240);
        plane.Transform.Position = new Vector3(0f, height, distance);
        // A single frame must be enough to drop the target; the search that follows may take up to
        // 80.
        game.Step();
        Assert.Null(ai.target);
        plane.Transform.Position = new Vector3(0f, 150f, 300f);
        game.StepUntil("the turret finds it again", () => ai.target == plane, 80);
    }

    [Fact]
    public void ARearGunInThePlayersHandsIsNotAimedByItsTurret()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var battle = FakeBattle.Install();
        var ai = TurretTestKit.Turret(Vector3.Zero);
        var plane = TurretTestKit.Plane(new Vector3(200f, 150f, 0f));
        game.StepUntil("the turret picks the plane", () => ai.target == plane, 240);
        battle.PlayerAims = true;
        game.Step();
        Assert.Null(ai.target);
        // Taken after the target is dropped, so any later turn would be the turret's own doing.
        float heading = ai.turret!.EulerAngles.Y;
        game.Step(120);
        Assert.Null(ai.target);
        Assert.Equal(heading, ai.turret.EulerAngles.Y);
    }

    [Theory]
    [InlineData(true, false, eHull.plane)]
    [InlineData(false, true, eHull.vehicle)]
    public void TheSwitchesChooseAirOrGroundTargets(bool air, bool ground, eHull wanted)
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var ai = TurretTestKit.Turret(Vector3.Zero, air: air, ground: ground);
        // The tank is at 100 and the plane at about 335, so the air-only turret must pass over a
        // nearer unit.
        var tank = WeaponTestKit.Target("Tank", new Vector3(0f, 5f, 100f), party: eParty.friend);
        var plane = TurretTestKit.Plane(new Vector3(0f, 150f, 300f));
        game.StepUntil("the turret picks a target", () => ai.target != null, 240);
        Assert.Same(wanted == eHull.plane ? plane : tank, ai.target);
        // `targetFlak` follows the plane only for the air-only turret and stays null for the
        // ground one.
        Assert.Equal(air && !ground ? plane : null, ai.targetFlak);
    }

    [Fact]
    public void AnglesFoldToPlusMinusHalfATurn()
    {
        // 270 folds to 270 - 360 = -90, while 180 is kept as it is and does not become -180.
        Assert.Equal(-90f, CannonAI.ClampAngle(270f));
        Assert.Equal(180f, CannonAI.ClampAngle(180f));
    }
}
