/*
 * Checks the rules that limit drawing work: which hull a plane shows at a distance, how much
 * smaller the far meshes of weapons are, how many draw calls the markers take and when a bar's
 * fill is left out. Level and Below search a built plane for its hull nodes by name, and Weapon
 * builds a weapon with its shape already set. The tests read renderers and active flags after some
 * steps, except for the markers, whose draw calls are caught by a recorder put in as the backend's
 * executor.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.Rendering;

/// <summary>
/// What keeps the draws few and small: a plane's plain hull from the level's detail distance, weapons' far forms,
/// and the unit markers in one call.
/// </summary>
public class DrawnFormTests
{
    /// <summary>
    /// Steps to run before looking at a plane's hull, enough for its distance to have been tested
    /// once.
    /// </summary>
    const int PastFirstTest = 30;

    /// <summary>
    /// Finds a node by name at any depth and throws if there is none, so a renamed node fails with
    /// its name in the message instead of a null reference.
    /// </summary>
    static Transform Level(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (Below(child, name) is { } found) return found;
        }
        throw new InvalidOperationException(name + " not found");
    }

    /// <summary>
    /// Depth first: a child is compared before its own subtree is searched, and that subtree before
    /// the next child. Gives null when nothing matches.
    /// </summary>
    static Transform? Below(Transform t, string name)
    {
        foreach (var child in t.Children)
            if (child.GameObject.Name == name || Below(child, name) is { } found) return child.GameObject.Name == name ? child : Below(child, name);
        return null;
    }

    // Built while its object sleeps, so its shape is set before it wakes.
    static WeaponModel Weapon(WeaponShape shape)
    {
        var go = new GameObject("Weapon");
        go.SetActive(false);
        var w = go.AddComponent<WeaponModel>();
        (w.shape, w.length, w.radius, w.count) = (shape, 2f, 0.2f, 2);
        w.Build();
        return w;
    }

    /// <summary>
    /// At 420 units the plane is still detailed at quality level 2 but already plain at level 0; at
    /// 300 both show the detailed hull. The switching distance therefore grows with the level.
    /// </summary>
    [Theory]
    [InlineData(2, 300f, true)]
    [InlineData(2, 420f, true)]
    [InlineData(0, 300f, true)]
    [InlineData(0, 420f, false)]
    public void APlaneTakesItsPlainHullAtTheLevelsDetailTimesTheDetailDistance(int level, float distance, bool detailed)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        FlightServices.PlaneLife = PlaneLifeService.Instance;
        QualitySettings.SetQualityLevel(level);
        // The distance is measured from the plane camera's transform. It stands at the plane's own
        // height of 300, so the Z offset alone is the distance.
        PlaneCamera.t = new GameObject("Eye").Transform;
        PlaneCamera.t.Position = new Vector3(0f, 300f, 0f);
        var plane = FlightTestKit.Plane("Gb__He111", new Vector3(0f, 300f, distance));
        game.Step(PastFirstTest);
        Assert.Equal(detailed, Level(plane.Transform, PlaneModel.HighDetail).GameObject.ActiveInHierarchy);
        Assert.Equal(!detailed, Level(plane.Transform, PlaneModel.LowDetail).GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(WeaponShape.Bomb)]
    [InlineData(WeaponShape.Torpedo)]
    [InlineData(WeaponShape.Rocket)]
    [InlineData(WeaponShape.Barrels)]
    public void AWeaponsPartsHaveAFarFormOfAFractionOfTheirVertices(WeaponShape shape)
    {
        using var game = new TestGame();
        var w = Weapon(shape);
        var withFar = w.GameObject.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.farMesh != null).ToList();
        Assert.NotEmpty(withFar);
        foreach (var r in withFar)
        {
            int own = r.GetComponent<MeshFilter>()!.sharedMesh!.Vertices.Length, far = r.farMesh!.Vertices.Length;
            // A far mesh may have at most half the vertices of the near one: 40 against 80 passes,
            // 41 does not.
            Assert.True(far * 2 <= own, $"{shape} {r.Name}: {far} far vertices against {own}");
            Assert.Equal(WeaponKit.FarDistance, r.farDistance);
        }
        // A second weapon built alike shares the far meshes too.
        var again = Weapon(shape);
        // Compares the far meshes in order, so the second weapon must hold the same ones at the
        // same parts.
        Assert.Equal(withFar.Select(r => r.farMesh), again.GameObject.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.farMesh != null).Select(r => r.farMesh));
    }

    [Fact]
    public void MarkersOfEveryColourAndIconGoInOneCall()
    {
        using var game = new TestGame();
        var drawn = new DrawRecorder();
        // The recorder has to be in place before the steps that draw, or their batches would go
        // unseen.
        game.Backend.Executor = drawn;
        var view = new GameObject("View");
        PlaneCamera.t = view.Transform;
        PlaneCamera.currentFOV = 60f;
        var camera = view.AddComponent<Camera>();
        var kinds = new[] { (eParty.enemy, eRadarType.triangle), (eParty.friend, eRadarType.round), (eParty.enemy, eRadarType.II) };
        var markers = kinds.Select((k, i) =>
        {
            var unit = FlightTestKit.Unit("Unit" + i, party: k.Item1, at: new Vector3(i * 40f, 0f, 300f + i * 100f));
            Radar.Add(unit.Transform, unit.party, k.Item2, false);
            return unit.GetComponentInChildren<RadarSymbol>(true)!;
        }).ToList();
        game.Step(3);
        // Three different materials first prove that the markers do differ; the single batch of
        // three below then shows that the difference does not split the call.
        Assert.Equal(3, markers.Select(m => m.GetComponent<MeshRenderer>()!.material).Distinct().Count());
        var calls = drawn.BatchesOf(camera).Where(b => b.Material.shader.Name == RadarIcons.ShaderName).ToList();
        Assert.Equal(3, Assert.Single(calls).Count);
    }

    /// <summary>
    /// `remaining` turns the bar round: the fill is progress when false and 1 - progress when true.
    /// So 0 is empty for the first kind and 1 for the second, and an empty fill is not drawn.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(false, 0.5f, true)]
    [InlineData(true, 0f, true)]
    [InlineData(true, 1f, false)]
    public void AnEmptyBarLeavesItsFillOut(bool remaining, float progress, bool shown)
    {
        using var game = new TestGame();
        var bar = FlightWidgets.Bar("Bar", new GameObject("Panel").Transform, Vector3.Zero, new Vector2(1f, 0.1f), Color.White, remaining);
        var fill = bar.Transform.Find("Fill")!.GameObject.GetComponent<MeshRenderer>()!;
        bar.material.SetFloat(PlaneSteering.ProgressParameter, progress);
        game.Step(2);
        Assert.Equal(shown, fill.Enabled);
        // Half way is the same for both kinds, so one expected width of 0.5 serves all cases and
        // shows that a hidden fill comes back.
        bar.material.SetFloat(PlaneSteering.ProgressParameter, 0.5f);
        game.Step();
        Assert.True(fill.Enabled);
        Assert.Equal(0.5f, fill.Transform.LocalScale.X, 3);
    }
}
