/*
 * Builds planes and ground targets from their templates and inspects the meshes, named parts and
 * components that come out. The plane check runs once for each template id, so a new template is
 * covered as soon as its id is listed. Another test wears a plane down in steps and follows two
 * signs of damage, the hole objects and the material's "_Damage" value. Targets are checked
 * straight after Instantiate, including their entry in HullManager.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The models built in code: every plane and target template builds its parts.</summary>
public class PlaneModelTests
{
    /// <summary>
    /// The ids are read inside a running TestGame. ToList makes the query run before the game is
    /// disposed; a lazy sequence would be evaluated after it.
    /// </summary>
    public static IEnumerable<object[]> AllPlanes()
    {
        using var game = new TestGame();
        return PlaneTemplates.AllIds.Select(id => new object[] { id }).ToList();
    }

    [Theory]
    [MemberData(nameof(AllPlanes))]
    public void EveryPlaneBuildsAPaintedModelWithMovingPartsAndADamageLook(string id)
    {
        using var game = new TestGame();
        var plane = FlightTestKit.Plane(id);
        // Inactive parts are included, so the triangle sum covers both detail levels.
        var meshes = plane.GameObject.GetComponentsInChildren<MeshFilter>(true).Where(f => f.mesh != null).ToList();
        Assert.True(meshes.Sum(f => f.mesh!.Triangles.Length / 3) > 300, "a recognisable low-poly model");
        // The markings are stamped into the paint: every painted part lies on the paint texture.
        var painted = plane.GetComponent<Skyrift.Airbase.ChangeMaterial>()!.renderers;
        Assert.Contains(painted, r => r!.Name == "Paint");
        foreach (var r in painted)
            Assert.All(r!.GetComponent<MeshFilter>()!.mesh!.Uv, uv => Assert.True(uv.X is > -0.2f and < 1.2f && uv.Y is > -0.2f and < 1.2f, $"{r.Name} {uv}"));
        Assert.Contains(meshes, f => f.Name == "Glass");
        Assert.NotNull(plane.mainBone);
        // A plane passes with wheels in its list or with a mesh named "Spat", so a template may
        // have no wheels entry.
        Assert.NotEmpty(plane.wheels.Concat(plane.GameObject.GetComponentsInChildren<MeshFilter>(true).Where(f => f.Name == "Spat").Select(f => f.GameObject)));
        var look = plane.GetComponent<DamageMaterialTest>()!;
        // The six holes exist from the start but are hidden until damage reveals them.
        Assert.Equal(6, look.holeObjects.Count);
        Assert.All(look.holeObjects, h => Assert.False(h.ActiveSelf));
        // A NaN or infinite coordinate from a bad division while building a mesh would be caught
        // here.
        foreach (var f in meshes)
            Assert.All(f.mesh!.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
    }

    [Fact]
    public void BelowHalfHitPointsTheDamageLookShowsHolesOneByOneAndMarksTheMaterial()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        // The eye follows the plane, so its detailed model (which shows the damage) stays in view.
        var eye = new GameObject("Eye");
        eye.Transform.SetParent(plane.Transform, false);
        Skyrift.Flight.PlaneCamera.t = eye.Transform;
        var hull = plane.GetComponent<Hull>()!;
        var look = plane.GetComponent<DamageMaterialTest>()!;
        game.Step(2);
        // Sixty percent of the hit points remain, above the half at which holes start, so the list
        // keeps its six entries while the material already reads 0.6.
        hull.HitNoArmor(hull.maxHP * 0.4f);
        game.Step(80);
        Assert.Equal(6, look.holeObjects.Count);
        var paint = plane.GameObject.GetComponentsInChildren<DamageMaterial>()[0];
        Assert.Equal(0.6f, paint.GetComponent<MeshRenderer>()!.material.GetFloat("_Damage"), 2);
        // A revealed hole leaves holeObjects, so the count goes down as damage shows. The 73
        // frames after each hit, a little over a second, give the look time to react before the
        // next one.
        for (int i = 0; i < 8; i++)
        {
            hull.HitNoArmor(3f);
            game.Step(73);
        }
        Assert.InRange(look.holeObjects.Count, 0, 5);
        hull.HitNoArmor(20f);
        game.Step(73);
        Assert.Equal(1f, paint.GetComponent<MeshRenderer>()!.material.GetFloat("_Damage"));
    }

    [Theory]
    [InlineData("Units/Truck")]
    [InlineData("Units/Tank")]
    [InlineData("Units/AAGun")]
    [InlineData("Units/Ship")]
    [InlineData("Units/Building")]
    [InlineData("Units/Balloon")]
    public void EveryTargetBuildsItsModelAndRegisters(string id)
    {
        using var game = new TestGame();
        // No frame is stepped afterwards, so the model, the registry entry and the layer must be
        // in place when Instantiate returns.
        var go = Templates.Instantiate(id, Vector3.Zero, Quaternion.Identity)!;
        Assert.True(go.GetComponentsInChildren<MeshFilter>().Sum(f => f.mesh!.Triangles.Length) > 0);
        Assert.Equal(1, HullManager.num);
        Assert.Equal(Layers.Hull, go.Layer);
    }
}
