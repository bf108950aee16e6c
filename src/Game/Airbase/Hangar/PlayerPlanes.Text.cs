/*
 * Turns the plane on the stand into text: its name and state, a column of values beside a column
 * of labels, and its bomb loadouts. PrintName handles the name, state and default-plane controls,
 * while PrintStats fills both columns. GetPlaneParamText does more than build a string: it also
 * hides the loadout buttons and, through ShowLoadouts, shows them again or opens the shop's
 * loadout box. Values and labels are matched by line position alone, so a line added, removed or
 * moved in one has to change in the other.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

public sealed partial class PlayerPlanes
{
    /// <summary>Bomb names by nation × 4 + size (small, medium, big, huge).</summary>
    public static readonly string[] bombName =
    {
        "100 lbs", "250 lbs", "500 lbs", "1000 lbs",
        "100 lbs", "250 lbs", "500 lbs", "1000 lbs",
        "FAB-100", "FAB-250", "FAB-500", "FAB-1000",
        "SC 100", "SC 250", "SC 500", "SC 1000",
        "No.3 (70 lb)", "No.6 (139 lb)", "No.25 (550 lb)", "No.50 (1100 lb)",
    };

    /// <summary>
    /// TagStateText recognises a missing crew by comparing with NoCrew, so that colour has to stay
    /// different from the other three.
    /// </summary>
    static readonly Color Reserve = new(1f, 1f, 1f), Flies = new(0.7f, 1f, 0.7f), Damaged = new(1f, 0.7f, 0.7f), NoCrew = new(1f, 0.9f, 0.5f);

    public static Color StateColor(int state) => state switch { 1 => Flies, 2 => Damaged, _ => Reserve };

    /// <summary>The state line of an owned plane: its state with the repair cost, or the missing-crew text.</summary>
    public static string StateText(PlayerPlane p, out Color color)
    {
        // A plane in state 2 counts as crewed here, so its repair text and cost show even when
        // pilots are missing.
        bool crewed = p.state == 2 || p.HasPilots();
        color = crewed ? StateColor(p.state) : NoCrew;
        return crewed ? Trl.GetFormat("tPlaneState_" + p.state, Num(p.RepairCost())) : Trl.Get("tPlaneState_noPilots");
    }

    void ShowNameAndInfo()
    {
        if (tm != null && planeBody != null) SetText(tm, planeBody.GetPlaneName());
        // The info button appears only when a translated description exists under the plane's
        // myName plus "_D".
        buttonInfo?.SetActive(planeBody != null && Trl.HasTranslated(planeBody.myName + "_D"));
    }

    public void PrintName()
    {
        if (tm == null) return;
        ShowNameAndInfo();
        if (playerPlane == null) return;
        if (tmState != null)
        {
            SetText(tmState, StateText(playerPlane, out var color));
            // A state outside 0 to 2 still gets its text but keeps the previous colour, and the
            // default-plane controls below stay untouched.
            if (playerPlane.state is >= 0 and <= 2) tmState.color = color;
        }
        if (playerPlane.state is < 0 or > 2) return;
        // Only a crewed plane in state 1 can be offered as the default, and only after the
        // tutorial.
        bool offer = playerPlane.state == 1 && playerPlane.HasPilots() && TutorialLink.Current.IsFinished();
        checkboxDefaultPlane?.GameObject.SetActive(offer);
        defaultBtn?.SetActive(offer);
        checkboxDefaultPlane?.SetState(playerPlane.isDefaultPlane);
    }

    public void PrintStats()
    {
        // Runs even without a text to fill, because the call also refreshes the loadout buttons.
        string text = GetPlaneParamText(planeBody, playerPlane);
        if (paramsTM != null) SetText(paramsTM, text);
        if (paramsListTxt != null) SetText(paramsListTxt, ParamLabels(planeBody));
    }

    /// <summary>The labels beside the values, the cannon's line with that plane's calibre; in basic mode without the fuel line.</summary>
    public static string ParamLabels(PlaneBody? pb)
    {
        var cannon = pb?.GetComponent<Cannon20mm>();
        string labels = Trl.GetFormat("tPlaneParams", Num(cannon?.caliber ?? 20));
        if (Player.advancedMode) return labels;
        int first = labels.IndexOf('\n');
        int second = first < 0 ? -1 : labels.IndexOf('\n', first + 1);
        // Cuts out the second line, the fuel label, to match the value left out by
        // GetPlaneParamText. "Crew\nFuel\nSpeed" has breaks at 4 and 9, so characters up to 4 and
        // from 10 on are kept, giving "Crew\nSpeed". Text with fewer than two breaks stays whole.
        return second < 0 ? labels : labels[..(first + 1)] + labels[(second + 1)..];
    }

    /// <summary>The values of a plane, one a line; <paramref name="pp"/> is none for a shop plane.</summary>
    public string GetPlaneParamText(PlaneBody? pb, PlayerPlane? pp)
    {
        // Hidden first, so that an early return or a plane with fewer loadouts leaves no buttons
        // from the previous plane.
        foreach (var b in bombButtons) b?.SetActive(false);
        var hull = pb?.GetComponent<Hull>();
        if (pb == null || hull == null) return "";
        // A shop plane has no record, so its upgrades read as level 0 and Plus adds nothing.
        int Up(eUpgrade u) => pp?.GetUpgrade((int)u) ?? 0;
        string Plus(int v) => v > 0 ? "+" + Num(v) : "";
        var lines = new List<string> { Num(pb.pilotType.Length) };
        if (Player.advancedMode) lines.Add(Num(pp?.GetFuel() ?? pb.GetFuel(0)));
        lines.Add("");
        // Metres per second to km/h with the fraction dropped: 101 gives 363.
        lines.Add(Num((int)(pb.maxSpeed * 3.6f)) + Units.KmH);
        // Each engine power level adds 3 degrees, so level 2 shows "+6°" after the base angle.
        lines.Add(pb.climbAngle.ToString(CultureInfo.InvariantCulture) + "°" + (Up(eUpgrade.enginePower) > 0 ? Plus(3 * Up(eUpgrade.enginePower)) + "°" : ""));
        lines.Add(Num(pb.overdrive) + Plus(Up(eUpgrade.engineCooling)) + Units.Seconds);
        // Current and full hit points both appear only for a damaged owned plane; otherwise the
        // maximum stands alone.
        lines.Add(pp != null && pp.HP < hull.maxHP ? Num(pp.HP) + "/" + Num(hull.maxHP) : Num(hull.maxHP));
        lines.Add(Num(hull.armor) + Plus(Up(eUpgrade.armor)));
        lines.Add("");
        lines.Add(pb.cannon != null ? Num(pb.cannon.barrelsCount) + "x" : "-");
        var gun20 = pb.GetComponent<IGun20mm>();
        // Each level adds 30 percent of the base ammunition, rounded down: 25 rounds at level 1
        // show "+7".
        lines.Add(gun20 != null ? Num(gun20.barrelsCount) + "x " + Num(gun20.ammo) + Plus((int)(Up(eUpgrade.cannonAmmp20mm) * gun20.ammo * 0.3f)) : "-");
        lines.Add(pb.GetComponent<IRocketBay>() is { } rockets ? Num(rockets.rockets) : "-");
        lines.Add(pb.GetComponent<BombBay>() is { kg: > 0 } bay ? Num(bay.kg) + " " + Units.Kg : "-");
        lines.Add(pb.GetComponent<ITorpedoBay>() is { } torpedoes ? Num(torpedoes.torpedos) : "-");
        ShowLoadouts(pb.GetComponent<IBombBay>(), pp);
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Shop mode lists the loadouts together in one box; browse mode gives each its own button and
    /// marks the chosen one. Without loadouts the box is hidden, and the buttons are already off.
    /// </summary>
    void ShowLoadouts(IBombBay? bay, PlayerPlane? pp)
    {
        if (bay == null || bay.loadoutCount == 0)
        {
            purchaseLoadout?.SetActive(false);
            return;
        }
        var labels = new List<string>();
        for (int i = 0; i < bay.loadoutCount; i++) labels.Add(LoadoutLabel(bay.GetLoadout(i)));
        if (inShop)
        {
            if (purchaseLoadout != null) StartRoutine(ShowLoadoutBox(string.Join("\n\n", labels)));
            return;
        }
        // The last entry of bombButtons is the marker, so four entries can show at most three
        // loadouts.
        for (int i = 0; i < labels.Count && i < bombButtons.Count - 1; i++)
        {
            var button = bombButtons[i];
            if (button == null) continue;
            button.SetActive(true);
            LoadoutButtonLabel(button, labels[i]);
        }
        var marker = bombButtons.Count > 0 ? bombButtons[^1] : null;
        int chosen = pp?.loadoutID ?? 0;
        // A choice outside the loadout buttons leaves the marker hidden, as GetPlaneParamText set
        // it.
        if (marker == null || chosen < 0 || chosen >= bombButtons.Count - 1 || bombButtons[chosen] is not { } picked) return;
        marker.SetActive(true);
        // Canvas buttons share an anchored position; 3D ones are offset by 0.2 in depth so the
        // marker does not coincide with the button.
        if (marker.GetComponent<RectTransform>() is { } mark && picked.GetComponent<RectTransform>() is { } place) mark.anchoredPosition = place.anchoredPosition;
        else marker.Transform.Position = picked.Transform.Position - new Vector3(0f, 0f, 0.2f);
    }

    /// <summary>A loadout button shows its label in its canvas text, or in its 3D text where it has none.</summary>
    static void LoadoutButtonLabel(GameObject button, string label)
    {
        if (button.GetComponentInChildren<Text>() is { } canvas) canvas.text = label;
        else if (button.GetComponentInChildren<TextMesh>() is { } text) SetText(text, label);
    }

    /// <summary>
    /// Two bombs and four rockets give two lines, one kind alone gives one, and neither gives an
    /// empty label.
    /// </summary>
    string LoadoutLabel((int bombType, int bombs, int rockets) l)
    {
        var sb = new StringBuilder();
        if (l.bombs > 0) sb.Append(Num(l.bombs)).Append("x ").Append(GetBombName((eMissile)l.bombType));
        if (l.bombs > 0 && l.rockets > 0) sb.Append('\n');
        if (l.rockets > 0) sb.Append(Num(l.rockets)).Append("x ").Append(Trl.Get("tRocket"));
        return sb.ToString();
    }

    public static string GetBombName(eMissile kind)
    {
        // Torpedoes have no row in bombName, so they leave before the index is worked out.
        if (kind == eMissile.torpedo) return Trl.Get("tTorpedo");
        int size = kind switch { eMissile.bombMed => 1, eMissile.bombBig => 2, eMissile.bombHuge => 3, _ => 0 };
        int nation = Player.nation is >= eNation.us and < eNation.num ? (int)Player.nation : (int)eNation.en;
        // Each nation owns four entries in a row: nation value 2 with size 2 gives 2 * 4 + 2 = 10,
        // "FAB-500". A nation outside the range uses the en row.
        return bombName[nation * 4 + size];
    }

    // The shop's loadout box grows downward with its text.
    IEnumerator ShowLoadoutBox(string text)
    {
        // An inactive text gets one frame with the box off before it is switched on and measured.
        // The caller has already checked that purchaseLoadout exists.
        if (purchaseLoadoutText != null && !purchaseLoadoutText.GameObject.ActiveInHierarchy)
        {
            purchaseLoadout!.SetActive(false);
            yield return null;
        }
        purchaseLoadout!.SetActive(true);
        // A zero Y scale means the starting size is not stored yet. Storing it once keeps later
        // calls from measuring an already stretched background.
        if (purchaseLoadoutBkg != null && purchaseLoadBkgInitialScale.Y == 0f)
        {
            purchaseLoadBkgInitialPos = purchaseLoadoutBkg.LocalPosition;
            purchaseLoadBkgInitialScale = purchaseLoadoutBkg.LocalScale;
        }
        if (purchaseLoadoutText == null) yield break;
        SetText(purchaseLoadoutText, text);
        if (purchaseLoadoutBkg == null) yield break;
        // The text's height plus a 0.1 margin, but never below the starting height.
        float height = MathF.Max(purchaseLoadoutText.localBounds.Size.Y / UI.MUI_data.scale + 0.1f, purchaseLoadBkgInitialScale.Y);
        purchaseLoadoutBkg.LocalScale = purchaseLoadBkgInitialScale with { Y = height };
        // Moving down by half the growth holds the top edge still when scaling works from the
        // centre: from 1.0 to 1.6 the box moves down 0.3.
        purchaseLoadoutBkg.LocalPosition = purchaseLoadBkgInitialPos with { Y = purchaseLoadBkgInitialPos.Y + (height - purchaseLoadBkgInitialScale.Y) * -0.5f };
    }
}
