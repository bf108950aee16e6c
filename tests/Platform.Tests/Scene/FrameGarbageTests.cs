/*
 * Measures the managed memory that ordinary frames allocate while objects are destroyed, routines
 * wait or end, and components come and go. The tests first run the engine until its lists and
 * pools have grown, then measure only the frames of interest, so whatever a measured step needs is
 * made beforehand. Three of them demand exactly zero bytes through Allocations.Fewest, while the
 * last allows a bounded amount. The counters in Ticker and Waiter prove that the measured frames
 * really did their work.
 */
namespace Skyrift.Tests.Scene;

[Collection(MeasuresAllocations.Name)]
public class FrameGarbageTests
{
    sealed class Ticker : Component
    {
        public int ticks;
        protected internal override void Update() => ticks++;
    }

    sealed class Waiter : Component
    {
        public int resumed, shortRuns;
        public System.Collections.IEnumerator Short()
        {
            yield return null;
            shortRuns++;
        }

        public System.Collections.IEnumerator EveryThirdFrame()
        {
            while (true)
            {
                // The loop never ends by itself; the routine stops only when its object or the
                // engine goes.
                yield return Wait.Frames(3);
                resumed++;
            }
        }
    }

    // A root with three children of one leaf each: seven objects, four with a component.
    static GameObject Tree(string name, List<GameObject>? all = null)
    {
        var root = new GameObject(name);
        root.AddComponent<Ticker>();
        all?.Add(root);
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject(name + i);
            child.Transform.SetParent(root.Transform);
            child.AddComponent<Ticker>();
            var leaf = new GameObject(name + i + "leaf");
            leaf.Transform.SetParent(child.Transform);
            all?.AddRange(new[] { child, leaf });
        }
        return root;
    }

    [Fact]
    public void DestroyingATreeOfObjectsCopiesNoChildOrComponentList()
    {
        using var game = new TestGame(registerGame: false);
        // A first destroy grows the engine's lists; the trees are made before each measured frame.
        GameObject.Destroy(Tree("first"));
        game.Step();
        // Collects the objects of the three trees, 21 in all, so the children can be checked after
        // their roots are destroyed.
        var everyObject = new List<GameObject>();
        var trees = Enumerable.Range(0, 3).Select(i => Tree("tree" + i, everyObject)).ToList();
        int next = 0;
        long allocated = Allocations.Fewest(() =>
        {
            // Takes a fresh tree on each run, as a destroyed one would measure nothing; with three
            // trees, the action can run three times at most.
            var tree = trees[next++];
            GameObject.Destroy(tree);
            game.Step();
            Assert.True(tree.IsDestroyed);
        });
        Assert.Equal(0, allocated);
        // Seven objects go with each destroyed tree, so two runs would leave 14 destroyed and the
        // rest alive.
        Assert.Equal(next * 7, everyObject.Count(o => o.IsDestroyed));
    }

    [Fact]
    public void ARoutineWaitingAFewFramesAtATimeAllocatesNothingOnceStarted()
    {
        using var game = new TestGame(registerGame: false);
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.EveryThirdFrame());
        // Two full waits pass here, so the routine's start and first resumes stay out of the
        // measure.
        game.Step(6);
        int before = waiter.resumed;
        Assert.Equal(0, Allocations.Fewest(() => game.Step(30)));
        // Thirty frames at three frames a wait give ten resumes for one run of the action; further
        // runs only add to that.
        Assert.True(waiter.resumed - before >= 10, $"{waiter.resumed - before} resumes in 30 frames");
    }

    [Fact]
    public void RoutinesRunWithoutAHandleAreMadeAtTheReserveAndReusedOnceTheyEndOrTheirObjectGoes()
    {
        using var game = new TestGame(registerGame: false);
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        var routines = game.Engine.Routines;
        routines.Reserve(2);
        waiter.RunRoutine(waiter.Short());
        game.Step(2);
        // Calling an iterator method allocates its enumerator, so the bodies are made before the
        // measure and only the engine's own cost is counted.
        var bodies = Enumerable.Range(0, 3).Select(_ => waiter.Short()).ToList();
        int next = 0;

        long allocated = Allocations.Fewest(() =>
        {
            waiter.RunRoutine(bodies[next++]);
            game.Step(2);
        });

        Assert.Equal(0, allocated);
        // One run from the warm-up plus one for each measured body.
        Assert.Equal(1 + next, waiter.shortRuns);
        Assert.Equal(2, routines.Spare);
        // A routine stopped with its object goes back too.
        waiter.RunRoutine(waiter.EveryThirdFrame());
        // The endless routine holds one of the two reserved entries, which leaves one spare until
        // its object is destroyed.
        Assert.Equal(1, routines.Spare);
        GameObject.Destroy(waiter.GameObject);
        game.Step(2);
        Assert.Equal(2, routines.Spare);
    }

    [Fact]
    public void ComponentsComingAndGoingDoNotCopyTheWholeSceneEachFrame()
    {
        using var game = new TestGame(registerGame: false);
        var tickers = Enumerable.Range(0, 2000).Select(i => new GameObject("t" + i).AddComponent<Ticker>()).ToList();
        game.Step(3);
        // Sums only the two frames stepped in each round. The limit below is 80,000 bytes, or
        // 16,000 a round.
        long churn = 0;
        for (int round = 0; round < 5; round++)
        {
            // A unit dies and a wreck appears: made outside the measure, then the frames that take them in.
            GameObject.Destroy(tickers[round].GameObject);
            var wreck = new GameObject("wreck" + round).AddComponent<Ticker>();
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(2);
            churn += GC.GetAllocatedBytesForCurrentThread() - before;
            // Two ticks in two frames show that the new component was updated from the first frame
            // after its creation.
            Assert.Equal(2, wreck.ticks);
        }
        // Less than one copy of the component list (8 bytes a component) a round; copying it on every change
        // took two a round.
        Assert.True(churn < 5 * 2000 * 8, $"{churn} bytes over five rounds");
        // The rounds destroy only tickers 0 to 4, so the last one ticks through the 3 warm-up
        // frames and all 10 measured ones, 13 in total.
        Assert.Equal(3 + 2 * 5, tickers[^1].ticks);
    }
}
