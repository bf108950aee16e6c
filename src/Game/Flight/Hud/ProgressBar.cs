using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A flat bar: its fill follows the "_progress" parameter (0 to 1) of the bar's own material.</summary>
public sealed class ProgressBar : Component
{
    public Transform? fill;
    /// <summary>The fill shows what remains (1 − progress), as the hull bar shows the hit points left.</summary>
    public bool remaining;

    MeshRenderer? bar, fillLook;

    protected override void Awake() => bar = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        if (bar == null || fill == null) return;
        float value = bar.sharedMaterial is { } m ? Math.Clamp(m.GetFloat(PlaneSteering.ProgressParameter), 0f, 1f) : 0f;
        if (remaining) value = 1f - value;
        fill.LocalScale = new Vector3(MathF.Max(value, 0.0001f), 1f, 1f);
        // An empty bar's fill is a sliver under a pixel: it is left out rather than drawn.
        fillLook ??= fill.GameObject.GetComponent<MeshRenderer>();
        if (fillLook != null && fillLook.Enabled != value > 0.0001f) fillLook.Enabled = value > 0.0001f;
    }
}
