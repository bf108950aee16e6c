using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// A plain black fade: a quad in front of an overlay camera drawn after every other, its alpha rising to 1.
/// It lives in the scene it fades out of and goes with it.
/// </summary>
public sealed class BlackScreenFade : IScreenFade
{
    // Far above any world, so no other camera ever sees the quad.
    static readonly Vector3 place = new(0f, 100000f, 0f);

    Material? shade;

    public bool IsFadingIn() => false;

    public float GetVal() => shade != null ? shade.color.a : 0f;

    public void Out(float seconds)
    {
        var root = new GameObject("ScreenFade");
        root.Transform.Position = place;
        var cam = root.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 1f;
        cam.depth = 1000f;
        cam.clearFlags = CameraClear.Nothing;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 10f;
        var quad = new GameObject("Shade");
        quad.Transform.SetParent(root.Transform, false);
        quad.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        quad.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        quad.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
        var material = new Material("UnlitTransparent") { color = new Color(0f, 0f, 0f, 0f) };
        quad.AddComponent<MeshRenderer>().sharedMaterial = material;
        shade = material;
        Tweens.Fade(() => material.color, c => material.color = c, 1f, Math.Max(0f, seconds), root);
    }
}
