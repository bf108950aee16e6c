using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// The test range's screen colour pass: its camera draws into a render texture (supersampled, so edges stay
/// smooth), and an interface camera shows that texture on a full-screen quad through the "ScreenColor" shader.
/// The texture follows the window size.
/// </summary>
public sealed class RangeScreenPass : Component
{
    public float supersample = 2f;
    public float gain = 1.04f;
    public float saturation = 1.12f;
    public float vignette = 0.45f;

    Camera? scene;
    Material? pass;
    GameObject? quad;
    RenderTexture? target;
    int width, height;

    protected override void Start()
    {
        scene = GetComponent<Camera>();
        var overlay = GameObject.Create("ScreenPassCamera", new Vector3(0, -5000, -10), Quaternion.Identity);
        overlay.Layer = Layers.UI;
        var camera = overlay.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 1f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 100f;
        camera.depth = (scene?.depth ?? 0f) + 10f;
        camera.clearFlags = CameraClear.DepthOnly;
        camera.cullingMask = 1 << Layers.UI;

        quad = GameObject.Create("ScreenPassQuad", new Vector3(0, -5000, 0), Quaternion.Identity);
        quad.Layer = Layers.UI;
        quad.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Quad(2f, 2f);
        pass = new Material("ScreenColor") { name = "Screen colour" };
        pass.SetFloat("_gain", gain);
        pass.SetFloat("_Saturation", saturation);
        pass.SetFloat("_Vignette", vignette);
        quad.AddComponent<MeshRenderer>().sharedMaterial = pass;
        Follow();
    }

    protected override void LateUpdate()
    {
        if (Device.Current.ScreenWidth != width || Device.Current.ScreenHeight != height) Follow();
    }

    protected override void OnDestroy() => target?.Release();

    /// <summary>Remakes the texture at the window's size and stretches the quad over the screen.</summary>
    void Follow()
    {
        if (scene == null || pass == null || quad == null) return;
        width = Math.Max(1, Device.Current.ScreenWidth);
        height = Math.Max(1, Device.Current.ScreenHeight);
        target?.Release();
        target = new RenderTexture((int)(width * supersample), (int)(height * supersample)) { name = "screen pass", WrapMode = TextureWrapMode.Clamp };
        scene.targetTexture = target;
        pass.mainTexture = target;
        quad.Transform.LocalScale = new Vector3(width / (float)height, 1f, 1f);
    }
}
