/*
 * Checks what ground, rail and naval units look like for each nation. The tests instantiate a
 * template, send it SetNation and compare the material colour of a named part with NationPaint or
 * with the colour it had before. Others look at the model itself: a parked plane on its wheels, a
 * searchlight's beam, and the wrecks that replace them after Hull.Bum.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions.Forces;

public class ForceLooksTests
{
    /// <summary>
    /// Looks only among the unit's direct children, and First throws when none has the name, so a
    /// renamed part fails the test instead of passing unnoticed.
    /// </summary>
    static Color BodyColor(GameObject unit, string part) =>
        unit.Transform.Children.First(c => c.GameObject.Name == part).GameObject.GetComponent<MeshRenderer>()!.material!.color;

    /// <summary>
    /// Each row gives the template, the child whose colour is read and the paint it should wear.
    /// The part differs by template: a ship is painted on its Hull, the others on their Body.
    /// </summary>
    public static TheoryData<string, string, PaintKind> Painted => new()
    {
        { "VEHICLES/Truck", "Body", PaintKind.vehicle },
        { "VEHICLES/Tank", "Body", PaintKind.vehicle },
        { "TRAINS/Locomotive", "Body", PaintKind.locomotive },
        { "TRAINS/BoxWagon", "Body", PaintKind.wagon },
        { "SHIPS/Destroyer", "Hull", PaintKind.ship },
    };

    [Theory]
    [MemberData(nameof(Painted))]
    public void EachNationPaintsItsVehiclesTrainsAndShipsItsOwnWay(string template, string part, PaintKind kind)
    {
        using var game = new TestGame();
        // Collects the colours of one template across the five nations; a repeated colour would
        // mean that two nations look alike.
        var seen = new List<Color>();
        foreach (var nation in new[] { eNation.us, eNation.en, eNation.rus, eNation.ger, eNation.jap })
        {
            var unit = Templates.Instantiate(template, Vector3.Zero, Quaternion.Identity)!;
            unit.SendMessage("SetNation", nation);
            var paint = BodyColor(unit, part);
            Assert.Equal(NationPaint.For(nation, kind), paint);
            Assert.DoesNotContain(paint, seen);
            seen.Add(paint);
        }
    }

    [Fact]
    public void AUnitMadeForNoNationKeepsItsTemplatePaintAndAStructureKeepsItsOwn()
    {
        using var game = new TestGame();
        var truck = Templates.Instantiate("VEHICLES/Truck", Vector3.Zero, Quaternion.Identity)!;
        var before = BodyColor(truck, "Body");
        // eNation.num is passed here as no nation, so the colour read before the message must
        // survive it.
        truck.SendMessage("SetNation", eNation.num);
        Assert.Equal(before, BodyColor(truck, "Body"));
        var building = Templates.Instantiate("VEHICLES/Building", Vector3.Zero, Quaternion.Identity)!;
        var walls = BodyColor(building, "Body");
        // A real nation is sent this time, which shows that the building ignores the paint and not
        // just the missing nation.
        building.SendMessage("SetNation", eNation.ger);
        Assert.Equal(walls, BodyColor(building, "Body"));
    }

    [Fact]
    public void AConvoyPassesItsNationToItsCars()
    {
        using var game = new TestGame();
        ForcesKit.Road(200);
        var convoy = Templates.Instantiate("CONVOYS/ConvoyFuel", new Vector3(0f, 0f, 10f), Quaternion.Identity)!;
        // The nation is set before the first step, because the cars only appear once the convoy
        // has started on the road.
        convoy.SendMessage("SetNation", eNation.rus);
        game.Step(2);
        var cars = GameObject.FindObjectsOfType<RoadVehicle>();
        Assert.NotEmpty(cars);
        Assert.All(cars, c => Assert.Equal(NationPaint.For(eNation.rus, PaintKind.vehicle), BodyColor(c.GameObject, "Body")));
    }

    [Fact]
    public void AParkedPlaneWearsTheNationsCurrentFighterOnItsWheelsAndLeavesABurntWreck()
    {
        using var game = new TestGame();
        ArmyManager.Init();
        var go = Templates.Instantiate("VEHICLES/ParkedFighter", new Vector3(0f, 20f, 0f), Quaternion.Identity)!;
        // No frame passes between this message and the checks below, so the plane and its model
        // must be there as soon as SetNation returns.
        go.SendMessage("SetNation", eNation.ger);
        var parked = go.GetComponent<ParkedPlane>()!;
        Assert.Equal("Planes/Gf__BF109_E4", parked.plane!.Id);
        Assert.Equal(eNation.ger, parked.model!.nation);
        Assert.NotNull(go.GetComponent<Collider>());
        Assert.DoesNotContain(go.GetComponentsInChildren<MeshRenderer>(), r => r.Name.StartsWith("rotorFast"));
        var tyres = go.GetComponentsInChildren<MeshFilter>().Where(f => f.Name == "Tyre").ToList();
        Assert.NotEmpty(tyres);
        // Takes each tyre vertex into world space and keeps the lowest height. The object stands
        // at 20, so 19.8 to 20.2 means that the wheels neither sink into the ground nor hover.
        float lowest = tyres.SelectMany(f => f.mesh!.Vertices.Select(v => f.Transform.TransformPoint(v).Y)).Min();
        Assert.InRange(lowest, 19.8f, 20.2f);
        // The parked plane must be a model only, with no PlaneBody in the scene.
        Assert.Null(GameObject.FindObjectsOfType<PlaneBody>().FirstOrDefault());
        go.GetComponent<Hull>()!.Bum();
        game.Step(2);
        // The filter on burnt and active leaves the intact plane out, and Single demands exactly
        // one wreck.
        var wreck = GameObject.FindObjectsOfType<ParkedPlane>().Single(p => p.burnt && p.GameObject.ActiveInHierarchy);
        Assert.Equal(parked.plane, wreck.plane);
        Assert.NotNull(wreck.model);
    }

    [Fact]
    public void ASearchlightThrowsItsBeamUpwardsAndItsWreckHasNone()
    {
        using var game = new TestGame();
        var light = Templates.Instantiate("VEHICLES/Searchlight", Vector3.Zero, Quaternion.Identity)!;
        var beam = light.Transform.Children.Single(c => c.GameObject.Name == "Beam").GameObject.GetComponent<MeshFilter>()!.mesh!;
        // The vertices are in the mesh's own space, so this measures the beam's height above its
        // own origin.
        Assert.True(beam.Vertices.Max(v => v.Y) > 300f);
        Assert.NotNull(light.GetComponent<Collider>());
        light.GetComponent<Hull>()!.Bum();
        game.Step(2);
        var wreck = GameObject.FindObjectsOfType<UnitModel>().Single(m => m.burnt && m.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(wreck.Transform.Children, c => c.GameObject.Name == "Beam");
    }
}
