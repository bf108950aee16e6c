using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Airbase;

public sealed partial class MenuPilots
{
    const float ColumnX = 0.95f;

    /// <summary>Four to six new candidates, their roles in turn fighter pilot, bomber pilot, gunner, bombardier.</summary>
    public void InitPilotsToRecruit()
    {
        int count = Engine.Rng.Range(4, 7);
        pilotsToRecruit = new List<Pilot?>(count);
        for (int k = 0; k < count; k++)
        {
            var p = new Pilot();
            p.Init(k % (int)ePilotSkill.num);
            pilotsToRecruit.Add(p);
        }
    }

    /// <summary>Rebuilds the cards after one frame.</summary>
    public void UpdatePilotsList(bool afterRecruit) => StartRoutine(Rebuild(afterRecruit));

    IEnumerator Rebuild(bool afterRecruit)
    {
        yield return null;
        BuildCards();
        if (afterRecruit || Tutorial.GetStep() == (int)eTutorial.recruitPilots)
        {
            if (buttonShowRecruit != null && buttonShowRecruit.ActiveSelf) OnShowRecruits();
            else SelectFirstCard(true);
        }
    }

    /// <summary>The cards: pilots by state in index order, then (train and recruit mode) the candidates.</summary>
    public void BuildCards()
    {
        bool listsRecruits = mode != assignMode;
        if (listsRecruits && pilotsToRecruit == null) InitPilotsToRecruit();
        foreach (var old in buttons)
            if (old) GameObject.Destroy(old!);
        var pilots = Player.GetPilotsArray() ?? [];
        int recruits = listsRecruits ? pilotsToRecruit!.Count : 0;
        firstButtonIdex = -1;
        buttons = new List<GameObject?>(new GameObject?[pilots.Length + recruits]);
        float x = -ColumnX, r = 0f;
        void Place(int index, Pilot p, int cardMode)
        {
            buttons[index] = MakeCard(p, cardMode, x, r);
            if (firstButtonIdex < 0) firstButtonIdex = index;
            if (x > 0f) r++;
            x = -x;
        }
        // The recruit list offers candidates only: a pilot of the squadron cannot be hired a second time.
        if (mode != recruitMode)
            for (int state = 0; state < (int)ePilotState.num; state++)
                for (int j = 0; j < pilots.Length; j++)
                    if (pilots[j] is Pilot p && p.GetState() == state && Listed(p)) Place(j, p, mode);
        noPilotForSeat?.SetActive(mode == assignMode && firstButtonIdex < 0);
        buttonShowRecruit?.SetActive(false);
        showRecruitOffsetY = 0f;
        if (listsRecruits && Tutorial.ShowPilots())
            for (int j = 0; j < recruits; j++)
            {
                if (pilotsToRecruit![j] is not { } candidate) continue;
                if (buttonShowRecruit != null && !buttonShowRecruit.ActiveSelf)
                {
                    showRecruitOffsetY = -buttonSize.Y * r;
                    if (recruitTutorialHand != null) recruitTutorialHand.LocalPosition = recruitTutorialHandDefaultLocation + new Vector3(x * buttonSize.X, -r * buttonSize.Y, 0f);
                    buttonShowRecruit.SetActive(true);
                }
                Place(pilots.Length + j, candidate, recruitMode);
            }
        FitScroll((int)r + (x > 0f ? 1 : 0));
    }

    // The scroll range: the rows beyond the list's height, in the scrolled object's parent's units.
    void FitScroll(int rows)
    {
        if (Scroll() is not { } scroll) return;
        if (listHeight <= 0f)
        {
            scroll.AutoCalculateSize();
            return;
        }
        float scale = scroll.Transform.LocalScale.Y;
        float extra = MathF.Max(0f, rows * buttonSize.Y * scale - listHeight);
        scroll.SetSize(0f, extra / scale);
        scroll.SetOffset(0f, extra / 2f);
        scroll.ResetScroll();
    }

    // In assign mode: only pilots with a level in the seat's role who do not already fly in the stand's plane.
    bool Listed(Pilot p)
    {
        if (mode != assignMode) return true;
        if (p.GetSkill((int)PilotsInPlane.pilotType) <= 0) return false;
        return PlayerPlanes.playerPlane is not { } plane || !plane.HasPilot(Player.GetPilotIndex(p));
    }

    GameObject? MakeCard(Pilot p, int cardMode, float x, float r)
    {
        if (icon == null) return null;
        float s = MUI_data.scale;
        var unit = (icon.Transform.Parent?.LossyScale ?? Vector3.One) * s;
        var at = icon.Transform.Position + new Vector3(buttonSize.X * x * unit.X, -buttonSize.Y * r * unit.Y, 0f);
        icon.SetActive(true);
        var card = GameObject.Instantiate(icon, at, icon.Transform.Rotation, icon.Transform.Parent);
        icon.SetActive(false);
        card.SendMessage("SetParentWnd", this);
        card.SendMessage("SetMode", cardMode);
        card.SendMessage("SetPilot", p);
        return card;
    }

    MUI_Scroll? Scroll() => GetComponent<MUI_Scroll>() ?? GetComponentInChildren<MUI_Scroll>();

    /// <summary>Scrolls to the candidates, or back to the top when they are already in view.</summary>
    [MessageReceiver]
    public void OnShowRecruits()
    {
        if (Scroll() is not { } scroll) return;
        float offset = showRecruitOffsetY * scroll.Transform.LocalScale.Y;
        if (MathF.Abs(scroll.Transform.LocalPosition.Y + offset) < 2f || scroll.IsScrolledToBottom())
        {
            scroll.ScrollTo(0f, 0f);
            SelectFirstCard(scroll.IsAllOnScreen());
        }
        else
        {
            scroll.ScrollTo(0f, offset);
            SelectFirstCard(true);
        }
    }

    /// <summary>Gives the gamepad selection to the first candidate's card (when wanted and present) or the first card.</summary>
    void SelectFirstCard(bool preferCandidates)
    {
        int pilots = Player.GetPilotsCount();
        int index = firstButtonIdex;
        if (preferCandidates)
            for (int j = pilots; j < buttons.Count; j++)
                if (buttons[j]) { index = j; break; }
        if (GetComponent<ControllerSelectionWindow>() is not { } selection || index < 0 || index >= buttons.Count || !buttons[index]) return;
        var card = buttons[index]!.GetComponent<PilotInfoTag>();
        selection.SelectObject(card?.tmB?.Transform.Parent?.GameObject);
    }
}
