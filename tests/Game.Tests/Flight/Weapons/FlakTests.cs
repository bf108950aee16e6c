/*
 * Runs flak batteries against high aircraft and checks when they burst, how near a burst must be
 * to hurt and how bursts are spaced. A burst has two stages: `burstPending` turns true with its
 * place in `burstAt`, and it takes effect when the fuse runs out and the flag drops. The tests act
 * between these stages or watch the flag change from frame to frame.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Flak bursts: height and range of the target, the fuse and the burst distance that the clouds set.</summary>
public class FlakTests
{
    static CannonAI Battery() => TurretTestKit.Turret(Vector3.Zero, flak: true, ground: false);

    [Theory]
    [InlineData(240f, 500f, false)]
    [InlineData(260f, 1200f, true)]
    [InlineData(400f, 1300f, false)]
    public void AFlakBatteryBurstsOnlyNearHighAircraft(float height, float distance, bool bursts)
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        Battery();
        // `distance` is the slant range, so the ground part follows from Pythagoras: 260 up at
        // 1200 gives about 1171.5 across.
        float across = MathF.Sqrt(distance * distance - height * height);
        TurretTestKit.Plane(new Vector3(0f, height, across));
        game.Step(60 * 12);
        Assert.Equal(bursts, s.Count("FX flakExplosion") > 0);
    }

    [Theory]
    [InlineData(31, 140f, false)]
    [InlineData(30, 140f, true)]
    [InlineData(31, 120f, true)]
    public void UnderCloudsABurstMustComeNearerToHurt(int clouds, float missBy, bool hurts)
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        FakeBattle.Install().Clouds = clouds;
        var battery = Battery();
        var plane = TurretTestKit.Plane(new Vector3(0f, 300f, 600f));
        plane.flakAdd = 4;
        game.Step(60 * 5 + 2);
        Assert.Equal(clouds >= 31 ? 130 : 170, CannonAI.flakHitDist);
        game.StepUntil("a burst", () => battery.burstPending, 400);
        // The burst's place is already fixed, so moving the plane now sets the miss distance
        // exactly.
        plane.Transform.Position = battery.burstAt + new Vector3(missBy, 0f, 0f);
        int before = plane.HP;
        game.StepUntil("the fuse runs out", () => !battery.burstPending, 40);
        Assert.Equal(hurts ? 5 : 0, before - plane.HP);
    }

    [Fact]
    public void TwoBatteriesNeverBurstWithinATenthOfASecond()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var a = Battery();
        var b = TurretTestKit.Turret(new Vector3(30f, 0f, 0f), flak: true, ground: false);
        TurretTestKit.Plane(new Vector3(0f, 300f, 600f));
        var bursts = new List<float>();
        for (int i = 0; i < 60 * 20; i++)
        {
            // The flags are sampled before the step, so only a change from false to true counts as
            // a new burst.
            bool wasA = a.burstPending, wasB = b.burstPending;
            game.Step();
            if (a.burstPending && !wasA) bursts.Add(Time.time);
            if (b.burstPending && !wasB) bursts.Add(Time.time);
        }
        bursts.Sort();
        Assert.True(bursts.Count >= 8);
        for (int i = 1; i < bursts.Count; i++) Assert.True(bursts[i] - bursts[i - 1] > 0.1f - 0.001f);
    }
}
