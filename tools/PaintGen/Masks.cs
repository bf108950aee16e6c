using Skyrift.Tools.WorldGen;

namespace Skyrift.Tools.PaintGen;

/// <summary>
/// Camouflage masks on the paint layout (1024 reference, top left origin). Mask A: red lays the second paint
/// colour over the first, green the third. Mask B: red marks the undersides (wing and tailplane undersides
/// and the lower half of both fuselage bands), green a theatre band round the rear fuselage.
/// </summary>
internal static class Masks
{
    public const int Size = 256;

    public static IEnumerable<(string Name, Func<int, int, (float, float, float, float)> Pixel)> All()
    {
        yield return ("PlaneMapA_0", (_, _) => (0f, 0f, 0f, 1f));
        yield return ("PlaneMapA_1", Pattern(blob: 170f, seed: 1, edge: 0.5f, third: false));
        yield return ("PlaneMapA_2", Pattern(blob: 110f, seed: 2, edge: 0.5f, third: true));
        yield return ("PlaneMapA_3", Splinter);
        yield return ("PlaneMapA_4", Pattern(blob: 28f, seed: 4, edge: 0.62f, third: false));
        yield return ("PlaneMapB_1", (x, y) => (Underside(x, y), 0f, 0f, 1f));
        yield return ("PlaneMapB_2", (x, y) => (Underside(x, y), Band(x, y), 0f, 1f));
    }

    static float Ref(int p) => (p + 0.5f) * 1024f / Size;

    /// <summary>Soft-edged blobs of smooth noise; the third colour in the rarer peaks.</summary>
    static Func<int, int, (float, float, float, float)> Pattern(float blob, int seed, float edge, bool third) => (x, y) =>
    {
        float n = Noise.Fractal(Ref(x), Ref(y), blob, seed * 10);
        float a = Step(edge - 0.03f, edge + 0.03f, n);
        float b = third ? Step(0.34f, 0.38f, 1f - Noise.Fractal(Ref(x), Ref(y), blob * 0.8f, seed * 10 + 5)) : 0f;
        return (a, b, 0f, 1f);
    };

    /// <summary>Straight-edged splinter camouflage: alternating bands cut at two angles.</summary>
    static (float, float, float, float) Splinter(int x, int y)
    {
        float u = Ref(x), v = Ref(y);
        int a = (int)MathF.Floor((u * 0.8f + v * 0.6f) / 150f);
        int b = (int)MathF.Floor((u * -0.5f + v * 0.87f) / 190f);
        return (((a + b) & 1) == 0 ? 1f : 0f, 0f, 0f, 1f);
    }

    static float Underside(int x, int y)
    {
        float u = Ref(x), v = Ref(y);
        bool wings = u > 380f && u < 840f && v > 100f && v < 340f;
        bool tailplane = u > 100f && u < 320f && v > 600f && v < 700f;
        bool leftBelly = v >= 700f && v < 792f;
        bool rightBelly = v > 952f;
        return wings || tailplane || leftBelly || rightBelly ? 1f : 0f;
    }

    // A band round the rear fuselage, where the theatre markings go.
    static float Band(int x, int y)
    {
        float u = Ref(x), v = Ref(y);
        bool sides = v > 700f && u > 180f && u < 250f;
        return sides ? 1f : 0f;
    }

    static float Step(float a, float b, float v) => Math.Clamp((v - a) / (b - a), 0f, 1f);
}
