/*
 * Checks Physics.Raycast and Physics.SphereCast against a table of small scenes with worked-out
 * answers. RayCases and SphereCases yield one RayCase per row, and the single theory builds the
 * row's scene, casts with the row's settings and hands the result to Expect. A radius of 0 selects
 * the ray, any other the sphere. Scenes are held as Actions because the rows are made before the
 * test opens its TestGame, and the objects must be created inside that game.
 */
using System.Numerics;
using static Skyrift.Tests.PhysicsQueries.Shapes;

namespace Skyrift.Tests.PhysicsQueries;

public class CastTests
{
    public static IEnumerable<object[]> RayCases()
    {
        // A sphere of radius 1 centred at 10 has its near side at 9, the distance many rows
        // expect.
        Action one = () => Sphere("s", new(0, 0, 10));
        yield return Row(new("sphere ahead", one, Vector3.Zero, Ahead, "s", 9, -Ahead));
        yield return Row(new("pointing away", one, Vector3.Zero, -Ahead, null));
        // The limit of 8.9 stops just short of the surface at 9.
        yield return Row(new("beyond the distance", one, Vector3.Zero, Ahead, null) { MaxDistance = 8.9f });
        // Distance is in world units, not multiples of the direction's length: with a direction 7
        // long the answer is still 9.
        yield return Row(new("direction not unit length", one, Vector3.Zero, Ahead * 7, "s", 9, -Ahead));
        yield return Row(new("layer not in the mask", () => Sphere("s", new(0, 0, 10), layer: Layers.Hull), Vector3.Zero, Ahead, null) { Mask = 1 << Layers.Ground });
        yield return Row(new("layer in the mask", () => Sphere("s", new(0, 0, 10), layer: Layers.Hull), Vector3.Zero, Ahead, "s", 9, -Ahead) { Mask = 1 << Layers.Hull });

        // The trigger's near side is at 4, in front of the solid sphere, so the two rows differ
        // only in whether it counts.
        Action triggerFirst = () => { Sphere("zone", new(0, 0, 5), trigger: true); Sphere("s", new(0, 0, 10)); };
        yield return Row(new("trigger ignored", triggerFirst, Vector3.Zero, Ahead, "s", 9, -Ahead));
        yield return Row(new("trigger included", triggerFirst, Vector3.Zero, Ahead, "zone", 4, -Ahead) { Triggers = QueryTriggerInteraction.Collide });

        // Turned a quarter about y and stretched 4 along its own x, the unit box reaches 2 along world z.
        Action longBox = () => Box("b", new(0, 0, 10), Vector3.One, new(0, 90, 0), new Vector3(4, 1, 1));
        yield return Row(new("turned stretched box", longBox, Vector3.Zero, Ahead, "b", 8, -Ahead));
        // The turned box is only 0.5 wide to each side, so a ray at 0.6 misses. If the turn were
        // ignored, the box would reach 2 sideways and be hit.
        yield return Row(new("beside the turned box", longBox, new(0.6f, 0, 0), Ahead, null));
        // The largest scale sets the radius: 0.5 times 3 is 1.5, so the hit is at 8.5. Using the
        // scale along the ray, 2, would give 9.
        yield return Row(new("stretched sphere stays round", () => Sphere("s", new(0, 0, 10), 0.5f, new Vector3(1, 3, 2)), Vector3.Zero, Ahead, "s", 8.5f, -Ahead));

        // The capsule lies along its own x axis and is turned to run along world z, from 8 to 12.
        // The side row meets it at x = -0.5, which is 4.5 from the start at -5.
        Action capsule = () => Capsule("c", new(0, 0, 10), 0.5f, 4, 0, new(0, 90, 0));
        yield return Row(new("capsule end", capsule, Vector3.Zero, Ahead, "c", 8, -Ahead));
        yield return Row(new("capsule side", capsule, new(-5, 0, 11), Vector3.UnitX, "c", 4.5f, -Vector3.UnitX));

        // The nearest is neither built first nor last, so an answer that follows creation order
        // would fail.
        Action three = () => { Sphere("far", new(0, 0, 20)); Sphere("near", new(0, 0, 5)); Sphere("mid", new(0, 0, 12)); };
        yield return Row(new("nearest of several", three, Vector3.Zero, Ahead, "near", 4, -Ahead));
        yield return Row(new("inactive object skipped", () => { three(); GameObject.Find("near")!.SetActive(false); }, Vector3.Zero, Ahead, "mid", 11, -Ahead));
        yield return Row(new("disabled collider skipped", () => { three(); GameObject.Find("near")!.GetComponent<Collider>()!.Enabled = false; }, Vector3.Zero, Ahead, "mid", 11, -Ahead));
        // The child is itself still active; only its parent is switched off, and that must be
        // enough to take it out of the cast.
        yield return Row(new("inactive parent skipped", () =>
        {
            var parent = Place("parent", Vector3.Zero);
            Sphere("child", new(0, 0, 5)).Transform.SetParent(parent.Transform);
            Sphere("s", new(0, 0, 10));
            parent.SetActive(false);
        }, Vector3.Zero, Ahead, "s", 9, -Ahead));
        // The parent's scale of 2 applies to both offset and radius: the centre is at 10 - 2 = 8
        // and the radius is 2, so the hit is at 6.
        yield return Row(new("child of a scaled parent", () =>
        {
            var parent = Place("parent", new(0, 0, 10), scale: new Vector3(2, 2, 2));
            var child = Sphere("child", Vector3.Zero).Transform;
            child.SetParent(parent.Transform, false);
            child.LocalPosition = new Vector3(0, 0, -1);
        }, Vector3.Zero, Ahead, "child", 6, -Ahead));
        // A collider around the ray's start does not count, so the ray leaves it and goes on to
        // the next.
        yield return Row(new("starting inside passes out", () => { Sphere("around", Vector3.Zero, 2); Sphere("s", new(0, 0, 10)); }, Vector3.Zero, Ahead, "s", 9, -Ahead));
        // The target's centre is 5000 times the root of 2 away, about 7071, less its radius of 1.
        // The other sphere lies about 707 to the side of the ray.
        yield return Row(new("far across many cells", () => { Sphere("off", new(3000, 0, 2000)); Sphere("s", new(5000, 0, 5000)); }, Vector3.Zero, Vector3.Normalize(new(1, 0, 1)), "s", 5000 * MathF.Sqrt(2) - 1, -Vector3.Normalize(new(1, 0, 1))));

        // The quad reaches 1 to each side and 5 once scaled, so 5.5 is outside. It is hit only
        // from the side its normal faces.
        Action ground = () => Quad("g", Vector3.Zero, scale: new Vector3(5, 1, 5));
        yield return Row(new("mesh from the front", ground, new(1, 10, 1), Down, "g", 10, Vector3.UnitY));
        yield return Row(new("mesh from behind passes", ground, new(1, -10, 1), Vector3.UnitY, null));
        yield return Row(new("mesh outside its scaled edge", ground, new(5.5f, 10, 0), Down, null));
        yield return TiltedMeshRow();

        // Height equals x, so the surface at x = 2.5 is 2.5 high, and a ray from 10 travels 7.5.
        Func<int, int, float> slope = (x, z) => x;
        yield return Row(new("height-field slope", () => Field("f", Vector3.Zero, 5, 1, slope), new(2.5f, 10, 2.5f), Down, "f", 7.5f, Vector3.Normalize(new(-1, 1, 0))));
        yield return Row(new("height field from below passes", () => Field("f", Vector3.Zero, 5, 1, slope), new(2.5f, -10, 2.5f), Vector3.UnitY, null));
        // The height of 1 is scaled by 3, so the ray falls from 10 to 3.
        yield return Row(new("moved and scaled height field", () => Field("f", new(100, 0, 0), 5, 1, (x, z) => 1, scale: new Vector3(2, 3, 2)), new(101, 10, 1), Down, "f", 7, Vector3.UnitY));
        // The quarter turn carries the field's x onto world -z: z = -2.5 is x = 2.5 in the field,
        // and the normal's lean moves from -x to +z.
        yield return Row(new("turned height field", () => Field("f", Vector3.Zero, 5, 1, slope).Transform.EulerAngles = new Vector3(0, 90, 0), new(2.5f, 10, -2.5f), Down, "f", 7.5f, Vector3.Normalize(new(0, 1, 1))));
        // The ray starts 5 outside the field and meets the slope where x equals its height of
        // 20.5, which makes 25.5.
        yield return Row(new("level ray along a slope", () => Field("f", Vector3.Zero, 33, 1, slope), new(-5, 20.5f, 3), Vector3.UnitX, "f", 25.5f, Vector3.Normalize(new(-1, 1, 0))));
    }

    // Tilted, then squashed by its parent: the normal must stay square to the surface, not just turn with it.
    static object[] TiltedMeshRow()
    {
        Action build = () =>
        {
            var parent = Place("squash", Vector3.Zero, scale: new Vector3(1, 0.5f, 1));
            var quad = Quad("tilted", Vector3.Zero, new(0, 0, 30), new Vector3(10, 1, 10));
            // Passing false keeps the quad's own turn and scale as local values, so that the
            // parent's squash acts on top of them.
            quad.Transform.SetParent(parent.Transform, false);
        };
        // Numerics multiplies row vectors, so the order reads left to right: own scale, own turn,
        // then the parent's squash.
        var m = Matrix4x4.CreateScale(10, 1, 10) * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(0, 0, 30)) * Matrix4x4.CreateScale(1, 0.5f, 1);
        // The normal is the cross product of two transformed edges, so it stays square to the
        // surface. Halving the height lowers the 30 degree tilt to about 16, whereas turning and
        // squashing the up vector itself would lean it the wrong way.
        var normal = Vector3.Normalize(Vector3.Cross(Vector3.TransformNormal(Vector3.UnitZ, m), Vector3.TransformNormal(Vector3.UnitX, m)));
        return Row(new("tilted mesh under a squashed parent", build, new(0, 10, 0), Down, "tilted", 10, normal));
    }

    /// <summary>
    /// The distance is how far the moving sphere's centre travels, not how far away the contact is:
    /// radii of 1 and 1 against a centre at 10 give 8, with the contact at 9.
    /// </summary>
    public static IEnumerable<object[]> SphereCases()
    {
        Action one = () => Sphere("s", new(0, 0, 10));
        yield return Row(new("head on", one, Vector3.Zero, Ahead, "s", 8, -Ahead) { Radius = 1, Point = new(0, 0, 9) });
        // The centres pass 1.5 apart and touch at 2 apart, so contact comes the root of 4 - 2.25,
        // about 1.32, before z = 10, at about 8.68. The normal points from the target's centre to
        // the moving one.
        float graze = 10 - MathF.Sqrt(4 - 2.25f);
        yield return Row(new("grazing", one, new(1.5f, 0, 0), Ahead, "s", graze, Vector3.Normalize(new(1.5f, 0, graze - 10))) { Radius = 1 });
        yield return Row(new("passing wide", one, new(2.5f, 0, 0), Ahead, null) { Radius = 1 });
        // The first sphere is 1.5 away while the radii add up to 2, so they overlap at the start
        // and the cast goes on to the next.
        yield return Row(new("starting in touch is ignored", () => { Sphere("touching", new(0, 0, 1.5f)); one(); }, Vector3.Zero, Ahead, "s", 8, -Ahead) { Radius = 1 });
        yield return Row(new("layer not in the mask", () => Sphere("s", new(0, 0, 10), layer: Layers.Hull), Vector3.Zero, Ahead, null) { Radius = 1, Mask = 1 << Layers.Ground });
        yield return Row(new("trigger ignored", () => { Sphere("zone", new(0, 0, 5), trigger: true); one(); }, Vector3.Zero, Ahead, "s", 8, -Ahead) { Radius = 1 });

        Action box = () => Box("b", new(0, 0, 10), new Vector3(2, 2, 2));
        yield return Row(new("box face", box, Vector3.Zero, Ahead, "b", 8, -Ahead) { Radius = 1, Point = new(0, 0, 9) });
        // The centre passes 0.5 beside the edge at x = 1, so with radius 1 it stops the root of 1
        // - 0.25 before z = 9, at about 8.13.
        float edge = 9 - MathF.Sqrt(0.75f);
        yield return Row(new("box edge", box, new(1.5f, 0, 0), Ahead, "b", edge, Vector3.Normalize(new(0.5f, 0, edge - 9))) { Radius = 1, Point = new(1, 0, 9) });
        // Turned by 45 degrees, the box points an edge at the cast, the root of 2 in front of its
        // centre; the radius of 1 is taken off as well.
        yield return Row(new("turned box edge first", () => Box("b", new(0, 0, 10), new Vector3(2, 2, 2), new(0, 45, 0)), Vector3.Zero, Ahead, "b", 9 - MathF.Sqrt(2), -Ahead) { Radius = 1, Point = new(0, 0, 10 - MathF.Sqrt(2)) });
        // Here the centre is 0.5 off in both x and y, which leaves the root of 1 - 0.25 - 0.25
        // along z.
        yield return Row(new("box corner", box, new(1.5f, 1.5f, 0), Ahead, "b", 9 - MathF.Sqrt(0.5f), Vector3.Normalize(new(0.5f, 0.5f, -MathF.Sqrt(0.5f)))) { Radius = 1, Point = new(1, 1, 9) });
        yield return Row(new("capsule", () => Capsule("c", new(0, 0, 10), 0.5f, 4, 1), Vector3.Zero, Ahead, "c", 8.5f, -Ahead) { Radius = 1, Point = new(0, 0, 9.5f) });

        yield return Row(new("down onto a height field", () => Field("f", Vector3.Zero, 11, 10, (x, z) => 0, new(-50, 0, -50)), new(3, 20, 3), Down, "f", 18, Vector3.UnitY) { Radius = 2, Point = new(3, 0, 3) });
        yield return Row(new("down onto a mesh", () => Quad("g", Vector3.Zero, scale: new Vector3(50, 1, 50)), new(3, 20, 3), Down, "g", 18, Vector3.UnitY) { Radius = 2, Point = new(3, 0, 3) });
        // The centre comes down 1.5 outside the edge at x = 1. With radius 2 it stops the root of
        // 4 - 2.25 above the plane, and the normal leans outward.
        yield return Row(new("onto a mesh edge", () => Quad("g", Vector3.Zero), new(2.5f, 10, 0), Down, "g", 10 - MathF.Sqrt(1.75f), Vector3.Normalize(new(1.5f, MathF.Sqrt(1.75f), 0))) { Radius = 2, Point = new(1, 0, 0) });
    }

    /// <summary>
    /// xUnit wants an array of arguments for each row; the theory takes a single one.
    /// </summary>
    static object[] Row(RayCase c) => new object[] { c };

    [Theory]
    [MemberData(nameof(RayCases))]
    [MemberData(nameof(SphereCases))]
    public void CastsStopAtTheFirstColliderTheyMayTouch(RayCase c)
    {
        using var game = new TestGame(registerGame: false);
        c.Build();
        bool hit = c.Radius == 0
            ? Physics.Raycast(c.Origin, c.Direction, out var h, c.MaxDistance, c.Mask, c.Triggers)
            : Physics.SphereCast(c.Origin, c.Radius, c.Direction, out h, c.MaxDistance, c.Mask, c.Triggers);
        Expect(c, hit, h);
        if (c.Radius > 0) return;
        // Ray rows run again through the Ray overload, which must agree exactly, on a miss as well
        // as on a hit.
        bool byRay = Physics.Raycast(new Ray(c.Origin, c.Direction), out var viaRay, c.MaxDistance, c.Mask, c.Triggers);
        Assert.Equal(hit, byRay);
        Assert.Equal(h.distance, viaRay.distance);
    }

    static void Expect(RayCase c, bool hit, RaycastHit h)
    {
        Assert.Equal(c.Expected != null, hit);
        // After an expected miss there is no collider to look at, so the checks below are for hits
        // only.
        if (c.Expected == null) return;
        Assert.Equal(c.Expected, h.gameObject.Name);
        Assert.Same(h.collider.Transform, h.transform);
        Assert.Equal(c.Distance, h.distance, 0.01f);
        Assert.True(Vector3.Distance(c.Normal, h.normal) < 1e-3f, $"normal {h.normal}, expected {c.Normal}");
        // A ray's point is where it stopped; a sphere's contact point is checked where the row gives one.
        var point = c.Point ?? (c.Radius == 0 ? c.Origin + Vector3.Normalize(c.Direction) * c.Distance : h.point);
        Assert.True(Vector3.Distance(point, h.point) < 0.01f, $"point {h.point}, expected {point}");
    }
}
