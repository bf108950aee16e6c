/*
 * Builds the middle of the desktop flight interface under one parent node and files the pieces in
 * the PC slots and mode lists of the context's steering object. The aim offer, the back button and
 * the mode notices are built inactive, so they stay unseen until something activates them. The two
 * camera buttons both send MissileViewOnOff to the chase camera.
 */
using System.Numerics;
using Skyrift.Engine;
using static Skyrift.UI.ControllerInput;

namespace Skyrift.Flight;

internal static partial class DesktopLayout
{
    static readonly Color Notice = new(1f, 0.85f, 0.45f), Camera = new(0.2f, 0.36f, 0.55f, 0.85f);

    // The middle of the screen: the steering mark, the aim offer, the torpedo camera and the mode notices.
    static void Centre(Transform pc, LayoutContext c)
    {
        var s = c.Steering;
        var marker = FlightWidgets.Node("FlyVector", pc, Vector3.Zero).AddComponent<FlyVectorMarker>();
        marker.mark = FlightWidgets.Shape("Mark", marker.Transform, Vector3.Zero, UI.BadgeMeshes.Ring(0.035f, 0.05f), new Color(1f, 1f, 1f, 0.7f)).Transform;
        marker.GameObject.AddComponent<VisibleInDiveMode>().show = false;
        // This fixed dot joins no mode list, so it stays when the moving mark is hidden.
        FlightWidgets.Shape("Centre", pc, new Vector3(0f, 0f, 0.01f), UI.BadgeMeshes.Disc(0.012f), new Color(1f, 1f, 1f, 0.45f));

        var aim = FlightWidgets.Node("Aim", pc, new Vector3(0f, -1.76f, 0f));
        FlightWidgets.Panel("Panel", aim.Transform, new Vector3(0f, 0f, 0.02f), new Vector2(1.5f, 0.26f), FlightWidgets.Shade);
        FlightWidgets.Text("Label", aim.Transform, new Vector3(-0.65f, 0f, 0f), 0.075f, FlightWidgets.Ink, key: "tFlightAim");
        FlightWidgets.Hint(eAction.Aim, aim.Transform, new Vector3(0.68f, 0f, 0f), HintSize);
        // Hidden only after its label and hint exist; FlightWarmup.PrepareHidden skips a piece
        // that is already active.
        aim.SetActive(false);
        s.aimButtons[PC] = aim;

        var view = FlightWidgets.Button("TorpedoCamera", pc, new Vector3(0f, -1.45f, 0f), new Vector2(1.5f, 0.24f), Camera, c.ChaseCamera, "MissileViewOnOff", "tFlightTorpedoCamera");
        FlightWidgets.Hint(eAction.MissileView, view.Transform, new Vector3(1.1f, 0f, 0f), HintSize);
        s.missileViewButtons[PC] = view;
        // Shares the position and size of the torpedo camera button, so only one of the two may be
        // active at a time; this one starts inactive.
        var back = FlightWidgets.Button("BackToPlane", pc, new Vector3(0f, -1.45f, 0f), new Vector2(1.5f, 0.24f), Camera, c.ChaseCamera, "MissileViewOnOff", "tFlightBackToPlane");
        FlightWidgets.Hint(eAction.MissileView, back.Transform, new Vector3(1.1f, 0f, 0f), HintSize);
        back.SetActive(false);
        s.missileViewOffButton = back;

        s.showInBombModes[PC].arr.Add(Mode(pc, "BombRun", "tFlightBombRun"));
        s.showInGunBackCannonsModes[PC].arr.Add(Mode(pc, "RearGunnerOn", "tFlightRearGunnerOn"));
        s.showInMirrorBackCannonsModes[PC].arr.Add(Mode(pc, "RearView", "tFlightRearView"));
        // The steering mark goes into the hide lists of the bomb and back cannon modes, but not of
        // the mirror mode.
        s.hideInBombModes[PC].arr.Add(marker.GameObject);
        s.hideInBackCannonsModes[PC].arr.Add(marker.GameObject);
    }

    /// <summary>
    /// Makes one notice, inactive from the start. Each notice sits at the same spot, so two active
    /// together would overlap.
    /// </summary>
    static GameObject Mode(Transform pc, string name, string key)
    {
        var text = FlightWidgets.Text(name, pc, new Vector3(0f, 1.3f, 0f), 0.09f, Notice, TextAnchor.MiddleCenter, key);
        text.GameObject.SetActive(false);
        return text.GameObject;
    }
}
