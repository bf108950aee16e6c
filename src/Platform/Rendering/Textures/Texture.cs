namespace Skyrift.Engine;

public enum TextureWrapMode { Repeat, Clamp }

public enum FilterMode { Point, Bilinear, Trilinear }

/// <summary>How texels are stored; every format keeps 8 bits per channel (missing channels read as 1).</summary>
public enum TextureFormat { RGBA32, ARGB32, RGB24, Alpha8 }

/// <summary>
/// Base of every texture: size, sampling settings and a <see cref="Version"/> that grows on each upload
/// request, so the backend sends a texture to the GPU once per change.
/// </summary>
public abstract class Texture
{
    static int lastId;
    TextureWrapMode wrapMode = TextureWrapMode.Repeat;
    FilterMode filterMode = FilterMode.Bilinear;

    protected Texture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Unique for the run; the backend keys its GPU copies by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);
    public string name = "";
    public int Width { get; protected set; }
    public int Height { get; protected set; }
    public int Version { get; private set; }
    /// <summary>Whether the GPU copy carries mip levels.</summary>
    public bool MipMaps { get; protected set; }

    public TextureWrapMode WrapMode
    {
        get => wrapMode;
        set { wrapMode = value; Touch(); }
    }

    public FilterMode FilterMode
    {
        get => filterMode;
        set { filterMode = value; Touch(); }
    }

    protected void Touch() => Version++;

    public override string ToString() => $"{GetType().Name} '{name}' {Width}x{Height}";
}
