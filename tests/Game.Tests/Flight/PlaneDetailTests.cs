/*
 * Checks how a plane swaps its detailed model for a plain hull according to its distance from
 * PlaneCamera.t. Each test installs the services, places the eye, builds the same plane near or
 * far, and steps the game past the switch's first decision before it reads which of the two level
 * nodes is active. Three tests then change something after or before that decision: the plane
 * moves in, is shot down, or is damaged while its detailed model is hidden. Nodes are found by
 * name, so the level names in PlaneModel and part names such as "Paint" are part of what is
 * tested.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Flight;
using Skyrift.World;

namespace Skyrift.Tests.Flight;

/// <summary>A plane shows its detailed model close by and a plain hull in its paint far out; wreck and paint keep working.</summary>
public class PlaneDetailTests
{
    /// <summary>Past the detail switch's random first test.</summary>
    const int PastFirstTest = 30;

    /// <summary>
    /// The assignment follows Install, so the real PlaneLifeService is in place whatever Install
    /// put there; these tests shoot planes down and damage them through it.
    /// </summary>
    static RecordingServices Services()
    {
        var s = RecordingServices.Install();
        FlightServices.PlaneLife = PlaneLifeService.Instance;
        return s;
    }

    /// <summary>
    /// A missing level node comes back as null despite the "!", and the test then fails at the
    /// caller's first access to it.
    /// </summary>
    static Transform Level(PlaneBody plane, string name) => Below(plane.Transform, name)!;

    /// <summary>
    /// Searches depth first, testing a child before that child's own subtree, and does not test t
    /// itself. Hidden nodes have to be found too, because one of the two level nodes is switched
    /// off whenever the tests look.
    /// </summary>
    static Transform? Below(Transform t, string name)
    {
        // The pattern merely proves that a match exists below this child, so the search runs again
        // to return it. For a grandchild the first call finds it, the name test on the child
        // fails, and the second call hands the grandchild back.
        foreach (var child in t.Children)
            if (child.GameObject.Name == name || Below(child, name) is { } found) return child.GameObject.Name == name ? child : Below(child, name);
        return null;
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(3000f, false)]
    public void AFarPlaneShowsItsPlainHullAndACloseOneItsDetailedModel(float distance, bool detailed)
    {
        using var game = new TestGame();
        Services();
        PlaneCamera.t = new GameObject("Eye").Transform;
        PlaneCamera.t.Position = new Vector3(0f, 300f, 0f);
        // Eye and plane share the height 300, so the distance between them is purely the Z value:
        // 100 or 3000 at the start.
        var plane = FlightTestKit.Plane("Gb__He111", new Vector3(0f, 300f, distance));
        game.Step(PastFirstTest);
        var high = Level(plane, PlaneModel.HighDetail);
        var low = Level(plane, PlaneModel.LowDetail);
        Assert.Equal(detailed, high.GameObject.ActiveInHierarchy);
        Assert.Equal(!detailed, low.GameObject.ActiveInHierarchy);
        // The plain hull is a few triangles in the plane's paint; the paint texture goes to the detailed parts.
        var hull = low.GameObject.GetComponent<MeshFilter>()!.mesh!;
        // Triangles holds three indices per triangle, so the division turns the index count into a
        // triangle count; 8 triangles are 24 indices.
        Assert.InRange(hull.Triangles.Length / 3, 8, 80);
        Assert.Equal(plane.GetComponent<PlaneModel>()!.paint, low.GameObject.GetComponent<MeshRenderer>()!.material!.color);
        var painted = plane.GetComponent<ChangeMaterial>()!.renderers;
        Assert.Contains(painted, r => r!.Name == "Paint");
        // Paint set on a renderer of the plain hull would fail here: the texture's renderers must
        // sit under the detailed node.
        Assert.All(painted, r => Assert.True(r!.Transform.IsChildOf(high), r.Name));
        // The bones that steer and the wheels are parts of the detailed model.
        Assert.True(plane.mainBone!.IsChildOf(high));
        Assert.All(plane.wheels, w => Assert.True(w.Transform.IsChildOf(high)));
    }

    [Fact]
    public void TheDetailedModelComesBackWhenThePlaneClosesIn()
    {
        using var game = new TestGame();
        Services();
        PlaneCamera.t = new GameObject("Eye").Transform;
        PlaneCamera.t.Position = new Vector3(0f, 300f, 0f);
        var plane = FlightTestKit.Plane("Gb__He111", new Vector3(0f, 300f, 3000f));
        game.Step(PastFirstTest);
        Assert.True(Level(plane, PlaneModel.LowDetail).GameObject.ActiveSelf);
        // Moves the plane instead of the eye; from 3000 to 200 units, the switch has to decide
        // again on a later frame.
        plane.Transform.Position = new Vector3(0f, 300f, 200f);
        game.Step(PastFirstTest);
        Assert.True(Level(plane, PlaneModel.HighDetail).GameObject.ActiveSelf);
        Assert.False(Level(plane, PlaneModel.LowDetail).GameObject.ActiveSelf);
    }

    [Fact]
    public void AFarPlaneShotDownLeavesAWreckOfItsDetailedModel()
    {
        using var game = new TestGame();
        Services();
        PlaneCamera.t = new GameObject("Eye").Transform;
        PlaneCamera.t.Position = new Vector3(0f, 3000f, 0f);
        var plane = FlightTestKit.Plane("Gb__He111", new Vector3(0f, 3000f, 3000f));
        game.Step(PastFirstTest);
        Assert.True(Level(plane, PlaneModel.LowDetail).GameObject.ActiveSelf);
        // The plain hull is the active level at this moment, so the wreck must be made from a
        // model that was hidden when the hit came.
        plane.SendMessage("Hit", 100000f);
        game.Step();
        var wreck = GameObject.FindObjectOfType<PlaneDestroyed>()!;
        var shown = wreck.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        Assert.Contains(shown, r => r.Name == "Paint");
        // Passing true includes inactive renderers, so a plain hull that was merely hidden inside
        // the wreck would also fail.
        Assert.DoesNotContain(wreck.GameObject.GetComponentsInChildren<MeshRenderer>(true), r => r.Name == PlaneModel.LowDetail);
        Assert.NotNull(wreck.Transform.Find("Body/Paint"));
    }

    [Fact]
    public void WithTheSwitchOffThePlaneKeepsItsDetailedModelEvenFarOut()
    {
        using var game = new TestGame();
        Services();
        // Set before the plane is built; at this distance the plain hull would show if the switch
        // were on.
        L_O_D.off = true;
        PlaneCamera.t = new GameObject("Eye").Transform;
        var plane = FlightTestKit.Plane("Gb__He111", new Vector3(0f, 300f, 3000f));
        game.Step(PastFirstTest);
        Assert.True(Level(plane, PlaneModel.HighDetail).GameObject.ActiveSelf);
        Assert.False(Level(plane, PlaneModel.LowDetail).GameObject.ActiveSelf);
    }

    [Fact]
    public void DamageTakenFarOutShowsOnTheDetailedModelWhenItComesBack()
    {
        using var game = new TestGame();
        Services();
        PlaneCamera.t = new GameObject("Eye").Transform;
        PlaneCamera.t.Position = new Vector3(0f, 300f, 0f);
        var plane = FlightTestKit.Plane("Gb__He111", new Vector3(0f, 300f, 3000f));
        var hull = plane.GetComponent<Hull>()!;
        game.Step(PastFirstTest);
        Assert.False(Level(plane, PlaneModel.HighDetail).GameObject.ActiveSelf);
        // The hit lands while the detailed model is inactive, so its look must catch up once it is
        // shown again.
        hull.HitNoArmor(hull.maxHP * 0.4f);
        game.Step(80);
        // Vector3 is a struct, so the eye gets a copy and stays put while the plane flies on; the
        // gap grows during the next 110 frames but must stay short enough for the detailed model.
        PlaneCamera.t.Position = plane.Transform.Position;
        game.Step(PastFirstTest + 80);
        var paint = plane.GameObject.GetComponentsInChildren<DamageMaterial>()[0];
        Assert.True(paint.GameObject.ActiveInHierarchy);
        // After a loss of 40 percent the material reads 0.6. That is not the share of hit points
        // left: PlaneModelTests sees the value rise to 1 after further hits.
        Assert.Equal(0.6f, paint.GetComponent<MeshRenderer>()!.material.GetFloat("_Damage"), 2);
    }
}
