using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>
/// Puts a plane at its display height and pitch: on the hangar stand when it comes into being outside a
/// mission, and where a mission parks it on the ground ("RestorePositionOnMission"). Every plane template
/// carries one, so planes of scenes without a hangar (the showcases) are left where they were placed.
/// </summary>
public sealed class PlaneStand : Component
{
    const float StandLevel = 21f, MissionLevel = 20.3f;

    /// <summary>Height above the stand level.</summary>
    public float y = 1.84f;
    /// <summary>Pitch in degrees (below 0 nose up).</summary>
    public float angle = -15.68f;
    /// <summary>Takes height and pitch from the built model, so the main and tail wheels both stand on the floor.</summary>
    public bool fitToWheels;

    protected override void Awake()
    {
        if (FlightServices.Mission.on || !PlayerPlanes.instance) return;
        if (fitToWheels) FitToWheels();
        Transform.Position += new System.Numerics.Vector3(0f, y, 0f);
        Pitch(angle);
    }

    /// <summary>Records the current pose as this plane's values.</summary>
    public void UpdateData()
    {
        y = Transform.Position.Y - StandLevel;
        angle = Transform.LocalEulerAngles.X;
    }

    public void RestorePosition() => Place(StandLevel);

    [MessageReceiver]
    public void RestorePositionOnMission() => Place(MissionLevel);

    void Place(float level)
    {
        Transform.Position = Transform.Position with { Y = y + level };
        Pitch(angle);
    }

    void FitToWheels()
    {
        GetComponent<PlaneModel>()?.Build();
        if (WheelPose(Transform) is { } pose) (y, angle) = pose;
    }

    /// <summary>
    /// The height above the floor and the pitch in degrees at which a built plane model stands on its main and
    /// tail wheels; none for a model without both.
    /// </summary>
    public static (float y, float angle)? WheelPose(Transform plane)
    {
        if (Bottom(plane, "wheel_l") is not { } main || Bottom(plane, "wheel_t") is not { } tail || main.Y == tail.Y && main.X == tail.X) return null;
        // Pitch a turns a point's height to y cos a - z sin a; both wheels end at the same height.
        float a = MathF.Atan2(main.X - tail.X, main.Y - tail.Y);
        return (-(main.X * MathF.Cos(a) - main.Y * MathF.Sin(a)), a * 180f / MathF.PI);
    }

    /// <summary>The lowest point of a wheel's tyre in the plane's own space, as (height, z); none without that wheel.</summary>
    static System.Numerics.Vector2? Bottom(Transform plane, string wheel)
    {
        var leg = plane.Find(wheel) ?? plane.Find(PlaneModel.HighDetail + "/" + wheel);
        var tyre = leg?.GameObject.GetComponentsInChildren<MeshFilter>(true).FirstOrDefault(f => f.Name == "Tyre")?.mesh;
        if (tyre == null || tyre.Vertices.Length == 0) return null;
        var low = tyre.Vertices.MinBy(v => v.Y);
        return new System.Numerics.Vector2(low.Y, low.Z);
    }

    void Pitch(float degrees)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { X = degrees };
    }
}
