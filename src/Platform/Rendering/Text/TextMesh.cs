namespace Skyrift.Engine;

/// <summary>
/// A text drawn in the scene as a mesh of glyph quads, read from the front when looking along the object's
/// forward axis (+z). The object's <see cref="MeshRenderer"/> draws it (one is added when missing) with the
/// font's material; the text's colour goes into the vertex colours. The mesh and its bounds are rebuilt as
/// soon as a setting changes, so <see cref="Renderer.bounds"/> is right the moment after <see cref="text"/> is set.
/// Setting a text sends no message; code that changes a text sends "TextChanged" itself.
/// </summary>
public sealed partial class TextMesh : Component, IMeshSource
{
    /// <summary>Everything that shapes the mesh; any change rebuilds it on the next read.</summary>
    struct Settings
    {
        // Null while the text is held in the characters buffer (see SetText).
        public string? text;
        public Font? font;
        public int fontSize;
        public float characterSize;
        public float lineSpacing;
        public float tabSize;
        public TextAnchor anchor;
        public TextAlignment alignment;
        public Color color;
    }

    Settings s = new()
    {
        text = "",
        characterSize = 1f,
        lineSpacing = 1f,
        tabSize = 4f,
        anchor = TextAnchor.MiddleCenter,
        alignment = TextAlignment.Center,
        color = Color.White,
    };
    OwnedState<TextMeshBuilder>? built;
    bool dirty = true;

    public string text { get => s.text ??= new string(characters, 0, characterCount); set => SetString(value ?? ""); }
    /// <summary>The font; the packaged DejaVu Sans unless set.</summary>
    public Font font { get => s.font ?? Font.Default; set => Change(ref s.font, value); }
    /// <summary>Font size in points; 0 uses 13. With <see cref="characterSize"/> it sets the em: characterSize × fontSize / 10 units.</summary>
    public int fontSize { get => s.fontSize; set => Change(ref s.fontSize, value); }
    public float characterSize { get => s.characterSize; set => Change(ref s.characterSize, value); }
    /// <summary>Line distance as a multiple of the font's own.</summary>
    public float lineSpacing { get => s.lineSpacing; set => Change(ref s.lineSpacing, value); }
    /// <summary>Tab width in spaces.</summary>
    public float tabSize { get => s.tabSize; set => Change(ref s.tabSize, value); }
    public TextAnchor anchor { get => s.anchor; set => Change(ref s.anchor, value); }
    public TextAlignment alignment { get => s.alignment; set => Change(ref s.alignment, value); }
    public Color color { get => s.color; set => Change(ref s.color, value); }

    /// <summary>The text's box in its own space: the union of the visible glyph quads (zero for a text without ink).</summary>
    public Bounds localBounds => BuiltMesh().Bounds;

    /// <summary>The box a text would have with this mesh's settings, without building it.</summary>
    public Bounds Measure(string candidate) => TextLayout.Layout(candidate ?? "", Style, null);

    /// <summary>The width (in the text's own space) a text would have with this mesh's settings.</summary>
    public float MeasureWidth(string candidate) => Measure(candidate).Size.X;

    /// <summary>The room (in the text's own space) a text would take with this mesh's settings: the pen's advance, so a
    /// lone letter measures its full step and a space its gap.</summary>
    public float MeasureAdvance(string candidate) => TextLayout.AdvanceWidth(candidate ?? "", Style);

    /// <summary>
    /// Gives the mesh room for this many glyphs now (while a scene loads), so a longer text shown later, such as a
    /// banner's first line, allocates nothing then.
    /// </summary>
    public void ReserveGlyphs(int glyphs)
    {
        BuiltMesh();
        if (!built!.Value.Reserve(glyphs)) return;
        dirty = true;
        if (Characters.Length > 0) BuiltMesh();
    }

    Mesh? IMeshSource.SourceMesh => Characters.Length == 0 ? null : BuiltMesh();

    TextStyle Style => new(font, s.fontSize, s.characterSize, s.lineSpacing, s.anchor, s.alignment, s.tabSize);

    protected internal override void Awake()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        if (renderer.sharedMaterial == null) renderer.sharedMaterial = font.Material;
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
            built.Value.Build(Characters, Style, s.color);
            dirty = false;
        }
        return built.Value.Mesh;
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Rebuild();
    }

    void Rebuild()
    {
        dirty = true;
        // Laid out where the text changed, not at its first draw; the mesh's arrays only grow, so a changing text reuses them.
        if (Characters.Length > 0) BuiltMesh();
    }
}
