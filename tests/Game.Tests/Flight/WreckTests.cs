/*
 * The tests cover the stages of a plane's end: its entry in PlaneManager, the PlaneDestroyed wreck
 * that replaces it after a fatal hit, loose PlanePart pieces, and the PlaneSmoke that outlives the
 * wreck. Services must run after the TestGame is made and before any plane is built. Planes then
 * get two frames to start up before they are examined or hit.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The plane registry's look ahead, the falling wreck and its parts, and the smoke left behind.</summary>
public class WreckTests
{
    /// <summary>
    /// The order matters: Install sets up the recording services, then the real PlaneLifeService
    /// takes its place among them, so that a fatal hit truly turns a plane into a wreck.
    /// </summary>
    static RecordingServices Services()
    {
        var s = RecordingServices.Install();
        FlightServices.PlaneLife = PlaneLifeService.Instance;
        return s;
    }

    [Theory]
    [InlineData(0f, 150f, true)]
    [InlineData(0f, 151f, false)]
    [InlineData(21f, 100f, true)]
    [InlineData(22f, 100f, false)]
    [InlineData(180f, 100f, false)]
    public void APlaneAheadIsFoundWithinRangeInsideTheNoseCone(float offNose, float distance, bool found)
    {
        using var game = new TestGame();
        Services();
        var own = FlightTestKit.Plane(at: new Vector3(0f, 300f, 0f));
        var angle = offNose * MathF.PI / 180f;
        var other = FlightTestKit.Plane(at: new Vector3(0f, 300f, 0f) + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance, name: "Other");
        game.Step(2);
        // The start-up frames can move both planes, so they are put back to make the distance and
        // angle exactly those of the case.
        own.Transform.Position = new Vector3(0f, 300f, 0f);
        other.Transform.Position = new Vector3(0f, 300f, 0f) + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
        Assert.Equal(found ? other : null, PlaneManager.GetPlaneInFront(own, 150f));
    }

    [Fact]
    public void TheThirtyThirdPlaneIsNotRegisteredAndAGoneOnesEntryIsReused()
    {
        using var game = new TestGame();
        Services();
        var planes = Enumerable.Range(0, 33).Select(i => FlightTestKit.Plane(at: new Vector3(i * 50f, 300f, 0f), name: "P" + i)).ToList();
        game.Step(2);
        // Index 32 is the thirty-third plane, one more than the 32 the registry takes.
        Assert.DoesNotContain(planes[32], PlaneManager.planes!);
        GameObject.Destroy(planes[0].GameObject);
        game.Step();
        var late = FlightTestKit.Plane(at: new Vector3(0f, 300f, 500f), name: "Late");
        game.Step(2);
        Assert.Same(late, PlaneManager.planes![0]);
    }

    [Theory]
    [InlineData(300f, 10f, "FX waterBigExplosion")]
    [InlineData(400f, 60f, "FX planeGroundExplosion")]
    public void AWreckFallsAndBlowsUpOnTheSeaOrTheGround(float height, float groundTop, string crash)
    {
        using var game = new TestGame();
        game.RecordDebugLines();
        var s = Services();
        if (groundTop > 15f) FlightTestKit.Ground(groundTop);
        var plane = FlightTestKit.Plane("Gb__He111", new Vector3(0f, height, 0f));
        game.Step(2);
        plane.SendMessage("Hit", 100000f);
        game.Step();
        // The variable still refers to an object; the engine's == reports a destroyed one as null.
        // Assert.Null would look at the bare reference and fail.
        Assert.True(plane == null);
        var wreck = GameObject.FindObjectOfType<PlaneDestroyed>()!;
        Assert.NotNull(wreck.GameObject.Transform.Find("Body"));
        Assert.NotNull(wreck.smoke);
        game.StepUntil("the wreck crashes", () => wreck == null, 60 * 60);
        Assert.Contains(crash, s.Calls);
        Assert.True(game.Logged("Bum().PlaneDestroyed"));
        var smoke = GameObject.FindObjectOfType<PlaneSmoke>()!;
        // The smoke must have left the wreck by now, or it would have been destroyed along with
        // it.
        Assert.Null(smoke.Transform.Parent);
        game.Step(121);
        Assert.True(smoke == null, "the smoke is gone 2 s after the crash");
    }

    [Fact]
    public void APartFallsToFiftyAfterASecondAndKeepsIt()
    {
        using var game = new TestGame();
        Services();
        var part = new GameObject("Piece").AddComponent<PlanePart>();
        part.Transform.Position = new Vector3(0f, 3000f, 0f);
        part.Setup(Vector3.Zero);
        // At 61 frames the part has just passed one second and falls at 50. Another second must
        // not add to that, so the speed is a ceiling and not a moment in a steady acceleration.
        game.Step(61);
        Assert.Equal(-50f, part.speedV.Y, 1);
        game.Step(60);
        Assert.Equal(-50f, part.speedV.Y, 1);
    }

    [Fact]
    public void SmokeStartsOnceAndTriesAgainAfterAFullPool()
    {
        using var game = new TestGame();
        var s = Services();
        var plane = FlightTestKit.Plane();
        game.Step(2);
        var smoke = (PlaneSmoke)plane.smoke!;
        smoke.Smoke1();
        smoke.Smoke1();
        // Two calls give two requests, because the recording effects supply nothing and fx1 stays
        // empty. Once an effect is supplied, a repeated Smoke1 asks no more, so the later total of
        // 2 is one request for Smoke1 and one for Smoke2.
        Assert.Equal(2, s.Calls.Count(c => c is "FX smoke_White" or "FX smoke_Black"));
        FlightServices.Effects = new OneEffect();
        smoke.Smoke1();
        smoke.Smoke1();
        smoke.Smoke2();
        Assert.NotNull(smoke.fx1);
        Assert.Same(smoke.Transform.Parent, smoke.fx1!.Parent);
        Assert.Equal(2, ((OneEffect)FlightServices.Effects).given);
    }

    /// <summary>
    /// Each request gets a new object, so given counts the requests and not a limit of one.
    /// </summary>
    sealed class OneEffect : IEffects
    {
        public int given;
        public Transform? Get(eFX type, Vector3 position, Vector3 velocity)
        {
            given++;
            return new GameObject("FX_" + type).Transform;
        }

        public void AnimateTestBones(PlaneBody plane) { }
    }
}
