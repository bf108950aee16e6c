using System.Collections;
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

    /// <summary>Finds the plane's wreck among its children and grandchildren and sets it up; false without one.</summary>
    public static bool SetupWreck(PlaneBody plane)
    {
        // The wreck leaves the plane only as the walk ends.
        var children = plane.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var wreck = children[i].GameObject.GetComponent<PlaneDestroyed>() ?? InChildren(children[i]);
            if (wreck == null) continue;
            wreck.Setup(plane);
            return true;
        }
        return false;
    }

    static PlaneDestroyed? InChildren(Transform t)
    {
        foreach (var c in t.Children)
            if (c.GameObject.GetComponent<PlaneDestroyed>() is { } wreck) return wreck;
        return null;
    }

    public void Setup(PlaneBody plane)
    {
        speed = plane.speed;
        smoke = plane.smoke as PlaneSmoke;
        WreckLook.Take(plane, Transform, moving);
        Transform.SetParent(null, true);
        var angles = Transform.EulerAngles;
        (pitch, heading, roll) = (angles.X > 180f ? angles.X - 360f : angles.X, angles.Y, angles.Z);
        GameObject.SetActive(true);
        var velocity = Transform.Forward * speed * 0.9f;
        moving.Clear();
        moving.AddRange(Transform.Children);
        foreach (var piece in moving)
            if (Rng.Range(0, 10) <= 4)
                piece.GameObject.AddComponent<PlanePart>().Setup((piece.Position - Transform.Position) * 3f + velocity);
        smoke?.Attach(Transform);
        WreckBody.MakeTrigger(GameObject);
        if (Rng.Range(0, 10) <= 4) StartRoutine(DelayedExplosion());
    }

    IEnumerator DelayedExplosion()
    {
        yield return Wait.Seconds(Rng.Range(0.6f, 1f));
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
