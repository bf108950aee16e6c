/*
 * Flies the runs against a target, by guns and rockets or by bombs, as a loop of two states: run
 * in until close, then break away until far enough to turn and come again. AttackTarget hands the
 * run-in to Aim for pilots of level 2 and up, but flies the breakaway for all of them. Both kinds
 * of run share the state field, and SetTarget leaves it alone, so a new target may first be flown
 * away from.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class AIPilot
{
    /// <summary>Aim point meaning "along the barrels".</summary>
    static readonly Vector3 NoAim = new(0f, -150f, 0f);
    const float BombFallG = 98f;

    /// <summary>How close a run gets before breaking away: 200 at the ground, 50 from a height of 150 up.</summary>
    static float BreakOff(Hull t) => Math.Clamp(200f - t.Transform.Position.Y, 50f, 200f);

    void AttackTarget(Hull t)
    {
        var p = plane!;
        var to = t.Transform.Position - Transform.Position;
        float r = to.Length();
        var d = r > 1e-5f ? to / r : Vector3.Zero;
        if (pilotLevel >= 2 && state == 0) { Aim(t, r); return; }
        var forward = p.Transform.Forward;
        float c = Vector3.Dot(forward, d);
        if (r < 450f && c > 0.96f) Fire(NoAim);
        // With the target more than about 134 degrees off the nose, full stick toward its side
        // brings the plane round.
        if (c < -0.7f && state == 0)
        {
            SetJoystick(-MathF.Sign(Vector3.Dot(d, p.Transform.Right)), -p.pitch / 45f);
            return;
        }
        float x = Vector3.Dot(d, p.Transform.Right), y = Vector3.Dot(d, p.Transform.Up);
        if (state == 1)
        {
            // Unnegated, x and y steer away from the target; damping y makes the break mostly
            // sideways.
            y *= 0.1f;
            if (r > 800f) state = 0;
        }
        else
        {
            (x, y) = (-x, -y);
            // Behind a plane flying much the same way, within about 37 degrees, the pilot stays on
            // its tail instead of breaking off.
            bool crossing = t.type != eHull.plane || Vector3.Dot(t.Transform.Forward, forward) < 0.8f;
            if (r < BreakOff(t) && crossing) { state = 1; return; }
        }
        SetJoystick(x * 0.8f, y * 0.8f);
    }

    /// <summary>From pilot level 2: leads a plane target (less scatter the better the pilot) and fires within 600.</summary>
    void Aim(Hull t, float r)
    {
        if (r < BreakOff(t)) { state = 1; return; }
        var p = plane!;
        Vector3 aim, d;
        if (targetPlane != null)
        {
            // At 650 away the lead is half the target's speed, laid along its nose.
            var predicted = t.Transform.Position + t.Transform.Forward * targetPlane.speed * (r / 1300f);
            d = Vector3.Normalize(predicted - Transform.Position);
            // Level 2 scatters up to 30 to either side, level 5 not at all; only the shot is
            // scattered, while the steering follows the true prediction.
            int scatter = 50 - 10 * pilotLevel;
            aim = predicted + t.Transform.Right * Rng.Range(-scatter, scatter);
        }
        else
        {
            d = Vector3.Normalize(t.Transform.Position - Transform.Position);
            aim = t.Transform.Position;
        }
        float c = Vector3.Dot(p.Transform.Forward, d);
        if (r < 600f && c > 0.92f)
        {
            if (t.type is eHull.building or eHull.ship) rocketBay?.LaunchRocketAI(aim);
            if (c20mm != null && c20mm.HasAmmo()) c20mm.Shoot(aim);
            Fire(aim);
        }
        else if (c < 0.7f) p.SetTrottle(0.7f);
        else if (r > 400f && c > 0.8f) p.SetTrottle(1.6f);
        SetJoystick(-Vector3.Dot(d, p.Transform.Right), -Vector3.Dot(d, p.Transform.Up));
    }

    void Fire(Vector3 aim)
    {
        plane!.Shoot(aim);
        plane.SetTrottle(0.8f);
    }

    void BombTarget(Hull t)
    {
        var p = plane!;
        // The way out goes to 3000, past the 2000 edge where CheckBack would turn the plane and
        // drop the target.
        disableCheckBack = true;
        var to = (t.Transform.Position - Transform.Position) with { Y = 0f };
        float r = to.Length();
        var d = r > 1e-5f ? to / r : Vector3.Zero;
        float c = Vector3.Dot(p.Transform.Forward, d);
        if (c < 0.7f) p.SetTrottle(0.6f);
        float side = Vector3.Dot(d, p.Transform.Right);
        if (c < -0.7f && state == 0) { SetJoystick(-MathF.Sign(side), -p.pitch / 45f); return; }
        if (state == 1)
        {
            SetJoystick(side, -p.pitch / 15f);
            p.SetTrottle(1.5f);
            if (r > 3000f)
            {
                state = 0;
                Callout(eRadio.startBombingRun, ref Callouts.radioTime3);
            }
            return;
        }
        if (r < 500f)
        {
            // A target above the bomber falls in no time rather than in an undefined one.
            float fall = MathF.Sqrt(MathF.Max(0f, Transform.Position.Y - t.Transform.Position.Y) * 2f / BombFallG);
            // From 441 above the target the fall takes 3 s, so at speed 100 bombDist is 300: bombs
            // go between 180 and 320, and the breakaway starts below 150.
            bombDist = p.speed * fall;
            if (bombDist - 120f < r && r < bombDist + 20f)
            {
                Callout(eRadio.bombsAway, ref Callouts.radioTime1);
                bombBay?.DropBomb();
                p.SetTrottle(0.7f);
                // This may run on many frames of one window; the routine's own bombardierTime
                // holds the extra bombs apart.
                if (bombardierLevel > 0) StartRoutine(BombardierPerk());
            }
            if (r < bombDist / 2f)
            {
                Callout(eRadio.bomberMoveAway, ref Callouts.radioTime2);
                state = 1;
                return;
            }
        }
        SetJoystick(-side, -p.pitch / 15f);
    }

    BomberCallouts Callouts => BomberCallouts.Current;

    /// <summary>Friendly bombers share each line, heard at most once per 30 s.</summary>
    void Callout(eRadio line, ref float nextTime)
    {
        // The time is passed by reference into the shared callouts, so one bomber's line also
        // silences the others; a line that is held back does not extend the wait.
        if (!isPlayerTeam || Time.time < nextTime) return;
        nextTime = Time.time + BomberCallouts.Interval;
        FlightServices.Radio.Message(line);
    }
}
