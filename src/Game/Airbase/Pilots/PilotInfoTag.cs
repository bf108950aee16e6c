/*
 * Fills one copy of the roster's card template and carries out its button. MenuPilots.MakeCard
 * sends SetParentWnd, SetMode and SetPilot in that order, and SetPilot needs the mode already set
 * because it picks the button text and the state line by it. Click then acts by the same mode:
 * recruiting and assigning change the player's data, save and have the roster rebuild its cards,
 * while training hands this card to the roster, which calls UpdateSkills on it when it is next
 * enabled.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Airbase;

/// <summary>
/// One roster card: portrait, rank and name, state or plane, a bar per skill he has (greener for higher
/// levels), the recruit price, and its button: assign, train or recruit.
/// </summary>
public sealed class PilotInfoTag : Component
{
    static readonly Color Ready = new(0.7f, 1f, 0.7f, 1f), InPlane = new(1f, 1f, 1f, 1f), Wounded = new(1f, 0.8f, 0.8f, 1f);
    static readonly Color Candidate = new(1f, 0.9f, 0.5f, 1f);

    public TextMesh? tmN, tmA, tmP, tmB;
    /// <summary>Skill bars in role order.</summary>
    public List<Renderer> progress = new();
    public Renderer? portrait;

    public Pilot? pilot;
    public int mode;
    public MenuPilots? parentWnd;
    public float progressDx;

    protected override void Awake()
    {
        // Measured before UpdateSkills moves any bar: a pilot without the first skill has his
        // second bar shifted onto the first one's place, which would give a spacing of 0.
        if (progress.Count > 1) progressDx = progress[1].Transform.LocalPosition.X - progress[0].Transform.LocalPosition.X;
    }

    [MessageReceiver]
    public void SetParentWnd(MenuPilots roster) => parentWnd = roster;

    [MessageReceiver]
    public void SetMode(int m)
    {
        mode = m;
        tmP?.Transform.Parent?.GameObject.SetActive(m == MenuPilots.recruitMode);
    }

    [MessageReceiver]
    public void SetPilot(Pilot p)
    {
        pilot = p;
        if (tmB != null) tmB.text = Trl.Get(mode switch { MenuPilots.assignMode => "tAssign", MenuPilots.trainMode => "tTrainPilot", _ => "tRecruit" });
        if (portrait != null) portrait.sharedMaterial = p.GetMaterial();
        UpdateSkills();
        if (tmP != null) tmP.text = p.RecruitPrice().ToString();
        if (tmN != null)
        {
            tmN.text = p.GetName();
            tmN.SendMessage("TextChanged");
        }
        // A candidate is not yet in the squadron, so he gets a fixed colour and no state text.
        if (mode == MenuPilots.recruitMode)
        {
            if (tmA != null) tmA.text = "";
            if (tmN != null) tmN.color = Candidate;
            return;
        }
        int st = p.GetState();
        var colour = st == (int)ePilotState.ready ? Ready : st == (int)ePilotState.inPlane ? InPlane : Wounded;
        if (tmA != null)
        {
            tmA.text = st == (int)ePilotState.inPlane ? Player.GetPlayerPlaneWithPilot(p)?.GetNameShort() ?? "" : Trl.Get("tPilotState_" + st);
            tmA.SendMessage("TextChanged");
            tmA.color = colour;
        }
        if (tmN != null) tmN.color = colour;
    }

    /// <summary>Shows a bar per skill above level 0, packed to the left, its green as strong as the level.</summary>
    public void UpdateSkills()
    {
        if (pilot == null || progress.Count == 0) return;
        // The first bar is a stable anchor across repeated calls: when shown it is number 0 and
        // stays at x0, when hidden it is not moved.
        float x0 = progress[0].Transform.LocalPosition.X;
        int shown = 0;
        for (int i = 0; i < progress.Count; i++)
        {
            int v = pilot.GetSkill(i);
            var bar = progress[i];
            bar.GameObject.SetActive(v > 0);
            if (v <= 0) continue;
            // The level sets the alpha: level 3 gives 0.6, and Pilot.MaxSkill, 5, gives 1.
            bar.material.color = new Color(0f, 1f, 0f, v * 0.2f);
            var at = bar.Transform.LocalPosition;
            // With levels 0, 2, 0, 1 the second bar lands at x0 and the fourth at x0 + progressDx.
            bar.Transform.LocalPosition = at with { X = x0 + progressDx * shown++ };
        }
    }

    [MessageReceiver]
    public void Click()
    {
        if (pilot == null || parentWnd == null) return;
        switch (mode)
        {
            case MenuPilots.recruitMode: Recruit(pilot, parentWnd); break;
            case MenuPilots.trainMode: parentWnd.StartTraining(this, pilot); break;
            default: AssignToSeat(pilot, parentWnd); break;
        }
    }

    static void Recruit(Pilot p, MenuPilots roster)
    {
        int price = p.RecruitPrice();
        // In the tutorial's recruit step a short purse is topped up by the whole price: 10 gold
        // against a price of 25 becomes 35, leaving 10 after payment.
        if (Tutorial.GetStep() == (int)eTutorial.recruitPilots && Player.GetGold() < price) Player.AddGold(price);
        if (Player.GetGold() < price)
        {
            MessageBox.ShowGoldInApp(Trl.Get("t_NotEnoughGold"));
            return;
        }
        // A count equal to the capacity already means full. The check comes before the payment, so
        // a refusal here charges nothing.
        if (Player.GetPilotsCount() >= Player.GetBuildingsCount(eBuilding.barracks) * Player.pilotsInBarrack)
        {
            MessageBox.Show(Trl.Get("t_NotEnoughBarracks"));
            return;
        }
        Player.AddGold(-price);
        Player.AddPilot(p);
        Radio.Message(eRadio.pilotRecruited);
        Player.Save();
        roster.RemovePilot(p);
    }

    // A seat the plane's record lacks is refused before he leaves the seat he holds.
    void AssignToSeat(Pilot p, MenuPilots roster)
    {
        if (p.IsWounded() || PlayerPlanes.playerPlane is not { } plane) return;
        int seat = PilotsInPlane.seat;
        if (plane.pilotsI == null || seat < 0 || seat >= plane.pilotsI.Length) return;
        // He gives up his old seat first, so that he is not listed in two crews.
        p.RemoveFromPlane();
        plane.SetPilot(seat, Player.GetPilotIndex(p));
        SetPilot(p);
        Radio.Message(eRadio.pilotAssignedToPlane);
        PlayerPlanes.PrintState();
        Player.Save();
        roster.UpdatePilotsList(false);
        roster.GoBack();
    }
}
