using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Missile
{
    const float Gravity = 200f, TorpedoGravity = 98f, DiveAcceleration = 200f;

    /// <summary>The flight step: expiry, motion, one ray or sphere cast, then the move. Nothing while paused.</summary>
    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (Time.time > time)
        {
            // Expired: it bursts where it is and can no longer hit anything this frame.
            WeaponFx.Show(explTimeOut, Transform.Position);
            Hide();
            return;
        }
        if (!Steer(dt)) return;
        HitTest(dt);
        if (Hidden()) return;
        Transform.Position += vSpeed * dt;
    }

    // False when the step ended here (a torpedo burst).
    bool Steer(float dt)
    {
        if (bomb)
        {
            if (flyForward) vSpeed += Normalized(vSpeed) * (DiveAcceleration * dt);
            else vSpeed.Y -= Gravity * dt;
            // The nose follows the path, so a falling bomb tips over as it drops.
            if (radius < 1 && vSpeed.LengthSquared() > 1f) Transform.Rotation = EulerMath.LookRotation(vSpeed, Transform.Up);
        }
        else if (torpedo) return !MoveTorpedo(dt);
        else if (target != null)
        {
            var to = target.Position;
            vSpeed = Normalized(to - Transform.Position) * speed;
            Transform.LookAt(to);
        }
        return true;
    }

    // True when the torpedo burst: on land, or where the ground under its run rises above 1.
    bool MoveTorpedo(float dt)
    {
        float h = GetGroundH();
        if (!inWater)
        {
            vSpeed.Y -= TorpedoGravity * dt;
            if (Transform.Position.Y >= h) return false;
            EnterWater();
            if (h <= 1f) return false;
        }
        else if (h <= 1f) return false;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, h, p.Z);
        Bum(null, null);
        Hide();
        return true;
    }

    void EnterWater()
    {
        smoke?.SetActive(true);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, 0f, p.Z);
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(0f, angles.Y, angles.Z);
        vSpeed = Transform.Forward * speed;
        inWater = true;
        time = Time.time + 90f;
    }

    void HitTest(float dt)
    {
        int mask = AIPilot.hullGroundLayerMask;
        var position = Transform.Position;
        if (radius < 1)
        {
            if (torpedo && inWater) vSpeed.Y = 0f;
            float length = 2f * vSpeed.Length() * dt;
            if (Physics.Raycast(position, vSpeed, out var hit, length, mask))
            {
                Transform.Position = hit.point;
                if (!IsReleaser(hit.transform)) Hit(hit.collider);
            }
            else if (position.Y < -3f) Hit(null);
            return;
        }
        var forward = Transform.Forward;
        if (Physics.SphereCast(position + forward * radius, radius, forward, out var sphereHit, speed * dt, mask))
        {
            Transform.Position = sphereHit.point;
            Hit(sphereHit.collider);
        }
    }

    bool IsReleaser(Transform hitTransform) => myPlane != null && hitTransform.IsChildOf(myPlane.Transform);
}
