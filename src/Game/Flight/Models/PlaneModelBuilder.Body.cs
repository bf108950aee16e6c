/*
 * Shapes the fuselage, glazed nose, canopy and spine from cross-sections placed along z. The
 * engine layout picks one profile table, RingAt interpolates it at a position, and Loft skins the
 * resulting rings. The engine, gear, tail and damage patch code also reads RingAt, so a change to
 * a table moves those parts along with the hull.
 */
using System.Numerics;

namespace Skyrift.Flight;

internal sealed partial class PlaneModelBuilder
{
    // (fraction from nose to tail, width factor, height factor, centre height as a fraction of the height)
    static readonly (float t, float w, float h, float y)[] EngineNose =
        { (0f, .62f, .62f, 0f), (.1f, .9f, .9f, 0f), (.3f, 1f, 1f, 0f), (.5f, .92f, .95f, .04f), (.75f, .55f, .68f, .1f), (1f, .12f, .25f, .16f) };
    static readonly (float t, float w, float h, float y)[] RoundNose =
        { (0f, .3f, .35f, -.05f), (.06f, .75f, .8f, 0f), (.2f, 1f, 1f, 0f), (.55f, .9f, .92f, .03f), (.8f, .5f, .6f, .1f), (1f, .12f, .22f, .16f) };
    static readonly (float t, float w, float h, float y)[] PointedNose =
        { (0f, .12f, .12f, 0f), (.12f, .7f, .7f, 0f), (.35f, 1f, 1f, 0f), (.6f, .85f, .9f, .04f), (.85f, .45f, .55f, .1f), (1f, .12f, .2f, .14f) };

    (float t, float w, float h, float y)[] Profile => m.engines switch
    {
        EngineLayout.Nose or EngineLayout.PushPull => EngineNose,
        EngineLayout.Jets => PointedNose,
        _ => RoundNose,
    };

    /// <summary>The fuselage ring at a z position, interpolated along the profile.</summary>
    LoftRing RingAt(float z)
    {
        // A position beyond either end takes the end ring's shape but keeps its own z.
        float t = Math.Clamp((NoseZ - z) / m.length, 0f, 1f);
        var p = Profile;
        for (int i = 0; i + 1 < p.Length; i++)
        {
            // Stations must ascend from 0 to 1. At 20 % of the length EngineNose lies between .1
            // and .3, so k = 0.5 and the width factor is 0.95.
            if (t > p[i + 1].t) continue;
            float k = (t - p[i].t) / (p[i + 1].t - p[i].t);
            return Ring(z, p[i].w + (p[i + 1].w - p[i].w) * k, p[i].h + (p[i + 1].h - p[i].h) * k, p[i].y + (p[i + 1].y - p[i].y) * k);
        }
        return Ring(z, p[^1].w, p[^1].h, p[^1].y);
    }

    LoftRing Ring(float z, float w, float h, float y) => new(new Vector3(0f, y * m.height, z), w * m.width * 0.5f, h * m.height * 0.5f);

    float TopAt(float z)
    {
        var r = RingAt(z);
        return r.centre.Y + r.halfHeight;
    }

    void BuildFuselage()
    {
        // The region stays set on the shared kits until another method changes it. BuildSpine sets
        // none, so its triangles take whatever paintKit holds when the canopy is built.
        paintKit.Region = underKit.Region = PaintRegion.Fuselage;
        float glassEnd = m.noseGlass ? 0.1f : 0f;
        var rings = new List<LoftRing>();
        // With a glass nose the paint starts on an interpolated ring 10 % back, and the stations
        // up to there are dropped: RoundNose loses 0 and .06.
        if (m.noseGlass) rings.Add(RingAt(NoseZ - glassEnd * m.length));
        foreach (var p in Profile)
            if (!m.noseGlass || p.t > glassEnd) rings.Add(RingAt(NoseZ - p.t * m.length));
        Loft.Build(paintKit, rings, 8, LoftPart.Upper);
        Loft.Build(underKit, rings, 8, LoftPart.Lower);
        if (!m.noseGlass) return;
        var tip = RingAt(NoseZ);
        // The glass runs from a small ring 0.2 ahead of the nose to the first painted ring itself,
        // so the two skins share an edge.
        var nose = new List<LoftRing>
        {
            tip with { centre = tip.centre + new Vector3(0f, 0f, 0.2f), halfWidth = tip.halfWidth * 0.3f, halfHeight = tip.halfHeight * 0.3f },
            tip with { halfWidth = tip.halfWidth * 0.8f, halfHeight = tip.halfHeight * 0.8f },
            rings[0],
        };
        Loft.Build(glassKit, nose, 8);
    }

    void BuildCanopy()
    {
        float front = m.canopyZ + m.canopyLength * 0.5f, back = m.canopyZ - m.canopyLength * 0.5f;
        (float at, float w, float h)[] shape = m.canopy switch
        {
            CanopyType.Bubble => new[] { (0f, .4f, .06f), (.25f, .62f, .42f), (.65f, .6f, .42f), (1f, .3f, .08f) },
            CanopyType.Greenhouse => new[] { (0f, .5f, .08f), (.12f, .72f, .3f), (.85f, .72f, .32f), (1f, .6f, .12f) },
            CanopyType.Open => new[] { (0f, .5f, .04f), (.15f, .55f, .18f), (.3f, .5f, .05f) },
            _ => new[] { (0f, .42f, .06f), (.3f, .6f, .36f), (.75f, .58f, .34f), (1f, .5f, .28f) },
        };
        var rings = new List<LoftRing>();
        foreach (var (at, w, h) in shape)
        {
            float z = front - at * m.canopyLength;
            var body = RingAt(z);
            // The centre is sunk into the hull by the same amount that the half height gains, so
            // the glass rises exactly m.height * h above the hull top and its lower edge stays
            // buried.
            rings.Add(new LoftRing(new Vector3(0f, TopAt(z) - body.halfHeight * 0.25f, z), body.halfWidth * w * 1.4f, m.height * h + body.halfHeight * 0.25f));
        }
        Loft.Build(glassKit, rings, 8, LoftPart.Upper);
        if (m.canopy == CanopyType.Framed) BuildSpine(back, rings[^1]);
        var head = Part("Pilot", HeadKit(new Vector3(0f, TopAt(m.canopyZ) + 0.12f, m.canopyZ)), new Skyrift.Engine.Color(0.25f, 0.18f, 0.12f));
        flyWare.Add(head);
    }

    // The raised back behind a framed canopy, faired into the fuselage toward the tail.
    void BuildSpine(float from, LoftRing start)
    {
        float to = TailZ + m.length * 0.3f;
        var end = RingAt(to);
        // The last ring's top is 0.6 + 0.4 of the hull's half height above its centre, level with
        // the hull top, so the spine fades out there.
        var rings = new List<LoftRing> { start, new(new Vector3(0f, end.centre.Y + end.halfHeight * 0.6f, to), end.halfWidth * 0.3f, end.halfHeight * 0.4f) };
        Loft.Build(paintKit, rings, 8, LoftPart.Upper);
    }

    MeshKit HeadKit(Vector3 c)
    {
        var kit = Kit();
        kit.Box(c, new Vector3(0.16f, 0.18f, 0.16f));
        return kit;
    }
}
