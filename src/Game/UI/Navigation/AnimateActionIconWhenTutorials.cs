using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Makes a control's action glyph blink in colour and size during chosen tutorial steps, so a gamepad
/// player sees which button to press. Off for good once the tutorial is finished.
/// </summary>
public sealed class AnimateActionIconWhenTutorials : Component
{
    public List<int> steps = new();
    public List<GameObject> stopIfObjectActive = new();
    public ControllerSelectable? controllerSelectable;
    public Color blinkColor = new(1f, 0.85f, 0.3f, 1f);
    public Vector3 blinkScale = new(1.3f, 1.3f, 1f);
    public float animationSpeed = 3f;
    public Color originalColor;
    public Vector3 originalScale;
    public bool animating;
    GameObject? icon;
    Material? tint;

    // Before the control's first icon refresh, which waits at least a frame after it is enabled.
    protected override void Start()
    {
        if (!controllerSelectable) return;
        controllerSelectable!.ActionIconCreated += OnActionIconCreated;
        if (controllerSelectable.GetIconSubobject() is { } existing) OnActionIconCreated(existing);
    }

    protected override void OnDestroy()
    {
        if (controllerSelectable) controllerSelectable!.ActionIconCreated -= OnActionIconCreated;
    }

    /// <summary>Records the new icon's look; the badge's first part carries its colour.</summary>
    public void OnActionIconCreated(GameObject created)
    {
        icon = created;
        tint = created.GetComponentInChildren<Renderer>()?.material;
        originalColor = tint?.color ?? Color.White;
        originalScale = created.Transform.LocalScale;
    }

    public bool ShouldAnimate() => steps.Contains(TutorialLink.Current.step) && stopIfObjectActive.All(o => !o || !o.ActiveSelf);

    public void Reset()
    {
        if (!icon) return;
        if (tint != null) tint.color = originalColor;
        icon!.Transform.LocalScale = originalScale;
    }

    protected override void Update()
    {
        if (TutorialLink.Current.IsFinished())
        {
            Enabled = false;
            return;
        }
        bool should = ShouldAnimate();
        if (should != animating)
        {
            animating = should;
            if (!should)
            {
                Reset();
                return;
            }
        }
        if (!animating || !icon) return;
        float a = MathF.Abs(MathF.Sin(Time.time * animationSpeed));
        if (tint != null) tint.color = Color.Lerp(originalColor, blinkColor, a);
        icon!.Transform.LocalScale = Vector3.Lerp(originalScale, blinkScale, a);
    }
}
