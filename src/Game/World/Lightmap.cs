using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// The ground shadow texture "_Shadows" over ±3000: white, a dark texel and a three-texel trail along the sun's
/// ground direction per tree, a blue-grey texel per house outline point. Written on the CPU while the world is
/// built and uploaded once the forest stands.
/// </summary>
public static class Lightmap
{
    public const int res = 1024;
    public const float mul = res / 6000f;
    const float Half = 3000f, Edge = 2950f;
    public static readonly Color c2 = new(1f, 1f, 1f, 1f);
    public static readonly Color c3 = new(0.3f, 0.35f, 0.4f, 0.5f);

    sealed class Store { public Texture2D? rt; }

    static Store State => Runtime.Context<Store>();

    public static Texture2D? rt => State.rt;

    public static void Init()
    {
        var t = new Texture2D(res, res, TextureFormat.RGB24, false) { name = "_Shadows" };
        t.WrapMode = TextureWrapMode.Clamp;
        State.rt = t;
        Shader.SetGlobalTexture("_Shadows", t);
    }

    static Texture2D Texture()
    {
        if (State.rt == null) Init();
        return State.rt!;
    }

    public static void Clear() => Texture().Fill(Color.White);

    public static void AddShadow(Vector3 foot)
    {
        if (MathF.Abs(foot.X) > Edge || MathF.Abs(foot.Z) > Edge) return;
        var t = Texture();
        float px = Texel(foot.X), pz = Texel(foot.Z);
        var d = Weather.lightmapSunDir;
        t.SetPixel((int)px, (int)pz, c2 * 0.4f);
        t.SetPixel((int)(px + d.X), (int)(pz + d.Y), c2 * 0.3f);
        t.SetPixel((int)(px + 2f * d.X), (int)(pz + 2f * d.Y), c2 * 0.5f);
        t.SetPixel((int)(px + 3f * d.X), (int)(pz + 3f * d.Y), c2 * 0.7f);
    }

    public static void AddShadowHouse(Vector3 position)
    {
        if (MathF.Abs(position.X) > Edge || MathF.Abs(position.Z) > Edge) return;
        Texture().SetPixel((int)Texel(position.X), (int)Texel(position.Z), c3);
    }

    public static void Apply() => State.rt?.Apply();

    static float Texel(float world) => MathF.Floor((world + Half) * mul);
}
