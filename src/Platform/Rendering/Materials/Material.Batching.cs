namespace Skyrift.Engine;

public sealed partial class Material
{
    /// <summary>The shared material a renderer's own copy was made from; null for materials made otherwise.</summary>
    internal Material? Origin { get; set; }

    /// <summary>Grows on every change of a value, the shader or the queue.</summary>
    internal int Version => properties.Version;

    Material? batchWith;
    int batchOwnVersion = -1, batchOriginVersion = -1;

    /// <summary>
    /// The material this one draws together with. A renderer's own copy that differs from its shared origin only
    /// in the values a shader reads per object (colour, "_Damage", the main texture's offset) draws with the origin,
    /// so many objects tinted one by one still take one call; any other difference keeps it apart.
    /// </summary>
    internal Material BatchIdentity
    {
        get
        {
            var origin = Origin;
            if (origin == null || !shader.ReadsObjectValues) return this;
            if (batchOwnVersion != Version || batchOriginVersion != origin.Version)
            {
                batchWith = DiffersOnlyInObjectValues(origin) ? origin : this;
                (batchOwnVersion, batchOriginVersion) = (Version, origin.Version);
            }
            return batchWith!;
        }
    }

    bool DiffersOnlyInObjectValues(Material other)
    {
        if (!ReferenceEquals(shader, other.shader) || renderQueue != other.renderQueue) return false;
        var a = properties;
        var b = other.properties;
        return SameExcept(a.Floats, b.Floats, "_Damage", static (x, y) => x == y)
            && SameExcept(a.Vectors, b.Vectors, ColorName, static (x, y) => x == y)
            && SameExcept(a.Textures, b.Textures, null, static (x, y) => ReferenceEquals(x, y))
            && SameScales(a.TextureTransforms, b.TextureTransforms) && SameScales(b.TextureTransforms, a.TextureTransforms)
            && SameExcept(a.FloatArrays, b.FloatArrays, null, static (x, y) => x.AsSpan().SequenceEqual(y))
            && SameExcept(a.VectorArrays, b.VectorArrays, null, static (x, y) => x.AsSpan().SequenceEqual(y))
            && SameExcept(a.Matrices, b.Matrices, null, static (x, y) => x == y);
    }

    /// <summary>Texture scales agree (an unset transform scales by 1); offsets are per object.</summary>
    static bool SameScales(Dictionary<string, System.Numerics.Vector4> a, Dictionary<string, System.Numerics.Vector4> b)
    {
        foreach (var (name, st) in a)
        {
            var theirs = b.TryGetValue(name, out var t) ? t : new System.Numerics.Vector4(1, 1, 0, 0);
            if (st.X != theirs.X || st.Y != theirs.Y || (name != MainTextureName && (st.Z != theirs.Z || st.W != theirs.W))) return false;
        }
        return true;
    }

    /// <summary>Both hold the same names with equal values, leaving out one name.</summary>
    static bool SameExcept<T>(Dictionary<string, T> a, Dictionary<string, T> b, string? except, Func<T, T, bool> equal)
    {
        foreach (var (name, value) in a)
            if (name != except && (!b.TryGetValue(name, out var theirs) || !equal(value, theirs))) return false;
        // Walked as pairs: a dictionary's key view is made at its first use, a material's first batching in flight.
        foreach (var (name, _) in b)
            if (name != except && !a.ContainsKey(name)) return false;
        return true;
    }
}
