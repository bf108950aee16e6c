/*
 * Fills one row of the orders panel from a plane and decides which of its controls show. SetPlane
 * stores the plane and its pilot, writes the name, damage and icon, then calls UpdateColors, which
 * a later order press calls again. UpdateColors picks one of three states: a kamikaze row without
 * orders, Away for a plane busy flying somewhere, or Ready with ammunition and attack toggles.
 */
using System.Globalization;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// One row of the flight-orders panel: the plane's name, status line, damage bar and icon, and the orders
/// given to its pilot. Controls by index: 0 to 2 the attack kinds, 3 reload, 4 take control, 5 closes the
/// panel after taking control, 6 return to base, 7 kept for kamikaze rows.
/// </summary>
public sealed partial class PlaneTag : Component
{
    public static readonly Color green = new(0.6f, 1f, 0.6f, 1f), grey = new(0.7f, 0.7f, 0.7f, 1f);
    /// <summary>
    /// Measured from the world origin. A plane 6500 units out gives (6500 - 4000) / 1000 + 1 = 3.5
    /// and shows 3; one just past the radius shows 1.
    /// </summary>
    const float BattleRadius = 4000f;
    const int ToBase = 6;

    public TextMesh? tn, ts;
    public GameObject?[] buttons = new GameObject?[8];
    public Renderer? hp, portrait;
    public Transform? selector;
    public PlaneBody? planeBody;
    public AIPilot? aiPilot;
    public bool isPlayer;

    /// <summary>
    /// PlanesList calls this by name through SendMessage on each fresh clone, so a rename here must
    /// be made there too.
    /// </summary>
    void SetPlane(PlaneBody pb)
    {
        planeBody = pb;
        isPlayer = pb == PlaneSteering.GetPlane();
        if (tn != null)
        {
            tn.text = pb.GetPlaneName();
            if (isPlayer)
            {
                tn.text += " " + Trl.Get("tActivePlane");
                tn.color = Color.White;
            }
        }
        if (ts != null) ts.text = "";
        // The bar is set only here; UpdateColors leaves it alone, so it keeps this value until the
        // row is built anew.
        if (hp != null && Hull.Get(pb.Transform) is { } unit) hp.material.SetFloat(PlaneSteering.ProgressParameter, unit.GetDamage());
        if (portrait != null && pb.icon.Length > 0 && Assets.Load<Texture2D>(pb.icon) is { } icon)
        {
            portrait.material.mainTexture = icon;
            // The template's quad is tinted blue-grey; white lets the picture show in its own
            // colours.
            portrait.material.color = Color.White;
        }
        // Has to precede UpdateColors, which reads the pilot to choose the row's state.
        aiPilot = pb.GetComponent<AIPilot>();
        UpdateColors();
        // Only the flown plane's row carries the highlight.
        selector?.GameObject.SetActive(isPlayer);
        if (selector != null && selector.GameObject.GetComponent<Renderer>() is { } frame)
            frame.material.color = ControllerInput.HaveUIInputFromJoystick() ? BaseMenu.selectorColorWithController : Color.White;
    }

    public void UpdateColors()
    {
        if (Control(4) is { } take)
        {
            // Alpha 0 clears the face on the flown plane's row, where the ring marks it instead.
            Tint(take, isPlayer ? new Color(1f, 1f, 1f, 0f) : new Color(0.4f, 0.4f, 0.4f, 1f));
            if (isPlayer && selector != null) selector.Position = take.Transform.Position + new System.Numerics.Vector3(0f, 0f, -0.2f);
        }
        if (planeBody != null && planeBody.kamikaze)
        {
            if (ts != null) ts.text = "";
            // Slots 4, 5 and 7 are left as they are, and the return keeps the states below from
            // switching the others back on.
            for (int i = 0; i < buttons.Length; i++)
                if (i is not (4 or 5 or 7)) Control(i)?.SetActive(false);
            return;
        }
        // The order of tests matters: reloading outranks heading home, and both outrank distance,
        // so a plane far out on its way to reload shows the reload countdown.
        if (aiPilot != null && aiPilot.flyReload)
            Away(Trl.GetFormat("tFlyingToReload", Int(aiPilot.flyReloadTime - Time.time + AIPilot.maxFlyReloadTime)));
        else if (aiPilot != null && aiPilot.flyHome)
            Away(Trl.Get("tHeadingBase"));
        else if (aiPilot != null && aiPilot.Transform.Position.Length() is var d && d > BattleRadius)
            Away(Trl.GetFormat("tHeadingToMission", Int((d - BattleRadius) / 1000f + 1f)));
        else Ready();
    }

    void Ready()
    {
        if (ts != null) ts.text = AmmoText();
        // Switches everything on first, since Away may have hidden it, then the lines below narrow
        // slots 2 and 3.
        for (int i = 0; i <= 4; i++) Control(i)?.SetActive(true);
        Control(2)?.SetActive(aiPilot != null && aiPilot.HasMaxBombs());
        Control(3)?.SetActive(!isPlayer && aiPilot != null && aiPilot.CanReload());
        Control(ToBase)?.SetActive(!isPlayer && (Player.finishedMissions >= 4 || TutorialLink.Current.IsFinished()));
        // Without a pilot all three kinds count as off and are tinted grey.
        var kinds = aiPilot != null ? new[] { aiPilot.attackPlanes, aiPilot.attackVehicles, aiPilot.attackStructures } : new bool[3];
        for (int i = 0; i < 3; i++)
            if (Control(i) is { } c) Tint(c, kinds[i] ? green : grey);
    }

    // Flying to reload, home or still on the way in: no orders but taking control.
    void Away(string status)
    {
        if (ts != null) ts.text = status;
        for (int i = 0; i <= 4; i++) Control(i)?.SetActive(false);
        Control(ToBase)?.SetActive(false);
        Control(4)?.SetActive(true);
    }

    /// <summary>
    /// An index past the array or an empty slot gives null, so callers can skip controls a row
    /// lacks.
    /// </summary>
    GameObject? Control(int i) => i < buttons.Length && buttons[i] ? buttons[i] : null;

    static void Tint(GameObject control, Color color)
    {
        if (control.GetComponent<Renderer>() is { } r) r.material.SetColor("_Color", color);
    }

    /// <summary>
    /// The cast drops the fraction: 12.7 becomes 12.
    /// </summary>
    static string Int(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
