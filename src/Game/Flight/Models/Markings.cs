/*
 * Turns national markings into flat triangle fans, gathered by colour so that each colour can
 * become one mesh. Add builds a Frame from the skin point and picks 2D outlines from Disc, Star
 * and Cross; Frame.Fan lays each outline on the skin's plane and adds it to the kit of its colour.
 * Kits persist between calls, so markings at several places share them.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>National markings as flat layered shapes: stars, roundels, crosses and discs, one kit per colour.</summary>
internal sealed class Markings
{
    static readonly Color White = new(0.92f, 0.92f, 0.9f);
    static readonly Color Blue = new(0.1f, 0.16f, 0.42f);
    static readonly Color Red = new(0.72f, 0.08f, 0.08f);
    static readonly Color Black = new(0.06f, 0.06f, 0.06f);
    /// <summary>
    /// Height step between stacked shapes; without it they would lie in one plane and flicker.
    /// </summary>
    const float Layer = 0.012f;

    readonly Dictionary<Color, MeshKit> kits = new();

    /// <summary>
    /// Evaluated lazily over the live dictionary, so finish adding markings before going through
    /// it.
    /// </summary>
    public IEnumerable<(Color Color, MeshKit Kit)> Kits => kits.Select(k => (k.Key, k.Value));

    MeshKit Kit(Color c) => kits.TryGetValue(c, out var k) ? k : kits[c] = new MeshKit();

    /// <summary>One marking of the nation at a point of the skin, facing the normal, its top toward <paramref name="up"/>.</summary>
    public void Add(eNation nation, Vector3 centre, Vector3 normal, Vector3 up, float radius, bool onFuselage)
    {
        var frame = new Frame(centre, normal, up);
        switch (nation)
        {
            case eNation.us:
                frame.Fan(Kit(Blue), Disc(radius), 0);
                frame.Fan(Kit(White), Star(radius * 0.95f, radius * 0.38f), 1);
                break;
            case eNation.en:
                frame.Fan(Kit(Blue), Disc(radius), 0);
                frame.Fan(Kit(White), Disc(radius * 0.66f), 1);
                frame.Fan(Kit(Red), Disc(radius * 0.36f), 2);
                break;
            case eNation.rus:
                frame.Fan(Kit(White), Star(radius, radius * 0.42f), 0);
                frame.Fan(Kit(Red), Star(radius * 0.84f, radius * 0.35f), 1);
                break;
            case eNation.ger:
                frame.Fan(Kit(White), Cross(radius, radius * 0.34f), 0);
                frame.Fan(Kit(Black), Cross(radius * 0.8f, radius * 0.2f), 1);
                break;
            default:
                // On the fuselage a white disc leaves a rim of 0.2 × radius round the red one;
                // elsewhere the red disc fills the whole radius.
                if (onFuselage) frame.Fan(Kit(White), Disc(radius), 0);
                frame.Fan(Kit(Red), Disc(radius * (onFuselage ? 0.8f : 1f)), 1);
                break;
        }
    }

    static List<Vector2> Disc(float r)
    {
        var list = new List<Vector2>();
        for (int k = 0; k < 20; k++) list.Add(new Vector2(MathF.Cos(k * MathF.Tau / 20f), MathF.Sin(k * MathF.Tau / 20f)) * r);
        return list;
    }

    /// <summary>
    /// Ten points 36 degrees apart, alternating outer and inner radius. The first is an outer one
    /// at 90 degrees, so a tip points along the frame's up.
    /// </summary>
    static List<Vector2> Star(float outer, float inner)
    {
        var list = new List<Vector2>();
        for (int k = 0; k < 10; k++)
        {
            float a = MathF.PI / 2f + k * MathF.PI / 5f;
            float r = k % 2 == 0 ? outer : inner;
            list.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return list;
    }

    /// <summary>
    /// Here arm is half a bar's width: 0.34 gives bars 0.68 wide. The outline is not convex, but
    /// the centre sees every edge, so a fan still fills it.
    /// </summary>
    static List<Vector2> Cross(float r, float arm) => new()
    {
        new(arm, arm), new(arm, r), new(-arm, r), new(-arm, arm), new(-r, arm), new(-r, -arm),
        new(-arm, -arm), new(-arm, -r), new(arm, -r), new(arm, -arm), new(r, -arm), new(r, arm),
    };

    readonly struct Frame
    {
        readonly Vector3 centre, normal, right, up;

        public Frame(Vector3 centre, Vector3 normal, Vector3 upHint)
        {
            this.centre = centre;
            this.normal = Vector3.Normalize(normal);
            // The hint need not be square to the normal, since up is derived again below, but it
            // must not be parallel to it: the cross product would be zero and normalise to NaN.
            right = Vector3.Normalize(Vector3.Cross(upHint, this.normal));
            up = Vector3.Cross(this.normal, right);
        }

        public void Fan(MeshKit kit, List<Vector2> outline, int layer)
        {
            // Layer 0 is already lifted 0.012 off the skin, and layer 2 lies at 0.036.
            var middle = centre + normal * (Layer * (layer + 1));
            var rim = new List<Vector3>(outline.Count);
            foreach (var p in outline) rim.Add(middle + right * p.X + up * p.Y);
            kit.Fan(middle, rim, normal);
        }
    }
}
