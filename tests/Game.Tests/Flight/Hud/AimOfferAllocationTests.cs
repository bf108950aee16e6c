using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Hud;

/// <summary>The aim offer and its key hint come up in flight without garbage: they were woken and laid out at load.</summary>
[Collection(MeasuresAllocations.Name)]
public class AimOfferAllocationTests
{
    [Fact]
    public void TheAimOffersFirstShowInAMissionAllocatesNothing()
    {
        using var game = new TestGame(SceneNames.Base);
        MissionEndTests.FlyFromTheBase(game);
        game.StepUntil("an enemy", () => Enemy() != null, 3600);
        game.Step(30);
        var offer = Offer();
        Assert.False(offer.ActiveSelf);
        var view = FlightServices.PlayerFlight.CameraTransform!;
        // An enemy put in the middle of the view: the next frame offers the aim, the one after names its key.
        Enemy()!.Transform.Position = view.Position + view.Forward * 300f;
        long allocated = Counted(() => game.Step(3));
        AssertShownWithItsKey(offer);
        Assert.True(allocated == 0, $"{allocated} bytes in the aim offer's first show");
    }

    static GameObject Offer() => PlaneSteering.instance!.aimButtons[(int)eUI.PC]!;

    static void AssertShownWithItsKey(GameObject offer)
    {
        Assert.True(offer.ActiveInHierarchy);
        Assert.NotEqual("", offer.GetComponentInChildren<ControllerShortcut>()!.GetComponent<TextMesh>()!.text);
    }

    static long Counted(Action window)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        window();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static Hull? Enemy() => HullManager.data?.FirstOrDefault(h => h != null && h.IsAlive() && h.party == eParty.enemy && h.type != eHull.building);
}
