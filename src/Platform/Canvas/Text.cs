using System.Numerics;

namespace Skyrift.Engine;

/// <summary>A canvas text: one em is <see cref="fontSize"/> reference pixels; it is placed in its rectangle by <see cref="alignment"/>.</summary>
public sealed class Text : Graphic
{
    [NotCopied] readonly TextMeshBuilder builder = new();
    string content = "";
    int size = 24;
    TextAnchor place = TextAnchor.MiddleCenter;
    [NotCopied] Material? material;

    public string text { get => content; set { content = value ?? ""; SetDirty(); } }
    public int fontSize { get => size; set { size = Math.Max(1, value); SetDirty(); } }
    public TextAnchor alignment { get => place; set { place = value; SetDirty(); } }

    /// <summary>Shrinks a line wider than its rectangle, down to <see cref="minFontSize"/>, instead of letting it run out.</summary>
    public bool shrinkToFit { get => shrink; set { shrink = value; SetDirty(); } }
    public int minFontSize { get => minSize; set { minSize = Math.Max(1, value); SetDirty(); } }
    /// <summary>Breaks a line wider than its rectangle at its spaces; with <see cref="shrinkToFit"/> the lines then shrink until they fit its width and height. <see cref="text"/> keeps the unbroken line.</summary>
    public bool wrap { get => wraps; set { wraps = value; SetDirty(); } }
    bool shrink, wraps;
    /// <summary>The last drawing's lines (broken where <see cref="wrap"/> broke them) and font size (below <see cref="fontSize"/> where it shrank).</summary>
    public string drawnText { get; private set; } = "";
    public int drawnFontSize { get; private set; }
    int minSize = 6;
    public Font font => Font.Default;

    /// <summary>The size a text takes at this element's font size, in reference pixels (before the canvas scale).</summary>
    public Vector2 PreferredSize(string candidate)
    {
        var box = TextLayout.Layout(candidate ?? "", StyleAt(size), null);
        return new Vector2(box.Size.X, box.Size.Y);
    }

    public float preferredWidth => PreferredSize(content).X;
    public float preferredHeight => PreferredSize(content).Y;

    TextStyle StyleAt(int em) => new(font, 10, em, 1f, place, (int)place % 3 == 0 ? TextAlignment.Left : (int)place % 3 == 1 ? TextAlignment.Center : TextAlignment.Right, 4f);

    internal override Material Material => material ??= new Material("CanvasText") { mainTexture = font.Atlas };

    protected override void Rebuild(Vector4 r, float groupAlpha)
    {
        // At font size 10 the character size is the em in our units.
        (drawnText, drawnFontSize) = Fitted(r.Z, r.W);
        builder.Build(drawnText, StyleAt(drawnFontSize), color.WithAlpha(color.a * groupAlpha));
        var point = new Vector3(AnchorPoint(r), 0f);
        var built = builder.Mesh;
        int n = builder.VertexCount;
        var v = built.Vertices;
        for (int i = 0; i < n; i++) v[i] += point;
        // The builder's arrays only grow: handed over again only when they did, then drawn over this text's glyphs.
        if (!ReferenceEquals(Mesh.Vertices, v))
        {
            Mesh.Vertices = v;
            Mesh.Uv = built.Uv;
            Mesh.Colors = built.Colors;
            Mesh.Triangles = built.GetTriangles(0);
        }
        Mesh.SetActiveRange(n, n / 4 * 6, Bounds.Around(v.AsSpan(0, n)));
    }

    // A step a size down until the line fits: glyph widths do not scale evenly with the size.
    // A step a size down until the lines fit (a wrapped text: also in height): glyph widths do not scale evenly with the size.
    (string Lines, int Em) Fitted(float width, float height)
    {
        int em = size, least = Math.Min(minSize, size);
        string lines = Lines(em, width);
        if (!shrink || width <= 0f) return (lines, em);
        while (em > least && TooLarge(lines, em, width, height)) lines = Lines(--em, width);
        return (lines, em);
    }

    bool TooLarge(string lines, int em, float width, float height)
    {
        var box = Measure(lines, em);
        return box.X > width || (wraps && box.Y > height);
    }

    Vector2 Measure(string lines, int em)
    {
        var box = TextLayout.Layout(lines, StyleAt(em), null);
        return new Vector2(box.Size.X, box.Size.Y);
    }

    string Lines(int em, float width) => wraps ? Wrapped(content, width, em) : content;

    // Words go onto a line while it stays within the width; a single word wider than that keeps a line of its own.
    string Wrapped(string line, float width, int em)
    {
        if (width <= 0f || line.Contains('\n') || Measure(line, em).X <= width) return line;
        var lines = new System.Text.StringBuilder();
        string current = "";
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && Measure(longer, em).X > width)
            {
                lines.Append(current).Append('\n');
                current = word;
            }
            else current = longer;
        }
        return lines.Append(current).ToString();
    }

    Vector2 AnchorPoint(Vector4 r)
    {
        int column = (int)place % 3, row = (int)place / 3;
        float x = r.X + r.Z * column / 2f;
        float y = r.Y + r.W * (2 - row) / 2f;
        return new Vector2(x, y);
    }
}
