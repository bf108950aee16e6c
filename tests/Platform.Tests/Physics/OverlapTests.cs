/*
 * Checks the overlap queries of Physics with a sphere around the world origin. OverlapCases pairs
 * a scene-building delegate with a radius and the expected names, mostly as a row just within
 * reach and one just short of it. The theory starts a TestGame, runs the delegate inside it, then
 * asks the same question through the array form and the buffer form. The last test passes a layer
 * mask and a trigger setting explicitly.
 */
using System.Numerics;
using static Skyrift.Tests.PhysicsQueries.Shapes;

namespace Skyrift.Tests.PhysicsQueries;

public class OverlapTests
{
    public static IEnumerable<object[]> OverlapCases()
    {
        yield return new object[] { "sphere", (Action)(() => Sphere("s", new(3, 0, 0))), 2.1f, new[] { "s" } };
        yield return new object[] { "sphere out of reach", (Action)(() => Sphere("s", new(3, 0, 0))), 1.9f, Array.Empty<string>() };
        // The corner nearest the origin is (1, 1, 1), √3 ≈ 1.732 away, so 1.75 touches it and the
        // next row's 1.7 does not.
        yield return new object[] { "box corner", (Action)(() => Box("b", new(2, 2, 2), new Vector3(2, 2, 2))), 1.75f, new[] { "b" } };
        yield return new object[] { "box corner out of reach", (Action)(() => Box("b", new(2, 2, 2), new Vector3(2, 2, 2))), 1.7f, Array.Empty<string>() };
        // Turned 45 degrees, the cube points a vertical edge at the origin, at 2.5 - √2 ≈ 1.086.
        // That lies between the radii 1.1 and 1.0 of this pair.
        yield return new object[] { "turned box", (Action)(() => Box("b", new(2.5f, 0, 0), new Vector3(2, 2, 2), new(0, 45, 0))), 1.1f, new[] { "b" } };
        yield return new object[] { "turned box out of reach", (Action)(() => Box("b", new(2.5f, 0, 0), new Vector3(2, 2, 2), new(0, 45, 0))), 1.0f, Array.Empty<string>() };
        yield return new object[] { "capsule side", (Action)(() => Capsule("c", new(0, 0, 2), 0.5f, 10, 0)), 1.6f, new[] { "c" } };
        yield return new object[] { "mesh surface", (Action)(() => Quad("g", new(0, -1.5f, 0), scale: new Vector3(5, 1, 5))), 1.6f, new[] { "g" } };
        yield return new object[] { "mesh out of reach", (Action)(() => Quad("g", new(0, -1.5f, 0), scale: new Vector3(5, 1, 5))), 1.4f, Array.Empty<string>() };
        yield return new object[] { "height field", (Action)(() => Field("f", Vector3.Zero, 5, 1, (x, z) => -1, new(-2, 0, -2))), 1.1f, new[] { "f" } };
        // The expected order is the order of building, with the trigger left out.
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
        // One slot is fewer than the last row's three matches, so this also checks that the count
        // stops at the buffer's length and that the first match is the one kept.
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
