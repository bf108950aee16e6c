/*
 * Moves a plane once per frame. Update tests the path ahead, animates the model, turns the plane
 * through RotateStep or, once dead, Fall, then advances it along its new forward direction. Remote
 * copies skip all of it, and planes outside a mission stop after the bone test. RotateStep
 * consumes the stick, so the control surfaces must be animated before it.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneBody
{
    const int IgnoredLayer = 9;
    const float Ram = 100000f;

    bool IsFlown => FlightServices.PlayerFlight.GetPlane() == this;

    /// <summary>The motion step of every plane, each frame.</summary>
    protected override void Update()
    {
        if (IsRemote) return;
        if (testBones) Effects.AnimateTestBones(this);
        if (!InMission) return;
        float dt = Time.deltaTime;
        bool flown = IsFlown;
        // A null hull also takes the else branch, which holds the multiplier at 2.5 until a first
        // mission is finished.
        if (hull != null && hull.isPlayerTeam) TestPath(dt, flown);
        else if (FlightServices.Profile.finishedMissions <= 0) turnMul = 2.5f;
        if (flown)
        {
            AnimateControlSurfaces(dt);
            if (audioIdleStarted) AudioPitch(1f);
        }
        SpinRotors(dt, flown);
        if (dead) Fall(dt);
        else RotateStep(dt);
        turnMul = FlightModel.NextTurnMul(turnMul, dt);
        speed = FlightModel.NextSpeed(speed, trottle, maxSpeed, Transform.Forward.Y, dt);
        FlightModel.NextThrottle(ref trottle, ref newTrottle, dt);
        Transform.Position += Transform.Forward * (speed * dt);
    }

    // Planes of the player's team test the path they fly this frame; the flown plane also tests the trees.
    void TestPath(float dt, bool flown)
    {
        // The ray spans one frame's travel: speed 100 and dt 0.02 test 2 units.
        if (dt > 0f && FlightQueries.Raycast(Transform.Position, Transform.Forward, speed * dt, AIPilot.hullGroundLayerMask, out var hit, GameObject)
            && hit.gameObject.Layer != IgnoredLayer)
        {
            bool unit = hit.gameObject.Layer == Layers.Hull;
            // A kamikaze explodes on a unit, and any other obstacle ends in Bum(null). Ramming a
            // unit otherwise hurts only the flown, living plane.
            if (kamikaze && unit) Bum(hit.collider);
            else if (!unit) Bum(null);
            else if (flown && !dead) SendMessage("Hit", Ram);
        }
        if (!flown || Time.time <= timeTree) return;
        timeTree = Time.time + 0.1f;
        if (!FlightServices.Trees.Check(Transform.Position)) return;
        SendMessage("HitNoArmor", 2f);
        FlightServices.Sounds.Play(eSoundFX.gun_hit, GameObject);
    }

    void RotateStep(float dt)
    {
        var a = new FlightAttitude { pitch = pitch, heading = heading, roll = roll, newTrottle = newTrottle, changeDir = changeDir };
        // Clearing the stick makes each input last one step, so it must be written again every
        // frame.
        var stick = joystick;
        joystick = Vector2.Zero;
        FlightModel.Rotate(ref a, stick, Transform.Position.Y, turnMul, turnSpeed, rollSpeed, dt);
        pitch = a.pitch; heading = a.heading; roll = a.roll; newTrottle = a.newTrottle; changeDir = a.changeDir;
        Transform.LocalEulerAngles = new Vector3(pitch, heading, 0f);
        // Bank goes on the child node, leaving the root with pitch and heading only.
        if (rollNode != null) rollNode.LocalEulerAngles = new Vector3(0f, 0f, FlightModel.VisibleBank(roll, rollSpeed));
    }

    void Fall(float dt)
    {
        FlightModel.Fall(ref pitch, ref roll, turnSpeed, dt);
        Transform.LocalEulerAngles = new Vector3(pitch, heading, roll);
        // The falling plane is removed once its height drops below 0.
        if (Transform.Position.Y >= 0f) return;
        log.Debug("FallDown().PlaneBody");
        GameObject.Destroy(GameObject);
    }
}
