using System.Collections;

namespace Skyrift.Engine;

/// <summary>
/// A routine body that waits once, then makes its call: made with its component and begun again at each start,
/// so a delay run at every death or crash makes no garbage (a compiler-made body is new at every start).
/// </summary>
public sealed class WaitThen(Action then) : IEnumerator
{
    Wait? wait;
    bool waiting;

    public object? Current { get; private set; }

    /// <summary>Starts the body over: the next step yields <paramref name="pause"/>, the one after makes the call.</summary>
    public WaitThen Begin(Wait pause)
    {
        (wait, waiting, Current) = (pause, false, null);
        return this;
    }

    public bool MoveNext()
    {
        if (!waiting && wait != null)
        {
            (waiting, Current) = (true, wait);
            return true;
        }
        if (wait == null) return false;
        (wait, waiting, Current) = (null, false, null);
        then();
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
