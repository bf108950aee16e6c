using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    /// <summary>
    /// One frame of boost (called every frame while held; a second call in the same game moment does nothing):
    /// throttle 1.6 while the meter is below 0.95; the meter fills at 1 / overdrive per second. A meter that
    /// filled with the engine unable to follow stops the boost until it has drained to 0.4, or to 0.75 after
    /// a release of more than 0.1 s.
    /// </summary>
    public void Accelerate()
    {
        float now = Time.time;
        if (now == lastAccTime) return;
        float prev = lastAccTime;
        lastAccTime = now;
        if (autoStopAccelerate)
        {
            if (!(now - prev > 0.1f && accTime < 0.75f) && accTime > 0.4f) return;
            autoStopAccelerate = false;
        }
        if (waitForAccelerateToActivateSteering) EnableSteering();
        if (plane == null) return;
        if (accTime < 0.95f)
        {
            plane.SetTrottle(1.6f);
            accelerateFlag = true;
            if (!bomb && aimMode <= 0) PlaneCamera.SetFOV(80f);
        }
        accTime += Time.deltaTime / plane.overdrive;
        if (accTime < 1f) return;
        accTime = 1f;
        if (plane.trottle < 1.1f) autoStopAccelerate = true;
    }

    public void Brake() => plane?.SetTrottle(0.55f);

    /// <summary>The steady, slow run of bomb mode, turning more gently.</summary>
    public void BrakeBomb()
    {
        if (plane == null) return;
        plane.SetTrottle(0.7f);
        plane.turnMul = 3.5f;
    }

    public void BrakeBack() => plane?.SetTrottle(0.5f);
}
