using System.Numerics;

namespace Skyrift.Engine;

/// <summary>A canvas widget that shows a sprite (or plain colour without one) stretched over its rectangle, tinted by its colour.</summary>
public sealed class Image : Graphic
{
    static readonly int[] quadTriangles = { 0, 1, 2, 0, 2, 3 };
    Sprite? picture;
    Material? material;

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

    internal override Material Material => material ??= new Material("CanvasImage") { mainTexture = picture?.texture };

    protected override void Rebuild(Vector4 r, float groupAlpha)
    {
        var uv = picture?.UvRect ?? new Vector4(0, 0, 1, 1);
        var c = color.WithAlpha(color.a * groupAlpha);
        Mesh.Clear();
        Mesh.Vertices = new[] { new Vector3(r.X, r.Y, 0), new Vector3(r.X, r.Y + r.W, 0), new Vector3(r.X + r.Z, r.Y + r.W, 0), new Vector3(r.X + r.Z, r.Y, 0) };
        Mesh.Uv = new[] { new Vector2(uv.X, uv.Y), new Vector2(uv.X, uv.W), new Vector2(uv.Z, uv.W), new Vector2(uv.Z, uv.Y) };
        Mesh.Colors = new[] { c, c, c, c };
        Mesh.Triangles = quadTriangles;
        Mesh.RecalculateBounds();
    }
}
