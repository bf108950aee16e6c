using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The sights of the flown plane.</summary>
public enum eCrosshairType { forward, bomb, dive, back }

/// <summary>
/// The one 3D sight of the flown plane: 200 units ahead (forward), 40 ahead and 40 below and then on the
/// bomb's impact line (bomb), on the ground ahead of a dive (dive), or behind the plane following the rear
/// stick and the aimed target (back). The chase camera looks at it; its transform is the rear guns' aim point.
/// </summary>
public sealed partial class Crosshair : Component
{
    /// <summary>Looks: [0] bomb sight, [1] forward and rear sight, [2] dive sight.</summary>
    public Material?[] mat = new Material?[3];
    public PlaneBody? myPlane;
    /// <summary>Height factor of the bomb sight's lead.</summary>
    public float hMul;
    public eCrosshairType type;
    public Vector3 aimTargetPos;
    public float aimTargetMul;

    MeshRenderer? _renderer;

    public static Crosshair? instance { get => State.instance; set => State.instance = value; }
    public static Transform? t { get => State.t; set => State.t = value; }

    protected override void Awake()
    {
        _renderer = GetComponentInChildren<MeshRenderer>(true);
        hMul = 1.1f;
        instance = this;
        t = Transform;
        if (myPlane) Setup(myPlane, eCrosshairType.forward);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        t = null;
    }

    public static bool IsBomb() => instance && instance!.type == eCrosshairType.bomb;
    public static bool IsBack() => instance && instance!.type == eCrosshairType.back;
    public static bool IsDive() => instance && instance!.type == eCrosshairType.dive;

    /// <summary>Puts the sight of that kind on the plane, making the crosshair on first use.</summary>
    public static void Setup(PlaneBody? p, eCrosshairType type)
    {
        if (!instance) CrosshairLook.Create();
        var c = instance!;
        if (c._renderer) c._renderer!.Enabled = true;
        c.type = type;
        c.myPlane = p;
        if (p == null) return;
        var pt = p.Transform;
        var (offset, look) = type switch
        {
            eCrosshairType.dive => (pt.Forward * 60f, 2),
            eCrosshairType.bomb => (pt.Forward * 40f - Vector3.UnitY * 40f, 0),
            eCrosshairType.back => (pt.Forward * -200f, 1),
            _ => (pt.Forward * 200f, 1),
        };
        if (c._renderer && c.mat[look] != null) c._renderer!.sharedMaterial = c.mat[look];
        c.Transform.SetParent(null);
        c.Transform.Position = pt.Position + offset;
        c.Transform.LookAt(pt.Position);
        c.Transform.SetParent(pt, true);
    }

    /// <summary>Hides the sight (rear-view mirror mode of a plane without rear guns).</summary>
    public static void Hide()
    {
        if (instance && instance!._renderer) instance._renderer!.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (myPlane == null) return;
        switch (type)
        {
            case eCrosshairType.bomb: FollowBombImpact(); break;
            case eCrosshairType.dive: FollowDive(); break;
            case eCrosshairType.back: FollowRearStick(Time.deltaTime); break;
        }
    }
}
