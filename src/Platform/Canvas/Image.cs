using System.Numerics;

namespace Skyrift.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Only the left <see cref="Image.fillAmount"/> of the rectangle and of the sprite (a bar).</summary>
    Filled,
}

/// <summary>A canvas widget that shows a sprite (or plain colour without one) stretched over its rectangle, tinted by its colour.</summary>
public sealed class Image : Graphic
{
    static readonly int[] quadTriangles = { 0, 1, 2, 0, 2, 3 };
    Sprite? picture;
    [NotCopied] Material? material;
    ImageType kind;
    float fill = 1f;

    public Sprite? sprite
    {
        get => picture;
        set
        {
            picture = value;
            if (material != null) material.mainTexture = value?.texture;
            SetDirty();
        }
    }

    /// <summary>Shows the whole texture; none shows the plain colour.</summary>
    public Texture2D? texture
    {
        get => picture?.texture;
        set => sprite = value == null ? null : Sprite.Create(value, value.name);
    }

    public ImageType type { get => kind; set { kind = value; SetDirty(); } }

    /// <summary>The part shown by a filled image, held to 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == fill) return;
            fill = v;
            SetDirty();
        }
    }

    internal override Material Material => material ??= new Material("CanvasImage") { mainTexture = picture?.texture };

    protected override void Rebuild(Vector4 r, float groupAlpha)
    {
        var uv = picture?.UvRect ?? new Vector4(0, 0, 1, 1);
        if (kind == ImageType.Filled)
        {
            r.Z *= fill;
            uv.Z = uv.X + (uv.Z - uv.X) * fill;
        }
        var c = color.WithAlpha(color.a * groupAlpha);
        Mesh.Clear();
        if (r.Z <= 0f) return;
        Mesh.Vertices = new[] { new Vector3(r.X, r.Y, 0), new Vector3(r.X, r.Y + r.W, 0), new Vector3(r.X + r.Z, r.Y + r.W, 0), new Vector3(r.X + r.Z, r.Y, 0) };
        Mesh.Uv = new[] { new Vector2(uv.X, uv.Y), new Vector2(uv.X, uv.W), new Vector2(uv.Z, uv.W), new Vector2(uv.Z, uv.Y) };
        Mesh.Colors = new[] { c, c, c, c };
        Mesh.Triangles = quadTriangles;
        Mesh.RecalculateBounds();
    }
}
