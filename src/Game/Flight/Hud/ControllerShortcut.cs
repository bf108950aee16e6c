using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// The label beside a flight button naming the key, or the gamepad glyph, bound to its action. It shows only
/// with the hints setting on and while the flight controller allows hints, on its own side of the interface
/// (<see cref="forSwitchedSide"/>), and re-applies itself when dive-mode visibility switches it on. It refreshes
/// a frame after it is enabled, when the controller's permission changes and two frames after a gamepad comes or goes.
/// </summary>
public sealed partial class ControllerShortcut : Component, IVisibilityRule
{
    public ControllerInput.eAction action;
    /// <summary>Shows only while the interface sides are switched (false: only while they are not).</summary>
    public bool forSwitchedSide;
    /// <summary>The glyph's opacity follows the interface transparency setting.</summary>
    public bool affectedByUiTransparency;
    /// <summary>Glyph badge height in interface units.</summary>
    public float size = 0.13f;

    TextMesh? tm;
    Renderer? r;
    public int delayedUpdate;
    public GameObject? glyphSubobject;
    bool canShowControlsHelpers;
    bool rendererEnabled;
    GlyphFont? glyphFont;
    string glyphText = "";

    protected override void Awake()
    {
        tm = GetComponent<TextMesh>();
        if (!tm) return;
        tm!.text = "";
        r = GetComponent<MeshRenderer>();
        SetEnabled(r, false);
        if (lastCheckAttachedJoystickTime == 0f)
        {
            lastCheckAttachedJoystickTime = Time.unscaledTime + 1f;
            lastHaveJoystick = ControllerInput.HaveAttachedJoystick();
        }
    }

    protected override void OnEnable() => delayedUpdate = 1;

    protected override void OnDestroy() => lastCheckAttachedJoystickTime = 0f;

    protected override void Update()
    {
        if (delayedUpdate >= 1)
        {
            if (--delayedUpdate == 0) UpdateText();
        }
        else if (PlaneSteering.instance && canShowControlsHelpers != PlaneSteering.CanShowControlsHelpers()) UpdateText();
        float now = Time.unscaledTime;
        if (lastCheckAttachedJoystickTime < now)
        {
            lastCheckAttachedJoystickTime = now + 0.5f;
            bool have = ControllerInput.HaveAttachedJoystick();
            if (have != lastHaveJoystick)
            {
                lastHaveJoystick = have;
                lastHaveJoystickChangedFrame = Time.frameCount + 1;
            }
        }
        if (lastHaveJoystickChangedFrame == Time.frameCount) delayedUpdate = 1;
    }

    /// <summary>Names the control again: key text, a glyph badge, or nothing.</summary>
    public void UpdateText()
    {
        if (!tm) return;
        canShowControlsHelpers = PlaneSteering.instance && PlaneSteering.CanShowControlsHelpers();
        if (MUI_data.Get(eCheck.showControlsHelpers) && canShowControlsHelpers)
        {
            if (!ControllerInput.IsCreated())
            {
                ControllerInput.ForceCreate();
                delayedUpdate = 5;
                return;
            }
            if (ControllerInput.GetActionControlText(action, out var font, out var text) && text.Length > 0)
            {
                bool side = forSwitchedSide == SwitchInterfaceSides.IsCheckSwitchSides;
                if (font == null) ShowKey(text, side);
                else ShowGlyph(font, text, side);
                return;
            }
        }
        tm!.text = "";
        SetEnabled(r, false);
        glyphSubobject?.SetActive(false);
    }

    void ShowKey(string text, bool side)
    {
        tm!.text = text;
        SetEnabled(r, side);
        if (glyphSubobject == null || !glyphSubobject.ActiveSelf) return;
        glyphSubobject.SetActive(false);
        SendMessage("ChangedContents");
    }

    void ShowGlyph(GlyphFont font, string text, bool side)
    {
        tm!.text = "";
        SetEnabled(r, false);
        if (glyphSubobject == null || font != glyphFont || text != glyphText)
        {
            if (glyphSubobject != null) GameObject.Destroy(glyphSubobject);
            glyphSubobject = GlyphBadges.Create(font, text, Transform.Position + new Vector3(-size * 0.7f, 0f, -0.01f), size * MUI_data.scale, Transform);
            (glyphFont, glyphText) = (font, text);
            SendMessage("ChangedContents");
        }
        glyphSubobject.SetActive(true);
        float alpha = affectedByUiTransparency ? MUI_data.GetFloat(eSlider.UItransparency) : 1f;
        foreach (var part in glyphSubobject.GetComponentsInChildren<MeshRenderer>(true))
        {
            SetEnabled(part, side);
            if (part.sharedMaterial is { } m && m.color.a != alpha) part.material.color = m.color.WithAlpha(alpha);
        }
    }

    /// <summary>Switches a part of the label; a part switched on lets the dive-mode rule hide it again.</summary>
    public void SetEnabled(Renderer? part, bool e)
    {
        if (part == r) rendererEnabled = e;
        else if (e) rendererEnabled = true;
        if (part == null) return;
        part.Enabled = e;
        if (!e) return;
        var rule = GetComponent<VisibleInDiveMode>() ?? Transform.Parent?.GameObject.GetComponent<VisibleInDiveMode>();
        rule?.UpdateVisibleItem(part);
    }

    public void UpdateVisibleItem(Renderer item)
    {
        if (!rendererEnabled) item.Enabled = false;
    }

    public void UpdateVisibleItem(Collider item)
    {
        if (!rendererEnabled) item.Enabled = false;
    }
}
