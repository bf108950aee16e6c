/*
 * Checks the enter and exit calls that triggers send to components on both touching objects. Tests
 * build a scene in a TestGame, attach ContactLog or ContactCount, move or remove something, and
 * step enough frames for a fixed step to run before reading what was heard. ContactLog shows the
 * exact calls and their order. The allocation tests use ContactCount or no listener at all,
 * because building log strings would itself allocate.
 */
using System.Numerics;
using static Skyrift.Tests.PhysicsQueries.Shapes;

namespace Skyrift.Tests.PhysicsQueries;

/// <summary>
/// Sharing this collection with QueryTests keeps xUnit from running the two classes in parallel,
/// which could disturb the allocation counts.
/// </summary>
[Collection(MeasuresAllocations.Name)]
public class TriggerTests
{
    // Two frames always hold at least one fixed step (frames are 1/60 s, fixed steps 0.02 s).
    const int FixedStepFrames = 2;

    [Fact]
    public void EnterAndExitReachEveryComponentOfBothObjectsOnce()
    {
        using var game = new TestGame(registerGame: false);
        var wreck = Sphere("wreck", Vector3.Zero, trigger: true);
        var first = wreck.GameObject.AddComponent<ContactLog>();
        var second = wreck.GameObject.AddComponent<ContactLog>();
        // The disabled component is expected to hear the enter just as the enabled one does.
        second.Enabled = false;
        var house = Box("house", new(10, 0, 0), Vector3.One);
        var houseLog = house.GameObject.AddComponent<ContactLog>();
        game.Step(FixedStepFrames);
        Assert.Empty(first.calls);

        // The house is 1 wide, so its near side comes to 0.7, inside the wreck's radius of 1.
        house.Transform.Position = new Vector3(1.2f, 0, 0);
        // Six frames hold several fixed steps, so a single logged enter shows that a lasting
        // contact is not reported again.
        game.Step(FixedStepFrames * 3);
        Assert.Equal(new[] { "wreck.Enter(house)" }, first.calls);
        Assert.Equal(new[] { "wreck.Enter(house)" }, second.calls);
        Assert.Equal(new[] { "house.Enter(wreck)" }, houseLog.calls);

        // This time the trigger moves away and the other object stays, and both sides must still
        // hear the exit.
        wreck.Transform.Position = new Vector3(-5, 0, 0);
        game.Step(FixedStepFrames);
        Assert.Equal(new[] { "wreck.Enter(house)", "wreck.Exit(house)" }, first.calls);
        Assert.Equal(new[] { "house.Enter(wreck)", "house.Exit(wreck)" }, houseLog.calls);
    }

    /// <summary>
    /// The flag says whether the leaving object hears its own exit. It does when only its collider
    /// goes, and does not when the whole object is deactivated or destroyed.
    /// </summary>
    public static IEnumerable<object[]> Departures()
    {
        yield return new object[] { "collider disabled", (Action<Collider>)(c => c.Enabled = false), true };
        yield return new object[] { "object deactivated", (Action<Collider>)(c => c.GameObject.SetActive(false)), false };
        yield return new object[] { "object destroyed", (Action<Collider>)(c => GameObject.Destroy(c.GameObject)), false };
        yield return new object[] { "collider destroyed", (Action<Collider>)(c => GameObject.Destroy(c)), true };
    }

    [Theory]
    [MemberData(nameof(Departures))]
    public void AnExitFollowsWhenOneSideGoes(string name, Action<Collider> leave, bool leaverHears)
    {
        Assert.NotNull(name);
        using var game = new TestGame(registerGame: false);
        var zone = Sphere("zone", Vector3.Zero, 2, trigger: true);
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var unit = Capsule("unit", new(0, 0, 1), 0.5f, 2, 1);
        var unitLog = unit.GameObject.AddComponent<ContactLog>();
        game.Step(FixedStepFrames);
        Assert.Equal(new[] { "zone.Enter(unit)" }, zoneLog.calls);

        leave(unit);
        game.Step(FixedStepFrames);
        Assert.Equal(new[] { "zone.Enter(unit)", "zone.Exit(unit)" }, zoneLog.calls);
        Assert.Equal(leaverHears ? new[] { "unit.Enter(zone)", "unit.Exit(zone)" } : new[] { "unit.Enter(zone)" }, unitLog.calls);
    }

    [Fact]
    public void AContactMaskSkipsLayersAndGroundIsTouched()
    {
        using var game = new TestGame(registerGame: false);
        var part = Sphere("part", new(5, 3, 5), trigger: true, layer: Layers.Hull);
        // The inverted mask accepts every layer but these two. The part is itself on Hull, so the
        // mask is about the other collider's layer.
        part.contactLayerMask = ~((1 << Layers.Hull) | (1 << Layers.IgnoredByPlanes));
        var partLog = part.GameObject.AddComponent<ContactLog>();
        // This sphere and the marker below are each centred half a unit from the part and overlap
        // it deeply, so only the mask can keep the log empty.
        Sphere("unit", new(5, 3.5f, 5), layer: Layers.Hull);
        Sphere("marker", new(5, 2.5f, 5), layer: Layers.IgnoredByPlanes);
        var ground = Place("ground", Vector3.Zero, layer: Layers.Ground).AddComponent<HeightFieldCollider>();
        ground.SetHeights(Heights(11, (x, z) => 0), 11, 11, 1, Vector3.Zero);
        var town = Quad("town", new(5, 10, 5), scale: new Vector3(3, 1, 3));
        town.GameObject.Layer = Layers.Ground;
        game.Step(FixedStepFrames);
        Assert.Empty(partLog.calls);

        // At height 0.8 a sphere of radius 1 reaches 0.2 below the ground's surface.
        part.Transform.Position = new Vector3(5, 0.8f, 5);
        game.Step(FixedStepFrames);
        Assert.Equal(new[] { "part.Enter(ground)" }, partLog.calls);

        // Half a unit above the town's surface, the part touches it and has left the ground. Both
        // changes fall between the same two checks, and the exit is expected before the enter.
        part.Transform.Position = new Vector3(5, 10.5f, 5);
        game.Step(FixedStepFrames);
        Assert.Equal(new[] { "part.Enter(ground)", "part.Exit(ground)", "part.Enter(town)" }, partLog.calls);
    }

    [Fact]
    public void TriggerBoxesAndCapsulesTouchEachOther()
    {
        using var game = new TestGame(registerGame: false);
        // After the turn, the gate's 4-unit width runs along the (1, 0, -1) diagonal and its thin
        // side faces (1, 0, 1). The pole is about 1.7 along the width, within the half width of 2.
        // The crate is about 3.1 out on the thin side, far beyond its reach.
        var gate = Box("gate", Vector3.Zero, new Vector3(4, 4, 0.5f), new(0, 45, 0));
        gate.isTrigger = true;
        var gateLog = gate.GameObject.AddComponent<ContactLog>();
        Box("crate", new(2.2f, 0, 2.2f), Vector3.One);
        Capsule("pole", new(-1.2f, 0, 1.2f), 0.3f, 6, 1);
        // The log runs parallel to the gate about 2.26 away, while half the gate's thickness and
        // the log's radius add up to 0.55. Their axis-aligned bounds do overlap, so a check on
        // bounds alone would report a false contact.
        Capsule("log", new(-1.6f, 0, -1.6f), 0.3f, 6, 0, new(0, 45, 0));
        game.Step(FixedStepFrames);
        Assert.Equal(new[] { "gate.Enter(pole)" }, gateLog.calls);
    }

    [Fact]
    public void ContactsThatBeginAndEndAllocateNothing()
    {
        using var game = new TestGame(registerGame: false);
        var zones = new List<Transform>();
        var heard = new List<ContactCount>();
        for (int i = 0; i < 20; i++)
        {
            // The zones stand 10 apart with radius 2, so each one touches its own crate and none
            // of its neighbours.
            var zone = Sphere("zone" + i, new(i * 10, 0, 0), 2, trigger: true);
            heard.Add(zone.GameObject.AddComponent<ContactCount>());
            heard.Add(Box("crate" + i, new(i * 10 + 1, 0, 0), Vector3.One).GameObject.AddComponent<ContactCount>());
            zones.Add(zone.Transform);
        }
        // Every zone leaves its crate and comes back: each side hears an exit and an enter.
        void OutAndBack()
        {
            foreach (var z in zones) z.Position += new Vector3(0, 50, 0);
            game.Step(FixedStepFrames);
            foreach (var z in zones) z.Position -= new Vector3(0, 50, 0);
            game.Step(FixedStepFrames);
        }
        // This round runs outside the measurement to get first-use work done. No step has run
        // since the pairs were built, so the zones leave before a contact is noticed, and the
        // first enter comes when they return.
        OutAndBack();
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 5; i++) OutAndBack();
        }));
        // A measured run adds five enters and five exits to each side, so at least 6 of both shows
        // that the contacts really came and went while allocations were counted.
        Assert.All(heard, h => Assert.True(h.enters >= 6 && h.exits >= 6, $"{h.Name}: {h.enters} enters, {h.exits} exits"));
    }

    [Fact]
    public void HeldContactsAllocateNothing()
    {
        using var game = new TestGame(registerGame: false);
        for (int i = 0; i < 20; i++)
        {
            Sphere("zone" + i, new(i * 10, 0, 0), 2, trigger: true);
            Box("crate" + i, new(i * 10 + 1, 0, 0), Vector3.One);
        }
        // The ground lies 1.5 below the zone centres, within their radius of 2, so every zone
        // holds a contact with a height field as well as one with its crate.
        Field("ground", new(-10, -1.5f, -10), 30, 10, (x, z) => 0);
        // Ten frames let the contacts begin before measuring, so the counted frames only hold
        // them.
        game.Step(FixedStepFrames * 5);
        Assert.Equal(0, Allocations.Fewest(() => game.Step(FixedStepFrames * 10)));
    }
}
