/*
 * Decides each frame what the AI pilot does with its plane: Update goes down a list of needs by
 * urgency, and the first that applies moves the stick and ends the frame. Pulling up comes first,
 * then the trips to reload or home, the battle area's edge, avoiding, evading, the target and last
 * level flight. Negative stick Y and negative pitch both mean nose up, and positive stick X turns
 * left.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class AIPilot
{
    static readonly Vector3 ReloadTurnPoint = new(0f, 500f, 0f);

    protected override void Update()
    {
        if (passive) return;
        StepCheckGround();
        if (plane == null || hull == null || !hull.IsAlive() || IsFlownByPlayer) return;
        float pitch = plane.pitch;
        if (flyUp)
        {
            SetJoystick(0f, -1f);
            plane.SetTrottle(0.4f);
            return;
        }
        // When the trip's time is up the plane is swung at once toward a point 500 above the
        // battle centre, then goes on down the list with its bays refilled.
        if (flyReload && Time.time - flyReloadTime > maxFlyReloadTime)
        {
            flyReload = false;
            Face(ReloadTurnPoint);
            Reload();
        }
        if (flyHome || flyReload) { SetJoystick(0f, -pitch / 25f); return; }
        if (CheckBack()) return;
        // Avoid uses planeToAvoid without a null test, so the timer is cleared here once that
        // plane is gone.
        if (avoidTime > Time.time && (planeToAvoid == null || planeToAvoid.GameObject.IsDestroyed)) avoidTime = 0f;
        if (avoidTime > Time.time) { Avoid(); return; }
        if (evasiveTime > Time.time) { SetJoystick(evasiveDir, -pitch / 25f); return; }
        if (target) { RunAt(target!); return; }
        SetJoystick(0f, -pitch / 15f * 0.3f);
    }

    void RunAt(Hull t)
    {
        bool structure = t.type is eHull.bridge or eHull.building;
        bool bombs = bombBay != null && bombBay.HasBombs();
        if (!structure)
        {
            if (bombs && t.type == eHull.ship) BombTarget(t); else AttackTarget(t);
        }
        else if (bombs) BombTarget(t);
        else if (rocketBay != null && rocketBay.HasRocket()) AttackTarget(t);
        else
        {
            attackStructures = false;
            SetTarget(null);
        }
    }

    /// <summary>The wish is approached, not set: faster while pulling up, evading or avoiding.</summary>
    void SetJoystick(float x, float y)
    {
        // Clamping makes a far wish approach at a fixed rate and a near one ever more slowly: from
        // 0 toward -1 in a 0.02 s frame the stick moves 0.1 when pulling up, 0.04 when evading,
        // else 0.02.
        var d = new Vector2(Math.Clamp(x - myJoystick.X, -1f, 1f), Math.Clamp(y - myJoystick.Y, -1f, 1f));
        float dt = Time.deltaTime;
        if (flyUp)
        {
            myJoystick += d * dt * 5f;
            plane!.SetJoystickPlayer(myJoystick.X, myJoystick.Y);
            return;
        }
        bool quick = evasiveTime > Time.time || avoidTime > Time.time;
        myJoystick += d * dt * (quick ? 2f : 1f);
        plane!.SetJoystick(myJoystick.X, myJoystick.Y);
    }

    /// <summary>Pulls up when the ground lies ahead or below 30; tested more often the harder the plane turns.</summary>
    void StepCheckGround()
    {
        if (plane == null || Time.time < lastCheckGroundTime + groundTestInterval) return;
        lastCheckGroundTime = Time.time;
        float turn = plane.changeDir.LengthSquared();
        // The length is squared, so the steps lie at 30, 20 and 10; flyUp still holds the previous
        // test's answer here.
        groundTestInterval = flyUp ? 1f : turn > 900f ? 0.3f : turn > 400f ? 0.5f : turn > 100f ? 0.7f : 1f;
        var forward = plane.Transform.Forward;
        if (turn > 5f)
        {
            var bend = EulerMath.FromEuler(plane.changeDir.X / 3f, plane.changeDir.Y / 3f, 0f);
            forward = Vector3.Transform(forward, bend);
        }
        float reach = MathF.Max(200f, 2f * plane.speed);
        flyUp = FlightQueries.SphereCast(Transform.Position, 20f, forward, reach, groundLayerMask) || plane.GetH() < 30f;
    }

    /// <summary>Beyond the battle area's edge the pilot turns back and forgets its target; not during a bomb run.</summary>
    bool CheckBack()
    {
        if (flyHome) return false;
        // BombTarget sets this flag again on each frame of its run, so the exemption lapses by
        // itself soon after bombing stops.
        if (disableCheckBack) { disableCheckBack = false; return false; }
        var p = Transform.Position with { Y = 0f };
        float r = p.Length();
        // A nose within about 26 degrees of the centre counts as already returning.
        if (r <= EdgeRadius || Vector3.Dot(plane!.Transform.Forward, -p / r) >= 0.9f) return false;
        SetJoystick(Vector3.Dot(plane.Transform.Right, p) > 0f ? 0.7f : -0.7f, -plane.pitch / 25f);
        plane.SetTrottle(0.7f);
        SetTarget(null);
        return true;
    }

    void Avoid()
    {
        var d = Vector3.Normalize(planeToAvoid!.Position - Transform.Position);
        SetJoystick(5f * Vector3.Dot(d, plane!.Transform.Right), -plane.pitch / 25f);
    }

    void Face(Vector3 point)
    {
        var d = point - Transform.Position;
        plane!.heading = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        plane.pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
    }
}
