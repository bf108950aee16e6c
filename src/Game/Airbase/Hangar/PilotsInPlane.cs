using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Airbase;

/// <summary>
/// The crew seats of the plane on the stand: one button per seat of its template, columns of five, marked
/// with the seat's role and, when a pilot sits there, his portrait. A click remembers the seat and role for
/// the pilot roster. Basic mode shows no seats.
/// </summary>
public sealed class PilotsInPlane : Component
{
    const float ColumnStep = 2.25f, RowStep = 1.5f;
    const int SeatsPerColumn = 5;

    sealed class Store
    {
        public int seat;
        public ePilotSkill pilotType;
        public int selectSeatAfterFill = -1;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>The chosen seat and its role, read by the pilot roster.</summary>
    public static int seat { get => State.seat; set => State.seat = value; }
    public static ePilotSkill pilotType { get => State.pilotType; set => State.pilotType = value; }
    /// <summary>The seat whose button takes the gamepad selection after the next rebuild; -1 for none.</summary>
    public static int selectSeatAfterFill { get => State.selectSeatAfterFill; set => State.selectSeatAfterFill = value; }

    /// <summary>The seat-button template.</summary>
    public GameObject? icon;
    public GameObject? plane;
    public List<GameObject> buttons = new();

    protected override void Awake() => icon?.SetActive(false);

    protected override void OnEnable() => plane = null;

    protected override void Update()
    {
        if (PlayerPlanes.currentPlane == plane) return;
        plane = PlayerPlanes.currentPlane;
        StartRoutine(Rebuild());
    }

    IEnumerator Rebuild()
    {
        if (Player.basicMode) yield break;
        yield return null;
        foreach (var b in buttons)
        {
            b.SetActive(false);
            GameObject.Destroy(b);
        }
        buttons.Clear();
        if (!plane || icon == null || plane!.GetComponent<PlaneBody>() is not { } body) yield break;
        icon.SetActive(true);
        // Steps are in the panel's units, times the interface scale.
        var unit = Transform.LossyScale * MUI_data.scale;
        var seats = body.pilotType;
        for (int i = 0; i < seats.Length; i++)
        {
            var at = icon.Transform.Position + new Vector3(i / SeatsPerColumn * ColumnStep * unit.X, -(i % SeatsPerColumn) * RowStep * unit.Y, 0f);
            var button = GameObject.Instantiate(icon, at, icon.Transform.Rotation, Transform);
            button.SendMessage("SetSeat", i);
            button.SendMessage("SetType", seats[i]);
            var owned = PlayerPlanes.playerPlane;
            if (owned != null && owned.GetPilotID(i) >= 0 && Player.GetPilot(owned.GetPilotID(i)) is Pilot pilot)
                button.SendMessage("SetMaterial", pilot.GetMaterial());
            buttons.Add(button);
        }
        icon.SetActive(false);
        if (selectSeatAfterFill >= 0 && selectSeatAfterFill < buttons.Count)
        {
            GetComponentInParent<ControllerSelectionWindow>()?.SelectObject(buttons[selectSeatAfterFill]);
            selectSeatAfterFill = -1;
        }
    }
}

/// <summary>One crew seat: its role symbol (a quarter of a four-row role texture), the empty-seat marker, and a click that remembers it.</summary>
public sealed class PilotButton : Component
{
    public Renderer? icon;
    public GameObject? hand;
    public int seat;
    public ePilotSkill pilotType;

    [MessageReceiver]
    public void SetType(ePilotSkill role)
    {
        if (icon != null) icon.material.mainTextureOffset = new Vector2(0f, (3 - (int)role) * 0.25f);
        pilotType = role;
        hand?.SetActive(true);
    }

    [MessageReceiver]
    public void SetSeat(int i) => seat = i;

    [MessageReceiver]
    public void SetMaterial(Material portrait)
    {
        if (GetComponent<Renderer>() is { } r) r.sharedMaterial = portrait;
        hand?.SetActive(false);
    }

    [MessageReceiver]
    public void Click()
    {
        PilotsInPlane.selectSeatAfterFill = seat;
        PilotsInPlane.seat = seat;
        PilotsInPlane.pilotType = pilotType;
    }
}
