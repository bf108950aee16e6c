using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The wreck of a shot-down plane: a hidden child of the plane template. At the death it takes the plane's
/// look, speed and smoke, leaves the plane, throws off about half its pieces and tumbles on until it hits the
/// ground or the sea.
/// </summary>
public sealed class PlaneDestroyed : Component
{
    static readonly Logger log = Log.For("Flight");

    /// <summary>The effect when it hits the ground.</summary>
    public eFX explGround = eFX.planeGroundExplosion;
    public float speed, pitch, heading, roll;
    public PlaneSmoke? smoke;
    // The plane's parts and the wreck's pieces are listed here as they move; made with the unit, not at the death.
    [NotCopied] readonly List<Transform> moving = new(32);
    // Made with the unit while the mission loads (Prepare), else at the death.
    [NotCopied] Transform? body;
    [NotCopied] SphereCollider? trigger;
    [NotCopied] readonly Wait.SecondsWait blastDelay = Wait.Reusable();
    [NotCopied] WaitThen? blast;

    /// <summary>Finds the plane's wreck among its children and grandchildren and sets it up; false without one.</summary>
    public static bool SetupWreck(PlaneBody plane)
    {
        // The wreck leaves the plane only once it is found.
        if (Of(plane) is not { } wreck) return false;
        wreck.Setup(plane);
        return true;
    }

    /// <summary>The plane's wreck among its children and grandchildren, or none.</summary>
    public static PlaneDestroyed? Of(PlaneBody plane)
    {
        var children = plane.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if ((children[i].GameObject.GetComponent<PlaneDestroyed>() ?? InChildren(children[i])) is { } wreck) return wreck;
        return null;
    }

    // Index loops: a foreach over the child list's interface makes an enumerator at every death.
    static PlaneDestroyed? InChildren(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<PlaneDestroyed>() is { } wreck) return wreck;
        return null;
    }

    /// <summary>
    /// Makes what the death needs while the plane is built, switched off: the body, its room for the plane's
    /// parts, the trigger, the delayed blast's routine and a part and trigger on every piece that may break off.
    /// </summary>
    internal void Prepare(PlaneBody plane)
    {
        if (body != null) return;
        body = WreckLook.NewBody(Transform);
        body.ReserveChildren(CountParts(plane));
        int bones = plane.mainBone?.ChildCount ?? 0;
        Transform.ReserveChildren(1 + bones);
        trigger = WreckBody.PrepareTrigger(GameObject);
        blast = new WaitThen(Blast);
        PlanePart.Prepare(body.GameObject);
        for (int i = 0; i < bones; i++) PlanePart.Prepare(plane.mainBone!.GetChild(i).GameObject);
    }

    static int CountParts(PlaneBody plane)
    {
        var model = plane.rollNode ?? plane.Transform;
        int count = 0;
        for (int i = 0; i < model.ChildCount; i++)
            count += model.GetChild(i) is var child && child.GameObject.Name == PlaneModel.HighDetail ? child.ChildCount : 1;
        return count;
    }

    public void Setup(PlaneBody plane)
    {
        speed = plane.speed;
        smoke = plane.smoke as PlaneSmoke;
        WreckLook.Take(plane, Transform, body ?? WreckLook.NewBody(Transform), moving);
        Transform.SetParent(null, true);
        var angles = Transform.EulerAngles;
        (pitch, heading, roll) = (angles.X > 180f ? angles.X - 360f : angles.X, angles.Y, angles.Z);
        GameObject.SetActive(true);
        var velocity = Transform.Forward * speed * 0.9f;
        moving.Clear();
        moving.AddRange(Transform.Children);
        foreach (var piece in moving)
            if (Rng.Range(0, 10) <= 4)
                PlanePart.On(piece.GameObject).Setup((piece.Position - Transform.Position) * 3f + velocity);
        smoke?.Attach(Transform);
        WreckBody.MakeTrigger(GameObject, trigger);
        if (Rng.Range(0, 10) > 4) return;
        // The explosion 0.6 to 1 s after the break-up.
        blastDelay.Duration = Rng.Range(0.6f, 1f);
        RunRoutine((blast ??= new WaitThen(Blast)).Begin(blastDelay));
    }

    void Blast()
    {
        var fx = FlightServices.Effects.Get(eFX.planeExplosion, Transform.Position, Transform.Forward * speed);
        if (fx != null) fx.Rotation = Transform.Rotation;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (pitch < 70f) pitch += 15f * dt;
        roll += 300f * dt;
        Transform.Rotation = EulerMath.FromEuler(pitch, heading, roll);
        speed += 0.2f * dt;
        Transform.Position += Transform.Forward * speed * dt;
        if (Transform.Position.Y < 0f) Bum();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (WreckBody.Crashes(other)) Bum();
    }

    /// <summary>The crash: a ground or water explosion, the smoke left standing, the wreck gone.</summary>
    public void Bum()
    {
        if (GameObject.IsDestroyed) return;
        WreckBody.Explode(Transform.Position, explGround);
        smoke?.Detatch();
        log.Debug("Bum().PlaneDestroyed");
        GameObject.Destroy(GameObject);
    }
}
