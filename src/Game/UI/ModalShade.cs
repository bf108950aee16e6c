using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The shade a modal window lies on: a screen-wide dark sheet just behind the window's own back panel, so
/// that everything drawn before the window is dimmed and every click beside the window lands on the shade.
/// While one shows, the lessons and advisers hold their boxes back.
/// </summary>
public sealed partial class ModalShade : Component
{
    /// <summary>How much of what lies behind still shows through.</summary>
    public static readonly Color Look = new(0.02f, 0.03f, 0.05f, 0.62f);
    /// <summary>Wide enough to cover the widest screen in any interface frame, however the window is scaled.</summary>
    const float Size = 400f;

    public static int OpenCount { get => State.open; private set => State.open = value; }
    /// <summary>Whether a modal window shows now.</summary>
    public static bool AnyOpen => OpenCount > 0;

    bool counted;

    /// <summary>Keeps a window's back panel as opaque as it was made, whatever the player's button opacity.</summary>
    public static void KeepOpaque(Renderer panel) => panel.material.SetFloat(ButtonsAlpha.AlphaName, 1f);

    /// <summary>Lays <paramref name="window"/> on a shade at local depth <paramref name="behind"/> (just behind its back panel).</summary>
    public static ModalShade Under(GameObject window, float behind)
    {
        var go = new GameObject("ModalShade") { Layer = Layers.UI };
        go.Transform.SetParent(window.Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, behind);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(Size, Size);
        var look = new Material("UnlitTransparent") { color = Look };
        look.SetFloat(ButtonsAlpha.AlphaName, 1f);
        go.AddComponent<MeshRenderer>().sharedMaterial = look;
        go.AddComponent<BoxCollider>().size = new Vector3(Size, Size, 0.01f);
        return go.AddComponent<ModalShade>();
    }

    protected override void OnEnable()
    {
        counted = true;
        OpenCount++;
    }

    protected override void OnDisable()
    {
        if (!counted) return;
        counted = false;
        OpenCount = Math.Max(0, OpenCount - 1);
    }
}
