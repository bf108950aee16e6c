using System.Collections;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Places an icon just left or right of a 3D text once the text has its final size.</summary>
public sealed class AdjustIconToText : Component
{
    /// <summary>The text to follow; the icon's parent when not set.</summary>
    public GameObject? textObject;
    public bool toLeft;
    /// <summary>The gap, in interface units before scaling.</summary>
    public float margin;

    protected override void OnEnable() => StartRoutine(Place());

    IEnumerator Place()
    {
        yield return Wait.EndOfFrame;
        var text = textObject ? textObject : Transform.Parent?.GameObject;
        var own = GetComponent<Renderer>();
        if (!own || !text || text!.GetComponent<Renderer>() is not { } r) yield break;
        var t = r.bounds;
        float s = MUI_data.scale;
        // On the right the icon's own width is added as well, so a centred icon clears the text by a full width.
        float x = toLeft ? text.Transform.Position.X - 0.5f * t.Size.X - margin * s : t.Max.X + own!.bounds.Size.X + margin * s;
        var p = Transform.Position;
        Transform.Position = p with { X = x };
    }
}
