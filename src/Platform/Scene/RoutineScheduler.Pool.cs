using System.Collections;

namespace Skyrift.Engine;

public sealed partial class RoutineScheduler
{
    // Routines started without a handle, ended and waiting to run another body.
    readonly Stack<Routine> spare = new();
    readonly Predicate<Routine> leaves;

    /// <summary>The routines waiting for reuse (for tests and the load's reserve).</summary>
    public int Spare => spare.Count;

    /// <summary>
    /// Makes this many more routines for starting without a handle, while a scene loads: units woken in flight
    /// then start theirs without garbage.
    /// </summary>
    public void Reserve(int count)
    {
        for (int i = 0; i < count; i++) spare.Push(new Routine(null!, null!, pooled: true).Clear());
    }

    internal void Run(Component owner, IEnumerator body) =>
        Begin(spare.TryPop(out var routine) ? routine.Reuse(owner, body) : new Routine(owner, body, pooled: true));

    // An ended routine leaves the running list; one nobody holds a handle to goes back to the pool.
    bool Leaves(Routine r)
    {
        if (r.IsRunning) return false;
        if (r.Pooled) spare.Push(r.Clear());
        return true;
    }
}
