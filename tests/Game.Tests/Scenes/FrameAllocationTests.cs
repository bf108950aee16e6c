using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Scenes;

[Collection(MeasuresAllocations.Name)]
public class FrameAllocationTests
{
    [Fact]
    public void AFrameOfTheFlightTestAllocatesNothingOnceWarm()
    {
        using var game = new TestGame(SceneNames.FlightTest);
        // The raid, the first squadron waves and the island's flak build wrecks, effects and pools in the first
        // 80 seconds; after them every effect kind the battle shows has its pooled copies.
        game.Step(4800);
        long allocated = Allocations.Fewest(() => game.Step(300));
        Assert.True(allocated == 0, $"{allocated / 300.0:0.#} bytes a frame");
        Assert.True(game.Engine.Drawing.LastFrame.DrawCalls > 10);
    }

    [Fact]
    public void TheFlightTestsMeasuredFramesAllocateNothing()
    {
        TestGame? game = null;
        try
        {
            // The frame-cost bench's window: 900 frames after 120 of warm-up, each try a fresh scene. The first
            // ground and missile kills, the first shell and rocket and their sounds fall in it.
            long allocated = Allocations.Fewest(() =>
            {
                game?.Dispose();
                game = new TestGame(SceneNames.FlightTest);
                game.Step(120);
            }, () => game!.Step(900));
            Assert.True(allocated == 0, $"{allocated} bytes in the measured frames");
        }
        finally { game?.Dispose(); }
    }

    [Fact]
    public void AfterTheWarmUpTheRaidsReleasesMakeNoProjectile()
    {
        using var game = new TestGame(SceneNames.FlightTest);
        game.Step(120);
        int made = MissileManager.instance!.MadeInAll;
        // 40 seconds: the raid's guns, bombs, rockets and torpedo, the flak, the first kills, the kamikaze's blast.
        game.Step(2400);
        Assert.Equal(made, MissileManager.instance!.MadeInAll);
    }
}
