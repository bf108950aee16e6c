using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// A label to the left of its value or bar. Whenever the label's text or the value's text changes (a language
/// switch, a new figure), the label is set back to its own size and shrunk, down to <see cref="MinScale"/>,
/// until it ends a small gap before the value begins; a label that still does not fit is reported by <see cref="Fits"/>.
/// </summary>
public sealed class LabelBeside : Component, INotOnShadow
{
    /// <summary>The smallest share of its own size a label may shrink to before its text must be shortened.</summary>
    public const float MinScale = 0.6f;
    /// <summary>The space kept between the label and its value, as a share of the label's own size.</summary>
    const float GapShare = 0.6f;

    public TextMesh? label;
    /// <summary>The value's text, or the bar (any component on the bar's object: its renderer may come later).</summary>
    public Component? value;
    float size;
    string seenLabel = "", seenValue = "";

    /// <summary>Marks <paramref name="label"/> as standing beside <paramref name="value"/> (a text, or a bar's component).</summary>
    public static LabelBeside Attach(TextMesh label, Component value)
    {
        var beside = label.GameObject.AddComponent<LabelBeside>();
        (beside.label, beside.value) = (label, value);
        beside.size = label.characterSize;
        return beside;
    }

    /// <summary>The share of its own size the label is drawn at: 1 when it fits unshrunk.</summary>
    public float Scale => label != null && size > 0f ? label.characterSize / size : 1f;

    /// <summary>Whether the label ends before the value begins.</summary>
    public bool Fits => label != null && value != null && Right(label) + Gap <= Left(value) + 1e-4f;

    float Gap => size * GapShare * Math.Abs(label!.Transform.LossyScale.X);

    protected override void LateUpdate()
    {
        if (label == null || value == null) return;
        string l = label.text ?? "", v = (value as TextMesh)?.text ?? "";
        if (l == seenLabel && v == seenValue) return;
        (seenLabel, seenValue) = (l, v);
        Fit();
    }

    /// <summary>Back to the label's own size, then shrunk as far as needed and allowed.</summary>
    public void Fit()
    {
        if (label == null || value == null || size <= 0f) return;
        label.characterSize = size;
        float room = Left(value) - Gap - LeftOf(label), width = Right(label) - LeftOf(label);
        if (width <= 0f || width <= room) return;
        label.characterSize = size * Math.Clamp(room / width, MinScale, 1f);
    }

    static float Left(Component value) => value is TextMesh t ? LeftOf(t) : value.GetComponent<Renderer>()?.bounds.Min.X ?? float.MaxValue;

    static float LeftOf(TextMesh t) => Edge(t, t.localBounds.Min);

    static float Right(TextMesh t) => Edge(t, t.localBounds.Max);

    static float Edge(TextMesh t, Vector3 local) => t.Transform.TransformPoint(local).X;
}
