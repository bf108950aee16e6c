/*
 * Builds two main legs hung from the wing and one tail leg under the rear fuselage. Each leg is a
 * named node holding its strut and tyre, modelled in the plane's coordinates, which is why the
 * node itself sits at zero. Retractable legs are recorded in wheels; fixed ones gain a spat and
 * stay off that list, so whatever acts on it leaves them alone.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

internal sealed partial class PlaneModelBuilder
{
    float WheelRadius => Math.Clamp(m.length * 0.04f, 0.3f, 0.65f);

    /// <summary>
    /// The result is a distance, so BuildGear divides it by HalfSpan before sampling the wing. A
    /// single-engined span of 11 gives 1.54.
    /// </summary>
    float MainGearX => m.engines is EngineLayout.Twin or EngineLayout.Four
        ? HalfSpan * (m.engines == EngineLayout.Twin ? 0.38f : 0.34f)
        : Math.Clamp(m.span * 0.14f, 0.9f, 2.2f);

    void BuildGear()
    {
        float r = WheelRadius;
        foreach (int side in new[] { -1, 1 })
        {
            var sec = Surface.Sample(WingHalf(side, WingY, true), MainGearX / HalfSpan);
            var top = sec.leadingEdge - new Vector3(0f, 0f, sec.chord * 0.3f);
            var hub = top - new Vector3(0f, r + m.height * 0.85f, 0f);
            Leg(side < 0 ? "wheel_l" : "wheel_r", top, hub, r);
        }
        var tailTop = new Vector3(0f, RingAt(TailZ + 0.8f).centre.Y - RingAt(TailZ + 0.8f).halfHeight * 0.8f, TailZ + 0.8f);
        Leg("wheel_t", tailTop, tailTop - new Vector3(0f, 0.35f, 0.1f), r * 0.45f);
    }

    // A strut and a wheel; fixed gear gets a fairing and stays out in flight.
    void Leg(string name, Vector3 top, Vector3 hub, float r)
    {
        var leg = Empty(name, Vector3.Zero);
        var strut = Kit();
        strut.Cylinder(top, hub, 0.07f, 5);
        Part("Strut", strut, Metal, parent: leg.Transform);
        var tyre = Kit();
        tyre.Cylinder(hub - new Vector3(r * 0.35f, 0f, 0f), hub + new Vector3(r * 0.35f, 0f, 0f), r, 10);
        Part("Tyre", tyre, Rubber, parent: leg.Transform);
        if (!m.fixedGear)
        {
            wheels.Add(leg);
            return;
        }
        var spat = Kit();
        spat.Box(hub + new Vector3(0f, r * 0.25f, 0f), new Vector3(r * 0.45f, r * 0.8f, r * 1.4f));
        Part("Spat", spat, m.paint, parent: leg.Transform);
    }
}
