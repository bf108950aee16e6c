using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// Flies its plane by a written script of stick steps, writing the stick and throttle every frame the way the
/// player's controller does; holds a cruise speed by throttle, and can have the plane shot down at a set time.
/// </summary>
public sealed class ScriptedPilot : Component
{
    public StickStep[] steps = Array.Empty<StickStep>();
    /// <summary>Start again after the last step; otherwise the last step holds.</summary>
    public bool loop = true;
    /// <summary>What an aiming step dives at.</summary>
    public Transform? target;
    /// <summary>Speed held by throttle; 0 flies at full throttle.</summary>
    public float cruise;
    /// <summary>Seconds after start at which the plane is shot down; below 0 never.</summary>
    public float shootDownAfter = -1f;

    PlaneBody? plane;
    float elapsed;

    // A written path replaces the template's AI pilot.
    protected override void Awake() => GameObject.Destroy(GetComponent<AIPilot>());

    protected override void Start() => plane = GetComponent<PlaneBody>();

    protected override void Update()
    {
        if (plane == null || plane.dead || steps.Length == 0) return;
        elapsed += Time.deltaTime;
        if (shootDownAfter >= 0f && elapsed >= shootDownAfter)
        {
            shootDownAfter = -1f;
            SendMessage("Hit", 100000f);
            return;
        }
        var step = Current();
        Vector2 stick = step.aim && target != null ? AimAt(target.Position) : new Vector2(step.x, HoldPitch(step.pitch));
        plane.SetJoystickPlayer(stick.X, stick.Y);
        if (cruise > 0f) plane.SetTrottle(cruise / plane.maxSpeed);
    }

    StickStep Current()
    {
        float total = 0f;
        foreach (var s in steps) total += s.seconds;
        float t = loop && total > 0f ? elapsed % total : elapsed;
        foreach (var s in steps)
        {
            if (t < s.seconds) return s;
            t -= s.seconds;
        }
        return steps[^1];
    }

    float HoldPitch(float wanted) => Math.Clamp((wanted - plane!.pitch) / 8f, -1f, 1f);

    Vector2 AimAt(Vector3 point)
    {
        var d = point - Transform.Position;
        float heading = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        float pitch = -MathF.Asin(Math.Clamp(d.Y / MathF.Max(d.Length(), 0.001f), -1f, 1f)) * 180f / MathF.PI;
        float turn = EulerMath.DeltaAngle(plane!.heading, heading);
        return new Vector2(Math.Clamp(-turn / 20f, -1f, 1f), HoldPitch(pitch));
    }
}
