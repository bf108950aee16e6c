/*
 * Places units around a viewer at the origin that looks along +z, then asks HullManager which one
 * it would aim at. RecordingServices supplies what the queries depend on: the camera, the number
 * of finished missions and, where sight lines matter, the flown plane. Ground pieces serve as
 * obstacles, and some tests add or remove one and repeat the query to show that it decided the
 * answer.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The registry's aiming queries: the enemy near the screen centre with its sight lines, and the unit in front.</summary>
public class HullAimTests
{
    /// <summary>
    /// The query is given 550. With 5 finished that is the reach, so 500 is found and 600 is not;
    /// with 4 finished an enemy at 1100, twice as far, is still found. The cosine 0.75 passes only
    /// with 4 finished.
    /// </summary>
    [Theory]
    [InlineData(4, 0.75f, 1000f, true)]
    [InlineData(5, 0.75f, 500f, false)]
    [InlineData(5, 0.9f, 500f, true)]
    [InlineData(4, 0.9f, 1100f, true)]
    [InlineData(5, 0.9f, 600f, false)]
    public void AutoAimPicksTheEnemyNearTheScreenCentreWithAWiderConeForBeginners(int finished, float cosine, float distance, bool found)
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.Finished = finished;
        s.Camera = GameObject.Create("Camera", Vector3.Zero, Quaternion.Identity).Transform;
        // The sine that belongs to the cosine, so the enemy lies at exactly the given distance:
        // 0.75 at 1000 puts it at x = 661, z = 750.
        float side = MathF.Sqrt(1f - cosine * cosine);
        var enemy = FlightTestKit.U("enemy", eParty.enemy, eHull.plane, x: side * distance, z: cosine * distance);
        // Friend and factory are dead ahead and nearer than the enemy. The cases that expect null
        // show that none of these three is taken instead.
        FlightTestKit.U("friend", eParty.friend, eHull.plane, z: 300f);
        FlightTestKit.U("factory", eParty.enemy, eHull.building, z: 400f);
        FlightTestKit.U("behind", eParty.enemy, eHull.plane, z: -300f);
        Assert.Equal(found ? enemy : null, HullManager.GetEnemyNearScreenCenter(550f));
    }

    [Fact]
    public void TheUnitInFrontIsTheOpposingOneNearestMyNoseLine()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var me = FlightTestKit.U("me", eParty.friend, eHull.plane);
        // At 141 units this one is much nearer than the aligned one at 400, but it lies 45 degrees
        // off the nose against about 1.4. With a reach of 300 only the aligned one drops out, and
        // the wide one still does not replace it.
        FlightTestKit.U("wide", eParty.enemy, eHull.plane, x: 100f, z: 100f);
        var aligned = FlightTestKit.U("aligned", eParty.enemy, eHull.plane, x: 10f, z: 400f);
        FlightTestKit.U("neutral", eParty.none, eHull.plane, z: 200f);
        Assert.Same(aligned, HullManager.GetEnemyHullInFront(me, 1000f));
        Assert.Null(HullManager.GetEnemyHullInFront(me, 300f));
    }

    /// <summary>
    /// The hill blocks the view in all three cases. With 4 finished an enemy at 0.95 is taken all
    /// the same; at 0.8, or with 5 finished, it is refused.
    /// </summary>
    [Theory]
    [InlineData(5, 0.95f, false)]
    [InlineData(4, 0.95f, true)]
    [InlineData(4, 0.8f, false)]
    public void AutoAimWithoutAClearLeadNeedsASightLineFromTheFlownPlane(int finished, float cosine, bool found)
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.Finished = finished;
        s.Camera = GameObject.Create("Camera", Vector3.Zero, Quaternion.Identity).Transform;
        s.Flown = FlightTestKit.Plane(at: new Vector3(0f, 0f, 5f), name: "Flown");
        s.Flown.GetComponent<Hull>()!.party = eParty.friend;
        var hill = FlightTestKit.Ground(20f, new Vector3(0f, 0f, 200f), 150f);
        hill.Transform.Position = new Vector3(0f, 0f, 200f);
        float side = MathF.Sqrt(1f - cosine * cosine);
        var enemy = FlightTestKit.U("enemy", eParty.enemy, eHull.vehicle, x: side * 400f, z: cosine * 400f);
        Assert.Equal(found ? enemy : null, HullManager.GetEnemyNearScreenCenter(500f));
        // Removed at once and not at the end of the frame, so the second query already has a free
        // line. It finds the enemy in each case, so the hill was the reason for the refusal.
        GameObject.DestroyImmediate(hill);
        Assert.Same(enemy, HullManager.GetEnemyNearScreenCenter(500f));
    }

    [Fact]
    public void WhenTheWinnerIsHiddenTheRunnerUpStandsInOnlyWhenItIsSeen()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.Camera = GameObject.Create("Camera", Vector3.Zero, Quaternion.Identity).Transform;
        s.Flown = FlightTestKit.Plane(at: new Vector3(0f, 0f, 5f), name: "Flown");
        s.Flown.GetComponent<Hull>()!.party = eParty.friend;
        var runnerUp = Templates.Instantiate("Units/Truck", new Vector3(120f, -1.3f, 300f), Quaternion.Identity)!.GetComponent<Hull>()!;
        runnerUp.party = eParty.enemy;
        FlightTestKit.U("winner", eParty.enemy, eHull.vehicle, x: 20f, z: 400f);
        // Stands behind the runner-up's distance and in front of the winner, so it hides only the
        // winner. By angle the winner leads with a cosine of about 0.999 against 0.93.
        var wall = FlightTestKit.Ground(30f, new Vector3(20f, 0f, 350f), 10f);
        wall.Transform.Position = new Vector3(20f, 0f, 350f);
        Assert.Same(runnerUp, HullManager.GetEnemyNearScreenCenter(500f));
        // Hides the runner-up as well. The query then gives null and does not fall back on the
        // hidden winner.
        FlightTestKit.Ground(30f, new Vector3(110f, 0f, 250f), 12f).Transform.Position = new Vector3(110f, 0f, 250f);
        Assert.Null(HullManager.GetEnemyNearScreenCenter(500f));
    }
}
