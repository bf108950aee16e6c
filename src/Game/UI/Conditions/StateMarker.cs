using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.UI;

/// <summary>
/// A marker that follows a state of the game (a tutorial step, a damaged plane): it checks that state every
/// little while, shows or hides its renderers and hit areas, deletes itself when done, and pulses while shown.
/// </summary>
public abstract class StateMarker : Component, IVisibilityRule
{
    public bool hidden;
    public bool pulse = true;
    public float time;
    public Vector3 scale = Vector3.One;

    protected abstract float CheckEvery { get; }
    /// <summary>The dive-mode rule of the flight display is applied again to parts switched on.</summary>
    protected virtual bool WithDiveRule => true;
    protected virtual bool PulseUnscaled => false;

    /// <summary>Whether the marker should show now; delete is set when it has served its purpose.</summary>
    protected abstract bool Wanted(out bool delete);

    protected static bool MessageBoxOpen => MessageBoxLink.Current.IsOpen();

    protected override void Start()
    {
        hidden = false;
        Switch(false);
        time = Time.time - 1f;
        scale = Transform.LocalScale;
    }

    protected override void Update()
    {
        if (pulse && !hidden)
        {
            float t = PulseUnscaled ? Time.unscaledTime : Time.time;
            Transform.LocalScale = scale * (1f + 0.2f * MathF.Sin(3f * t));
        }
        if (Time.time < time + CheckEvery) return;
        time = Time.time;
        bool show = Wanted(out bool delete);
        if (delete) GameObject.Destroy(GameObject);
        else if (show) Show();
        else Hide();
    }

    public void Show() => Switch(true);
    public void Hide() => Switch(false);

    void Switch(bool on)
    {
        if (hidden == !on) return;
        hidden = !on;
        var own = GetComponent<Renderer>();
        if (own) Set(own!, on);
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<Renderer>() is { } r) Set(r, on);
        foreach (var c in GameObject.GetComponentsInChildren<Collider>(true))
            if (c is BoxCollider or MeshCollider) Set(c, on);
    }

    void Set(Component part, bool on)
    {
        if (part is Renderer r) r.Enabled = on;
        else if (part is Collider c) c.Enabled = on;
        if (on && WithDiveRule) VisibilityRules.Reapply(part, this);
    }

    /// <summary>Switches a renderer off again while the marker is hidden.</summary>
    public void UpdateVisibleItem(Renderer item)
    {
        if (hidden) item.Enabled = false;
    }

    public void UpdateVisibleItem(Collider item)
    {
        if (hidden) item.Enabled = false;
    }
}

/// <summary>Shows at one tutorial step (not under a message box) and deletes itself five steps later.</summary>
public sealed class ShowWhenTutorial : StateMarker
{
    public int step;

    protected override float CheckEvery => 0.1f;

    protected override bool Wanted(out bool delete)
    {
        delete = false;
        if (MessageBoxOpen) return false;
        int current = TutorialLink.Current.step;
        delete = step + 5 < current;
        return step == current;
    }
}

/// <summary>Shows at any of several tutorial steps unless one of some objects is active; deletes itself after its last step.</summary>
public sealed class ShowWhenTutorials : StateMarker
{
    public int deleteStep;
    public List<int> steps = new();
    public bool useUnscaledTime;
    public List<GameObject?> hideIfObjectActive = new();

    public ShowWhenTutorials() => pulse = false;

    protected override float CheckEvery => 0.2f;
    protected override bool PulseUnscaled => useUnscaledTime;

    protected override bool Wanted(out bool delete)
    {
        int current = TutorialLink.Current.step;
        delete = current > deleteStep;
        if (hideIfObjectActive.Any(o => o && o!.ActiveInHierarchy)) return false;
        return steps.Contains(current);
    }
}

/// <summary>Shows while the plane selected in the hangar is damaged.</summary>
public sealed class ShowWhenCurrentPlaneDamaged : StateMarker
{
    public const int DamagedState = 2;

    protected override float CheckEvery => 0.1f;
    protected override bool WithDiveRule => false;

    protected override bool Wanted(out bool delete)
    {
        delete = false;
        return !MessageBoxOpen && HangarViewLink.Current.CurrentPlaneState == DamagedState;
    }
}
