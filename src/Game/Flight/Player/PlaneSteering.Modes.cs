using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    /// <summary>
    /// Bomb mode: the plane holds level flight at a bombing throttle, the stick only moves the bomb view, and
    /// the primary fire drops bombs. Leaves dive and rear-gun mode when it comes on.
    /// </summary>
    public void SetBombMode(bool b)
    {
        if (b)
        {
            if (diveMode) DiveModeOff();
            if (backCannonsMode) SetBackCannonsMode(false);
        }
        bomb = b;
        Crosshair.Setup(plane, b ? eCrosshairType.bomb : eCrosshairType.forward);
        PlaneCamera.SetBomb(b);
        hideInBombMode.SetActive(!b);
        showInBombMode.SetActive(b);
        var look = b ? bombModeMaterial_ON : bombModeMaterial_OFF;
        if (bombModeButton?.GetComponent<MeshRenderer>() is { } r && look != null) r.sharedMaterial = look;
        if (!b) UpdateAmmoTexts();
    }

    /// <summary>The bomb-mode control: on with bombs left, otherwise off (and gone once the bay is empty).</summary>
    public void SwitchGunBomb()
    {
        if (bombBay == null) return;
        if (bombBay.HasBombs() && !bomb)
        {
            SetBombMode(true);
            return;
        }
        if (!bombBay.HasBombs()) bombModeButton?.SetActive(false);
        if (bomb) SetBombMode(false);
    }

    public void BombModeOff()
    {
        if (bomb) SetBombMode(false);
    }

    /// <summary>
    /// Dive mode follows the nose of a dive bomber with bombs: on beyond 40 degrees nose down (when no other
    /// mode or aiming runs), off above 35 or when the bombs are gone.
    /// </summary>
    public void CheckDiveMode()
    {
        if (bombBay == null || bombBay.bombs == 0)
        {
            if (diveMode) DiveModeOff();
            return;
        }
        if (plane == null) return;
        if (diveMode && plane.pitch < 35f) DiveModeOff();
        if (aimMode <= 0 && !bomb && !backCannonsMode && !diveMode && bombBay.bombs > 0 && bombBay.diveBomber && plane.pitch > 40f)
            DiveModeOn();
    }

    public void DiveModeOn()
    {
        diveMode = true;
        Crosshair.Setup(plane, eCrosshairType.dive);
    }

    public void DiveModeOff()
    {
        diveMode = false;
        Crosshair.Setup(plane, eCrosshairType.forward);
    }
}
