/*
 * Sets up small flights by hand and checks which plane PlaneSteering picks, how long its list is
 * and what its counter shows. Each test creates the controller first and then adds planes, whose
 * slots follow the order of the calls. The flown plane and the list are static, so the tests read
 * them from the class and not from the controller.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The flight list: which plane is flown first and next, its size, the plane counter and the hit points handed back.</summary>
public class FlightListTests
{
    static PlaneSteering Controller(TextMesh? counter = null)
    {
        var go = new GameObject("Controller");
        // The object stays inactive until the counter is assigned, so the component does not start
        // without it.
        go.SetActive(false);
        var steering = go.AddComponent<PlaneSteering>();
        steering.planesTexts[(int)eUI.PC] = counter;
        go.SetActive(true);
        return steering;
    }

    /// <summary>
    /// Adds a plane to the flight in the next slot. Being unplayable is expressed by the pilot's
    /// order to fly home; being dead is a separate flag.
    /// </summary>
    static PlaneBody Member(string name, bool playable = true, bool dead = false, bool isDefault = false, Vector3? at = null)
    {
        var plane = FlightTestKit.Plane(at: at ?? new Vector3(0f, 300f, 0f), name: name);
        plane.GetComponent<AIPilot>()!.flyHome = !playable;
        plane.dead = dead;
        plane.playerPlane = new PlayerPlane { prefabID = "Af__F4F_Wildcat", isDefaultPlane = isDefault };
        PlaneSteering.AddPlane(plane);
        return plane;
    }

    /// <summary>
    /// B is the default but not the first, so its choice cannot come from slot order. When B is
    /// flying home the choice falls back to A, the first playable one.
    /// </summary>
    [Theory]
    [InlineData(true, "B")]
    [InlineData(false, "A")]
    public void AtTheStartTheDefaultPlaneIsFlownElseTheFirstPlayable(bool defaultPlayable, string flown)
    {
        using var game = new TestGame();
        var steering = Controller();
        Member("A");
        Member("B", playable: defaultPlayable, isDefault: true);
        Member("C");
        steering.NextPlane(false);
        Assert.Equal(flown, PlaneSteering.GetPlane()!.Name);
    }

    [Theory]
    [InlineData(true, "D")]
    [InlineData(false, "A")]
    public void NextPlaneSkipsDeadAndUnplayablePlanesAndKeepsThePlaneWhenNoneIsLeft(bool dPlayable, string flown)
    {
        using var game = new TestGame();
        var steering = Controller();
        // A is flown from slot 0. The search passes B, which is dead, and C, which is flying home,
        // to reach D; if D is unplayable as well, A stays.
        PlaneSteering.SetPlane(Member("A"));
        Member("B", dead: true);
        Member("C", playable: false);
        Member("D", playable: dPlayable);
        steering.NextPlane(true);
        Assert.Equal(flown, PlaneSteering.GetPlane()!.Name);
    }

    [Fact]
    public void AfterTheLastSlotTheSearchStartsAtSlotZero()
    {
        using var game = new TestGame();
        var steering = Controller();
        var first = Member("A");
        // Fills the remaining slots with only the last plane playable, then flies that one. The
        // search has to wrap round, and it must begin at slot 0 to find A.
        for (int i = 1; i < PlaneSteering.planes!.Length; i++) Member("P" + i, playable: i < PlaneSteering.planes.Length - 1 ? false : true);
        PlaneSteering.SetPlane(PlaneSteering.planes[^1]);
        Assert.Same(first, steering.GetNextPlane());
    }

    [Fact]
    public void APlaneWithoutAPilotOfTheFlightIsPlayableOnlyInsideTheBattleAreaWhenDistanceCounts()
    {
        using var game = new TestGame();
        var steering = Controller();
        // This plane gets no PlayerPlane record and stands 4100 from the centre. NextPlane(true)
        // therefore finds nothing to fly, while NextPlane(false) ignores the distance and takes
        // it.
        var far = FlightTestKit.Plane(at: new Vector3(4100f, 300f, 0f), name: "Far");
        PlaneSteering.AddPlane(far);
        steering.NextPlane(true);
        Assert.Null(PlaneSteering.GetPlane());
        steering.NextPlane(false);
        Assert.Same(far, PlaneSteering.GetPlane());
    }

    [Fact]
    public void TheListHoldsEveryPlaneThatSpawnsTokenPlanesIncluded()
    {
        using var game = new TestGame();
        Controller();
        var planes = Enumerable.Range(0, 9).Select(i => Member("P" + i)).ToList();
        // Nine planes are added and the list is nine long, so each has a slot.
        Assert.Equal(4 + 5, PlaneSteering.planes!.Length);
        Assert.All(planes, p => Assert.True(PlaneSteering.IsPlayer(p.GetComponent<Hull>()!)));
        Assert.False(PlaneSteering.IsPlayer(FlightTestKit.Unit("Truck")));
    }

    /// <summary>
    /// One plane of four going home gives "3/4"; with all four playable the total stands alone as
    /// "4". A single plane clears the text and hides the whole row.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true, false }, "3/4", true)]
    [InlineData(new[] { true, true, true, true }, "4", true)]
    [InlineData(new[] { true }, "", false)]
    public void ThePlaneCounterShowsPlayableAndTotalAndGoesForALonePlane(bool[] playable, string text, bool shown)
    {
        using var game = new TestGame();
        var row = new GameObject("PlanesRow");
        var counter = new GameObject("Count").AddComponent<TextMesh>();
        counter.Transform.SetParent(row.Transform, false);
        Controller(counter);
        for (int i = 0; i < playable.Length; i++) Member("P" + i, playable[i]);
        // The counter is refreshed at intervals, not by AddPlane, so it needs some frames before
        // it is read.
        game.Step(80);
        Assert.Equal(text, counter.text);
        Assert.Equal(shown, row.ActiveSelf);
    }
}
