/*
 * Checks what Physics queries return for several colliders, for scenes changed without stepping a
 * frame, for copied objects and for unusable input, and that repeated queries allocate nothing.
 * Each test opens its own TestGame before building shapes, because the objects and the queries
 * belong to the running game. Most rays start at the origin and run along +z, so an expected
 * distance is the centre's z less the shape's half depth or radius.
 */
using System.Numerics;
using static Skyrift.Tests.PhysicsQueries.Shapes;

namespace Skyrift.Tests.PhysicsQueries;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which keeps this class
/// and TriggerTests from overlapping while they measure allocations.
/// </summary>
[Collection(MeasuresAllocations.Name)]
public class QueryTests
{
    [Fact]
    public void RaycastAllGivesOneHitPerColliderNearestFirst()
    {
        using var game = new TestGame(registerGame: false);
        Sphere("far", new(0, 0, 30));
        Box("near", new(0, 0, 5), Vector3.One);
        Sphere("zone", new(0, 0, 15), trigger: true);
        // The grid spans x and z from -10 to 30 at height -1, so the ray runs parallel above it
        // and must not report it.
        Field("ground", new(-10, -1, -10), 3, 20, (x, z) => 0);
        // The turn about x makes the upward face look back along -z, towards the start of the ray.
        Quad("wall", new(0, 0, 20), new(-90, 0, 0), new Vector3(3, 1, 3));
        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new[] { "near", "wall", "far" }, all.Select(h => h.gameObject.Name));
        // The box is 1 deep, so its face is at 5 - 0.5 = 4.5; the far sphere of radius 1 begins at
        // 30 - 1 = 29.
        Assert.Equal(new[] { 4.5f, 20f, 29f }, all.Select(h => MathF.Round(h.distance, 3)));

        // The length of 25 drops "far" at 29, while Collide lets in the trigger, which begins at
        // 14.
        var withTriggers = Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 25, Layers.AllMask, QueryTriggerInteraction.Collide);
        Assert.Equal(new[] { "near", "zone", "wall" }, withTriggers.Select(h => h.gameObject.Name));

        // Three colliders lie on the ray but only two fit, and the two kept must be the nearest.
        var two = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, two));
        Assert.Equal(new[] { "near", "wall" }, two.Select(h => h.gameObject.Name));
    }

    [Fact]
    public void QueriesSeeTheCurrentPoseWithoutAFrame()
    {
        using var game = new TestGame(registerGame: false);
        var s = Sphere("s", new(0, 0, 10));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h));
        Assert.Equal(9, h.distance, 3);
        // No game.Step runs between the changes and the queries, so each query itself has to pick
        // up the new position, radius or layer.
        s.Transform.Position = new Vector3(0, 0, 40);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out h));
        Assert.Equal(39, h.distance, 3);
        s.radius = 3;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out h));
        Assert.Equal(37, h.distance, 3);
        s.GameObject.Layer = Layers.Hull;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100, 1 << Layers.Ground));
    }

    [Fact]
    public void CopiesCollideOnTheirOwn()
    {
        using var game = new TestGame(registerGame: false);
        var original = Sphere("original", new(0, 0, 10));
        var copy = GameObject.Instantiate(original.GameObject, new Vector3(0, 0, 20), Quaternion.Identity);
        copy.Name = "copy";
        // The original stands nearer on the same ray, so the copy can only be hit at 20 - 1 = 19
        // if turning the original off leaves the copy's collider on.
        original.Enabled = false;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h));
        Assert.Equal("copy", h.gameObject.Name);
        Assert.Equal(19, h.distance, 3);
    }

    [Fact]
    public void WithoutCollidersOrWithBadInputNothingIsHit()
    {
        using var game = new TestGame(registerGame: false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Sphere("s", new(0, 0, 10));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(Physics.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitZ, out _));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, -1));
        Assert.False(Physics.SphereCast(Vector3.Zero, -1, Vector3.UnitZ, out _));
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, float.NaN));
    }

    [Fact]
    public void QueriesAllocateNothingOnceWarm()
    {
        using var game = new TestGame(registerGame: false);
        Sphere("s", new(0, 0, 10));
        Box("b", new(3, 0, 10), Vector3.One);
        Quad("g", new(0, -2, 0), scale: new Vector3(50, 1, 50));
        Field("f", new(-50, -3, -50), 11, 10, (x, z) => x % 2);
        var hits = new RaycastHit[4];
        var found = new Collider[4];
        void Ask()
        {
            Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _);
            Physics.SphereCast(new Vector3(0, 5, 0), 2, -Vector3.UnitY, out _, 50);
            Physics.RaycastNonAlloc(new Vector3(3, 10, 10), -Vector3.UnitY, hits);
            Physics.OverlapSphereNonAlloc(new Vector3(0, -2, 0), 3, found);
        }
        // One round before measuring lets first-use work finish, so that it is not counted against
        // the queries.
        Ask();
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++) Ask();
        }));
    }
}
