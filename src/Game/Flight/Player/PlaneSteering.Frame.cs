/*
 * Runs the player's frame: input and interface checks first, then the steering of the flown plane.
 * Steer builds the shared joystick field in stages, from the stick reading through rear-gun mode
 * and aim help to the ground guard, and each stage may overwrite the one before, so their order
 * matters. Positive joystick.Y pushes the nose down, and positive pitch is nose down.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    /// <summary>The developer switch that hides the interface: hidden controls then count as shown.</summary>
    bool uiHidden;

    bool Shown(GameObject? go) => go && (go!.ActiveInHierarchy || uiHidden);
    bool Shown(Component? c) => c && Shown(c!.GameObject);
    static bool Active(GameObject? go) => go && go!.ActiveInHierarchy;
    static void Click(GameObject? go) => go?.SendMessage("Click", null, requireReceiver: true);

    protected override void LateUpdate()
    {
        float now = Time.time;
        if (startTime == 0f && !Core.ScreenFadeLink.Current.IsFadingIn()) startTime = now;
        // Asked every frame, since the call also records when the interface appeared.
        bool heldOff = InputHeldOff(now);
        WatchGamepad();
        var overlays = PlayerFlightLinks.Overlays;
        // Set before the polling below, because Shown reads it.
        uiHidden = overlays.HasDeveloperToolbox && overlays.DeveloperUIHidden;
        OfferAimControl();
        if (!heldOff) PollActions();
        if (Time.timeScale != lastTimeScale)
        {
            lastTimeScale = Time.timeScale;
            ApplyMouseLock();
        }
        ApplyCursorVisibility();
        CheckTorpedoes();
        CheckOutOfBombsMsg();
        ResetPitchWhilePaused();
        // Slow motion skips steering as well as a full pause, so the boost meter and aim countdown
        // stand still.
        if (plane == null || Time.timeScale < 1f || plane.dead) return;
        Steer(Time.deltaTime);
    }

    // A press that closed a menu must not also fire: actions wait 0.75 s after the interface shows.
    bool InputHeldOff(float now)
    {
        // Zero marks a hidden interface, so each new showing starts the wait afresh: shown at
        // 12.0, actions open at 12.75.
        if (!Active(ingameUI))
        {
            showIngameUITime = 0f;
            return false;
        }
        if (showIngameUITime == 0f) showIngameUITime = now;
        return now - showIngameUITime < 0.75f;
    }

    // The desktop layout offers the aim control only while there is something to aim at.
    void OfferAimControl()
    {
        if (uiMode != eUI.PC || aimButton == null || bomb || plane == null) return;
        bool rear = backCannonsMode && haveBackCannons;
        bool forward = !backCannonsMode && (plane.HasCannon() || (cannon20mm != null && cannon20mm.HasAmmo()));
        if (rear || forward) aimButton.SetActive(aimTarget != null || CalcAimTarget() != null);
    }

    void Steer(float dt)
    {
        RefreshBars();
        // Drains even while boosting: with overdrive 10 the meter gains 0.1 and loses 0.03 per
        // second.
        if (accTime > 0f) accTime = MathF.Max(0f, accTime - dt * 0.3f / plane!.overdrive);
        if (bomb)
        {
            if (!accelerateFlag) BrakeBomb();
            if (plane!.GetH() < 150f) Lift(25f * dt, false);
        }
        if (PlayerFlightLinks.PlanesAhead.GetPlaneInFront(plane!, 150f) != null) Brake();
        joystick = Vector2.Zero;
        if (PlaneCamera.IsMissileView())
        {
            // The plane circles by itself while the camera rides the torpedo.
            float y = plane!.GetH() < 200f ? -0.3f : plane.pitch / -25f;
            joystick = new Vector2(0.4f, y);
            plane.SetJoystickPlayer(0.4f, y);
            return;
        }
        ActivateSteeringByMouse();
        if (!steeringEnabled)
        {
            // Levels the plane until steering is enabled: 10 degrees nose down gives -0.4.
            joystick.Y = plane!.pitch / -25f;
            plane.SetJoystickPlayer(joystick.X, joystick.Y);
        }
        else
        {
            ReadStick(dt);
            if (MUI_data.Get(eCheck.invertAxisY)) joystick.Y = -joystick.Y;
        }
        // Must read the stick before bomb mode replaces joystick.Y with the levelling value below.
        if (bomb) bombViewY += (joystick.Y - bombViewY) * Math.Clamp(dt * 5f, 0f, 1f);
        AutomaticThrottle();
        if (backCannonsMode) BackCannonsStep(dt);
        // Blends towards the aim stick by aimMul: at 0.5, a stick of 0.2 and an aim of 1 give 0.6.
        // The automatic turn home overrides the help.
        float w = backCannonsTurningBack ? 0f : Math.Clamp(aimMul, 0f, 1f);
        joystick += (aimJoystick - joystick) * w;
        aimMul = MathF.Max(0f, aimMul - dt);
        if (bomb) joystick.Y = plane!.pitch / -25f;
        GroundGuard();
        plane!.SetJoystickPlayer(joystick.X, joystick.Y);
        // Aim sets 2, so a held aim finds 1 next frame and keeps its target; after release the
        // second frame without it clears the target.
        if (aimMode > 0) aimMode--;
        else
        {
            aimPos.Y = aimPosYnull;
            aimTarget = null;
        }
        CheckDiveMode();
    }

    void AutomaticThrottle()
    {
        // Accelerate raised the flag this frame; it is used up here so the boost throttle stands.
        if (accelerateFlag)
        {
            accelerateFlag = false;
            return;
        }
        // At 30 degrees nose down this passes 0.5; the height rule below passes 0.65 at 60.
        if (plane!.pitch > 15f) plane.SetMinTrottle(1f - plane.pitch / 60f);
        float h = plane.GetH();
        if (h < 120f) plane.SetMinTrottle(h / 200f + 0.35f);
    }

    // Low over the ground the stick may not push the nose further down, and below 10 the plane is lifted.
    void GroundGuard()
    {
        if (MUI_data.Get(eCheck.hardcoreMode) || plane!.kamikaze) return;
        float h = plane.GetH();
        // At 20 degrees nose down the stick is held to -0.2 or less, unless an aim point lies at
        // aimPosYmin or higher.
        if (h < 45f && aimPos.Y < aimPosYmin) joystick.Y = MathF.Min(joystick.Y, plane.pitch * -0.01f);
        if (h < 10f) Lift(10f - h, true);
    }

    void Lift(float up, bool withCamera)
    {
        plane!.Transform.Position += new Vector3(0f, up, 0f);
        if (withCamera && PlaneCamera.t != null) PlaneCamera.t.Position += new Vector3(0f, up, 0f);
        // The height changed with the move, so a value measured before it must not be reused.
        plane.ResetGetH();
    }
}
