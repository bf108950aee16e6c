/*
 * Checks the order in which the engine runs components' phase methods and which phases it calls a
 * class in at all. Components derived from Noting write their class name and phase to a shared
 * Journal as the engine steps, and the tests compare those lines with an expected sequence. The
 * PhaseCalls theory needs no engine, since it asks PhaseCallsOf about a type directly.
 */
namespace Skyrift.Tests.Scene;

public class ExecutionOrderTests
{
    sealed class Journal { public readonly List<string> Lines = new(); }

    abstract class Noting : Component
    {
        /// <summary>
        /// Set after AddComponent returns but before the first Step; the overrides below
        /// dereference it without a check, so a test that steps too early fails with a null
        /// reference.
        /// </summary>
        public Journal? journal;
        protected internal override void Start() => journal!.Lines.Add(GetType().Name + ".Start");
        protected internal override void Update() => journal!.Lines.Add(GetType().Name + ".Update");
        protected internal override void LateUpdate() => journal!.Lines.Add(GetType().Name + ".LateUpdate");
    }

    [ExecutionOrder(-10)] sealed class First : Noting { }
    sealed class Middle : Noting { }
    [ExecutionOrder(10)] sealed class Last : Noting { }

    [Fact]
    public void ClassesRunByTheirOrderWhateverTheCreationOrder()
    {
        using var game = new TestGame(registerGame: false);
        var journal = new Journal();
        var go = new GameObject("x");
        go.AddComponent<Last>().journal = journal;
        go.AddComponent<Middle>().journal = journal;
        go.AddComponent<First>().journal = journal;
        game.Step();
        Assert.Equal(new[]
        {
            "First.Start", "Middle.Start", "Last.Start",
            "First.Update", "Middle.Update", "Last.Update",
            "First.LateUpdate", "Middle.LateUpdate", "Last.LateUpdate",
        }, journal.Lines);
    }

    [Fact]
    public void ComponentsOfOneOrderKeepTheirCreationOrder()
    {
        using var game = new TestGame(registerGame: false);
        var journal = new Journal();
        // The Last component is created between the two Middle ones, so plain creation order would
        // give Middle, Last, Middle and fail the comparison.
        var a = new GameObject("a").AddComponent<Middle>();
        var late = new GameObject("late").AddComponent<Last>();
        var b = new GameObject("b").AddComponent<Middle>();
        foreach (var n in new Noting[] { a, late, b }) n.journal = journal;
        game.Step();
        // Drops the Start lines and the first frame's calls, leaving one steady frame to compare.
        journal.Lines.Clear();
        game.Step();
        Assert.Equal(new[] { "Middle.Update", "Middle.Update", "Last.Update", "Middle.LateUpdate", "Middle.LateUpdate", "Last.LateUpdate" }, journal.Lines);
    }

    class LateOnly : Component { protected internal override void LateUpdate() { } }
    sealed class Inherits : LateOnly { }
    /// <summary>
    /// A method declared with new is no override, so the engine's virtual call would not reach it
    /// and the expected phases are None.
    /// </summary>
    sealed class Hides : Component { public new void Update() { } }
    sealed class Idle : Component { }

    public static TheoryData<Type, int> Classes => new()
    {
        { typeof(Middle), (int)(PhaseCalls.Update | PhaseCalls.LateUpdate) },
        { typeof(Inherits), (int)PhaseCalls.LateUpdate },
        { typeof(Hides), (int)PhaseCalls.None },
        { typeof(Idle), (int)PhaseCalls.None },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void AClassIsCalledInThePhasesItOverrides(Type type, int expected) => Assert.Equal((PhaseCalls)expected, PhaseCallsOf.Of(type));

    /// <summary>
    /// The first frame gives Adder.Start, Adder.Update and then Middle.Start, because Middle is
    /// added during Update; its own Update and LateUpdate come only in the second frame.
    /// </summary>
    [Fact]
    public void AComponentAddedInFlightJoinsTheLists()
    {
        using var game = new TestGame(registerGame: false);
        var journal = new Journal();
        var adder = new GameObject("adder").AddComponent<Adder>();
        adder.journal = journal;
        game.Step();
        game.Step();
        Assert.Equal(new[] { "Adder.Start", "Adder.Update", "Middle.Start", "Adder.Update", "Middle.Update", "Middle.LateUpdate" }, journal.Lines);
    }

    sealed class Adder : Noting
    {
        bool added;
        protected internal override void Update()
        {
            base.Update();
            if (added) return;
            added = true;
            var m = GameObject.AddComponent<Middle>();
            m.journal = journal;
        }
        /// <summary>
        /// Overridden empty so that the base class adds no Adder.LateUpdate lines to the expected
        /// journal.
        /// </summary>
        protected internal override void LateUpdate() { }
    }
}
