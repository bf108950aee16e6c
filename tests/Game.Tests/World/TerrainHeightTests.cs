/*
 * Pins the rules for terrain height: the weights drawn for each kind, the height got from a map
 * colour, and the fixed level inside a town. The weights are random, so one test compares two
 * games with the same seed and another repeats its draws.
 */
using System.Numerics;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TerrainHeightTests
{
    [Fact]
    public void AKindOutsideTheTableGivesFixedWeightsWithoutDrawing()
    {
        using var game = new TestGame(seed: 5);
        using var other = new TestGame(seed: 5);
        Runtime.Current = game.Engine;
        Assert.Equal(new Vector3(100f, 1001f, 100f), TerrainHeight.InitHValues(eTerrainH.num));
        uint next = Rng.NextUInt();
        // Switches to the untouched game with the same seed. Its first number equals the other's
        // next one only if InitHValues drew nothing.
        Runtime.Current = other.Engine;
        Assert.Equal(Rng.NextUInt(), next);
    }

    [Fact]
    public void LakeKindsHaveANegativeChannelWeightAndTheOthersNone()
    {
        using var game = new TestGame();
        for (int kind = 0; kind < (int)eTerrainH.num; kind++)
            for (int draw = 0; draw < 20; draw++)
            {
                var w = TerrainHeight.InitHValues((eTerrainH)kind);
                // A negative second or third weight lowers the ground where that channel is
                // present, and only lake kinds may have one.
                Assert.Equal(TerrainHeight.isLake[kind], w.Y < 0 || w.Z < 0);
                Assert.True(w.X > 0);
            }
        Assert.True(TerrainHeight.InitHValues(eTerrainH.lakes).X <= 99f);
    }

    [Theory]
    [InlineData(51, 0, 0, 20)] // flat ground, whatever the weights
    [InlineData(0, 0, 0, -4)] // 20 - 30, clamped
    [InlineData(110, 0, 0, 66)] // 20 + 0.231 x 200
    [InlineData(51, 128, 0, 70)] // relief on flat red: 20 + 0.502 x 100
    public void HeightRule(int red, int green, int blue, int height)
    {
        using var game = new TestGame();
        // Red 51 is 51 / 255 = 0.2, the level that gives height 20. Red 110 is 0.431, so 0.231
        // above it, and 20 + 46.2 becomes 66.
        var terrain = WorldFixtures.Terrain(WorldFixtures.Uniform(WorldFixtures.Bytes(red, green, blue)), new Vector3(200f, 100f, 100f));
        Assert.Equal(height, terrain.HeightAt(1234f, -321f, out _));
    }

    [Fact]
    public void TheTownAreaLiesAtNineteen()
    {
        using var game = new TestGame();
        var terrain = WorldFixtures.Terrain(WorldFixtures.Uniform(WorldFixtures.Bytes(120)), new Vector3(300f, 0f, 0f));
        TownGenerator.area = new Vector4(-300f, -300f, 300f, 300f);
        // The edge itself belongs to the town: x = 300 gives 19 and 301 does not.
        Assert.Equal(19, terrain.HeightAt(300f, 0f, out _));
        Assert.NotEqual(19, terrain.HeightAt(301f, 0f, out _));
        // InsideTown adds a margin of 100 when none is given, so its limit here is 400.
        Assert.True(TownGenerator.InsideTown(new Vector3(390f, 0f, 0f)));
        Assert.False(TownGenerator.InsideTown(new Vector3(401f, 0f, 0f)));
    }
}
