using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// A row of dots on the dark loading screen, one lit after the other, so a player sees the game is still at work
/// while a scene loads. It runs on the unscaled clock: a stopped game clock or a long frame still moves it on.
/// </summary>
public sealed class LoadingDots : Component
{
    public const int Count = 5;
    /// <summary>Seconds each dot stays lit; a long frame moves on by at least one.</summary>
    public const float Step = 0.1f;
    const float DimShare = 0.25f;
    static readonly Color Ink = new(0.95f, 0.93f, 0.86f);

    public Material?[] dots = Array.Empty<Material?>();
    /// <summary>How much of the row shows (the fade's opacity of its hint); 0 hides it.</summary>
    public float visibility = 1f;
    float next;

    /// <summary>The index of the lit dot.</summary>
    public int Lit { get; private set; }

    protected override void OnEnable() => next = Time.unscaledTime + Step;

    protected override void Update()
    {
        if (Time.unscaledTime >= next)
        {
            Lit = (Lit + 1) % Count;
            next = Time.unscaledTime + Step;
        }
        for (int i = 0; i < dots.Length; i++)
            dots[i]?.SetColor(Material.ColorName, Ink with { a = visibility * (i == Lit ? 1f : DimShare) });
    }

    /// <summary>Builds the row centred at <paramref name="at"/> under <paramref name="parent"/>, a dot a 60th of the view high.</summary>
    public static LoadingDots Attach(Transform parent, Vector3 at, float half)
    {
        var row = new GameObject("LoadingDots");
        row.Layer = Layers.UI;
        row.Transform.SetParent(parent, false);
        row.Transform.LocalPosition = at;
        var dots = row.AddComponent<LoadingDots>();
        dots.dots = new Material?[Count];
        float size = half / 30f;
        for (int i = 0; i < Count; i++)
        {
            var dot = new GameObject("Dot" + i);
            dot.Layer = Layers.UI;
            dot.Transform.SetParent(row.Transform, false);
            dot.Transform.LocalPosition = new Vector3((i - (Count - 1) / 2f) * size * 2.5f, 0f, 0f);
            dot.Transform.LocalScale = new Vector3(size, size, 1f);
            dot.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
            var look = dot.AddComponent<MeshRenderer>();
            look.sortingOrder = 1001;
            var material = new Material("UnlitTransparent") { color = Ink with { a = 0f } };
            // Drawn whole whatever the player's button opacity, as the loading screen they lie on.
            material.SetFloat(UI.ButtonsAlpha.AlphaName, 1f);
            look.sharedMaterial = dots.dots[i] = material;
        }
        return dots;
    }
}
