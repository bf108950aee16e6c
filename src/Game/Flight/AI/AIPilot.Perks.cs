using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class AIPilot
{
    const float PilotPerkRange = 600f;
    // The perks wait all flight long: one shared wait, and a reused one for the gunner's level-dependent pause.
    static readonly Wait PilotPerkPause = Wait.Seconds(5f);
    [NotCopied] readonly Wait.SecondsWait gunnerPause = Wait.Reusable();

    /// <summary>Message "SetAce": an ace pilot.</summary>
    public void SetAce() => pilotLevel = 5;

    /// <summary>Message "SetPlayerTeam".</summary>
    public void SetPlayerTeam() => isPlayerTeam = true;

    /// <summary>Message "AvoidThisPlane": keeps away from that plane for 2.5 s.</summary>
    public void AvoidThisPlane(Transform other)
    {
        planeToAvoid = other;
        avoidTime = Time.time + 2.5f;
    }

    /// <summary>Message "WasHit": a badly hurt wingman goes home; everyone evades, a bomber straight and level.</summary>
    public void WasHit()
    {
        if (passive || plane == null || hull == null) return;
        if (isPlayerTeam && !IsFlownByPlayer && hull.GetDamage() > 0.7f && !plane.kamikaze)
        {
            FlightServices.Radio.Message(eRadio.autoFlyingHome);
            FlyHome();
        }
        if (evasiveTime > Time.time + 1f) return;
        evasiveTime = Time.time + Rng.Range(1.8f, 2.7f);
        evasiveDir = myJoystick.X > 0f ? -1 : 1;
        if (type == eAI.bomber)
        {
            evasiveTime += Rng.Range(3, 5);
            evasiveDir /= 2;
        }
        else myJoystick.X *= -0.8f;
    }

    /// <summary>Message "ApplyPilots": the crew's best skills become the pilot's, gunner's and bombardier's levels.</summary>
    public void ApplyPilots(PlayerPlane? record)
    {
        pilotLevel = bombardierLevel = 0;
        if (record?.pilotsI == null) return;
        for (int i = record.pilotsI.Length - 1; i >= 0; i--)
        {
            if (Player.GetPilot(record.pilotsI[i])?.skills is not { } skills) continue;
            pilotLevel = Math.Max(pilotLevel, skills[(int)(type == eAI.fighter ? ePilotSkill.fighterPilot : ePilotSkill.bomberPilot)]);
            bombardierLevel = Math.Max(bombardierLevel, skills[(int)ePilotSkill.bombardier]);
            gunnerLevel = Math.Max(gunnerLevel, skills[(int)ePilotSkill.gunner]);
        }
        if (type != eAI.fighter)
        {
            if (hull != null) hull.flakAdd -= pilotLevel / 2;
            if (gunnerLevel > 0) StartRoutine(GunnerPerk());
        }
        attackVehicles = attackStructures = false;
        if (pilotLevel > 0) StartRoutine(PilotPerk());
    }

    /// <summary>A good pilot makes an enemy plane close by break away every 5 s.</summary>
    IEnumerator PilotPerk()
    {
        while (true)
        {
            yield return PilotPerkPause;
            if (target && target!.type == eHull.plane && Vector3.Distance(target.Transform.Position, Transform.Position) < PilotPerkRange)
                target.GameObject.SendMessage("AvoidThisPlane", Transform, false);
        }
    }

    /// <summary>A good gunner hits an enemy plane for 5 every (10 - level) s, unless the player aims at it.</summary>
    IEnumerator GunnerPerk()
    {
        while (true)
        {
            gunnerPause.Duration = 10 - gunnerLevel;
            yield return gunnerPause;
            var prey = HullManager.GetEnemyHullForAI(hull, true, false, false);
            if (prey != null && prey != PlaneSteering.aimTarget) prey.Hit(5f);
        }
    }

    /// <summary>A good bombardier adds an unseen bomb on the target now and then.</summary>
    IEnumerator BombardierPerk()
    {
        if (bombardierTime > Time.time) yield break;
        bombardierTime = Time.time + 30f - 5f * bombardierLevel;
        yield return Wait.Seconds(0.6f);
        if (!target || hull == null) yield break;
        FlightServices.Projectiles.Get(eMissile.invisibleBomb, hull)?
            .SetupBomb(hull.party, GameObject, false, target!.Transform.Position, Transform.Rotation, Vector3.Zero);
    }
}
