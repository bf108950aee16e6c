using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The press look of a 3D button (shrink, shift, press material, sounds) and the way a button is
/// disabled: a disabled button shows its disabled material and has no colliders, so rays pass through.
/// The engine has no rigid bodies, so an unevenly pressed scale needs no kinematic body here.
/// </summary>
public sealed class MUI_click_Effect : Component
{
    /// <summary>Cleared at every press, so it never shifts the button; <see cref="offset2"/> does.</summary>
    public Vector3 offset = new(0.05f, -0.07f, 0f);
    public Vector3 offset2;
    public Vector3 scaleMul = new(0.95f, 0.95f, 1f);
    public Material? material;
    public Material? materialDisabled;
    public int SoundNumDown = MUI_Sound.PressSound;
    public int SoundNumUp = -1;
    public int SoundNumClick = -1;

    Vector3 orgPos, orgScale;
    Material? orgMaterial;
    bool down, disabled;
    Renderer? r;

    protected override void Awake() => r = GetComponent<Renderer>();

    void Down()
    {
        offset = Vector3.Zero;
        if (disabled || down) return;
        down = true;
        orgScale = Transform.LocalScale;
        Transform.LocalScale = orgScale * scaleMul;
        orgPos = Transform.LocalPosition;
        Transform.LocalPosition = orgPos + offset + offset2;
        if (r && material != null)
        {
            orgMaterial = r!.sharedMaterial;
            r.sharedMaterial = material;
        }
        if (SoundNumDown >= 0) MUI_Sound.Play(SoundNumDown);
    }

    void Up()
    {
        if (disabled || !down) return;
        down = false;
        Transform.LocalScale = orgScale;
        Transform.LocalPosition = orgPos;
        if (r && material != null) r!.sharedMaterial = orgMaterial;
        if (SoundNumUp >= 0) MUI_Sound.Play(SoundNumUp);
    }

    void Click()
    {
        if (SoundNumClick >= 0) MUI_Sound.Play(SoundNumClick);
    }

    [MessageReceiver]
    public void IsDown(BoolRef result) => result.val = down;

    public bool IsEnabled() => !disabled;

    [MessageReceiver]
    public void Disable()
    {
        if (disabled) return;
        if (down) Up();
        disabled = true;
        // A button may be disabled while its scene is still being built.
        r ??= GetComponent<Renderer>();
        if (r && materialDisabled != null)
        {
            orgMaterial = r!.sharedMaterial;
            r.sharedMaterial = materialDisabled;
        }
        SetColliders(false);
    }

    [MessageReceiver]
    public void Enable()
    {
        if (!disabled) return;
        disabled = false;
        if (r && materialDisabled != null) r!.sharedMaterial = orgMaterial;
        SetColliders(true);
    }

    [MessageReceiver]
    public void SetEnabled(bool enabled)
    {
        if (enabled) Enable();
        else Disable();
    }

    [MessageReceiver]
    public void SetDisabled(bool disable) => SetEnabled(!disable);

    void SetColliders(bool on)
    {
        foreach (var c in GameObject.GetComponents<Collider>())
            if (c is BoxCollider or MeshCollider) c.Enabled = on;
    }
}
