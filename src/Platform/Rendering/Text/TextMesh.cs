namespace Skyrift.Engine;

/// <summary>
/// A text drawn in the scene as a mesh of glyph quads, read from the front when looking along the object's
/// forward axis (+z). The object's <see cref="MeshRenderer"/> draws it (one is added when missing) with the
/// font's material; the text's colour goes into the vertex colours. The mesh and its bounds are rebuilt as
/// soon as a setting changes, so <see cref="Renderer.bounds"/> is right the moment after <see cref="Text"/> is set.
/// Setting a text sends no message; code that changes a text sends "TextChanged" itself.
/// </summary>
public sealed partial class TextMesh : Component, IMeshSource
{
    string text = "";
    Font? font;
    int fontSize;
    float characterSize = 1f;
    float lineSpacing = 1f;
    float tabSize = 4f;
    TextAnchor anchor = TextAnchor.MiddleCenter;
    TextAlignment alignment = TextAlignment.Center;
    Color color = Color.White;
    OwnedState<TextMeshBuilder>? built;
    bool dirty = true;

    public string Text { get => text; set => Change(ref text, value ?? ""); }
    /// <summary>The font; the packaged DejaVu Sans unless set.</summary>
    public Font Font { get => font ?? Font.Default; set => Change(ref font, value); }
    /// <summary>Font size in points; 0 uses 13. With <see cref="CharacterSize"/> it sets the em: characterSize × fontSize / 10 units.</summary>
    public int FontSize { get => fontSize; set => Change(ref fontSize, value); }
    public float CharacterSize { get => characterSize; set => Change(ref characterSize, value); }
    /// <summary>Line distance as a multiple of the font's own.</summary>
    public float LineSpacing { get => lineSpacing; set => Change(ref lineSpacing, value); }
    /// <summary>Tab width in spaces.</summary>
    public float TabSize { get => tabSize; set => Change(ref tabSize, value); }
    public TextAnchor Anchor { get => anchor; set => Change(ref anchor, value); }
    public TextAlignment Alignment { get => alignment; set => Change(ref alignment, value); }
    public Color Color { get => color; set => Change(ref color, value); }

    /// <summary>The text's box in its own space: the union of the visible glyph quads (zero for a text without ink).</summary>
    public Bounds Bounds => BuiltMesh().Bounds;

    /// <summary>The box a text would have with this mesh's settings, without building it.</summary>
    public Bounds Measure(string candidate) => TextLayout.Layout(candidate ?? "", Style, null);

    /// <summary>The width (in the text's own space) a text would have with this mesh's settings.</summary>
    public float MeasureWidth(string candidate) => Measure(candidate).Size.X;

    Mesh? IMeshSource.SourceMesh => text.Length == 0 ? null : BuiltMesh();

    TextStyle Style => new(Font, fontSize, characterSize, lineSpacing, anchor, alignment, tabSize);

    protected internal override void Awake()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        if (renderer.sharedMaterial == null) renderer.sharedMaterial = Font.Material;
    }

    Mesh BuiltMesh()
    {
        if (built == null || !built.IsOwnedBy(this))
        {
            built = new OwnedState<TextMeshBuilder>(this, new TextMeshBuilder());
            dirty = true;
        }
        if (dirty)
        {
            built.Value.Build(text, Style, color);
            dirty = false;
        }
        return built.Value.Mesh;
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }
}
