using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// Convolves a cube map into a cosine-weighted irradiance cube map and hands it to its materials as "_CubeL":
/// the light a rough surface facing each way receives from the whole sky. Meant for set-up time: every result
/// texel visits every source texel. Pure white texels (the sun, bright cloud) weigh twenty times as much.
/// </summary>
public sealed class ComputeDiffuseEnvironmentMap : Component
{
    const float White = 0.99f, WhiteWeight = 20f;

    public Material?[] mat = Array.Empty<Material?>();
    [NotCopied] public Cubemap? filteredCubeMap;

    static readonly Logger log = Log.For("World");

    protected override void OnDisable() => filteredCubeMap = null;

    public void ComputeConvolution(Cubemap? source)
    {
        if (source == null)
        {
            log.Error("_Cube == null on material: " + (mat.Length > 0 ? mat[0]?.name : ""));
            return;
        }
        filteredCubeMap = computeFilteredCubeMap(source);
        foreach (var m in mat) m?.SetTexture("_CubeL", filteredCubeMap);
    }

    public static Cubemap computeFilteredCubeMap(Cubemap source)
    {
        int n = source.Size;
        var result = new Cubemap(n, source.Format, false) { name = "_CubeL" };
        var axes = new Vector3[6];
        for (int g = 0; g < 6; g++) axes[g] = Vector3.Normalize(getDirection(g, 1, 1, 3));
        for (int f = 0; f < 6; f++)
            for (int i = 0; i < n; i++)
                for (int j = 0; j < n; j++)
                    result.SetPixel((CubemapFace)f, i, j, Irradiance(source, Vector3.Normalize(getDirection(f, i, j, n)), axes));
        result.Apply();
        return result;
    }

    static Color Irradiance(Cubemap source, Vector3 normal, Vector3[] axes)
    {
        int n = source.Size;
        float r = 0f, g = 0f, b = 0f, total = 0f;
        for (int face = 0; face < 6; face++)
            for (int k = 0; k < n; k++)
                for (int l = 0; l < n; l++)
                {
                    var d = getDirection(face, k, l, n);
                    float lengthSq = d.LengthSquared();
                    var toTexel = d / MathF.Sqrt(lengthSq);
                    float w = 1f / lengthSq * Vector3.Dot(axes[face], toTexel) * MathF.Max(0f, Vector3.Dot(normal, toTexel));
                    var c = source.GetPixel((CubemapFace)face, k, l);
                    if (c.r > White && c.g > White && c.b > White) w *= WhiteWeight;
                    r += w * c.r; g += w * c.g; b += w * c.b;
                    total += w;
                }
        return total > 0f ? new Color(r / total, g / total, b / total, 1f) : Color.Black;
    }

    /// <summary>The direction from the centre through texel (i, j) of a face with the given edge, in face order +X, -X, +Y, -Y, +Z, -Z.</summary>
    public static Vector3 getDirection(int face, int i, int j, int size)
    {
        float s = (i + 0.5f) / size - 0.5f, t = (j + 0.5f) / size - 0.5f;
        return face switch
        {
            0 => new Vector3(0.5f, -t, -s),
            1 => new Vector3(-0.5f, -t, s),
            2 => new Vector3(s, 0.5f, t),
            3 => new Vector3(s, -0.5f, -t),
            4 => new Vector3(s, -t, 0.5f),
            5 => new Vector3(-s, -t, -0.5f),
            _ => Vector3.Zero,
        };
    }
}
