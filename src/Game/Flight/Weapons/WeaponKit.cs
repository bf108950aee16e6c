using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The meshes of one <see cref="WeaponModel"/>: a painted part, a dark part and a glowing part.</summary>
internal sealed partial class WeaponKit
{
    static readonly Color Dark = new(0.1f, 0.1f, 0.1f);
    static readonly Color Metal = new(0.42f, 0.44f, 0.46f);
    static readonly Color Sand = new(0.55f, 0.5f, 0.36f);
    /// <summary>
    /// Beyond this distance (times the quality level's detail) a bomb, torpedo or rocket is a few pixels long and
    /// draws its far form: a tenth of the vertices, which a software rasteriser shades on the game's thread.
    /// </summary>
    public const float FarDistance = 100f;
    const int FarSides = 4;

    readonly SharedParts shared = SharedParts.Current;
    readonly MeshKit paint, dark, glow, farPaint, farDark;
    readonly List<(string Name, MeshKit Kit)> blades = new();
    readonly float length, radius, spread;
    readonly int count;
    Color paintColor, darkColor = Dark;
    readonly Color glowColor;
    string glowShader = "Unlit";

    public WeaponKit(WeaponModel m)
    {
        length = m.length;
        radius = m.radius;
        count = Math.Max(1, m.count);
        spread = m.spread;
        paintColor = m.color;
        glowColor = m.color;
        (paint, dark, glow) = (shared.RentKit(), shared.RentKit(), shared.RentKit());
        (farPaint, farDark) = (shared.RentKit(), shared.RentKit());
    }

    /// <summary>The built parts as children of the object: one mesh per colour, one child per flash blade.</summary>
    public void Attach(Transform parent)
    {
        WithFarForm(paint.ToSharedChild(parent, "Body", "Lit", paintColor), farPaint);
        WithFarForm(dark.ToSharedChild(parent, "Dark", "Lit", darkColor), farDark);
        glow.ToSharedChild(parent, "Glow", glowShader, glowColor);
        foreach (var (name, kit) in blades) kit.ToSharedChild(parent, name, "UnlitTransparent", glowColor);
        // Backwards, so the next build takes each kit for the same part.
        for (int i = blades.Count - 1; i >= 0; i--) shared.Return(blades[i].Kit);
        shared.Return(farDark);
        shared.Return(farPaint);
        shared.Return(glow);
        shared.Return(dark);
        shared.Return(paint);
        blades.Clear();
    }

    /// <summary>Glowing streaks side by side whose heads are at z 0 and whose tails trail behind, thinning.</summary>
    public void Streaks(float tailWidth)
    {
        for (int i = 0; i < count; i++)
        {
            float x = count == 1 ? 0f : spread * (i / (count - 1f) - 0.5f);
            var rings = Loft.AlongZ((radius * 1.5f, 0f, 0f, 0f), (0f, radius, radius, 0f), (-length * 0.35f, radius * 0.9f, radius * 0.9f, 0f),
                (-length, radius * tailWidth, radius * tailWidth, 0f));
            for (int r = 0; r < rings.Count; r++) rings[r] = rings[r] with { centre = rings[r].centre with { X = x } };
            Loft.Build(glow, rings, 6);
        }
    }

    public void Bomb()
    {
        float r = radius, l = length;
        Loft.Build(paint, Loft.AlongZ((l * 0.5f, 0f, 0f, 0f), (l * 0.42f, r * 0.6f, r * 0.6f, 0f), (l * 0.28f, r, r, 0f), (-l * 0.15f, r, r, 0f),
            (-l * 0.38f, r * 0.45f, r * 0.45f, 0f), (-l * 0.5f, r * 0.3f, r * 0.3f, 0f)), 10);
        Fins(dark, -l * 0.5f, l * 0.22f, r * 1.05f, 4);
        dark.Cylinder(new Vector3(0f, 0f, l * 0.22f), new Vector3(0f, 0f, l * 0.26f), r * 1.01f, 10);
        Loft.Build(farPaint, Loft.AlongZ((l * 0.5f, 0f, 0f, 0f), (l * 0.28f, r, r, 0f), (-l * 0.15f, r, r, 0f), (-l * 0.5f, r * 0.3f, r * 0.3f, 0f)), FarSides);
        Fins(farDark, -l * 0.5f, l * 0.22f, r * 1.05f, 2);
    }

    public void Torpedo()
    {
        float r = radius, l = length;
        Loft.Build(paint, Loft.AlongZ((l * 0.5f, 0f, 0f, 0f), (l * 0.46f, r * 0.75f, r * 0.75f, 0f), (l * 0.38f, r, r, 0f), (-l * 0.36f, r, r, 0f),
            (-l * 0.48f, r * 0.35f, r * 0.35f, 0f)), 10);
        Fins(dark, -l * 0.5f, l * 0.1f, r * 1.1f, 4);
        dark.Box(new Vector3(0f, 0f, -l * 0.5f), new Vector3(r * 1.2f, r * 0.12f, 0.05f));
        dark.Box(new Vector3(0f, 0f, -l * 0.5f), new Vector3(r * 0.12f, r * 1.2f, 0.05f));
        Loft.Build(farPaint, Loft.AlongZ((l * 0.5f, 0f, 0f, 0f), (l * 0.38f, r, r, 0f), (-l * 0.36f, r, r, 0f), (-l * 0.48f, r * 0.35f, r * 0.35f, 0f)), FarSides);
        Fins(farDark, -l * 0.5f, l * 0.1f, r * 1.1f, 2);
    }

    public void Rocket()
    {
        float r = radius, l = length;
        Loft.Build(paint, Loft.AlongZ((l * 0.5f, 0f, 0f, 0f), (l * 0.32f, r, r, 0f), (-l * 0.5f, r, r, 0f)), 8);
        dark.Cylinder(new Vector3(0f, 0f, l * 0.3f), new Vector3(0f, 0f, l * 0.5f - 0.02f), r * 0.7f, 8);
        Fins(dark, -l * 0.5f, l * 0.25f, r * 2.6f, 4);
        Loft.Build(farPaint, Loft.AlongZ((l * 0.5f, 0f, 0f, 0f), (l * 0.32f, r, r, 0f), (-l * 0.5f, r, r, 0f)), FarSides);
        Fins(farDark, -l * 0.5f, l * 0.25f, r * 2.6f, 2);
    }

    // The far form of a part (the same outline with four sides, two fins, no bands or brakes), drawn beyond FarDistance.
    void WithFarForm(GameObject? part, MeshKit far)
    {
        if (part?.GetComponent<MeshRenderer>() is not { } r || far.TriangleCount == 0) return;
        r.farMesh = far.SharedMesh(part.Name + "Far");
        r.farDistance = FarDistance;
    }

    /// <summary>A flame cone pointing back from the origin.</summary>
    public void Flame()
    {
        Loft.Build(glow, Loft.AlongZ((0f, radius, radius, 0f), (-length * 0.3f, radius * 1.3f, radius * 1.3f, 0f), (-length, 0f, 0f, 0f)), 8);
    }

    // Flat fins from the tail forward over a chord, reaching out to a span from the axis.
    void Fins(MeshKit kit, float tailZ, float chord, float span, int n)
    {
        for (int k = 0; k < n; k++)
        {
            float a = k * MathF.Tau / n + MathF.PI / 4f;
            var outward = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            var side = new Vector3(-outward.Y, outward.X, 0f);
            var inner = outward * (span * 0.3f);
            var outer = outward * span;
            kit.TwoSided(new Vector3(inner.X, inner.Y, tailZ), new Vector3(outer.X, outer.Y, tailZ), new Vector3(inner.X, inner.Y, tailZ + chord), side);
        }
    }
}
