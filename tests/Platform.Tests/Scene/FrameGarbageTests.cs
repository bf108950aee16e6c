namespace Skyrift.Tests.Scene;

[Collection(MeasuresAllocations.Name)]
public class FrameGarbageTests
{
    sealed class Ticker : Component
    {
        public int ticks;
        protected internal override void Update() => ticks++;
    }

    [Fact]
    public void ComponentsComingAndGoingDoNotCopyTheWholeSceneEachFrame()
    {
        using var game = new TestGame(registerGame: false);
        var tickers = Enumerable.Range(0, 2000).Select(i => new GameObject("t" + i).AddComponent<Ticker>()).ToList();
        game.Step(3);
        long churn = 0;
        for (int round = 0; round < 5; round++)
        {
            // A unit dies and a wreck appears: made outside the measure, then the frames that take them in.
            GameObject.Destroy(tickers[round].GameObject);
            var wreck = new GameObject("wreck" + round).AddComponent<Ticker>();
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(2);
            churn += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(2, wreck.ticks);
        }
        // Less than one copy of the component list (8 bytes a component) a round; copying it on every change
        // took two a round.
        Assert.True(churn < 5 * 2000 * 8, $"{churn} bytes over five rounds");
        Assert.Equal(3 + 2 * 5, tickers[^1].ticks);
    }
}
