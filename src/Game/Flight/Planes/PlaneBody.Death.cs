using System.Collections;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneBody
{
    static IEffects Effects => FlightServices.Effects;

    /// <summary>The flight model's velocity, units per second.</summary>
    public Vector3 Velocity => Transform.Forward * speed;

    void ShowTurnedLikePlane(eFX type)
    {
        var fx = Effects.Get(type, Transform.Position, Velocity);
        if (fx != null) fx.Rotation = Transform.Rotation;
    }

    /// <summary>Makes what the wreck takes at the death while the mission loads, so that a kill in flight makes no garbage.</summary>
    internal void PrepareWreck() => PlaneDestroyed.Of(this)?.Prepare(this);

    /// <summary>
    /// The death, called by the hull when its hit points reach 0: a kamikaze bursts and a plane with a wreck
    /// hands over to it at once, with no routine; a plane without one falls itself, and the routine returned
    /// (for the hull to run) shows its explosions.
    /// </summary>
    public IEnumerator? Die()
    {
        if (dead) return null;
        if (explHit != eFX.none && !kamikaze) ShowTurnedLikePlane(explHit);
        smoke?.Smoke2();
        dead = true;
        FlightServices.RunState.SetMyPlayerDead();
        if (kamikaze)
        {
            ExplodeKamikaze(null);
            log.Debug("1: Dead().PlaneBody");
            GameObject.Destroy(GameObject);
            return null;
        }
        if (FlightServices.PlaneLife.SetupWreck(this))
        {
            log.Debug("2: Dead().PlaneBody");
            RemovePlane();
            return null;
        }
        return Falling();
    }

    // Without a wreck the plane itself falls; the flight model removes it below height 0.
    IEnumerator Falling()
    {
        yield return Wait.Seconds(0.9f);
        ShowTurnedLikePlane(eFX.planeExplosion);
        yield return Wait.Seconds(0.8f);
        ShowTurnedLikePlane(eFX.planeExplosion);
    }

    /// <summary>The crash into the ground or, for a kamikaze, into a unit (the collider met, or none).</summary>
    public void Bum(Collider? collider)
    {
        var pos = Transform.Position;
        if (kamikaze) ExplodeKamikaze(collider);
        else if (pos.Y < 5f) Effects.Get(eFX.waterBigExplosion, new Vector3(pos.X, 0f, pos.Z), Vector3.Zero);
        else if (explGround != eFX.none) Effects.Get(explGround, pos, Vector3.Zero);
        smoke?.Detatch();
        audios = null;
        log.Debug("Bum().PlaneBody");
        RemovePlane();
    }

    void RemovePlane()
    {
        if (!Online)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        log.Debug("player is dead");
        PlanDestroyed();
        Net.NetworkDestroy(GameObject);
    }

    /// <summary>The kamikaze blast: the hull drops to 0 and a kamikaze bomb bursts here on the collider, or none.</summary>
    public void ExplodeKamikaze(Collider? collider)
    {
        if (hull == null) return;
        hull.HP = 0;
        var bomb = FlightServices.Projectiles.Get(eMissile.bomb_kamikaze, hull);
        if (bomb == null) return;
        bomb.SetupBomb(hull.party, GameObject, false, Transform.Position, Quaternion.Identity, Velocity);
        bomb.Hit(collider);
    }

    /// <summary>
    /// The online death messages of this plane. The match clock keeps running on a device that lost its plane,
    /// so a time-out still decides the match there.
    /// </summary>
    public void PlanDestroyed()
    {
        var run = FlightServices.RunState;
        if (run.matchTimerOn && Net.IsMine(GameObject))
        {
            FlightServices.Mission.ShowUI(false);
            if (run.isDuelOrTeamMode) Net.ShowChangeCameraButton();
        }
        // Only the owner speaks for its plane; a copy elsewhere waits for the owner's messages and removal.
        if (!Net.IsMine(GameObject)) return;
        log.Debug("player is dead 1");
        int actor = Net.OwnerActor(GameObject);
        Net.ChangePlayerStatusToDead(actor);
        Net.SyncTeamsOnKilled(actor);
        Net.SyncWinStatus();
    }
}
