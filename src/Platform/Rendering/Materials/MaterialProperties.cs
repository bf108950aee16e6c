/*
 * Keeps shader values in one dictionary per kind, keyed by name, with a single version counter
 * across them all. Each setter replaces the entry and grows the counter, which Material compares
 * with a remembered number to decide whether its batching result still holds. Kinds are
 * independent: setting a float and a vector under one name keeps both. Arrays are copied on the
 * way in but handed out as stored.
 */
using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Named shader values: floats, colours and vectors (one slot kind: a colour is a vector), textures with
/// their scale and offset, arrays and matrices. Materials hold one; the shader globals are another.
/// </summary>
public sealed class MaterialProperties
{
    /// <summary>
    /// Material's batching compares these dictionaries directly. A write made straight to one of
    /// them doesn't grow Version, so changes belong in the setters.
    /// </summary>
    internal readonly Dictionary<string, float> Floats = new();
    internal readonly Dictionary<string, Vector4> Vectors = new();
    internal readonly Dictionary<string, Texture?> Textures = new();
    internal readonly Dictionary<string, Vector4> TextureTransforms = new();
    internal readonly Dictionary<string, float[]> FloatArrays = new();
    internal readonly Dictionary<string, Vector4[]> VectorArrays = new();
    internal readonly Dictionary<string, Matrix4x4> Matrices = new();

    /// <summary>Grows on every change, so what was worked out from the values can be kept until then.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// For changes held outside the dictionaries: Material calls it when its shader or render queue
    /// is set, so Version covers those too.
    /// </summary>
    internal void Touch() => Version++;

    public static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
    public static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Whether any kind of value of this name is set.</summary>
    public bool Has(string name) =>
        Floats.ContainsKey(name) || Vectors.ContainsKey(name) || Textures.ContainsKey(name) || FloatArrays.ContainsKey(name)
        || VectorArrays.ContainsKey(name) || Matrices.ContainsKey(name);

    /// <summary>
    /// Version grows even when the value is equal to the old one, as in the other setters.
    /// </summary>
    public void SetFloat(string name, float value)
    {
        Floats[name] = value;
        Version++;
    }

    public void SetVector(string name, Vector4 value)
    {
        Vectors[name] = value;
        Version++;
    }

    public void SetColor(string name, Color value)
    {
        Vectors[name] = ToVector(value);
        Version++;
    }

    /// <summary>
    /// A null texture still takes an entry, so Has and TryGetTexture then return true for the name.
    /// </summary>
    public void SetTexture(string name, Texture? value)
    {
        Textures[name] = value;
        Version++;
    }

    public void SetMatrix(string name, Matrix4x4 value)
    {
        Matrices[name] = value;
        Version++;
    }

    /// <summary>
    /// The clone keeps later writes to the caller's array from changing the stored value without a
    /// new Version.
    /// </summary>
    public void SetFloatArray(string name, float[] values)
    {
        FloatArrays[name] = (float[])values.Clone();
        Version++;
    }

    public void SetVectorArray(string name, Vector4[] values)
    {
        VectorArrays[name] = (Vector4[])values.Clone();
        Version++;
    }

    /// <summary>
    /// Shares the slot of SetVectorArray; the conversion already builds a new array, so no clone is
    /// needed.
    /// </summary>
    public void SetColorArray(string name, Color[] values)
    {
        VectorArrays[name] = values.Select(ToVector).ToArray();
        Version++;
    }

    /// <summary>Scale in x and y, offset in z and w of a texture's coordinates.</summary>
    public void SetTextureTransform(string name, Vector4 scaleOffset)
    {
        TextureTransforms[name] = scaleOffset;
        Version++;
    }

    public bool TryGetFloat(string name, out float value) => Floats.TryGetValue(name, out value);
    public bool TryGetVector(string name, out Vector4 value) => Vectors.TryGetValue(name, out value);
    public bool TryGetTexture(string name, out Texture? value) => Textures.TryGetValue(name, out value);
    public bool TryGetMatrix(string name, out Matrix4x4 value) => Matrices.TryGetValue(name, out value);
    /// <summary>
    /// Gives the stored array itself, not a copy: writing to its elements changes the value here
    /// while Version stays the same.
    /// </summary>
    public bool TryGetFloatArray(string name, out float[] value) => FloatArrays.TryGetValue(name, out value!);
    public bool TryGetVectorArray(string name, out Vector4[] value) => VectorArrays.TryGetValue(name, out value!);
    public bool TryGetTextureTransform(string name, out Vector4 value) => TextureTransforms.TryGetValue(name, out value);

    /// <summary>
    /// Replaces everything, so names missing from the other set are gone afterwards. Arrays are
    /// cloned to keep the two sets independent, while textures are shared by reference. Version
    /// isn't taken from the other set; it only moves on from its own number, so a remembered
    /// version can't match by chance.
    /// </summary>
    public void CopyFrom(MaterialProperties other)
    {
        Clear();
        Version++;
        foreach (var (k, v) in other.Floats) Floats[k] = v;
        foreach (var (k, v) in other.Vectors) Vectors[k] = v;
        foreach (var (k, v) in other.Textures) Textures[k] = v;
        foreach (var (k, v) in other.TextureTransforms) TextureTransforms[k] = v;
        foreach (var (k, v) in other.FloatArrays) FloatArrays[k] = (float[])v.Clone();
        foreach (var (k, v) in other.VectorArrays) VectorArrays[k] = (Vector4[])v.Clone();
        foreach (var (k, v) in other.Matrices) Matrices[k] = v;
    }

    /// <summary>
    /// Counts from what is held now: with 3 floats and more = 4, there is room for 7. The two array
    /// dictionaries are left out.
    /// </summary>
    internal void Reserve(int more)
    {
        Floats.EnsureCapacity(Floats.Count + more);
        Vectors.EnsureCapacity(Vectors.Count + more);
        Textures.EnsureCapacity(Textures.Count + more);
        TextureTransforms.EnsureCapacity(TextureTransforms.Count + more);
        Matrices.EnsureCapacity(Matrices.Count + more);
    }

    /// <summary>
    /// Emptying a dictionary keeps its capacity, so room made by Reserve survives this and
    /// CopyFrom.
    /// </summary>
    public void Clear()
    {
        Version++;
        Floats.Clear();
        Vectors.Clear();
        Textures.Clear();
        TextureTransforms.Clear();
        FloatArrays.Clear();
        VectorArrays.Clear();
        Matrices.Clear();
    }
}
