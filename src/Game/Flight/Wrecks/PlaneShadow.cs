using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The ground shadow under the flown plane: a flat dark shape laid on the ground below a point just ahead of
/// the nose, turned with the plane and narrowed while a shot-down plane tumbles. Hidden without a plane or ground.
/// </summary>
public sealed class PlaneShadow : Component
{
    const float Ahead = 10f, Reach = 100f, Lift = 1f;

    /// <summary>The shape's width when it starts.</summary>
    public float scaleX = 1f;
    public MeshRenderer? r;

    protected override void Start()
    {
        Transform.LocalRotation = EulerMath.FromEuler(90f, 0f, 0f);
        scaleX = Transform.LocalScale.X;
        r = GetComponent<MeshRenderer>();
    }

    protected override void LateUpdate()
    {
        if (r == null) return;
        var plane = FlightServices.PlayerFlight.GetPlane();
        if (plane == null || !FlightQueries.Raycast(plane.Transform.Position + plane.Transform.Forward * Ahead, -Vector3.UnitY, Reach,
                AIPilot.groundLayerMask, out var hit))
        {
            r.Enabled = false;
            return;
        }
        r.Enabled = true;
        var angles = plane.Transform.LocalEulerAngles;
        float bank = angles.Z > 180f ? 360f - angles.Z : angles.Z;
        var flat = EulerMath.FromEuler(90f, angles.Y + 180f, 0f);
        Transform.Rotation = Tilt(hit.normal) * flat;
        Transform.Position = hit.point + hit.normal * Lift;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = scaleX * (1f - bank / 90f) };
    }

    // The turn that takes world up to the ground's normal, so the shadow lies on slopes too.
    static Quaternion Tilt(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        float s = axis.Length();
        if (s < 1e-5f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / s, MathF.Atan2(s, Vector3.Dot(Vector3.UnitY, normal)));
    }

    /// <summary>A soft dark oval of the plane's size on an object of its own, for a mission scene.</summary>
    public static PlaneShadow Create(float span, float length)
    {
        var kit = new MeshKit();
        var rim = new List<Vector3>();
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24f;
            rim.Add(new Vector3(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f, 0f));
        }
        for (int i = 0; i < rim.Count; i++) kit.TwoSided(Vector3.Zero, rim[i], rim[(i + 1) % rim.Count], -Vector3.UnitZ);
        var go = new GameObject("PlaneShadow") { Layer = Layers.IgnoredByPlanes };
        go.AddComponent<MeshFilter>().mesh = kit.ToMesh("PlaneShadow");
        go.AddComponent<MeshRenderer>().material = new Material("UnlitTransparent") { color = new Color(0f, 0f, 0f, 0.32f) };
        go.Transform.LocalScale = new Vector3(span, length, 1f);
        return go.AddComponent<PlaneShadow>();
    }
}
