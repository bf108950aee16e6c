using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// Builds a scene's fade on its interface camera: an overlay just in front of the camera covering any screen
/// shape, and the hint with its shadow and the loading dots low in the picture.
/// </summary>
public static class FadeLook
{
    static readonly Color Ink = new(0.95f, 0.93f, 0.86f), Shadow = new(0f, 0f, 0f, 0.8f);

    public static Fade Attach(Camera camera, bool fadeInOnAwake = true)
    {
        float half = camera.orthographicSize;
        var go = camera.GameObject;
        bool was = go.ActiveSelf;
        go.SetActive(false);
        var overlay = Child("FadeScreen", go.Transform, new Vector3(0f, 0f, 0.5f), new Vector3(half * 40f, half * 20f, 1f));
        overlay.Layer = Layers.UI;
        overlay.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
        var screen = overlay.AddComponent<MeshRenderer>();
        screen.sharedMaterial = new Material("UnlitTransparent") { color = new Color(0.5f, 0.5f, 0.5f, 0f) };
        // The loading screen hides the scene whole, whatever the player's button opacity (a flight leaves it below 1).
        ModalShade.KeepOpaque(screen);
        screen.sortingOrder = 1000;
        var fade = go.AddComponent<Fade>();
        fade.screen = screen;
        fade.fadeInOnAwake = fadeInOnAwake;
        fade.color = new Color(0.05f, 0.06f, 0.08f, 1f);
        fade.textM = HintLine(go.Transform, new Vector3(0f, -0.78f * half, 0.45f), half, Ink);
        fade.textS = HintLine(go.Transform, new Vector3(0.006f * half, -0.78f * half - 0.006f * half, 0.46f), half, Shadow);
        fade.dots = LoadingDots.Attach(go.Transform, new Vector3(0f, -0.9f * half, 0.45f), half);
        go.SetActive(was);
        return fade;
    }

    static TextMesh HintLine(Transform parent, Vector3 at, float half, Color color)
    {
        var go = Child("Hint", parent, at, Vector3.One);
        go.Layer = Layers.UI;
        var look = go.AddComponent<MeshRenderer>();
        look.sortingOrder = 1001;
        var t = go.AddComponent<TextMesh>();
        look.sharedMaterial = t.font.Material;
        ModalShade.KeepOpaque(look);
        t.fontSize = 10;
        t.characterSize = 0.055f * half;
        t.color = color;
        t.anchor = TextAnchor.MiddleCenter;
        t.alignment = TextAlignment.Center;
        return t;
    }

    static GameObject Child(string name, Transform parent, Vector3 local, Vector3 scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = scale;
        return go;
    }
}
