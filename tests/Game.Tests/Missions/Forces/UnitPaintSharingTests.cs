/*
 * Checks that units of the same kind and nation draw with one shared material per part, and that a
 * change to one unit leaves the others alone. Alike creates units from a template and paints them
 * through the SetNation message, and Part fetches the renderer of a named part. The tests then
 * compare sharedMaterial by reference: the same object means a shared look, and so fewer draw
 * calls. Reading sharedMaterial makes no copy, whereas material gives the renderer its own.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Missions.Forces;

public class UnitPaintSharingTests
{
    /// <summary>
    /// Searches direct children only and throws if no part has that name.
    /// </summary>
    static MeshRenderer Part(GameObject unit, string part) =>
        unit.Transform.Children.First(c => c.GameObject.Name == part).GameObject.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// ToArray creates the units once, at the call; left lazy, each pass over the result would
    /// create new ones. Units of one call stand 8 apart, but separate calls with a count of 1 use
    /// the same spot.
    /// </summary>
    static GameObject[] Alike(string template, eNation nation, int count) => Enumerable.Range(0, count).Select(i =>
    {
        var unit = Templates.Instantiate(template, new Vector3(8f * i, 0f, 60f), Quaternion.Identity)!;
        unit.SendMessage("SetNation", nation);
        return unit;
    }).ToArray();

    [Fact]
    public void AlikeTrucksOfOneNationShareTheirLooksAndDrawOneCallAPart()
    {
        using var game = new TestGame();
        // The draw list is filled only for a camera; the trucks at z 60 lie well within its far
        // plane.
        new GameObject("Camera").AddComponent<Camera>().farClipPlane = 1000f;
        var trucks = Alike("VEHICLES/Truck", eNation.ger, 6);
        var other = Alike("VEHICLES/Truck", eNation.rus, 1)[0];
        foreach (var part in new[] { "Body", "Dark", "Detail" })
            Assert.All(trucks, t => Assert.Same(Part(trucks[0], part).sharedMaterial, Part(t, part).sharedMaterial));
        Assert.NotSame(Part(trucks[0], "Body").sharedMaterial, Part(other, "Body").sharedMaterial);
        Assert.Equal(NationPaint.For(eNation.ger, PaintKind.vehicle), Part(trucks[0], "Body").sharedMaterial!.color);
        game.Step();
        // Batches are picked by mesh, and the other nation's truck uses the same meshes. Its dark
        // parts and details join the six trucks' calls, so only its body adds one: 3 + 1.
        var meshes = trucks.SelectMany(t => t.GetComponentsInChildren<MeshFilter>()).Select(f => f.sharedMesh).ToHashSet();
        var batches = game.Engine.Drawing.List.Batches.ToArray().Where(b => meshes.Contains(b.Mesh)).ToList();
        // Body, dark parts and details: one call each for the six trucks and one more for the other nation's body.
        Assert.Equal(4, batches.Count);
    }

    [Fact]
    public void AUnitThatBurnsOrTakesATintKeepsItsNeighboursPaint()
    {
        using var game = new TestGame();
        var (burning, tinted, neighbour) = (Alike("VEHICLES/Tank", eNation.ger, 1)[0], Alike("VEHICLES/Tank", eNation.ger, 1)[0], Alike("VEHICLES/Tank", eNation.ger, 1)[0]);
        var paint = NationPaint.For(eNation.ger, PaintKind.vehicle)!.Value;
        var shared = Part(neighbour, "Body").sharedMaterial!;

        burning.GetComponent<Hull>()!.Bum();
        // Going through material gives this tank its own copy before the colour is set, so the
        // shared one keeps its paint.
        Part(tinted, "Body").material.color = Color.Red;
        game.Step(2);

        // Burning leaves a separate model as the wreck, so it is looked up by its burnt flag and
        // not through the burning tank.
        var wreck = GameObject.FindObjectsOfType<UnitModel>().Single(m => m.burnt && m.GameObject.ActiveInHierarchy);
        Assert.NotEqual(paint, Part(wreck.GameObject, "Body").sharedMaterial!.color);
        Assert.Equal(Color.Red, Part(tinted, "Body").sharedMaterial!.color);
        Assert.NotSame(shared, Part(tinted, "Body").sharedMaterial);
        Assert.Same(shared, Part(neighbour, "Body").sharedMaterial);
        Assert.Equal(paint, shared.color);
    }

    [Fact]
    public void ARepaintTakesTheNationsSharedLookAndLeavesTheOldOneAsItWas()
    {
        using var game = new TestGame();
        var (ship, neighbour) = (Alike("SHIPS/Destroyer", eNation.en, 1)[0], Alike("SHIPS/Destroyer", eNation.en, 1)[0]);
        var before = Part(neighbour, "Hull").sharedMaterial!;
        Assert.Same(before, Part(ship, "Hull").sharedMaterial);
        // A repaint must swap the material for the new nation's and not recolour the old one, or
        // the neighbour would change colour with it.
        ship.SendMessage("SetNation", eNation.jap);
        Assert.Equal(NationPaint.For(eNation.jap, PaintKind.ship), Part(ship, "Hull").sharedMaterial!.color);
        Assert.Equal(NationPaint.For(eNation.en, PaintKind.ship), before.color);
        Assert.Same(before, Part(neighbour, "Hull").sharedMaterial);
    }
}
