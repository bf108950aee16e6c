using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The pilot of a plane of the player's flight on the test range until the AI pilots exist: while another plane
/// is flown it keeps its place in formation off that plane's wing; without a flown plane it circles.
/// </summary>
public sealed class WingmanPilot : Component, IFlightPilot
{
    const float BattleRadius = 4000f;

    /// <summary>The formation place from the flown plane: x to its right, z behind it.</summary>
    public Vector3 slot = new(40f, 8f, 45f);

    PlaneBody? plane;

    protected override void Start() => plane = GetComponent<PlaneBody>();

    public bool CanBePlayedByPlayer(bool checkDist) => !checkDist || Transform.Position.LengthSquared() <= BattleRadius * BattleRadius;

    protected override void Update()
    {
        if (plane == null || plane.dead) return;
        var leader = PlaneSteering.GetPlane();
        if (leader == plane) return;
        if (leader == null || leader.dead)
        {
            plane.SetJoystick(0.25f, HoldPitch(0f));
            return;
        }
        var turn = EulerMath.FromEuler(0f, leader.heading, 0f);
        var place = leader.Transform.Position + Vector3.Transform(new Vector3(slot.X, slot.Y, -slot.Z), turn);
        var aim = place + leader.Transform.Forward * 60f - Transform.Position;
        float heading = MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI;
        float pitch = -MathF.Asin(Math.Clamp(aim.Y / MathF.Max(aim.Length(), 0.001f), -1f, 1f)) * 180f / MathF.PI;
        plane.SetJoystick(Math.Clamp(-EulerMath.DeltaAngle(plane.heading, heading) / 15f, -1f, 1f), HoldPitch(pitch));
        float behind = Vector3.Dot(place - Transform.Position, leader.Transform.Forward);
        plane.SetTrottle(Math.Clamp(leader.trottle + behind / 60f, 0.5f, 1.7f));
    }

    float HoldPitch(float wanted) => Math.Clamp((wanted - plane!.pitch) / 8f, -1f, 1f);
}
