using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// A sign whose face is painted once into a render texture, the way painted materials are made: a stripe
/// texture blitted through a tinting material, then a dot stamped twice into pixel rectangles (the second
/// mirrored by a negative width) under a top-left pixel projection.
/// </summary>
public sealed class RangePaintedSign : Component
{
    const int Width = 256, Height = 128;
    RenderTexture? face;

    protected override void Start()
    {
        face = new RenderTexture(Width, Height, depthBits: 0) { name = "painted sign" };
        var previous = RenderTexture.active;
        RenderTexture.active = face;
        var tint = new Material("Blit") { color = new Color(0.95f, 0.85f, 0.6f) };
        Graphics.Blit(Stripes(), tint);
        Graphics.LoadPixelMatrix(0, Width, Height, 0);
        var stamp = new Material("UnlitTransparent") { color = new Color(0.75f, 0.15f, 0.1f) };
        Graphics.DrawTexture(new Vector4(24, 20, 88, 88), ParticleSystem.DefaultTexture, stamp);
        Graphics.DrawTexture(new Vector4(232, 20, -88, 88), ParticleSystem.DefaultTexture, stamp);
        RenderTexture.active = previous;

        var material = new Material("Unlit") { name = "Sign face", mainTexture = face };
        GetComponent<MeshRenderer>()!.sharedMaterial = material;
    }

    protected override void OnDestroy() => face?.Release();

    static Texture2D Stripes()
    {
        var texture = new Texture2D(32, 32) { name = "sign stripes" };
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
                texture.SetPixel(x, y, ((x + y) / 8) % 2 == 0 ? Color.White : new Color(0.8f, 0.8f, 0.8f));
        texture.Apply();
        return texture;
    }
}
