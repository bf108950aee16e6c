using System.Collections;

namespace Skyrift.Engine;

/// <summary>
/// A component whose first routine bodies can be made ahead: a unit built switched off while a scene loads
/// makes them then, and starts them as it wakes in flight without garbage. A body does no work until its first
/// step, so one made early runs exactly as one made at its start.
/// </summary>
public interface IPreparesRoutines
{
    /// <summary>Makes the bodies the component starts as it wakes, into <see cref="NotCopiedAttribute"/> fields.</summary>
    void PrepareRoutines();
}

/// <summary>The slot of a body made ahead.</summary>
public static class PreparedRoutine
{
    /// <summary>The body made ahead, once (the slot is emptied); null when none was, so the caller makes one.</summary>
    public static IEnumerator? Take(ref IEnumerator? prepared)
    {
        var body = prepared;
        prepared = null;
        return body;
    }
}
