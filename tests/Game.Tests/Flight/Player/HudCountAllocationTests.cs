/*
 * Measures the memory allocated when the plane counter is refreshed and the counters are tinted,
 * and expects none. Each test builds a controller with its texts, runs some frames so that
 * first-time work is done, and then lets Allocations.Fewest repeat the action. The texts are real
 * TextMesh objects, so the first two tests can also check what the player would see.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The HUD's plane counter and its counters' tint change in flight without garbage.</summary>
[Collection(MeasuresAllocations.Name)]
public class HudCountAllocationTests
{
    static PlaneSteering Controller(TextMesh counter)
    {
        var go = new GameObject("Controller");
        // Both texts are assigned while the object is inactive, so they are in place when the
        // component starts.
        go.SetActive(false);
        var steering = go.AddComponent<PlaneSteering>();
        steering.planesTexts[(int)eUI.PC] = counter;
        steering.cannon20mmTexts[(int)eUI.PC] = new GameObject("Shells").AddComponent<TextMesh>();
        go.SetActive(true);
        return steering;
    }

    static TextMesh Counter()
    {
        var row = new GameObject("PlanesRow");
        var counter = new GameObject("Count").AddComponent<TextMesh>();
        // The text needs a parent row, since the controller hides or shows the row and not the
        // text alone.
        counter.Transform.SetParent(row.Transform, false);
        return counter;
    }

    [Fact]
    public void APlaneGoingHomeChangesTheCounterWithoutMakingAString()
    {
        using var game = new TestGame();
        var counter = Counter();
        Controller(counter);
        var planes = Enumerable.Range(0, 6).Select(i => FlightTestKit.Plane(at: new Vector3(i * 200f, 300f, 0f), name: "P" + i)).ToList();
        foreach (var plane in planes) PlaneSteering.AddPlane(plane);
        // The first looks of the counter happen here, outside the measurement.
        game.Step(80);
        int lost = 0;
        // Each try sends one more plane home, then waits for the counter's next look.
        long allocated = Allocations.Fewest(() => planes[lost++].GetComponent<AIPilot>()!.flyHome = true, () => game.Step(21));
        Assert.True(allocated == 0, $"{allocated} bytes a change of the counter");
        // Each try sends another plane home, so the expected text depends on the number of tries:
        // after three it is "3/6". More than six tries would run past the end of the list.
        Assert.Equal($"{6 - lost}/6", counter.text);
    }

    [Fact]
    public void ALonePlaneWithABombersTokenKeepsCountingWithoutGarbage()
    {
        using var game = new TestGame();
        Premium.InitTokens();
        // The token must be there before the counter's first look, because it changes what a lone
        // plane shows.
        Premium.AddToken(eToken.callBombers);
        var counter = Counter();
        Controller(counter);
        PlaneSteering.AddPlane(FlightTestKit.Plane(at: new Vector3(0f, 300f, 0f), name: "Alone"));
        game.Step(80);
        // The counter looks again every few frames and asks for the token each time.
        long allocated = Allocations.Fewest(() => game.Step(63));
        Assert.True(allocated == 0, $"{allocated} bytes in three looks of the counter");
        // A lone plane normally hides the row; the bombers' token keeps it visible, which proves
        // that the token was really looked up.
        Assert.True(counter.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TintingTheCountersMakesNoList()
    {
        using var game = new TestGame();
        var steering = Controller(Counter());
        game.Step();
        // The method itself is passed as the action, so only the tinting runs in each try.
        long allocated = Allocations.Fewest(steering.RefreshTextTransparency);
        Assert.True(allocated == 0, $"{allocated} bytes a tint");
    }
}
