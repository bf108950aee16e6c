using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The smoke emitter of a plane, a child of the plane template at the smoke point: light smoke when the plane is
/// hurt, fire smoke when it dies, carried on by the wreck and left standing where it crashes.
/// </summary>
public sealed class PlaneSmoke : Component, IPlaneSmoke
{
    static readonly Wait Linger = Wait.Seconds(2f);

    /// <summary>Bomber smoke kinds.</summary>
    public bool bomber;
    /// <summary>The emitter may be left behind at the crash; without it, it goes with the plane.</summary>
    public bool ready;
    /// <summary>The damage and the death smoke taken from the effect pool.</summary>
    public Transform? fx1, fx2;
    // Made with the plane: the linger after the crash makes no garbage.
    [NotCopied] readonly WaitThen linger;

    public PlaneSmoke() => linger = new WaitThen(Fade);

    protected override void Awake()
    {
        var parent = Transform.Parent;
        if (parent == null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        if (parent.GameObject.GetComponent<PlaneBody>() is { } plane) plane.smoke = this;
    }

    /// <summary>The damage smoke, once; smoke from the other wing half the time.</summary>
    public void Smoke1()
    {
        if (fx1 != null) return;
        if (Rng.Range(0, 2) == 0) Mirror();
        fx1 = Start(Rng.Range(0, 2) == 0 ? eFX.smoke_White : eFX.smoke_Black);
    }

    /// <summary>The death smoke, once, always from the other side.</summary>
    public void Smoke2()
    {
        if (fx2 != null) return;
        Mirror();
        var kind = !bomber ? eFX.smoke_BlackFire : Rng.Range(0, 2) == 0 ? eFX.smoke_BlackFireBomber1 : eFX.smoke_BlackFireBomber2;
        fx2 = Start(kind);
    }

    void Mirror()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = -p.X };
    }

    // A full pool gives none; the next call tries again.
    Transform? Start(eFX kind)
    {
        var fx = FlightServices.Effects.Get(kind, Transform.Position, Vector3.Zero);
        if (fx == null) return null;
        fx.SetParent(Transform.Parent, true);
        fx.LocalRotation = Quaternion.Identity;
        return fx;
    }

    /// <summary>The emitter and both effects move onto another object (the wreck).</summary>
    public void Attach(Transform t)
    {
        Transform.SetParent(t, true);
        fx1?.SetParent(t, true);
        fx2?.SetParent(t, true);
    }

    /// <summary>Leaves the smoke where the plane or wreck crashed; it fades back into the pool after 2 s.</summary>
    public void Detatch()
    {
        if (!ready) return;
        ready = false;
        if (!GameObject.ActiveInHierarchy)
        {
            // A routine would not start here; the emitter stays with its object, as before.
            StartRoutine(linger.Begin(Linger));
            return;
        }
        Transform.SetParent(null, true);
        fx1?.SetParent(null, true);
        fx2?.SetParent(null, true);
        RunRoutine(linger.Begin(Linger));
    }

    void Fade()
    {
        Hide(fx1);
        Hide(fx2);
        GameObject.Destroy(GameObject);
    }

    static void Hide(Transform? fx) => fx?.GameObject.GetComponent<FX_Effect>()?.Hide();
}
