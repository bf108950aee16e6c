using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    /// <summary>The material parameter of the bars, 0 to 1.</summary>
    public const string ProgressParameter = "_progress";

    /// <summary>Rebuilds the counters and the weapon controls for the flown plane.</summary>
    public static void UpdateAmmoTexts()
    {
        if (instance) instance!.RefreshAmmoTexts();
    }

    void RefreshAmmoTexts()
    {
        if (plane == null) return;
        ShowCount(cannon20mmText, cannon20mm?.ammo ?? 0, cannon20mm != null && cannon20mm.ammo > 0);
        ShowCount(rocketText, rocketBay?.rockets ?? 0, rocketBay != null && rocketBay.HasRocket());
        torpedoReady = -1;
        ShowCount(torpedoText, torpedoBay?.torpedos ?? 0, torpedoBay != null && torpedoBay.HasTorpedo());
        bool bombs = bombBay != null && bombBay.HasBombs();
        ShowCount(bombText, bombBay?.bombs ?? 0, bombs);
        bombModeButton?.SetActive(bombs);
        if (!bombs || !bomb) showInBombMode.SetActive(false);
        if (!backCannonsMode)
        {
            showInGunBackCannonsMode.SetActive(false);
            showInMirrorBackCannonsMode.SetActive(false);
        }
        var look = haveBackCannons ? backCannonsMaterial : mirrorMaterial;
        if (backCannonsButton?.GetComponent<MeshRenderer>() is { } r && look != null) r.sharedMaterial = look;
        kamikazeButton?.SetActive(plane.kamikaze);
        gunButton?.SetActive(plane.HasCannon());
        RefreshTextTransparency();
    }

    /// <summary>All five counters take the 20 mm counter's colour with the transparency setting as alpha.</summary>
    public void RefreshTextTransparency()
    {
        torpedoReady = -1;
        if (!cannon20mmText) return;
        var color = cannon20mmText!.color.WithAlpha(MUI_data.GetFloat(eSlider.UItransparency));
        // One by one: a list of the five made here would be garbage at every refresh in flight.
        Tint(cannon20mmText, color);
        Tint(rocketText, color);
        Tint(bombText, color);
        Tint(planesText, color);
        Tint(torpedoText, color);
    }

    static void Tint(TextMesh? text, Color color)
    {
        if (text) text!.color = color;
    }

    // The hit-point, boost and gun-heat bars of the flown plane.
    void RefreshBars()
    {
        if (hull != null) SetProgress(planeHP, hull.GetDamage());
        bool pc = uiMode == eUI.PC;
        if (accTemp)
        {
            bool shown = accTime > 0f || pc;
            accTemp!.GameObject.SetActive(shown);
            if (shown) SetProgress(accTemp, accTime);
        }
        if (!gunTemp) return;
        float heat = plane!.cannon is IAimedGun aimed ? aimed.temperature : 0f;
        bool gun = plane.cannon != null && (heat > 0f || pc) && !(pc && (backCannonsMode || bomb));
        gunTemp!.GameObject.SetActive(gun);
        if (gun) SetProgress(gunTemp, heat);
    }

    static void SetProgress(MeshRenderer? bar, float value)
    {
        if (bar) bar!.material.SetFloat(ProgressParameter, value);
    }
}
