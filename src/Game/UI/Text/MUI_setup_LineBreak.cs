using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Wraps its object's 3D text to <see cref="wantedWidth"/> (in the parent's units) whenever the text changes.
/// The text stays hidden until its first wrap, so the unwrapped text is never seen.
/// </summary>
public sealed partial class MUI_setup_LineBreak : Component, INotOnShadow
{
    public float wantedWidth = 5f;
    public bool removeLineBreaks;
    /// <summary>Turn only single authored breaks into spaces; wins over <see cref="removeLineBreaks"/>.</summary>
    public bool removeSingleLineBreaks;
    public int leaveFirstNbreaks;
    public bool justifyLines;

    float lastScale = 1f;
    TextSize? ts;
    bool breakLine = true;
    Renderer? r;

    protected override void Awake()
    {
        var text = GetComponent<TextMesh>();
        if (text) ts = new TextSize(text!);
        r = GetComponent<Renderer>();
        if (r) r!.Enabled = false;
    }

    protected override void Update()
    {
        if (breakLine) BreakNow();
    }

    void TextChanged() => BreakNow();

    [MessageReceiver]
    public void BreakNow()
    {
        if (ts == null) return;
        if (r) r!.Enabled = true;
        breakLine = false;
        float s = 1f;
        for (var p = Transform.Parent; p != null; p = p.Parent) s *= p.LocalScale.X;
        // The cached letter widths are world widths: a text grown on its own measures again too.
        float world = s * Transform.LocalScale.X;
        bool reset = world != lastScale;
        lastScale = world;
        ts.FitToWidth(s * wantedWidth, removeLineBreaks, removeSingleLineBreaks, leaveFirstNbreaks, justifyLines, reset);
    }

    [MessageReceiver]
    public void SetWidth(float w) => wantedWidth = w;

    /// <summary>Measures with another function from now on, for texts whose font is not at hand; the cache starts again.</summary>
    public void UseMeasure(Func<string, float> measurer)
    {
        var text = GetComponent<TextMesh>();
        if (text) ts = new TextSize(text!, measurer);
    }
}
