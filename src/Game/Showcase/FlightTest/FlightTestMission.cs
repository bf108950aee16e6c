using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// The mission side of the flight test until missions exist: enters the player's flight in the flight list
/// a frame after the planes started, picks the first plane and a frame later starts the squadrons; stands in for the mission end (the failure
/// reason on the banner and the menu with its restart) recording what was asked.
/// </summary>
public sealed class FlightTestMission : Component, IMissionEnd
{
    public List<PlaneBody> flight = new();
    /// <summary>Squadrons waiting inactive, started once the flight is entered.</summary>
    public List<Squadron> squadrons = new();
    public FlightInterface.Parts? ui;

    /// <summary>What the flight asked of the mission, in order.</summary>
    public readonly List<string> calls = new();

    IMissionEnd? missionEnd;

    protected override void Awake()
    {
        missionEnd = PlayerFlightLinks.MissionEnd;
        PlayerFlightLinks.MissionEnd = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(PlayerFlightLinks.MissionEnd, this)) PlayerFlightLinks.MissionEnd = missionEnd!;
    }

    protected override void Start() => StartRoutine(EnterFlight());

    IEnumerator EnterFlight()
    {
        yield return null;
        foreach (var plane in flight)
            if (plane) PlaneSteering.AddPlane(plane);
        yield return null;
        if (PlaneSteering.instance) PlaneSteering.instance!.NextPlane(false);
        yield return null;
        foreach (var squadron in squadrons)
        {
            squadron.GameObject.SetActive(true);
            squadron.GameObject.SendMessage("StartSquadron", null, true);
        }
    }

    public void PrepareGameOver() => calls.Add("PrepareGameOver");

    public void LeaveMission() => calls.Add("LeaveMission");

    /// <summary>The failure reason on the banner, and the menu without its resume.</summary>
    public void GameOver()
    {
        calls.Add("GameOver");
        UI.MUI_Sound.Play(UI.MUI_Sound.MissionEndSound);
        PlayerFlightLinks.Banner.Show(Trl.Get("tFailReason_PlaneDestroyed"));
        if (ui == null) return;
        ui.Menu.Transform.Find("Resume")?.GameObject.SetActive(false);
        ui.Menu.SetActive(true);
    }
}
