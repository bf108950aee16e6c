using Skyrift.Core;

namespace Skyrift.Tests.Scenes;

public class FrameAllocationTests
{
    [Fact]
    public void AFrameOfTheFlightTestAllocatesNothingOnceWarm()
    {
        using var game = new TestGame(SceneNames.FlightTest);
        // The raid's first half minute builds wrecks, effects and pools; after it the flight settles.
        game.Step(1800);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated / 300.0:0.#} bytes a frame");
        Assert.True(game.Engine.Drawing.LastFrame.DrawCalls > 10);
    }
}
