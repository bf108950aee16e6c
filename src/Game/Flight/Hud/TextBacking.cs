using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// A dark see-through plate behind a text that stands over the open sky or the hangar's plane, so white letters read
/// on bright clouds and paint too. It is refitted to the text's ink (and the symbol column at its left edge) whenever the text changes,
/// and hidden while the text is empty.
/// </summary>
internal sealed class TextBacking : Component
{
    const float FlightPadding = 0.035f;

    public TextMesh? text;
    /// <summary>The plate's margin round the ink, in the text's own units.</summary>
    public float padding = FlightPadding;
    int fitted;

    /// <summary>Puts a plate behind the text as its child, a little further back.</summary>
    public static TextBacking Attach(TextMesh text, float padding = FlightPadding)
    {
        var plate = FlightWidgets.Panel("Backing", text.Transform, new Vector3(0f, 0f, 0.05f), Vector2.One, FlightWidgets.Shade);
        plate.Enabled = false;
        var backing = plate.GameObject.AddComponent<TextBacking>();
        (backing.text, backing.padding) = (text, padding);
        return backing;
    }

    protected override void LateUpdate()
    {
        // Read by version: a text set from a reused buffer would make its string at every read.
        if (text == null || text.TextVersion == fitted) return;
        fitted = text.TextVersion;
        var ink = text.localBounds;
        var plate = GetComponent<Renderer>()!;
        plate.Enabled = text.Characters.Length > 0 && ink.Size.X > 0f;
        if (!plate.Enabled) return;
        float left = MathF.Min(ink.Min.X, 0f) - padding, right = ink.Max.X + padding;
        float bottom = ink.Min.Y - padding, top = ink.Max.Y + padding;
        Transform.LocalPosition = new Vector3((left + right) / 2f, (bottom + top) / 2f, Transform.LocalPosition.Z);
        Transform.LocalScale = new Vector3(right - left, top - bottom, 1f);
    }
}
