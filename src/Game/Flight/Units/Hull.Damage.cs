using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Hull
{
    /// <summary>An armour-reduced hit (also the message "Hit"): at least 1 point.</summary>
    public void Hit(float damage)
    {
        log.Debug("Hull.Hit()");
        float effective = MathF.Max(1f, damage - armor);
        if (immune || HP <= 0) return;
        RadioMsg();
        if (!FlightServices.RunState.isMultiplayer) SendMessage("WasHit");
        HitNoArmor(effective);
    }

    /// <summary>A hit without armour (also the message "HitNoArmor"); below 1 point it is ignored.</summary>
    public void HitNoArmor(float damage)
    {
        if (immune || damage < 1f || HP <= 0) return;
        var flight = FlightServices.PlayerFlight;
        bool flown = plane != null && flight.GetPlane() == plane;
        // The tester's no-damage switch guards only the plane the player flies.
        if (flown && Core.TestingHelper.IsImmortal) return;
        HP = (int)(HP - damage);
        if (plane != null && HP < 0.4f * maxHP)
        {
            log.Debug("Show Smoke");
            plane.Smoke();
        }
        if (flown)
        {
            flight.Shake(8);
            FlightServices.Controller.OnPlaneHit();
        }
        if (HP > 0) return;
        if (party == eParty.enemy) CountKill();
        Bum();
    }

    void CountKill()
    {
        FlightServices.Progression.PremiumHullDestroyed(this);
        FlightServices.Progression.AchievementsHullDestroyed(this);
        var run = FlightServices.RunState;
        run.AddUserKill();
        if (run.isGuestLogin) run.IncreaseRankIndex();
    }

    // Friendly units under fire call for help: one player-team callout per 20 s and one objective callout per 30 s for all units.
    void RadioMsg()
    {
        if (party != eParty.friend) return;
        float now = Time.time;
        var radio = FlightServices.Radio;
        if (isPlayerTeam)
        {
            if (now <= radioTime2) return;
            radio.Message(FlightServices.PlayerFlight.GetHull() == this ? eRadio.playerAttacked : eRadio.friendlyPlaneAttacked);
            radioTime2 = now + 20f;
        }
        else if (isObjective && radioTime1 < now)
        {
            radio.Message(GetDamage() < 0.5f ? eRadio.protectTargetAttacked : eRadio.protectTargetNearFail);
            radioTime1 = now + 30f;
        }
    }

    /// <summary>
    /// A weapon's strike, direct or by blast. In a match a player's plane is hit only through its owner's
    /// device, which tells every device; a copy of it elsewhere only shows the burst.
    /// </summary>
    public void WeaponHit(float damage)
    {
        if (FlightServices.RunState.isMultiplayer) TakeDamage(damage);
        else Hit(damage);
    }

    /// <summary>Online damage: delivered to the owner of this unit's network view, whose copy applies <see cref="Hit"/>.</summary>
    public void TakeDamage(float damage)
    {
        var net = FlightServices.Multiplayer;
        if (log.DebugEnabled)
        {
            log.Debug("TakeDamage(): " + GameObject.Name + " PV: " + net.ViewId(GameObject));
            var me = net.MyPlayer;
            log.Debug("MyPlayer: " + (me?.Name ?? "none") + " PV: " + (me != null ? net.ViewId(me) : 0));
        }
        net.TakeDamage(GameObject, damage);
    }
}
