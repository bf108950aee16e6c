using System.Collections;
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// The flight-orders panel on the test range: the player leads a fighter with two AI wingmen, one sent to
/// rearm and one still 5500 units out, holds a bomber-call token, and the scene opens the panel after 3 s.
/// </summary>
public static class OrdersTestScene
{
    public const string Lead = "Lead", Rearming = "Wing_Rearming", Far = "Wing_Far";

    public static void Build(Runtime engine)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        new GameObject("FlightTest").AddComponent<FlightTestServices>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
        new GameObject("Radar").AddComponent<Radar>();
        TestRangeWorld.Build();
        var ui = FlightInterface.Build(FlightTestScene.ChaseCamera(new Vector3(0f, 330f, -2215f)));
        var lead = TestRangeFlight.Member(Lead, "Af__F4F_Wildcat", new Vector3(0f, 320f, -2200f));
        if (lead != null) TestRangeFlight.ArmFighter(lead);
        var rearming = TestRangeFlight.Member(Rearming, "Ab__TBF_Avenger", new Vector3(-40f, 326f, -2245f));
        if (rearming != null) TestRangeFlight.ArmBomber(rearming);
        var far = TestRangeFlight.Member(Far, "Af__F4F_Wildcat", new Vector3(0f, 330f, -5500f));
        if (far != null) TestRangeFlight.ArmFighter(far);
        Premium.AddToken(eToken.callBombers);

        var mission = new GameObject("TestMission").AddComponent<FlightTestMission>();
        mission.ui = ui;
        mission.flight.AddRange(new[] { lead, rearming, far }.OfType<PlaneBody>());
        mission.GameObject.AddComponent<OpenOrders>();
    }

    /// <summary>Sends one wingman to rearm, then opens the panel through the flight display's own control.</summary>
    sealed class OpenOrders : Component
    {
        protected override void Start() => StartRoutine(Open());

        IEnumerator Open()
        {
            yield return Wait.Seconds(3f);
            GameObject.Find(Rearming)?.GetComponent<AIPilot>()?.FlyReload();
            if (PlaneSteering.instance is { } s && s.planesListButtons.FirstOrDefault(b => b && b!.ActiveInHierarchy) is { } button)
                button.SendMessage("Click", null, requireReceiver: true);
        }
    }
}
