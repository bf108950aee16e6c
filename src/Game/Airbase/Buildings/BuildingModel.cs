/*
 * Turns a building kind into coloured child meshes under a given piece. Build hands three mesh
 * collectors to the method for that kind, which fills them with simple solids, and then attaches
 * each with one material, so a part's colour follows from the collector it goes into. Balloon and
 * Gun take their shapes from UnitParts instead, which brings its own names and colours, and attach
 * them through Parts.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>
/// The low-poly look of each kind of base building, built in code on the piece: a small hangar, a workshop
/// with its chimney, a round-roofed barracks hut, a fuel tank, a barrage balloon on its winch and a sandbagged
/// anti-aircraft gun. Every piece stands on its origin and faces +z.
/// </summary>
public static class BuildingModel
{
    static readonly Color Roof = new(0.3f, 0.31f, 0.3f), Dark = new(0.13f, 0.13f, 0.12f), Concrete = new(0.58f, 0.57f, 0.53f);
    static readonly Color Silver = new(0.7f, 0.72f, 0.7f), Corrugated = new(0.42f, 0.45f, 0.4f);

    public static void Build(Transform piece, eBuilding kind, Color paint)
    {
        var (walls, roof, dark) = (new MeshKit(), new MeshKit(), new MeshKit());
        // The paint colours only the hangar, the winch and the UnitParts shapes; the other cases
        // replace it.
        var wallColor = paint;
        switch (kind)
        {
            case eBuilding.hangar: Hangar(walls, roof, dark); break;
            case eBuilding.workshop: Workshop(walls, roof, dark); wallColor = new Color(0.55f, 0.38f, 0.3f); break;
            case eBuilding.barracks: Barracks(walls, roof, dark); wallColor = Corrugated; break;
            case eBuilding.fuelTank: FuelTank(walls, roof, dark); wallColor = Silver; break;
            case eBuilding.baloon: Balloon(piece, paint); Winch(walls, dark); break;
            case eBuilding.aa: Gun(piece, paint); break;
        }
        // Runs for every kind, so some collectors arrive empty: all three for aa, the roof for
        // baloon.
        walls.ToChild(piece, "Walls", new Material { color = wallColor });
        roof.ToChild(piece, "Roof", new Material { color = Roof });
        dark.ToChild(piece, "Dark", new Material { color = Dark });
    }

    static void Hangar(MeshKit walls, MeshKit roof, MeshKit dark)
    {
        // Box takes a centre and half sizes: 3.5 ± 3.5 runs the walls from the ground to y 7,
        // where the gable triangles begin.
        walls.Box(new Vector3(0f, 3.5f, 0f), new Vector3(7f, 3.5f, 8f));
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.32f);
        roof.Box(new Vector3(-3.6f, 8.2f, 0f), new Vector3(3.9f, 0.2f, 8.4f), Quaternion.Inverse(tilt));
        roof.Box(new Vector3(3.6f, 8.2f, 0f), new Vector3(3.9f, 0.2f, 8.4f), tilt);
        walls.Tri(new Vector3(-7f, 7f, 8f), new Vector3(7f, 7f, 8f), new Vector3(0f, 9.3f, 8f), Vector3.UnitZ);
        walls.Tri(new Vector3(-7f, 7f, -8f), new Vector3(7f, 7f, -8f), new Vector3(0f, 9.3f, -8f), -Vector3.UnitZ);
        // Centred 0.02 beyond the wall and 0.05 half deep, the door stands 0.07 proud, so the two
        // faces don't coincide and flicker.
        dark.Box(new Vector3(0f, 2.9f, 8.02f), new Vector3(5.4f, 2.9f, 0.05f));
    }

    static void Workshop(MeshKit walls, MeshKit roof, MeshKit dark)
    {
        walls.Box(new Vector3(0f, 2.5f, 0f), new Vector3(5f, 2.5f, 6f));
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f);
        // Each tilted slab reaches 2.2 × cos 0.45, about 1.98, either side of its centre, so slabs
        // 4 apart nearly meet as a sawtooth.
        for (int k = 0; k < 3; k++) roof.Box(new Vector3(0f, 5.7f, -4f + k * 4f), new Vector3(5.2f, 0.15f, 2.2f), tilt);
        // Starts at y 4, inside the walls, so no gap shows where it passes the sloping roof.
        dark.Cylinder(new Vector3(3.6f, 4f, -4.4f), new Vector3(3.6f, 10f, -4.4f), 0.5f, 8);
        dark.Box(new Vector3(-1.5f, 1.7f, 6.02f), new Vector3(2f, 1.7f, 0.05f));
        for (int k = 0; k < 3; k++) dark.Box(new Vector3(5.02f, 2.8f, -3.5f + k * 3.5f), new Vector3(0.05f, 0.7f, 1f));
    }

    // A Nissen hut: half a corrugated cylinder over concrete, with end walls, door and windows.
    static void Barracks(MeshKit walls, MeshKit roof, MeshKit dark)
    {
        // The floor slab goes into the roof collector to avoid the walls' colour.
        roof.Box(new Vector3(0f, 0.15f, 0f), new Vector3(3.4f, 0.15f, 7.6f));
        // With its axis at y 0.1, the cylinder's lower half is sunk in the ground and only the
        // arch shows.
        walls.Cylinder(new Vector3(0f, 0.1f, -7f), new Vector3(0f, 0.1f, 7f), 3f, 12);
        dark.Box(new Vector3(0f, 1.1f, 7.02f), new Vector3(0.7f, 1.1f, 0.05f));
        foreach (float x in new[] { -1.9f, 1.9f }) dark.Box(new Vector3(x, 1.5f, 7.02f), new Vector3(0.45f, 0.4f, 0.05f));
    }

    static void FuelTank(MeshKit walls, MeshKit roof, MeshKit dark)
    {
        roof.Box(new Vector3(0f, 0.2f, 0f), new Vector3(4f, 0.2f, 4f));
        walls.Cylinder(new Vector3(0f, 0.4f, 0f), new Vector3(0f, 5f, 0f), 3.2f, 14);
        // A narrower cap, starting where the body ends at y 5.
        walls.Cylinder(new Vector3(0f, 5f, 0f), new Vector3(0f, 5.6f, 0f), 2.2f, 14);
        dark.Box(new Vector3(0f, 2.8f, 3.3f), new Vector3(0.25f, 2.4f, 0.1f));
        dark.Cylinder(new Vector3(3.2f, 0.8f, 0f), new Vector3(5.5f, 0.8f, 0f), 0.25f, 6);
    }

    static void Winch(MeshKit walls, MeshKit dark)
    {
        walls.Box(new Vector3(0f, 0.8f, 0f), new Vector3(1.4f, 0.8f, 2.2f));
        // The drum's underside is at 1.9 - 0.5 = 1.4, sunk 0.2 into the box, whose top is at 1.6.
        dark.Cylinder(new Vector3(-1f, 1.9f, 0f), new Vector3(1f, 1.9f, 0f), 0.5f, 8);
    }

    // The balloon rides on its cable, high over the winch.
    static void Balloon(Transform piece, Color paint)
    {
        var envelope = new GameObject("Envelope") { Layer = piece.GameObject.Layer };
        envelope.Transform.SetParent(piece, false);
        // Set after parenting, so the 66 counts from the piece's origin.
        envelope.Transform.LocalPosition = new Vector3(0f, 66f, 0f);
        Parts(envelope.Transform, paint, p => p.Balloon());
    }

    static void Gun(Transform piece, Color paint) => Parts(piece, paint, p => p.AAGun());

    static void Parts(Transform parent, Color paint, Action<UnitParts> shape)
    {
        var parts = new UnitParts(paint, false);
        // Must run before Meshes is read, since it chooses which shape the parts hold.
        shape(parts);
        foreach (var (name, kit, color) in parts.Meshes) kit.ToChild(parent, name, new Material { color = color });
    }
}
