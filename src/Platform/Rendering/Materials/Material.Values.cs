/*
 * Reads and writes a material's named values by forwarding to its MaterialProperties, where each
 * set also grows the version that BatchIdentity checks. Getters look at the material's own values
 * first and then, for floats and vectors, at the shader's default; they don't consult the shader
 * globals.
 */
using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class Material
{
    public void SetFloat(string name, float value) => properties.SetFloat(name, value);
    /// <summary>
    /// Stored as a float, so whole numbers beyond 16,777,216 can be rounded: 16,777,217 reads back
    /// as 16,777,216.
    /// </summary>
    public void SetInt(string name, int value) => properties.SetFloat(name, value);
    public void SetColor(string name, Color value) => properties.SetColor(name, value);
    public void SetVector(string name, Vector4 value) => properties.SetVector(name, value);
    public void SetTexture(string name, Texture? value) => properties.SetTexture(name, value);
    public void SetMatrix(string name, Matrix4x4 value) => properties.SetMatrix(name, value);
    public void SetFloatArray(string name, float[] values) => properties.SetFloatArray(name, values);
    public void SetColorArray(string name, Color[] values) => properties.SetColorArray(name, values);
    public void SetVectorArray(string name, Vector4[] values) => properties.SetVectorArray(name, values);

    public float GetFloat(string name) =>
        properties.TryGetFloat(name, out var v) ? v : shader.DefaultFloat(name);

    /// <summary>
    /// The cast drops the fraction toward zero, so 2.7 gives 2 and -2.7 gives -2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    public Color GetColor(string name) => MaterialProperties.ToColor(GetVector(name));

    public Vector4 GetVector(string name) =>
        properties.TryGetVector(name, out var v) ? v : shader.DefaultVector(name);

    /// <summary>
    /// Null means either that no texture was set or that null was set.
    /// </summary>
    public Texture? GetTexture(string name) => properties.TryGetTexture(name, out var t) ? t : null;

    public Vector2 GetTextureScale(string name)
    {
        var st = TextureTransform(name);
        return new Vector2(st.X, st.Y);
    }

    public Vector2 GetTextureOffset(string name)
    {
        var st = TextureTransform(name);
        return new Vector2(st.Z, st.W);
    }

    /// <summary>
    /// Scale and offset share one vector, so the offset is read first and written back unchanged.
    /// </summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        var st = TextureTransform(name);
        properties.SetTextureTransform(name, new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = TextureTransform(name);
        properties.SetTextureTransform(name, new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    /// <summary>
    /// An unset transform reads as scale 1 and offset 0, so setting only an offset of (0.5, 0)
    /// stores (1, 1, 0.5, 0).
    /// </summary>
    Vector4 TextureTransform(string name) => properties.TryGetTextureTransform(name, out var st) ? st : new Vector4(1, 1, 0, 0);
}
