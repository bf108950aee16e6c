/*
 * Checks two components that set an object's height. StickToGround moves its object once, in the
 * third frame, to the ground or the sea; DestroyedBaloon lets a wreck fall faster and faster until
 * it is removed.
 */
using System.Numerics;
using Skyrift.Missions;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.Missions.Forces;

public class PlacementTests
{
    /// <summary>
    /// On land the object takes the ground's height, 12, or drops to -100 where there is no ground.
    /// A boat goes to sea level, 0, in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, true, 12f)]
    [InlineData(false, false, -100f)]
    [InlineData(true, true, 0f)]
    [InlineData(true, false, 0f)]
    public void ObjectsSettleOnTheGroundOrTheSeaAtFrame3(bool boat, bool ground, float expected)
    {
        using var game = new TestGame();
        if (ground) FlightTestKit.Ground(12f);
        var go = new GameObject("Unit");
        go.Transform.Position = new Vector3(30f, 55f, -40f);
        go.AddComponent<StickToGround>().boat = boat;
        game.Step(2);
        Assert.Equal(55f, go.Transform.Position.Y);
        game.Step(1);
        Assert.Equal(expected, go.Transform.Position.Y, 3);
        Assert.Equal(30f, go.Transform.Position.X);
    }

    [Fact]
    public void ABalloonWreckFallsEverFasterDriftsAndIsGoneBelowMinus10()
    {
        using var game = new TestGame();
        var go = new GameObject("Wreck");
        go.Transform.Position = new Vector3(0f, 200f, 0f);
        var wreck = go.AddComponent<DestroyedBaloon>();
        var drift = wreck.fallingSpeed;
        Assert.Equal(-6f, drift.Y);
        Assert.InRange(MathF.Abs(drift.X), 0f, 6f);
        Assert.InRange(MathF.Abs(drift.Z), 0f, 6f);
        game.Step(60);
        // The fall starts at -6 and reaches about -10 after 60 frames, while the sideways drift
        // keeps its first value.
        Assert.Equal(-10f, wreck.fallingSpeed.Y, 1);
        Assert.Equal(drift.X, wreck.fallingSpeed.X);
        game.StepUntil("the wreck is gone", () => !go, 600);
        // Frames count from the start of the game, so the 60 already stepped are part of this
        // limit of 600.
        Assert.True(game.Frame < 60 * 10);
    }
}
