using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Shows a display element only in dive mode (<see cref="show"/> true) or only outside it (false), by
/// switching the renderers and hit areas of the element and its active descendants. Items switched on are
/// offered to their other visibility rules, so that an item hidden by another rule stays hidden.
/// </summary>
public sealed class VisibleInDiveMode : Component, IVisibilityRule
{
    /// <summary>Visible in dive mode when true, outside it when false.</summary>
    public bool show = true;

    List<Renderer> _renderers = new();
    List<Collider> _colliders = new();
    bool lastEnable = true;

    protected override void Start() => ChangedContents();

    /// <summary>Collects the items again after a label changed what it holds.</summary>
    public void ChangedContents()
    {
        _renderers = GameObject.GetComponentsInChildren<Renderer>();
        _colliders = GameObject.GetComponentsInChildren<Collider>();
    }

    bool Wanted => !(show ^ PlaneSteering.IsDiveMode());

    protected override void Update()
    {
        bool wanted = Wanted;
        if (wanted == lastEnable) return;
        lastEnable = wanted;
        foreach (var r in _renderers)
        {
            if (!r) continue;
            r.Enabled = wanted;
            if (wanted) VisibilityRules.Reapply(r, this);
        }
        if (!PlaneSteering.AreInGameButtonsCollidersEnabled()) return;
        foreach (var c in _colliders)
        {
            if (!c) continue;
            c.Enabled = wanted;
            if (wanted) VisibilityRules.Reapply(c, this);
        }
    }

    public void UpdateVisibleItem(Renderer item)
    {
        if (!Wanted) item.Enabled = false;
    }

    public void UpdateVisibleItem(Collider item)
    {
        if (!Wanted) item.Enabled = false;
    }
}
