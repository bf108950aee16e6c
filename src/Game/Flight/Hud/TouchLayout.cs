/*
 * Builds the touch controls once and stores them in the Mobile slot of the steering's arrays.
 * Build makes four anchored groups and fills them with widgets. Buttons pass through Add, which
 * records their hit area and hangs a control hint on them; Counter pairs a weapon's text with its
 * button and calls Add itself. The stick comes last, outside the groups, and the groups then go to
 * SwitchInterfaceSides for mirroring.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// The touch flight layout: held buttons for guns (right) and boost and aim (left), the weapon buttons with
/// their counters beside the guns, and the menu, rear gunner and torpedo camera along the top. The plane
/// steers by tilt or the on-screen stick; every button is a hit area that the controller switches.
/// </summary>
internal static class TouchLayout
{
    /// <summary>
    /// Index of the touch interface in the steering's per-interface arrays; everything stored here
    /// goes to this one slot.
    /// </summary>
    const int Mobile = (int)eUI.mobile;
    static readonly Color Fire = new(0.75f, 0.25f, 0.2f, 0.75f), Move = new(0.2f, 0.45f, 0.7f, 0.75f), Other = new(0.15f, 0.2f, 0.28f, 0.75f);

    /// <summary>
    /// The steering's arrays must already reach index Mobile, and the Mobile entries of
    /// showInBombModes and hideInBombModes must exist. The menu, the orders window and ingameUI are
    /// read while building, so they have to be set beforehand; a later change does not reach the
    /// buttons.
    /// </summary>
    public static void Build(Transform mobile, LayoutContext c)
    {
        var s = c.Steering;
        var self = s.GameObject;
        var right = c.Anchored("Right", mobile, 1f, 0.6f, -1.3f);
        s.gunButtons[Mobile] = Add(s, FlightWidgets.Button("Guns", right, Vector3.Zero, new Vector2(0.9f, 0.9f), Fire, self, "ShootGun", "tFlightGuns", held: true));
        s.cannon20mmTexts[Mobile] = Counter(s, right, "Cannon", new Vector3(-0.95f, 0.1f, 0f), "Shoot20mm", "tFlight20mm", true);
        s.rocketTexts[Mobile] = Counter(s, right, "Rockets", new Vector3(-0.25f, 0.85f, 0f), "LaunchRocket", "tFlightRockets", false);
        s.torpedoTexts[Mobile] = Counter(s, right, "Torpedo", new Vector3(-0.95f, 0.85f, 0f), "DropTorpedo", "tFlightTorpedo", false);
        s.bombTexts[Mobile] = Counter(s, right, "Bombs", new Vector3(-0.25f, 1.55f, 0f), "SwitchGunBomb", "tFlightBombSight", false);
        // Counter hangs the button under its text, and this takes the text's first child as that
        // button. A child put in front of it there would be stored in its place.
        s.bombModeButtons[Mobile] = s.bombTexts[Mobile]!.Transform.GetChild(0).GameObject;
        // Same place and size as the guns button, so only one of the two may show at a time. This
        // one starts switched off, and the two lists below name which to show and which to hide in
        // the bomb modes.
        var drop = Add(s, FlightWidgets.Button("DropBomb", right, Vector3.Zero, new Vector2(0.9f, 0.9f), Fire, self, "DropBomb", "tFlightBombs"));
        drop.SetActive(false);
        s.showInBombModes[Mobile].arr.Add(drop);
        s.hideInBombModes[Mobile].arr.Add(s.gunButtons[Mobile]);

        var left = c.Anchored("Left", mobile, -1f, 0.6f, -1.3f);
        var boost = Add(s, FlightWidgets.Button("Boost", left, Vector3.Zero, new Vector2(0.9f, 0.9f), Move, self, "Accelerate", "tFlightBoost", held: true));
        s.accelerateButtons1[Mobile] = boost;
        s.aimButtons[Mobile] = Add(s, FlightWidgets.Button("Aim", left, new Vector3(0.05f, 1f, 0f), new Vector2(0.7f, 0.7f), Move, self, "Aim", "tFlightAim", held: true));
        s.accTemps[Mobile] = FlightWidgets.Bar("BoostBar", left, new Vector3(-0.45f, 0.55f, 0f), new Vector2(0.9f, 0.05f), new Color(1f, 0.66f, 0.2f), false);

        var top = c.Anchored("Top", mobile, -1f, 0.2f, 1.7f);
        var menu = Add(s, FlightWidgets.Button("Menu", top, new Vector3(0.45f, 0f, 0f), new Vector2(0.8f, 0.3f), Other, c.Menu, "", "tFlightMenu"));
        // The menu button has an empty call; what it does is given by the objects it opens and
        // closes.
        var menuButton = menu.GetComponent<FlightButton>()!;
        (menuButton.opens, menuButton.closes) = (c.Menu, s.ingameUI);
        menu.AddComponent<MUI_backButton>();
        s.menuButtons[Mobile] = menu;
        s.planeHPs[Mobile] = FlightWidgets.Bar("HullBar", top, new Vector3(0.05f, -0.3f, 0f), new Vector2(0.8f, 0.05f), new Color(0.45f, 0.85f, 0.45f), true);
        s.planesTexts[Mobile] = FlightWidgets.Text("Planes", FlightWidgets.Node("PlanesRow", top, new Vector3(1.05f, 0f, 0f)).Transform,
            Vector3.Zero, 0.09f, FlightWidgets.Ink);

        var corner = c.Anchored("TopRight", mobile, 1f, 0.6f, 1.7f);
        s.backCannonsButtons[Mobile] = Add(s, FlightWidgets.Button("RearGunner", corner, Vector3.Zero, new Vector2(0.9f, 0.3f), Other, self, "SwitchBackCannons", "tFlightRearGunner"));
        // The rear gunner button must have a child named Label. Without it this line throws, and
        // the stick and the mirroring are not set up.
        s.backCannonsButtons[Mobile]!.Transform.Find("Label")!.GameObject.AddComponent<RearControlLabel>();
        s.missileViewButtons[Mobile] = Add(s, FlightWidgets.Button("TorpedoCamera", corner, new Vector3(-1f, 0f, 0f), new Vector2(0.9f, 0.3f), Other, c.ChaseCamera, "MissileViewOnOff", "tFlightTorpedoCamera"));
        // A plain text, not a button: it bypasses Add, so it gets no hit area in the list and no
        // control hint.
        s.kamikazeButtons[Mobile] = FlightWidgets.Text("Kamikaze", corner, new Vector3(0f, -0.35f, 0f), 0.08f, new Color(1f, 0.85f, 0.45f), TextAnchor.MiddleCenter, "tFlightKamikaze").GameObject;
        // Add runs before PlanesList, so the hit area is in the steering's list even when a
        // multiplayer match switches the button off.
        s.planesListButtons[Mobile] = PlanesList(Add(s, FlightWidgets.Button("PlanesList", top, new Vector3(1.75f, 0f, 0f), new Vector2(0.9f, 0.3f), Other, self, "", "tFlightPlanesList")), c);
        Stick(mobile);
        // Mirroring reaches a group and its direct children, not deeper ones. A nested widget such
        // as a counter's button moves with its parent and keeps its own x offset, here 0. A new
        // group must be added to this array to swap sides; the stick is left out and can appear on
        // either side.
        mobile.GameObject.AddComponent<SwitchInterfaceSides>().tran.AddRange(new[] { right, left, top, corner });
    }

    /// <summary>The flight-orders control opens the orders window over the flight; a match has no orders to give.</summary>
    public static GameObject PlanesList(GameObject button, LayoutContext c)
    {
        // The button must carry a FlightButton. The multiplayer state is read once here, so the
        // button does not follow a later change.
        var b = button.GetComponent<FlightButton>()!;
        (b.opens, b.closes) = (c.Orders, c.Steering.ingameUI);
        button.SetActive(!FlightServices.RunState.isMultiplayer);
        return button;
    }

    // The on-screen stick in a frame 10 units high: its base ring and knob appear under the finger.
    static void Stick(Transform mobile)
    {
        var frame = FlightWidgets.Node("StickFrame", mobile, Vector3.Zero);
        // Scales 10 frame units to the full display height. A touch at the top edge becomes y = 5
        // in the frame, and 5 × HalfHeight × 2 / 10 gives HalfHeight.
        frame.Transform.LocalScale = Vector3.One * (FlightInterface.HalfHeight * 2f / 10f);
        var pivot = FlightWidgets.Node("Pivot", frame.Transform, Vector3.Zero).Transform;
        // The joystick scales this ring by 2 × its scale, so at scale 1 the 0.5 becomes 1, which
        // is also the knob's travel at full deflection.
        var ring = FlightWidgets.Shape("Base", pivot, Vector3.Zero, BadgeMeshes.Ring(0.42f, 0.5f), new Color(1f, 1f, 1f, 0.5f)).Transform;
        var knob = FlightWidgets.Shape("Knob", pivot, new Vector3(0f, 0f, -0.05f), BadgeMeshes.Disc(0.3f), new Color(1f, 1f, 1f, 0.7f)).Transform;
        // The component sits on the frame and not on the pivot, because Hide switches the pivot
        // off and the stick must go on watching for touches.
        var stick = frame.AddComponent<VirtualJoystick>();
        (stick.pivot, stick.bkg, stick.stick) = (pivot, ring, knob);
    }

    /// <summary>
    /// Returns the button it was given, so that a call can be wrapped round its creation. A button
    /// without a collider is not listed, and one whose call has no action in ActionOf gets no hint.
    /// </summary>
    static GameObject Add(PlaneSteering s, GameObject button)
    {
        if (button.GetComponent<Collider>() is { } area) s.inGameButtonsColliders.Add(area);
        if (button.GetComponent<FlightButton>() is { } b && ActionOf(b.call) is { } action)
            FlightWidgets.Hint(action, button.Transform, new Vector3(0f, -0.2f, -0.02f), 0.12f, TextAnchor.UpperCenter);
        return button;
    }

    // The action that a touch button stands for, so that its label names the same control.
    static ControllerInput.eAction? ActionOf(string call) => call switch
    {
        "ShootGun" or "DropBomb" => ControllerInput.eAction.ShootPrimary,
        "Shoot20mm" => ControllerInput.eAction.Shoot20mm,
        "LaunchRocket" => ControllerInput.eAction.LaunchRocket,
        "DropTorpedo" => ControllerInput.eAction.DropTorpedo,
        "SwitchGunBomb" => ControllerInput.eAction.SwitchGunBomb,
        "Accelerate" => ControllerInput.eAction.Accelerate,
        "Aim" => ControllerInput.eAction.Aim,
        "SwitchBackCannons" => ControllerInput.eAction.SwitchBackCannons,
        "MissileViewOnOff" => ControllerInput.eAction.MissileView,
        "" => ControllerInput.eAction.Menu,
        _ => null,
    };

    // The counter carries its button, so that an empty weapon's button goes with its count.
    static TextMesh Counter(PlaneSteering s, Transform parent, string name, Vector3 at, string call, string key, bool held)
    {
        // The text sits 0.38 below the given point and the button 0.38 above the text, so the
        // button is centred on the point. For the cannon at y 0.1 the text is at -0.28 and the
        // button back at 0.1.
        var count = FlightWidgets.Text(name, parent, at + new Vector3(0f, -0.38f, 0f), 0.08f, FlightWidgets.Ink, TextAnchor.MiddleCenter);
        Add(s, FlightWidgets.Button("Button", count.Transform, new Vector3(0f, 0.38f, 0f), new Vector2(0.6f, 0.6f), Fire, s.GameObject, call, key, held));
        return count;
    }
}
