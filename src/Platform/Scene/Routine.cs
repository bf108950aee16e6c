using System.Collections;

namespace Skyrift.Engine;

/// <summary>A running routine; stop it by handle, or it stops with its object's deactivation or destruction.</summary>
public sealed class Routine
{
    // The running body, and the bodies it was yielded from: most routines never nest, so they make no stack.
    IEnumerator? top;
    Stack<IEnumerator>? outer;
    internal Component Owner { get; private set; }
    /// <summary>Started without a handle (<see cref="Component.RunRoutine"/>): kept for reuse once it ends.</summary>
    internal bool Pooled { get; }
    internal Wait? Pending;
    internal int ResumeFrame;
    internal float ResumeTime;
    internal Routine? Awaiting;

    internal Routine(Component owner, IEnumerator body, bool pooled = false)
    {
        Owner = owner;
        top = body;
        Pooled = pooled;
    }

    /// <summary>A pooled routine taken again, for a new owner and body.</summary>
    internal Routine Reuse(Component owner, IEnumerator body)
    {
        (Owner, top, IsRunning) = (owner, body, true);
        return this;
    }

    /// <summary>Lets go of what the ended routine ran, so its owner and body can be collected while it waits in the pool.</summary>
    internal Routine Clear()
    {
        (Owner, top, Pending, Awaiting, ResumeFrame, ResumeTime) = (null!, null, null, null, 0, 0f);
        outer?.Clear();
        IsRunning = false;
        return this;
    }

    internal IEnumerator? Top => top;

    internal void Push(IEnumerator nested)
    {
        if (top != null) (outer ??= new()).Push(top);
        top = nested;
    }

    internal void Pop() => top = outer is { Count: > 0 } ? outer.Pop() : null;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Finish() => IsRunning = false;
}
