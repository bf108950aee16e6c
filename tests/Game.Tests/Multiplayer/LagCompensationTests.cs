using System.Numerics;
using Skyrift.Engine;
using Skyrift.Multiplayer;

namespace Skyrift.Tests.Multiplayer;

public class LagCompensationTests
{
    [Fact]
    public void A_snapshot_two_tenths_old_at_100_per_second_aims_20_units_ahead()
    {
        using var game = new TestGame(registerGame: false);
        var smooth = new GameObject("plane").AddComponent<RigidbodyLagCompensation>();
        smooth.Receive(new Vector3(10, 0, 0), Quaternion.Identity, new Vector3(100, 0, 0), LagMath.Lag(5.2, 5.0));
        Assert.Equal(30f, smooth.NetPosition.X, 3);
    }

    [Theory]
    [InlineData(5.0, 3.0, 1.0)]
    [InlineData(3.0, 5.0, 1.0)]
    [InlineData(5.0, 4.75, 0.25)]
    public void The_lag_is_the_gap_either_way_capped_at_a_second(double now, double sent, double lag) =>
        Assert.Equal((float)lag, LagMath.Lag(now, sent), 4);

    [Theory]
    [InlineData(0, 0, 0, 1000, 0, 0, true)]
    [InlineData(0, 0, 0, 1001, 0, 0, false)]
    [InlineData(100_000, -100_000, 0, 0, 0, 0, true)]
    [InlineData(100_001, 0, 0, 0, 0, 0, false)]
    [InlineData(0, 0, float.NaN, 0, 0, 0, false)]
    public void Unbelievable_snapshots_are_refused(float x, float y, float z, float vx, float vy, float vz, bool kept) =>
        Assert.Equal(kept, LagMath.Plausible(new Vector3(x, y, z), new Vector3(vx, vy, vz)));

    [Fact]
    public void Without_teleport_a_far_copy_only_closes_its_rate_each_step()
    {
        using var game = new TestGame(registerGame: false);
        var smooth = new GameObject("plane").AddComponent<RigidbodyLagCompensation>();
        game.Step();
        smooth.Receive(new Vector3(50_000, 0, 0), Quaternion.Identity, Vector3.Zero, 0);
        smooth.Step(0.02f);
        Assert.Equal(50_000f * 5 * 0.02f, smooth.Transform.Position.X, 1);
        smooth.teleportIfFar = true;
        smooth.teleportIfFarDistance = 100;
        smooth.Step(0.02f);
        Assert.Equal(50_000f, smooth.Transform.Position.X);
    }

    [Fact]
    public void The_copy_moves_by_its_velocity_each_step_as_a_body_does()
    {
        using var game = new TestGame(registerGame: false);
        var smooth = new GameObject("plane").AddComponent<RigidbodyLagCompensation>();
        game.Step();
        smooth.Receive(Vector3.Zero, Quaternion.Identity, new Vector3(0, 0, 50), 0);
        smooth.Step(0.02f);
        Assert.Equal(1f * (1 - 0.1f), smooth.Transform.Position.Z, 4);
    }

    [Fact]
    public void Offline_or_on_its_owner_the_plane_is_never_moved_by_the_smoothing()
    {
        using var game = new TestGame(registerGame: false);
        var go = new GameObject("plane");
        go.AddComponent<NetworkView>();
        var smooth = go.AddComponent<RigidbodyLagCompensation>();
        game.Step();
        smooth.Receive(new Vector3(500, 0, 0), Quaternion.Identity, new Vector3(100, 0, 0), 0);
        game.Step(30);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
    }

    [Theory]
    [InlineData(0.05f, 0.0, 0.0, 1f)]
    [InlineData(0.05f, 0.1, 0.1, 1f)]
    [InlineData(0.05f, 0.1, 0.2, 1f)]
    [InlineData(0.05f, 0.2, 0.1, 0.5f)]
    [InlineData(0.05f, 10.0, 0.0, 0.005f)]
    public void The_transform_follower_fraction_and_a_zero_interval(float since, double current, double last, float t) =>
        Assert.Equal(t, LagMath.Fraction(since, current, last), 4);

    [Fact]
    public void After_the_first_transform_snapshot_the_copy_barely_moves()
    {
        using var game = new TestGame(registerGame: false);
        var follow = new GameObject("crate").AddComponent<TransformLagCompensate>();
        game.Step();
        follow.Receive(new Vector3(100, 0, 0), Quaternion.Identity, 20.0);
        follow.Step(0.02f);
        Assert.Equal(0.1f, follow.Transform.Position.X, 3);
        follow.Receive(new Vector3(200, 0, 0), Quaternion.Identity, 20.1);
        for (int i = 0; i < 5; i++) follow.Step(0.02f);
        Assert.Equal(200f, follow.Transform.Position.X, 2);
    }
}
