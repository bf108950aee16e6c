using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    public const float TorpedoDropHeight = 50f;
    static readonly Color TorpedoReadyColor = new(1f, 1f, 1f, 0.6f), TorpedoNotReadyColor = new(1f, 0.6f, 0.5f, 0.6f);

    /// <summary>The forward guns at the aim point, or in rear-gun mode the rear guns at the target or the rear sight.</summary>
    public void ShootGun()
    {
        if (plane == null) return;
        if (backCannonsMode)
        {
            if (Crosshair.t == null) return;
            var at = aimPos.Y >= aimPosYmin ? aimPos : Crosshair.t.Position;
            if (!plane.ShootBackCannons(at)) return;
            PlaneCamera.Shake(3);
            ControllerInput.OnPlaneShoot();
            return;
        }
        if (plane.cannon != null) PlaneCamera.Shake(3);
        if (plane.Shoot(aimPos)) ControllerInput.OnPlaneShoot();
    }

    public void Shoot20mm()
    {
        if (cannon20mm == null) return;
        if (cannon20mm.Shoot(aimPos)) ControllerInput.OnPlaneShoot20mm();
        ShowCount(cannon20mmText, cannon20mm.ammo, cannon20mm.HasAmmo());
    }

    /// <summary>One bomb, a dive bomb in dive mode; an empty bay takes its counter and, outside bomb mode, its control away.</summary>
    public void DropBomb()
    {
        if (bombBay == null) return;
        if (bombBay.DropBomb(diveMode)) ControllerInput.OnPlaneDropBomb();
        if (!bombBay.HasBombs())
        {
            bombText?.GameObject.SetActive(false);
            if (!bomb) bombModeButton?.SetActive(false);
        }
        SetCount(bombText, bombBay.bombs);
    }

    public void LaunchRocket()
    {
        if (rocketBay == null) return;
        if (rocketBay.LaunchRocket(aimPos)) ControllerInput.OnPlaneLaunchRocket();
        ShowCount(rocketText, rocketBay.rockets, rocketBay.HasRocket());
    }

    /// <summary>A torpedo only low over water; too high, the banner says so, over land nothing happens.</summary>
    public void DropTorpedo()
    {
        if (torpedoReady <= 0)
        {
            if (tooHigh) Banner.Show(Trl.Get("tTooHighToDropTorpedo"), 2f);
            return;
        }
        if (torpedoBay == null) return;
        if (torpedoBay.DropTorpedo()) ControllerInput.OnPlaneDropTorpedo();
        ShowCount(torpedoText, torpedoBay.torpedos, torpedoBay.HasTorpedo());
    }

    /// <summary>Torpedo readiness after each frame: below the drop height over water (tested every 0.2 s); the counter's colour tells.</summary>
    public void CheckTorpedoes()
    {
        if (torpedoBay == null || torpedoBay.torpedos < 1 || plane == null) return;
        var pos = plane.Transform.Position;
        int ready;
        if (pos.Y < TorpedoDropHeight)
        {
            tooHigh = false;
            float now = Time.time;
            if (overWaterState < 0 || now - lastCheckTorpedoHTime > 0.2f)
            {
                lastCheckTorpedoHTime = now;
                bool ground = FlightQueries.Raycast(pos, -System.Numerics.Vector3.UnitY, 100f, AIPilot.groundLayerMask, out var hit);
                overWaterState = !ground || hit.point.Y <= 1f ? 1 : 0;
            }
            ready = overWaterState;
        }
        else
        {
            tooHigh = true;
            overWaterState = -1;
            ready = 0;
        }
        if (ready == torpedoReady) return;
        torpedoReady = ready;
        if (torpedoText) torpedoText!.color = ready == 1 ? TorpedoReadyColor : TorpedoNotReadyColor;
    }

    static void SetCount(TextMesh? text, int count)
    {
        if (text) text!.text = CountTexts.Of(count);
    }

    static void ShowCount(TextMesh? text, int count, bool shown)
    {
        SetCount(text, count);
        if (text) text!.GameObject.SetActive(shown);
    }
}
