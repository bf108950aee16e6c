using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Flight;

internal sealed partial class PlaneModelBuilder
{
    /// <summary>The detailed model shows below this distance (times the quality level's detail), the plain hull beyond it.</summary>
    public const float DetailDistance = 500f;
    /// <summary>The plain hull keeps a plane in view to the end of the thickest fog a mission sets.</summary>
    public const float HideDistance = 9000f;

    /// <summary>
    /// A few-triangle hull in the plane's paint from the same shape values: a four-sided fuselage, flat wings,
    /// tailplane and fin. The detail switch beside the model shows it in place of the detailed parts far away.
    /// </summary>
    void BuildLowDetail()
    {
        // A plane on the hangar stand is looked at from close by: it keeps the detailed model only.
        if (!FlightServices.Mission.on && PlayerPlanes.instance) return;
        var kit = Kit();
        var p = Profile;
        var rings = new List<LoftRing> { RingAt(NoseZ - p[1].t * m.length), RingAt(NoseZ - p[2].t * m.length), RingAt(TailZ) };
        Loft.Build(kit, rings, 4);
        foreach (int side in new[] { -1, 1 })
        {
            var wing = WingHalf(side, WingY, true);
            Slab(kit, Surface.Sample(wing, 0f), Surface.Sample(wing, 1f));
            if (m.biplane)
            {
                var upper = WingHalf(side, m.height * 0.5f + 1.1f, false);
                Slab(kit, Surface.Sample(upper, 0f), Surface.Sample(upper, 1f));
            }
            var tailplane = TailplaneHalf(side);
            Slab(kit, tailplane[0], tailplane[^1]);
        }
        var fin = FinCentre();
        float finChord = TailChord * 1.15f;
        kit.TwoSided(new Vector3(0f, fin.Y - m.finHeight * 0.45f, fin.X + finChord * 0.6f),
            new Vector3(0f, fin.Y - m.finHeight * 0.45f, fin.X - finChord * 0.4f),
            new Vector3(0f, fin.Y + m.finHeight * 0.55f, fin.X - finChord * 0.3f), Vector3.UnitX);
        var level = Part(PlaneModel.LowDetail, kit, m.paint, parent: root);
        level.SetActive(false);
        // The switch sits on a child at the plane's origin that wakes once its levels are set.
        var holder = new GameObject(PlaneModel.DetailSwitch) { Layer = root.GameObject.Layer };
        holder.SetActive(false);
        holder.Transform.SetParent(root, false);
        var lod = holder.AddComponent<L_O_D>();
        // A lower level takes the plain hull sooner: a detailed plane is a dozen calls, the hull one.
        lod.distLOD = DetailDistance * QualitySettings.Current.Detail;
        lod.distHideAll = HideDistance;
        lod.hiRes = high.GameObject;
        lod.lowRes = level;
        // Spread over the planes by where they come into being, so building a plane draws nothing from the
        // battle's shared random stream.
        var at = root.Position;
        lod.firstDelay = MathF.Abs(at.X * 0.37f + at.Y * 0.11f + at.Z * 0.71f) % 1f * 0.3f;
        holder.SetActive(true);
    }

    /// <summary>A flat surface from a root section to a tip section, seen from above and below.</summary>
    static void Slab(MeshKit kit, SurfaceSection inner, SurfaceSection outer)
    {
        var back = new Vector3(0f, 0f, -1f);
        Vector3 a = inner.leadingEdge, b = outer.leadingEdge, c = outer.leadingEdge + back * outer.chord, d = inner.leadingEdge + back * inner.chord;
        kit.Quad(a, b, c, d, Vector3.UnitY);
        kit.Quad(a, b, c, d, -Vector3.UnitY);
    }
}
