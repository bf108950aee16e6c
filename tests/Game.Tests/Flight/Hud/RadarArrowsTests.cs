/*
 * Runs the edge arrow inside a flight interface built around a bare camera. Each scene test
 * creates a Rig, places enemies that get radar markers, and steps the game before it reads the
 * arrow object or the static RadarArrows.nearest. The camera, the aimed target and the nearest
 * marker are static, so they are shared state and not part of the Rig. The angle table needs no
 * scene and calls the calculation directly.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.Hud;

/// <summary>The edge arrow: which marker it points at, when it stays hidden, and its angle.</summary>
public class RadarArrowsTests
{
    sealed class Rig : IDisposable
    {
        public readonly TestGame Game = new();
        public readonly FlightInterface.Parts Ui;
        public readonly GameObject Arrow;

        /// <summary>
        /// The camera must exist before the interface is built on it, and the arrow can be fetched
        /// only from the finished interface. The closing step gives the new components a frame
        /// before a test adds units.
        /// </summary>
        public Rig()
        {
            var camera = new GameObject("ChaseCamera");
            camera.AddComponent<Camera>();
            Ui = FlightInterface.Build(camera);
            PlaneCamera.t = camera.Transform;
            Arrow = Ui.Steering.GetComponent<RadarArrows>()!.arrow!;
            Game.Step();
        }

        public Hull Enemy(string name, Vector3 at, eHull type = eHull.vehicle)
        {
            var unit = FlightTestKit.Unit(name, type, at: at);
            Radar.Add(unit.Transform, eParty.enemy, eRadarType.round, false);
            return unit;
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void TheArrowPointsAtTheNearestEnemyOffTheMiddle()
    {
        using var rig = new Rig();
        rig.Enemy("Far", new Vector3(800f, 0f, 100f));
        var near = rig.Enemy("Near", new Vector3(-300f, 0f, 50f));
        rig.Game.Step(2);
        Assert.True(rig.Arrow.ActiveSelf);
        // A marker is a child of its unit, so its parent tells which enemy was picked: Near at
        // about 304 units, not Far at about 806.
        Assert.Same(near.Transform, RadarArrows.nearest!.Transform.Parent);
        Assert.Equal(180f, EulerMath.ToEuler(rig.Arrow.Transform.LocalRotation).Z, 1);
    }

    [Fact]
    public void AnEnemyInTheMiddleHidesTheArrowEvenWithAnotherBehind()
    {
        using var rig = new Rig();
        // The enemy ahead is the farther of the two, 500 against 300, so picking by distance alone
        // would show an arrow to the one behind.
        rig.Enemy("Ahead", new Vector3(0f, 0f, 500f));
        rig.Enemy("Behind", new Vector3(0f, 0f, -300f));
        rig.Game.Step(2);
        Assert.False(rig.Arrow.ActiveSelf);
    }

    [Fact]
    public void NoArrowWhileATargetIsAimedOrThePlaneDives()
    {
        using var rig = new Rig();
        var aside = rig.Enemy("Aside", new Vector3(400f, 0f, 0f));
        PlaneSteering.aimTarget = aside;
        rig.Game.Step(2);
        Assert.False(rig.Arrow.ActiveSelf);
        // The target is cleared before the dive starts, so each condition hides the arrow by
        // itself. The last step brings the arrow back, which shows that the enemy was a candidate
        // throughout.
        PlaneSteering.aimTarget = null;
        rig.Ui.Steering.diveMode = true;
        rig.Game.Step();
        Assert.False(rig.Arrow.ActiveSelf);
        rig.Ui.Steering.diveMode = false;
        rig.Game.Step();
        Assert.True(rig.Arrow.ActiveSelf);
    }

    [Fact]
    public void InBombModePlanesAreNoArrowCandidates()
    {
        using var rig = new Rig();
        rig.Enemy("Fighter", new Vector3(400f, 0f, 0f), eHull.plane);
        rig.Ui.Steering.bomb = true;
        rig.Game.Step(2);
        Assert.Null(RadarArrows.nearest);
        Assert.False(rig.Arrow.ActiveSelf);
    }

    /// <summary>
    /// Since w runs from target to camera, a target on the right has a negative x. At 45 degrees of
    /// rise the sine is 0.7071, and 90 × 0.7071 = 63.640; on the left this is mirrored to 180 −
    /// 63.640 = 116.360. In bomb mode the angle comes from the ground plane, so z takes the place
    /// of height.
    /// </summary>
    public static TheoryData<Vector3, bool, float> Angles => new()
    {
        // w = camera − target, seen from a camera looking along +z with +x to its right.
        { new Vector3(-1f, 0f, 0f), false, 0f },              // level, to the right
        { new Vector3(1f, 0f, 0f), false, 180f },             // level, to the left
        { Vector3.Normalize(new Vector3(-1f, -1f, 0f)), false, 63.640f },  // right and above: 90 × the sine of the rise
        { Vector3.Normalize(new Vector3(1f, -1f, 0f)), false, 116.360f },  // left and above
        { new Vector3(0f, 0f, -1f), true, 90f },              // bomb mode: ahead
        { new Vector3(0f, 0f, 1f), true, 270f },              // behind
        { new Vector3(-1f, 0f, 0f), true, 0f },               // right
        { new Vector3(1f, 0f, 0f), true, 180f },              // left
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void ArrowAngles(Vector3 w, bool bombMode, float expected) =>
        Assert.Equal(expected, RadarArrows.Angle(w, Vector3.UnitZ, Vector3.UnitX, bombMode, out _), 2);
}
