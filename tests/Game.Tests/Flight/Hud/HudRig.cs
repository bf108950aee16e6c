/*
 * Sets up a running game with the flight interface and a friendly plane under the player's
 * control; tests step `Game` themselves and dispose the rig, which ends the game.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Tests.Flight;

namespace Skyrift.Tests.Hud;

/// <summary>A flight interface with a chase camera and one flown plane, for the display's parts.</summary>
internal sealed class HudRig : IDisposable
{
    /// <summary>
    /// A field initialiser, so the game exists before the constructor body creates objects in it.
    /// </summary>
    public readonly TestGame Game = new();
    public readonly FlightInterface.Parts Ui;
    public readonly PlaneBody Plane;

    public HudRig(Vector3? at = null)
    {
        var camera = new GameObject("ChaseCamera");
        camera.AddComponent<Camera>();
        Ui = FlightInterface.Build(camera);
        Plane = FlightTestKit.Plane(at: at ?? new Vector3(0f, 300f, 0f));
        Plane.GetComponent<Hull>()!.party = eParty.friend;
        // Lets the new objects run their first frames before the plane is handed to the steering.
        Game.Step(2);
        PlaneSteering.AddPlane(Plane);
        PlaneSteering.SetPlane(Plane);
    }

    public PlaneSteering Steering => Ui.Steering;
    public string BannerText => Skyrift.Menus.Message.IsVisible() ? Skyrift.Menus.Message.inst!.Line : "";

    public void Dispose() => Game.Dispose();
}
