/*
 * Checks three visual components by the transforms they move: flash flames, a searchlight's barrel
 * and a false tracer. Flash and tracer do their set-up when their object is switched on, so the
 * helpers build them switched off and the tests toggle them. The flashes also share the static
 * `BarrelFireRotator.index`, so the order in which they light decides their angles.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The muzzle flash animator, the searchlight sweep and the tracer look-alike.</summary>
public class GunLooksTests
{
    static Transform Flash(int flames)
    {
        var go = new GameObject("Flash");
        go.SetActive(false);
        for (int i = 0; i < flames; i++)
        {
            var flame = new GameObject("Flame" + i);
            flame.Transform.SetParent(go.Transform, false);
            flame.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        }
        go.AddComponent<BarrelFireRotator>();
        return go.Transform;
    }

    /// <summary>
    /// Rounded to whole degrees, because an angle read back from a rotation carries float error.
    /// </summary>
    static float Roll(Transform t) => MathF.Round(t.LocalEulerAngles.Z);

    [Fact]
    public void EveryFlashTakesTheNextRollAnglesOfTheSharedTableAndGrows()
    {
        using var game = new TestGame();
        var a = Flash(2);
        var b = Flash(2);
        a.GameObject.SetActive(true);
        Assert.Equal(new[] { 0f, 127f }, a.Children.Select(Roll).ToArray());
        Assert.Equal(new Vector3(0.6f, 0.6f, 2.4f), a.GetChild(0).LocalScale, new Vector3Comparer(0.001f));
        b.GameObject.SetActive(true);
        // The second flash goes on where the first stopped: 0 and 127 are used up, so its flames
        // get 66 and 85.
        Assert.Equal(new[] { 66f, 85f }, b.Children.Select(Roll).ToArray());
        game.Step();
        Assert.True(a.GetChild(0).LocalScale.X > 0.6f);
        // From 16 the next flash starts again with the first two angles, so the index wraps round
        // instead of running past the table.
        BarrelFireRotator.index = 16;
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.Equal(new[] { 0f, 127f }, a.Children.Select(Roll).ToArray());
    }

    [Fact]
    public void TheSearchlightRocksBetweenItsPitchLimitsWhileTheTurretTurns()
    {
        using var game = new TestGame();
        var go = new GameObject("Searchlight");
        var turret = new GameObject("Turret").Transform;
        turret.SetParent(go.Transform, false);
        var barrel = new GameObject("Barrel").Transform;
        barrel.SetParent(turret, false);
        var light = go.AddComponent<SpotlightTurret>();
        (light.turret, light.barrel) = (turret, barrel);
        game.Step();
        float pitch = barrel.LocalEulerAngles.X;
        // Angles read back as 0 to 360, so 280 to 320 means 80 to 40 degrees below zero.
        Assert.InRange(pitch, 280f, 320f);
        float lowest = 360f, highest = 0f;
        for (int i = 0; i < 60 * 90; i++)
        {
            game.Step();
            float p = barrel.LocalEulerAngles.X;
            // The first 30 seconds are left out so that the starting pitch does not count; the
            // extremes come from the last minute.
            if (Time.time > 30f) (lowest, highest) = (MathF.Min(lowest, p), MathF.Max(highest, p));
        }
        Assert.InRange(lowest, 285f, 300f);
        Assert.InRange(highest, 310f, 325f);
    }

    [Fact]
    public void AFakeTracerStartsAheadRunsBackAndVanishesNearItsParent()
    {
        using var game = new TestGame();
        var go = new GameObject("Tracer");
        go.SetActive(false);
        var fake = go.AddComponent<FakeMissile>();
        fake.r = go.AddComponent<MeshRenderer>();
        go.SetActive(true);
        Assert.Equal(140f, go.Transform.LocalPosition.Z, 3);
        Assert.True(fake.r.Enabled);
        game.Step(6);
        // Six frames at 700 units per second take 70 off the 140. After ten frames about 23 would
        // be left, and by then the tracer is hidden.
        Assert.Equal(140f - 700f * 6f / 60f, go.Transform.LocalPosition.Z, 2);
        Assert.True(fake.r.Enabled);
        game.Step(4);
        Assert.False(fake.r.Enabled);
    }
}
