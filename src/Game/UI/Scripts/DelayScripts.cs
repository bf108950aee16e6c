using System.Collections;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Activates objects after some frames and then some seconds of game time.</summary>
public sealed class DelayedActivateObject : Component
{
    public List<GameObject?> objects = new();
    public int delayLoops;
    public float delaySec;

    protected override void Start() => StartRoutine(Run());

    IEnumerator Run()
    {
        if (delayLoops > 0) yield return Wait.Frames(delayLoops);
        if (delaySec > 0f) yield return Wait.Seconds(delaySec);
        foreach (var o in objects)
            if (o) o!.SetActive(true);
    }
}

/// <summary>Shows objects some whole seconds of game time after it starts.</summary>
public sealed class ShowObjectDelayed : Component
{
    public int delayInSeconds = 3;
    public List<GameObject?> objectToShow = new();

    protected override void Start() => StartRoutine(Run());

    IEnumerator Run()
    {
        yield return Wait.Seconds(delayInSeconds);
        foreach (var o in objectToShow)
            if (o) o!.SetActive(true);
    }
}

/// <summary>Removes its object some seconds of game time after it starts.</summary>
public sealed class DeleteTimed : Component
{
    public float time = 1f;

    protected override void Start() => StartRoutine(DestroyAfter(GameObject, time));

    internal static IEnumerator DestroyAfter(GameObject target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameObject.Destroy(target);
    }
}

/// <summary>Makes its object a root of the scene at its world place; removes it later when told.</summary>
public sealed class DetachOnStart : Component
{
    public float destroyTime = -1f;

    protected override void Start()
    {
        Transform.SetParent(null, true);
        if (destroyTime > 0f) StartRoutine(DeleteTimed.DestroyAfter(GameObject, destroyTime));
    }
}

/// <summary>Moves its parent (or another object) to its own world place, then removes itself.</summary>
public sealed class ChangeParentPosition : Component
{
    public GameObject? parentObject;
    public float delay;

    protected override void Start() => StartRoutine(Run());

    IEnumerator Run()
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        var target = parentObject ? parentObject!.Transform : Transform.Parent;
        if (target == null) yield break;
        target.Position = Transform.Position;
        GameObject.Destroy(GameObject);
    }
}
