using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

/// <summary>
/// A bridge over a gap: one span piece stretched to fit a whole number of spans at deck height 20, repeated
/// along the gap and capped at both ends. The middle span is the mission's bridge target; any destroyed span
/// brings the class-level <see cref="count"/> to 0.
/// </summary>
public sealed partial class Bridge : Component
{
    public const float DeckHeight = 20f;

    /// <summary>The first span and the model of the others: a renderer (its bounds give the span length) and a hull.</summary>
    public GameObject? spanPiece;
    /// <summary>The end piece; a turned copy caps the far end.</summary>
    public GameObject? endPiece;

    static readonly Logger log = Log.For("World");

    /// <summary>Spans for a gap of d with spans of b: d / b to the nearest whole number, a tie going down, at least one.</summary>
    public static int SpanCount(float d, float b)
    {
        int c = (int)MathF.Floor(d / b);
        if (d - b * c > b * (c + 1) - d) c++;
        return Math.Max(1, c);
    }

    /// <summary>The index of the target span among c spans.</summary>
    public static int TargetSpan(int c) => c / 2;

    /// <summary>Builds the bridge from s to e; their heights are ignored.</summary>
    public void Generate(Vector3 s, Vector3 e)
    {
        if (spanPiece == null || endPiece == null) { log.Error($"{Name}: the bridge has no span or end piece"); return; }
        var spanRenderer = spanPiece.GetComponentInChildren<Renderer>(true);
        float b = spanRenderer != null ? spanRenderer.bounds.Size.Z : 0f;
        if (b <= 0.01f) { log.Error($"{Name}: the span piece has no size to lay out"); return; }
        spanPiece.SetActive(false);

        var start = new Vector3(s.X, DeckHeight, s.Z);
        Transform.Position = start;
        Transform.LookAt(new Vector3(e.X, DeckHeight, e.Z));
        float d = Vector2.Distance(new Vector2(s.X, s.Z), new Vector2(e.X, e.Z));
        count = 1;

        int c = SpanCount(d, b);
        float k = d / (b * c), span = d / c;
        Stretch(spanPiece, k);
        spanPiece.SetActive(true);
        var f = Transform.Forward;
        var first = start + f * (span / 2f);
        spanPiece.Transform.SetPositionAndRotation(first, Transform.Rotation);
        Stretch(endPiece, k);
        endPiece.SetActive(true);
        endPiece.Transform.SetPositionAndRotation(first, Transform.Rotation);

        var spans = new GameObject[c];
        spans[0] = spanPiece;
        for (int j = 1; j < c; j++)
        {
            spans[j] = GameObject.Instantiate(spanPiece, first + f * (span * j), spanPiece.Transform.Rotation, Transform);
            spans[j].SendMessage("SetDestroyCallback", GameObject);
        }
        int target = TargetSpan(c);
        for (int j = 0; j < c; j++)
        {
            spans[j].SendMessage("SetParty", j == target ? party : eParty.none);
            if (j == target) spans[j].SendMessage("SetObjective", isObjective);
        }
        spanPiece.SendMessage("SetDestroyCallback", GameObject);

        var far = GameObject.Instantiate(endPiece, first + f * (span * (c - 1)), endPiece.Transform.Rotation, Transform);
        far.Transform.Rotate(new Vector3(0f, 180f, 0f));
    }

    static void Stretch(GameObject piece, float k)
    {
        var scale = piece.Transform.LocalScale;
        piece.Transform.LocalScale = new Vector3(scale.X, scale.Y, scale.Z * k);
    }

    /// <summary>A span's unit was destroyed: the mission's bridge is gone.</summary>
    public void Destroyed() => count = 0;
}
