/*
 * Lists the portrait layers as pairs of a file name and an action that paints that layer onto a
 * canvas. All is the way in: it yields the head backdrops, then the face layers, the nations'
 * clothing and the hospital layers, and paints nothing itself. The tables in FaceLayers hold the
 * numbers for each variant, and small helpers turn a row into a name and a call to Face or
 * Headgear. A row's place in its table becomes the number in the file name, so inserting or moving
 * a row changes which picture a number stands for.
 */
using System.Numerics;
using static Skyrift.Tools.PortraitGen.Clothes;
using static Skyrift.Tools.PortraitGen.Headgear;
using static Skyrift.Tools.PortraitGen.Shapes;

namespace Skyrift.Tools.PortraitGen;

/// <summary>
/// Every layer the portraits name, by file name: "Eyes" + set + "_0" + variant, "Helmet_" + nation + "_0" +
/// variant, and so on. The variant counts are the ones the portrait choice divides by.
/// </summary>
internal static class Layers
{
    static readonly Vector4 Black = Rgb(0.1f, 0.08f, 0.07f), DarkBrown = Rgb(0.24f, 0.15f, 0.09f), Brown = Rgb(0.4f, 0.26f, 0.14f);
    static readonly Vector4 LightBrown = Rgb(0.56f, 0.4f, 0.24f), Blond = Rgb(0.8f, 0.66f, 0.4f), Ginger = Rgb(0.65f, 0.32f, 0.14f);
    static readonly Vector4 Blue = Rgb(0.3f, 0.5f, 0.75f), Grey = Rgb(0.5f, 0.56f, 0.6f), Hazel = Rgb(0.5f, 0.4f, 0.2f);
    static readonly Vector4 Green = Rgb(0.35f, 0.5f, 0.32f), DarkIris = Rgb(0.2f, 0.12f, 0.07f), BrownIris = Rgb(0.38f, 0.24f, 0.14f);

    /// <summary>
    /// The sequence is lazy and the actions run only when the caller invokes them, so each must
    /// hold its own values rather than a shared loop variable.
    /// </summary>
    public static IEnumerable<(string Name, Action<Canvas> Draw)> All()
    {
        foreach (var k in new[] { Face.Light, Face.Dark, Face.Eastern })
            yield return ("Head_background" + k.Suffix, c => Face.Background(c, k));
        foreach (var layer in FaceLayers()) yield return layer;
        foreach (var layer in Nations.All()) yield return layer;
        for (int i = 0; i < 3; i++)
        {
            // The loop variable is shared by all the lambdas. Without this copy, actions run after
            // the loop would all pass 3 and draw the plain wrap.
            int v = i;
            yield return ($"Bandage_0{v}", c => Headgear.Bandage(c, v));
        }
        yield return ("Hospital_pyjamas_00", c => Clothes.Pyjamas(c, false));
        yield return ("Hospital_pyjamas_JP_00", c => Clothes.Pyjamas(c, true));
    }

    static IEnumerable<(string, Action<Canvas>)> FaceLayers()
    {
        // In the calls below, the name suffix and the complexion are separate arguments and have
        // to be kept matching by hand.
        var light = Face.Light;
        // Columns are iris, brow, lift, eye height and brow weight. The outer brow end lies at 53
        // - lift, so 2.5 raises it to 50.5 and -1.5 drops it to 54.5.
        var eyes = new (Vector4, Vector4, float, float, float)[]
        {
            (Blue, DarkBrown, 0f, 2.4f, 1.3f), (Grey, Black, 1.5f, 2.3f, 1.5f), (BrownIris, Brown, 2.5f, 2.5f, 1.2f), (Green, Ginger, 0.5f, 2.4f, 1.1f),
            (Hazel, Blond, 1f, 2.6f, 1.1f), (DarkIris, Black, -1f, 2.2f, 1.7f), (Blue, Blond, 2f, 2.5f, 1.2f), (Grey, DarkBrown, -1.5f, 2.1f, 1.4f),
        };
        foreach (var x in Numbered("Eyes", eyes)) yield return x;
        foreach (var x in Numbered("Eyes_BL", new (Vector4, Vector4, float, float, float)[]
                     { (DarkIris, Black, 0.5f, 2.5f, 1.4f), (BrownIris, Black, 2f, 2.6f, 1.3f), (DarkIris, Black, -1f, 2.3f, 1.6f) })) yield return x;
        foreach (var x in Numbered("Eyes_JP", new (Vector4, Vector4, float, float, float)[]
                     { (DarkIris, Black, 1f, 1.8f, 1.4f), (DarkIris, Black, 2.5f, 1.9f, 1.2f), (Black, Black, 0f, 1.7f, 1.6f), (DarkIris, Black, -1f, 2f, 1.5f) }))
            yield return x;

        // Columns are length, width and bridge. Length counts down from the eye line at 60, so 12
        // puts the tip at 72; bridge shifts the top of the shadow sideways.
        foreach (var x in Noses("", light, (12f, 4.5f, 0f), (13f, 5f, 0.5f), (11f, 4f, -0.3f), (13.5f, 5.5f, 0.3f), (12f, 6f, 0f), (10.5f, 4.8f, 0.6f))) yield return x;
        foreach (var x in Noses("_BL", Face.Dark, (11.5f, 6f, 0f), (12.5f, 6.5f, 0.3f), (11f, 5.6f, 0f))) yield return x;
        foreach (var x in Noses("_JP", Face.Eastern, (10.5f, 5.2f, 0f), (11f, 5.6f, 0.3f), (10f, 5f, 0f))) yield return x;

        // Columns are width, smile and fullness. A negative smile turns the corners down: -0.4
        // puts them at y = 80.4 and the curve's control point at 79.6.
        foreach (var x in Mouths("", light, (7f, 0.6f, 1f), (6.5f, 0f, 1f), (7.5f, 1.2f, 0.9f), (6f, -0.4f, 1.1f), (8f, 0.3f, 0.8f))) yield return x;
        foreach (var x in Mouths("_BL", Face.Dark, (7.5f, 0.5f, 1.3f), (7f, 0f, 1.4f), (8f, 1f, 1.2f))) yield return x;
        foreach (var x in Mouths("_JP", Face.Eastern, (6f, 0.3f, 1f), (6.5f, 0f, 0.9f), (5.5f, 0.8f, 1f))) yield return x;

        // Columns are colour, stubble alpha, moustache half height in pixels, handlebar and full
        // beard. The first row switches every part off, so variant 0 is a clean-shaven face.
        var beards = new (Vector4, float, float, bool, bool)[]
        {
            (Black, 0f, 0f, false, false), (DarkBrown, 0.15f, 0f, false, false), (DarkBrown, 0f, 0.9f, false, false), (Brown, 0f, 2.2f, false, true),
            (DarkBrown, 0f, 2.2f, false, false), (Ginger, 0f, 1.8f, true, false), (Brown, 0.12f, 1.5f, false, false),
        };
        foreach (var (name, b) in beards.Select((b, i) => ($"Beard_0{i}", b)))
            yield return (name, c => Face.Beard(c, b.Item1, b.Item2, b.Item3, b.Item4, b.Item5));
        // An empty action still yields a named layer, so variant 0 exists in this set too and
        // leaves the canvas untouched.
        yield return ("Beard_BL_00", _ => { });
        yield return ("Beard_BL_01", c => Face.Beard(c, Black, 0f, 1.2f, false, false));
        yield return ("Beard_JP_00", _ => { });

        // Columns are colour, hairline as a y position, volume, part and crop. Ten rows use up the
        // digits: the 0 in the name is literal, so an eleventh would be named "_010".
        var hair = new (Vector4, float, float, float, float)[]
        {
            (DarkBrown, 42f, 2f, -8f, 1f), (Blond, 43f, 1f, 8f, 1f), (Black, 41f, 3f, 0f, 1f), (Brown, 44f, 0.5f, -7f, 1f), (Ginger, 42f, 1.5f, 7f, 1f),
            (LightBrown, 43f, 0f, 0f, 0.85f), (DarkBrown, 45f, 1f, -6f, 1f), (Blond, 42f, 2.5f, 0f, 1f), (Brown, 41f, 1.5f, 8f, 1f), (Black, 43f, 0f, -7f, 0.9f),
        };
        foreach (var x in Hair("Hair", hair)) yield return x;
        foreach (var x in Hair("Hair_BL", new[] { (Black, 43f, 0f, 0f, 0.9f), (Black, 42f, 1f, -6f, 1f), (Black, 44f, 0.5f, 0f, 0.8f) })) yield return x;
        foreach (var x in Hair("Hair_JP", new[]
                     { (Black, 41f, 0.5f, 0f, 0.95f), (Black, 42f, 1.5f, -7f, 1f), (Black, 40f, 2.5f, 0f, 1f), (Black, 44f, 0f, 0f, 0.55f), (Black, 42f, 1f, 7f, 1f), (Black, 43f, 0.5f, 0f, 0.75f) }))
            yield return x;
    }

    /// <summary>
    /// The cast is needed because a bare lambda inside a tuple gives Select no type to infer. Here
    /// e and i are parameters, fresh for each row, so no copy is needed.
    /// </summary>
    static IEnumerable<(string, Action<Canvas>)> Numbered(string layer, (Vector4 Iris, Vector4 Brow, float Lift, float Open, float Weight)[] eyes) =>
        eyes.Select((e, i) => ($"{layer}_0{i}", (Action<Canvas>)(c => Face.Eyes(c, e.Iris, e.Brow, e.Lift, e.Open, e.Weight))));

    static IEnumerable<(string, Action<Canvas>)> Noses(string set, Complexion k, params (float Length, float Width, float Bridge)[] noses) =>
        noses.Select((n, i) => ($"Nose{set}_0{i}", (Action<Canvas>)(c => Face.Nose(c, k, n.Length, n.Width, n.Bridge))));

    static IEnumerable<(string, Action<Canvas>)> Mouths(string set, Complexion k, params (float Width, float Smile, float Fullness)[] mouths) =>
        mouths.Select((m, i) => ($"Mouth{set}_0{i}", (Action<Canvas>)(c => Face.Mouth(c, k, m.Width, m.Smile, m.Fullness))));

    /// <summary>
    /// This method hides the one of the same name brought in by the static using, so the call to
    /// the drawing method must name Headgear.
    /// </summary>
    static IEnumerable<(string, Action<Canvas>)> Hair(string layer, (Vector4 Colour, float Line, float Volume, float Part, float Crop)[] styles) =>
        styles.Select((h, i) => ($"{layer}_0{i}", (Action<Canvas>)(c => Headgear.Hair(c, h.Colour, h.Line, h.Volume, h.Part, h.Crop))));
}
