using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>A badge naming the control bound to an action: a gamepad glyph while a pad is used, else the key or button.</summary>
public sealed class ActionHint : Component
{
    public ControllerInput.eAction action;
    /// <summary>Badge height in interface units.</summary>
    public float size = 0.16f;

    /// <summary>Key and button names end here (right-aligned), so that long names stay inside their panel.</summary>
    public TextAnchor anchor = TextAnchor.MiddleRight;

    GameObject? badge;
    string shown = "";
    GlyphFont? shownFont;
    float nextCheck;

    protected override void LateUpdate()
    {
        if (Time.unscaledTime < nextCheck) return;
        nextCheck = Time.unscaledTime + 0.5f;
        if (!ControllerInput.GetActionControlText(action, out var font, out var text)) text = "";
        if (text == shown && font == shownFont && badge) return;
        shown = text;
        shownFont = font;
        if (badge) GameObject.Destroy(badge);
        badge = text.Length == 0 ? null : font != null ? GlyphBadges.Create(font, text, Transform.Position + new Vector3(0f, 0f, -0.01f), size, Transform) : KeyName(text);
    }

    GameObject KeyName(string text)
    {
        var name = FlightWidgets.Text("Key", Transform, new Vector3(0f, 0f, -0.01f), size * 0.45f, FlightWidgets.Dim, anchor);
        name.text = text;
        return name.GameObject;
    }
}
