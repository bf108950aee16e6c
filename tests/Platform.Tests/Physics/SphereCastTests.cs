/*
 * Checks sphere casts against each collider shape and sphere overlaps around the origin. Each cast
 * row is a RayCase holding a scene builder, the cast and the expected hit; the theory builds the
 * scene inside a TestGame, casts once and leaves the comparison to RaycastTests.Expect. Expected
 * distances tell how far the centre of the moving sphere travels, not how far away the touched
 * point is. The overlap tests work from their own table of scenes, radii and names.
 */
using System.Numerics;
using static Skyrift.Tests.PhysicsQueries.Shapes;

namespace Skyrift.Tests.PhysicsQueries;

public class SphereCastTests
{
    /// <summary>
    /// Members of the class win over names brought in by using static, so these two are used here
    /// instead of the equal fields in Shapes.
    /// </summary>
    static readonly Vector3 Ahead = Vector3.UnitZ;
    static readonly Vector3 Down = -Vector3.UnitY;

    public static IEnumerable<object[]> Cases()
    {
        Action one = () => Sphere("s", new(0, 0, 10));
        yield return Row(new("head on", one, Vector3.Zero, Ahead, "s", 8, -Ahead) { Radius = 1, Point = new(0, 0, 9) });
        // Two spheres of radius 1 touch when their centres are 2 apart. With 1.5 of that sideways,
        // √(4 - 2.25) ≈ 1.323 is left along z, so the cast stops at about 8.677.
        float graze = 10 - MathF.Sqrt(4 - 2.25f);
        yield return Row(new("grazing", one, new(1.5f, 0, 0), Ahead, "s", graze, Vector3.Normalize(new(1.5f, 0, graze - 10))) { Radius = 1 });
        yield return Row(new("passing wide", one, new(2.5f, 0, 0), Ahead, null) { Radius = 1 });
        // The centres start 1.5 apart with radii adding up to 2, so the nearer sphere already
        // overlaps and the cast must go on to the one behind it.
        yield return Row(new("starting in touch is ignored", () => { Sphere("touching", new(0, 0, 1.5f)); one(); }, Vector3.Zero, Ahead, "s", 8, -Ahead) { Radius = 1 });
        yield return Row(new("layer not in the mask", () => Sphere("s", new(0, 0, 10), layer: Layers.Hull), Vector3.Zero, Ahead, null) { Radius = 1, Mask = 1 << Layers.Ground });
        yield return Row(new("trigger ignored", () => { Sphere("zone", new(0, 0, 5), trigger: true); one(); }, Vector3.Zero, Ahead, "s", 8, -Ahead) { Radius = 1 });

        Action box = () => Box("b", new(0, 0, 10), new Vector3(2, 2, 2));
        yield return Row(new("box face", box, Vector3.Zero, Ahead, "b", 8, -Ahead) { Radius = 1, Point = new(0, 0, 9) });
        // The centre passes 0.5 outside the box edge at x 1, z 9. A radius of 1 leaves √(1 - 0.25)
        // ≈ 0.866 along z, so contact comes at about 8.134, later than the 8 of a flat hit on the
        // face.
        float edge = 9 - MathF.Sqrt(0.75f);
        yield return Row(new("box edge", box, new(1.5f, 0, 0), Ahead, "b", edge, Vector3.Normalize(new(0.5f, 0, edge - 9))) { Radius = 1, Point = new(1, 0, 9) });
        // The turned cube's edge is √2 in front of its centre, at z ≈ 8.586, and the sphere stops
        // one radius earlier, at about 7.586.
        yield return Row(new("turned box edge first", () => Box("b", new(0, 0, 10), new Vector3(2, 2, 2), new(0, 45, 0)), Vector3.Zero, Ahead, "b", 9 - MathF.Sqrt(2), -Ahead) { Radius = 1, Point = new(0, 0, 10 - MathF.Sqrt(2)) });
        // Being 0.5 off in both x and y uses up 0.5 of the squared radius, which leaves √0.5 ≈
        // 0.707 before the corner at z 9.
        yield return Row(new("box corner", box, new(1.5f, 1.5f, 0), Ahead, "b", 9 - MathF.Sqrt(0.5f), Vector3.Normalize(new(0.5f, 0.5f, -MathF.Sqrt(0.5f)))) { Radius = 1, Point = new(1, 1, 9) });
        // The capsule's long axis lies across the cast, so only its radius counts: 10 - 0.5 - 1 =
        // 8.5.
        yield return Row(new("capsule", () => Capsule("c", new(0, 0, 10), 0.5f, 4, 1), Vector3.Zero, Ahead, "c", 8.5f, -Ahead) { Radius = 1, Point = new(0, 0, 9.5f) });

        // The start lies inside a grid cell, away from the grid's outer border, so the surface is
        // met flat and the centre stops one radius above it: 20 - 2 = 18.
        yield return Row(new("down onto a height field", () => Field("f", Vector3.Zero, 11, 10, (x, z) => 0, new(-50, 0, -50)), new(3, 20, 3), Down, "f", 18, Vector3.UnitY) { Radius = 2, Point = new(3, 0, 3) });
        yield return Row(new("down onto a mesh", () => Quad("g", Vector3.Zero, scale: new Vector3(50, 1, 50)), new(3, 20, 3), Down, "g", 18, Vector3.UnitY) { Radius = 2, Point = new(3, 0, 3) });
        // The quad ends at x 1, 1.5 short of the centre's path, so the sphere of radius 2 catches
        // the border with its side after 10 - √1.75 ≈ 8.677. The normal leans outward, from the
        // touched point to the sphere's centre.
        yield return Row(new("onto a mesh edge", () => Quad("g", Vector3.Zero), new(2.5f, 10, 0), Down, "g", 10 - MathF.Sqrt(1.75f), Vector3.Normalize(new(1.5f, MathF.Sqrt(1.75f), 0))) { Radius = 2, Point = new(1, 0, 0) });
    }

    /// <summary>
    /// MemberData needs an object array for each row, here holding the test's single argument.
    /// </summary>
    static object[] Row(RayCase c) => new object[] { c };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SpheresStopAtTheFirstColliderTheyTouch(RayCase c)
    {
        using var game = new TestGame(registerGame: false);
        c.Build();
        bool hit = Physics.SphereCast(c.Origin, c.Radius, c.Direction, out var h, c.MaxDistance, c.Mask, c.Triggers);
        RaycastTests.Expect(c, hit, h);
    }

    /// <summary>
    /// OverlapTests holds the same rows, so a change in expected overlap behaviour has to be made
    /// in both tables.
    /// </summary>
    public static IEnumerable<object[]> OverlapCases()
    {
        yield return new object[] { "sphere", (Action)(() => Sphere("s", new(3, 0, 0))), 2.1f, new[] { "s" } };
        yield return new object[] { "sphere out of reach", (Action)(() => Sphere("s", new(3, 0, 0))), 1.9f, Array.Empty<string>() };
        yield return new object[] { "box corner", (Action)(() => Box("b", new(2, 2, 2), new Vector3(2, 2, 2))), 1.75f, new[] { "b" } };
        yield return new object[] { "box corner out of reach", (Action)(() => Box("b", new(2, 2, 2), new Vector3(2, 2, 2))), 1.7f, Array.Empty<string>() };
        // The edge facing the origin is at 2.5 - √2 ≈ 1.086, between this radius and the 1.0 of
        // the next row.
        yield return new object[] { "turned box", (Action)(() => Box("b", new(2.5f, 0, 0), new Vector3(2, 2, 2), new(0, 45, 0))), 1.1f, new[] { "b" } };
        yield return new object[] { "turned box out of reach", (Action)(() => Box("b", new(2.5f, 0, 0), new Vector3(2, 2, 2), new(0, 45, 0))), 1.0f, Array.Empty<string>() };
        yield return new object[] { "capsule side", (Action)(() => Capsule("c", new(0, 0, 2), 0.5f, 10, 0)), 1.6f, new[] { "c" } };
        yield return new object[] { "mesh surface", (Action)(() => Quad("g", new(0, -1.5f, 0), scale: new Vector3(5, 1, 5))), 1.6f, new[] { "g" } };
        yield return new object[] { "mesh out of reach", (Action)(() => Quad("g", new(0, -1.5f, 0), scale: new Vector3(5, 1, 5))), 1.4f, Array.Empty<string>() };
        // Five samples one apart, starting at -2, centre the patch under the origin at height -1,
        // just within 1.1.
        yield return new object[] { "height field", (Action)(() => Field("f", Vector3.Zero, 5, 1, (x, z) => -1, new(-2, 0, -2))), 1.1f, new[] { "f" } };
        yield return new object[] { "trigger skipped, others in creation order", (Action)(() =>
        {
            Sphere("b", new(0, 1, 0));
            Sphere("zone", Vector3.Zero, trigger: true);
            Sphere("a", new(0, -1, 0));
            Sphere("hull", new(1, 0, 0), layer: Layers.Hull);
        }), 1f, new[] { "b", "a", "hull" } };
    }

    [Theory]
    [MemberData(nameof(OverlapCases))]
    public void OverlapSphereListsWhatItTouches(string name, Action build, float radius, string[] expected)
    {
        Assert.NotNull(name);
        using var game = new TestGame(registerGame: false);
        build();
        Assert.Equal(expected, Physics.OverlapSphere(Vector3.Zero, radius).Select(c => c.Name));
        // The single slot makes the last row, with three matches, overflow the buffer; the count
        // must then be 1.
        var buffer = new Collider[1];
        int n = Physics.OverlapSphereNonAlloc(Vector3.Zero, radius, buffer);
        Assert.Equal(Math.Min(1, expected.Length), n);
        if (n > 0) Assert.Equal(expected[0], buffer[0].Name);
    }

    [Fact]
    public void OverlapSphereSeesTriggersAndLayersWhenAsked()
    {
        using var game = new TestGame(registerGame: false);
        Sphere("zone", Vector3.Zero, trigger: true);
        Sphere("hull", new(1, 0, 0), layer: Layers.Hull);
        Assert.Equal(new[] { "zone", "hull" }, Physics.OverlapSphere(Vector3.Zero, 1, Layers.AllMask, QueryTriggerInteraction.Collide).Select(c => c.Name));
        Assert.Equal(new[] { "hull" }, Physics.OverlapSphere(Vector3.Zero, 1, 1 << Layers.Hull, QueryTriggerInteraction.Collide).Select(c => c.Name));
    }
}
